#!/usr/bin/env bash
# The player's download against the framework-dependent build: the archives' sizes, and the
# start-up (window open, first frame drawn, exit: --exit-after 0) as the median wall time and
# peak resident memory over RUNS alternating runs of each, after one warm-up run each.
#   framework-dependent   dotnet PuzzleCabinet.dll, published for linux-x64 without the runtime
#                         and without ReadyToRun (the Release build as dotnet run starts it)
#   player's build        PuzzleCabinet from the linux-x64 archive of packaging/release.sh
# Needs an X display; without one it starts Xvfb for the measurement.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-10}
work=$(mktemp -d)
xvfb_pid=""
trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT

built=$work/fd-build
dotnet publish src/PuzzleCabinet/PuzzleCabinet.csproj -c Release -r linux-x64 --self-contained false -nologo -v quiet -o "$built" >/dev/null
rm -f "$built"/*.pdb
RELEASE_DIR="$work/release" bash packaging/release.sh linux-x64 >/dev/null
tar -xzf "$work"/release/puzzlecabinet-*-linux-x64.tar.gz -C "$work"
player=$(ls -d "$work"/puzzlecabinet-*-linux-x64)
tar -czf "$work/framework-dependent.tar.gz" -C "$built" .

if [ -z "${DISPLAY:-}" ]; then
    display=81
    while [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done
    Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$display"
    sleep 1
fi

measure() {  # measure NAME COMMAND...: appends "microseconds kilobytes" of one run to $work/NAME
    local name=$1 start end; shift
    rm -rf "$work/data"
    start=$(date +%s%N)
    /usr/bin/time -f '%M' -o "$work/rss" "$@" --exit-after 0 --data-dir "$work/data" >/dev/null 2>&1
    end=$(date +%s%N)
    echo "$(( (end - start) / 1000 )) $(cat "$work/rss")" >>"$work/$name"
}
median() {  # median of column $2 of file $1
    sort -n -k"$2","$2" "$1" | awk -v c="$2" '{ v[NR] = $c } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}
measure warmup dotnet "$built/PuzzleCabinet.dll"
measure warmup "$player/PuzzleCabinet"
for _ in $(seq "$runs"); do
    measure framework-dependent dotnet "$built/PuzzleCabinet.dll"
    measure player "$player/PuzzleCabinet"
done
mb() { awk -v b="$1" 'BEGIN { printf "%.1f MB", b / 1048576 }'; }
archive=$(ls "$work"/release/*.tar.gz)
echo "archive: $(basename "$archive") $(mb "$(stat -c %s "$archive")"), framework-dependent build packed alike $(mb "$(stat -c %s "$work/framework-dependent.tar.gz")") (needs the .NET 10 runtime)"
echo "unpacked: player's build $(mb "$(du -sb "$player" | cut -f1)"), framework-dependent build $(mb "$(du -sb "$built" | cut -f1)")"
for kind in framework-dependent player; do
    awk -v kind="$kind" -v t="$(median "$work/$kind" 1)" -v r="$(median "$work/$kind" 2)" -v n="$runs" \
        'BEGIN { printf "start-up of the %s build over %d runs (median): %.0f ms, peak RSS %.1f MB\n", kind, n, t / 1000, r / 1024 }'
done

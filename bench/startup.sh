#!/usr/bin/env bash
# Start-up cost of the game against the floor of a bare window: each run opens the window,
# draws the first frame and exits. Prints the medians of wall time and peak resident memory
# over RUNS runs of each (alternating, after one warm-up run each) and their ratios, for the
# Release build as it is (the game's is compiled ahead on Linux, the floor's is not) and for
# both programs published as a player gets them (ReadyToRun, so the start does not wait for
# the JIT).
# Needs an X display; without one it starts Xvfb for the measurement.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-10}

work=$(mktemp -d)
dotnet build -c Release -nologo -v quiet src/PuzzleCabinet/PuzzleCabinet.csproj >/dev/null
dotnet build -c Release -nologo -v quiet bench/StartupFloor/StartupFloor.csproj >/dev/null
publish() {  # publish PROJECT FOLDER: a ReadyToRun build for this machine
    dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -nologo -v quiet -o "$2" >/dev/null
}
publish src/PuzzleCabinet/PuzzleCabinet.csproj "$work/app-game"
publish bench/StartupFloor/StartupFloor.csproj "$work/app-floor"
xvfb_pid=""
trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT
if [ -z "${DISPLAY:-}" ]; then
    display=80
    while [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done
    Xvfb ":$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$display"
    sleep 1
fi

# measure NAME COMMAND...: appends "seconds kilobytes" of one run to $work/NAME
measure() {
    local name=$1; shift
    local start end
    start=$(date +%s%N)
    /usr/bin/time -f '%M' -o "$work/rss" "$@" >/dev/null 2>&1
    end=$(date +%s%N)
    echo "$(( (end - start) / 1000 )) $(cat "$work/rss")" >>"$work/$name"
}

# compare KIND FLOOR GAME: RUNS alternating runs of each, after one warm-up run each
compare() {
    local kind=$1 floor=$2 game=$3
    measure warmup "$floor"
    measure warmup "$game" --exit-after 0 --data-dir "$work/data"
    for _ in $(seq "$runs"); do
        measure "$kind-floor" "$floor"
        measure "$kind-game" "$game" --exit-after 0 --data-dir "$work/data"
    done
}
compare built bench/StartupFloor/bin/Release/net10.0/StartupFloor src/PuzzleCabinet/bin/Release/net10.0/PuzzleCabinet
compare published "$work/app-floor/StartupFloor" "$work/app-game/PuzzleCabinet"

median() {  # median of column $2 of file $1
    sort -n -k"$2","$2" "$1" | awk -v c="$2" '{ v[NR] = $c } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}
report() {  # report KIND
    local ft gt fr gr
    ft=$(median "$work/$1-floor" 1); gt=$(median "$work/$1-game" 1)
    fr=$(median "$work/$1-floor" 2); gr=$(median "$work/$1-game" 2)
    awk -v kind="$1" -v ft="$ft" -v gt="$gt" -v fr="$fr" -v gr="$gr" -v n="$runs" 'BEGIN {
        printf "start-up, %s, over %d runs each (median)\n", kind, n
        printf "  wall time: floor %.0f ms, game %.0f ms, ratio %.2f (aim 1.30)\n", ft / 1000, gt / 1000, gt / ft
        printf "  peak RSS:  floor %.1f MB, game %.1f MB, ratio %.2f (aim 1.50)\n", fr / 1024, gr / 1024, gr / fr
    }'
}
report built
report published

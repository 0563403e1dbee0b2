#!/usr/bin/env bash
# Start-up cost of the game against the floor of a bare window: each run opens the window,
# draws the first frame and exits. Prints the medians of wall time and peak resident memory
# over RUNS runs of each (alternating, after one warm-up run each) and their ratios.
# Needs an X display; without one it starts Xvfb for the measurement.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-10}

dotnet build -c Release -nologo -v quiet src/PuzzleCabinet/PuzzleCabinet.csproj >/dev/null
dotnet build -c Release -nologo -v quiet bench/StartupFloor/StartupFloor.csproj >/dev/null
game=src/PuzzleCabinet/bin/Release/net10.0/PuzzleCabinet
floor=bench/StartupFloor/bin/Release/net10.0/StartupFloor

work=$(mktemp -d)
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

measure warmup "$floor"
measure warmup "$game" --exit-after 0 --data-dir "$work/data"
for _ in $(seq "$runs"); do
    measure floor "$floor"
    measure game "$game" --exit-after 0 --data-dir "$work/data"
done

median() {  # median of column $2 of file $1
    sort -n -k"$2","$2" "$1" | awk -v c="$2" '{ v[NR] = $c } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}
floor_time=$(median "$work/floor" 1); game_time=$(median "$work/game" 1)
floor_rss=$(median "$work/floor" 2); game_rss=$(median "$work/game" 2)
awk -v ft="$floor_time" -v gt="$game_time" -v fr="$floor_rss" -v gr="$game_rss" -v n="$runs" 'BEGIN {
    printf "start-up over %d runs each (median)\n", n
    printf "  wall time: floor %.0f ms, game %.0f ms, ratio %.2f (aim 1.30)\n", ft / 1000, gt / 1000, gt / ft
    printf "  peak RSS:  floor %.1f MB, game %.1f MB, ratio %.2f (aim 1.50)\n", fr / 1024, gr / 1024, gr / fr
}'

#!/usr/bin/env bash
# CPU of the game left alone against the floor of a bare window (bench/IdleFloor: the same
# window drawing five circles at 60 frames a second). For each scene, ROUNDS rounds each
# measure the floor, then the game started in that scene, for SECONDS seconds after WARMUP
# seconds of settling; the figure is the process's CPU time over that span as a share of one
# core. Then the same for numbered balls at level 100 while it plays (its balls keep moving).
# Prints the medians and their ratios against the floor's median.
# Needs an X display; without one it starts Xvfb for the measurement.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${ROUNDS:-3}
seconds=${SECONDS_EACH:-10}
warmup=${WARMUP:-3}
scenes=("menu1" "menu" "mad queens")

work=$(mktemp -d)
dotnet build -c Release -nologo -v quiet src/PuzzleCabinet/PuzzleCabinet.csproj >/dev/null
dotnet build -c Release -nologo -v quiet bench/IdleFloor/IdleFloor.csproj >/dev/null
dotnet build -c Release -nologo -v quiet bench/PuzzleCabinet.Bench/PuzzleCabinet.Bench.csproj >/dev/null
game=src/PuzzleCabinet/bin/Release/net10.0/PuzzleCabinet
floor=bench/IdleFloor/bin/Release/net10.0/IdleFloor
bench/PuzzleCabinet.Bench/bin/Release/net10.0/PuzzleCabinet.Bench --start-level "$work/late" "numbered balls" 100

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

ticks=$(getconf CLK_TCK)
# measure FILE COMMAND...: appends the CPU share (percent of one core) of one run to FILE
measure() {
    local file=$1; shift
    "$@" >/dev/null 2>&1 &
    local pid=$! before after
    sleep "$warmup"
    before=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    sleep "$seconds"
    after=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    kill "$pid"; wait "$pid" 2>/dev/null || true
    awk -v a="$before" -v b="$after" -v t="$ticks" -v s="$seconds" 'BEGIN { printf "%.1f\n", 100 * (b - a) / t / s }' >>"$file"
}

median() {  # median of the numbers in file $1
    sort -n "$1" | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

# compare LABEL ARGS...: ROUNDS rounds of the floor, then the game with ARGS
compare() {
    local label=$1; shift
    local key=${label// /-}
    for _ in $(seq "$rounds"); do
        measure "$work/$key-floor" "$floor"
        measure "$work/$key-game" "$game" --lang en "$@"
    done
    local f g
    f=$(median "$work/$key-floor"); g=$(median "$work/$key-game")
    awk -v label="$label" -v f="$f" -v g="$g" -v aim="$AIM" 'BEGIN {
        printf "  %-34s floor %6.1f %%   game %6.1f %%   ratio %.2f (aim %.2f)\n", label, f, g, g / f, aim
    }'
}

echo "CPU over ${seconds} s after ${warmup} s of settling, share of one core, median of $rounds rounds"
AIM=0.5
for scene in "${scenes[@]}"; do
    compare "$scene, at rest" --data-dir "$work/data" --scene "$scene"
done
AIM=1.5
compare "numbered balls level 100, playing" --data-dir "$work/late" --scene "numbered balls"

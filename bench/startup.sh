#!/usr/bin/env bash
# Time from process start to the first frame on screen, the desktop game beside a bare raylib window,
# measured in one run on one display. Goal: the game within 1.5 times the bare window.
# Usage: bench/startup.sh [runs]   (runs under xvfb-run itself when there is no display)
set -euo pipefail

runs="${1:-7}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if [[ -z "${DISPLAY:-}" && -z "${STARTUP_BENCH_UNDER_XVFB:-}" ]]; then
    STARTUP_BENCH_UNDER_XVFB=1 exec xvfb-run -a "$0" "$@"
fi

out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
dotnet build -c Release -v quiet --nologo "$root/src/Quillmarsh.Desktop" -o "$out/game" > /dev/null
dotnet build -c Release -v quiet --nologo "$root/bench/BareWindow" -o "$out/bare" > /dev/null

# Milliseconds from just before the process is started to the marker it prints at its first frame.
first_frame_ms() {
    local start marker
    start="$(date +%s%N)"
    marker="$(QUILLMARSH_MARK_FIRST_FRAME=1 QUILLMARSH_DATA_DIR="$out/data" "$@" | grep '^first-frame-unix-ms ')"
    awk -v s="$start" -v m="${marker#first-frame-unix-ms }" 'BEGIN { printf "%.1f\n", m - s / 1e6 }'
}

median() {
    sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

# One untimed run each warms the disk cache, then the two alternate so drift hits both alike.
first_frame_ms dotnet "$out/bare/BareWindow.dll" > /dev/null
first_frame_ms dotnet "$out/game/Quillmarsh.Desktop.dll" --frames 1 > /dev/null
: > "$out/bare.txt"
: > "$out/game.txt"
for ((i = 0; i < runs; i++)); do
    first_frame_ms dotnet "$out/bare/BareWindow.dll" >> "$out/bare.txt"
    first_frame_ms dotnet "$out/game/Quillmarsh.Desktop.dll" --frames 1 >> "$out/game.txt"
done

bare="$(median < "$out/bare.txt")"
game="$(median < "$out/game.txt")"
echo "runs: $runs (medians, ms from process start to first presented frame)"
echo "bare raylib window: $bare   [$(tr '\n' ' ' < "$out/bare.txt")]"
echo "desktop game:       $game   [$(tr '\n' ' ' < "$out/game.txt")]"
awk -v g="$game" -v b="$bare" 'BEGIN { r = g / b; printf "ratio: %.2f (goal <= 1.50) %s\n", r, (r <= 1.5 ? "met" : "NOT met") }'

#!/usr/bin/env bash
# Time from process start to the first frame on screen and to the first frame showing a playable board, the
# desktop game beside a bare raylib window (bench/BareWindow), alternating runs on one display.
# Goals: the first frame within 1.3 times the bare window, the board within 2.5 times.
# Usage: bench/startup.sh [runs]   (runs under xvfb-run itself when there is no display)
# Exits non-zero when a run does not show what it times.
set -euo pipefail

runs="${1:-7}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if [[ -z "${DISPLAY:-}" && -z "${STARTUP_BENCH_UNDER_XVFB:-}" ]]; then
    STARTUP_BENCH_UNDER_XVFB=1 exec xvfb-run -a -s "-screen 0 1200x2100x24" "$0" "$@"
fi

out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
dotnet build -c Release -v quiet --nologo "$root/src/Quillmarsh.Desktop" -o "$out/game" > /dev/null
dotnet build -c Release -v quiet --nologo "$root/bench/BareWindow" -o "$out/bare" > /dev/null

# Prints the milliseconds from just before the process starts to each marker it prints (in order), and
# ends the process once the last one is seen. Fails when a marker never comes.
markers_ms() {
    local want="$1"
    shift
    local start line pid found=()
    start="$(date +%s%N)"
    coproc RUN { QUILLMARSH_MARK_FIRST_FRAME=1 QUILLMARSH_DATA_DIR="$out/data" timeout 60 "$@" 2>/dev/null; }
    pid=$RUN_PID
    for marker in $want; do
        while IFS= read -r line <&"${RUN[0]}"; do
            if [[ "$line" == "$marker "* ]]; then
                found+=("$(awk -v s="$start" -v m="${line#"$marker "}" 'BEGIN { printf "%.1f", m - s / 1e6 }')")
                break
            fi
        done
    done
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    if (( ${#found[@]} != $(wc -w <<< "$want") )); then
        echo "no '$want' markers from: $*" >&2
        return 1
    fi
    echo "${found[*]}"
}

median() {
    sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) exit 1; print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

bare_run() { markers_ms "first-frame-unix-ms" dotnet "$out/bare/BareWindow.dll"; }
# A fresh data folder each run: the player's first start, on the tutorial board.
game_run() { rm -rf "$out/data"; markers_ms "first-frame-unix-ms board-frame-unix-ms" dotnet "$out/game/Quillmarsh.Desktop.dll"; }

# One untimed run each warms the disk cache, then the two alternate so drift hits both alike.
bare_run > /dev/null
game_run > /dev/null
: > "$out/bare.txt"
: > "$out/first.txt"
: > "$out/board.txt"
for ((i = 0; i < runs; i++)); do
    bare_run >> "$out/bare.txt"
    read -r first board <<< "$(game_run)"
    echo "$first" >> "$out/first.txt"
    echo "$board" >> "$out/board.txt"
done

bare="$(median < "$out/bare.txt")"
first="$(median < "$out/first.txt")"
board="$(median < "$out/board.txt")"
# Ratios run by run (each game run beside the bare run just before it), so drift in the machine's speed cancels.
first_ratio="$(paste "$out/first.txt" "$out/bare.txt" | awk '{ printf "%.3f\n", $1 / $2 }' | median)"
board_ratio="$(paste "$out/board.txt" "$out/bare.txt" | awk '{ printf "%.3f\n", $1 / $2 }' | median)"
echo "runs: $runs (medians, ms from process start)"
echo "bare raylib window, first frame: $bare   [$(tr '\n' ' ' < "$out/bare.txt")]"
echo "game, first frame (splash):      $first   [$(tr '\n' ' ' < "$out/first.txt")]"
echo "game, first frame with a board:  $board   [$(tr '\n' ' ' < "$out/board.txt")]"
awk -v r="$first_ratio" -v s="$board_ratio" 'BEGIN {
    printf "first frame ratio (median of run ratios): %.2f (goal <= 1.30) %s\n", r, (r <= 1.3 ? "met" : "NOT met")
    printf "board ratio (median of run ratios):       %.2f (goal <= 2.50) %s\n", s, (s <= 2.5 ? "met" : "NOT met")
}'

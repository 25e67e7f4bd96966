#!/usr/bin/env bash
# Start-up of the desktop game as a player gets it (published for release with the runtime, compiled ahead of
# time, started by its own executable) beside a bare raylib window (bench/BareWindow, opened the same way and published alike),
# alternating runs on one display. Each game run times, from process start:
#   - the first frame on screen: the splash, which must fill the whole window in that frame;
#   - the game manager ready (a returning player's start from scene 0);
#   - the first menu window settled (that start's daily calendar: its last frame drawn before a second without
#     change; the splash waits a second of its own before the menu);
#   - the first frame showing the board of a playable level ("--scene 3" for a player past the tutorial).
# Goals (medians of run-by-run ratios to the bare window): first frame <= 1.5, game manager ready <= 3.0,
# menu settled less the splash's own second <= 2.0, playable board <= 2.0.
# Usage: bench/startup.sh [runs]   (runs under xvfb-run itself when there is no display)
# Exits 1 when a goal is not met, 2 when a run does not show what it times.
set -euo pipefail

runs="${1:-7}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if [[ -z "${DISPLAY:-}" && -z "${STARTUP_BENCH_UNDER_XVFB:-}" ]]; then
    STARTUP_BENCH_UNDER_XVFB=1 exec xvfb-run -a -s "-screen 0 1200x2100x24" "$0" "$@"
fi

out="$(mktemp -d)"
pid=""
cleanup() {
    stop_run
    rm -rf "$out"
}
trap cleanup EXIT

rid="$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')"
publish() {
    dotnet publish -c Release -r "$rid" -v quiet --nologo "$1" -o "$2" > /dev/null
}
publish "$root/src/Quillmarsh.Desktop" "$out/game"
publish "$root/bench/BareWindow" "$out/bare"

# Ends the running program (the program itself, not a shell around it) and waits until it has gone.
stop_run() {
    [[ -n "$pid" ]] || return 0
    kill "$pid" 2>/dev/null || true
    for _ in $(seq 50); do
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.1
    done
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    pid=""
}

# Prints the milliseconds from just before the process starts to each marker it prints (in order), then
# ends the process. Fails when a marker does not come within a minute.
markers_ms() {
    local want="$1"
    shift
    local start line found=()
    start="$(date +%s%N)"
    coproc RUN { exec env QUILLMARSH_MARK_FIRST_FRAME=1 QUILLMARSH_DATA_DIR="$out/data" "$@" 2>/dev/null; }
    pid=$RUN_PID
    local deadline=$((SECONDS + 60))
    for marker in $want; do
        while (( SECONDS < deadline )) && IFS= read -r -t 60 line <&"${RUN[0]}"; do
            if [[ "$line" == "$marker "* ]]; then
                found+=("$(awk -v s="$start" -v m="${line#"$marker "}" 'BEGIN { printf "%.1f", m - s / 1e6 }')")
                break
            fi
        done
    done
    stop_run
    if (( ${#found[@]} != $(wc -w <<< "$want") )); then
        echo "no '$want' markers from: $*" >&2
        return 2
    fi
    echo "${found[*]}"
}

# A returning player: the tutorial is done, so scene 0 goes to the menu and "--scene 3" plays a line level.
returning_player() {
    rm -rf "$out/data"
    mkdir -p "$out/data"
    printf '{"IsTutorComplete":{"i":1},"Is_game_tutorial_show":{"i":1}}' > "$out/data/playerprefs.json"
}

median() {
    sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) exit 1; print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

bare_run() { markers_ms "first-frame-unix-ms" "$out/bare/BareWindow"; }
start_run() { returning_player; markers_ms "first-frame-unix-ms ready-unix-ms menu-settled-unix-ms" "$out/game/Quillmarsh.Desktop"; }
board_run() { returning_player; markers_ms "board-frame-unix-ms" "$out/game/Quillmarsh.Desktop" --scene 3; }

# The first frame must be the whole splash: its last row, right corner included, in the splash's background.
whole_first_frame() {
    returning_player
    QUILLMARSH_DATA_DIR="$out/data" timeout 60 "$out/game/Quillmarsh.Desktop" --screenshot "$out/first.png" --frames 1 > /dev/null 2>&1
    convert "$out/first.png" ppm:- | python3 -c '
import sys
data = sys.stdin.buffer.read()
parts = data.split(maxsplit=4)
w, h = int(parts[1]), int(parts[2])
pixels = parts[4]
def at(x, y):
    i = 3 * (y * w + x)
    return tuple(pixels[i:i + 3])
corners = [at(0, 0), at(w - 1, 0), at(0, h - 1), at(w - 1, h - 1)]
black = [c for c in corners if max(c) < 16]
print(f"{w} x {h}, corners {corners}")
sys.exit(1 if black or len(set(corners)) != 1 else 0)
'
}

# One untimed run each warms the disk cache, then they alternate so drift hits both alike.
bare_run > /dev/null
start_run > /dev/null
board_run > /dev/null
: > "$out/bare.txt"
: > "$out/first.txt"
: > "$out/ready.txt"
: > "$out/menu.txt"
: > "$out/menu-wait.txt"
: > "$out/board.txt"
for ((i = 0; i < runs; i++)); do
    bare_run >> "$out/bare.txt"
    times="$(start_run)" || exit 2
    read -r first ready menu <<< "$times"
    echo "$first" >> "$out/first.txt"
    echo "$ready" >> "$out/ready.txt"
    echo "$menu" >> "$out/menu.txt"
    awk -v m="$menu" 'BEGIN { printf "%.1f\n", m - 1000 }' >> "$out/menu-wait.txt"
    board_run >> "$out/board.txt"
done

ratio() { paste "$1" "$out/bare.txt" | awk '{ printf "%.3f\n", $1 / $2 }' | median; }
echo "runs: $runs (medians, ms from process start; the bare window's first frame is the reference)"
echo "bare raylib window, first frame:    $(median < "$out/bare.txt")   [$(tr '\n' ' ' < "$out/bare.txt")]"
echo "game, first frame (splash):         $(median < "$out/first.txt")   [$(tr '\n' ' ' < "$out/first.txt")]"
echo "game, game manager ready:           $(median < "$out/ready.txt")   [$(tr '\n' ' ' < "$out/ready.txt")]"
echo "game, first menu window settled:    $(median < "$out/menu.txt")   [$(tr '\n' ' ' < "$out/menu.txt")]"
echo "game, first frame with a board:     $(median < "$out/board.txt")   [$(tr '\n' ' ' < "$out/board.txt")]"
whole=0
if shot="$(whole_first_frame)"; then
    echo "first frame fills the window:       yes ($shot)"
else
    echo "first frame fills the window:       NO ($shot)"
    whole=1
fi
awk -v f="$(ratio "$out/first.txt")" -v r="$(ratio "$out/ready.txt")" -v m="$(ratio "$out/menu.txt")" -v w="$(ratio "$out/menu-wait.txt")" -v b="$(ratio "$out/board.txt")" -v whole="$whole" 'BEGIN {
    printf "first frame ratio:        %.2f (goal <= 1.50) %s\n", f, (f <= 1.5 ? "met" : "NOT met")
    printf "game manager ready ratio: %.2f (goal <= 3.00) %s\n", r, (r <= 3.0 ? "met" : "NOT met")
    printf "menu settled ratio:       %.2f; less the splash'"'"'s own second %.2f (goal <= 2.00) %s\n", m, w, (w <= 2.0 ? "met" : "NOT met")
    printf "playable board ratio:     %.2f (goal <= 2.00) %s\n", b, (b <= 2.0 ? "met" : "NOT met")
    met = f <= 1.5 && r <= 3.0 && w <= 2.0 && b <= 2.0 && whole == 0
    print (met ? "all goals met" : "some goals NOT met")
    exit(met ? 0 : 1)
}'

#!/usr/bin/env bash
# Plays the same 20 s of mouse play in a window under Xvfb with Mesa's software GL
# (LP_NUM_THREADS=4 for both) in Dirad ("Woods", 540x960) and, when it is installed, in
# Chromium B.S.U. (640x480), one after the other, and prints each one's CPU cores and frames
# per second and Dirad's share of B.S.U.'s CPU. Frames are counted by Mesa (its HUD, hidden,
# writing its fps reading to a file), CPU from /proc, so both programs are measured the same way.
#
#   tools/compare-shmup.sh [runs]      (default 1 run each; they alternate)
#
# COMPARE_SHMUP_SCENE picks Dirad's stage ("Sea", say; "Woods" by default), and
# COMPARE_SHMUP_DIRAD_ONLY=1 leaves B.S.U. out, for comparing Dirad with itself.
#
# Needs xvfb-run and xdotool; B.S.U. comes with `apt-get install chromium-bsu`.
set -euo pipefail

if [[ -z "${COMPARE_SHMUP_INSIDE:-}" ]]; then
    root=$(cd "$(dirname "$0")/.." && pwd)
    dotnet build -c Release "$root/src/Dirad.Desktop" -nologo -v quiet >/dev/null
    # a 1080p screen, the commonest: Dirad opens there below 960 pixels high and takes pictures baked
    # for 540x960; on a taller screen it opens taller, bakes finer, and keeps those when made smaller
    COMPARE_SHMUP_INSIDE=1 exec xvfb-run -a -s "-screen 0 1920x1080x24" "$0" "$@"
fi

root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-1}
scene=${COMPARE_SHMUP_SCENE:-Woods}
play_seconds=20
settle_seconds=4
bsu=$(command -v chromium-bsu || ls /usr/games/chromium-bsu 2>/dev/null || true)
[[ -n "${COMPARE_SHMUP_DIRAD_ONLY:-}" ]] && bsu=""
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export LP_NUM_THREADS=4 LIBGL_ALWAYS_SOFTWARE=1 GALLIUM_HUD=fps GALLIUM_HUD_VISIBLE=false HOME="$work"

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

# Weaves the pointer over the window with the button held, as a player's finger or mouse would.
weave() {
    local window=$1 width=$2 height=$3 until=$4 t=0
    xdotool mousemove --window "$window" $((width / 2)) $((height * 3 / 4)) mousedown 1
    while (( $(date +%s) < until )); do
        local x=$(( width / 2 + (width / 3) * ( (t % 40) < 20 ? (t % 20) - 10 : 10 - (t % 20) ) / 10 ))
        xdotool mousemove --window "$window" "$x" $((height * 3 / 4 - (t % 10) * height / 60))
        sleep 0.05
        t=$((t + 1))
    done
    xdotool mouseup 1
}

# play NAME WINDOW-SEARCH WIDTH HEIGHT START-KEYS -- COMMAND...: prints "cores fps"
play() {
    local name=$1 search=$2 width=$3 height=$4 keys=$5
    shift 6
    mkdir -p "$work/$name.hud"
    GALLIUM_HUD_DUMP_DIR="$work/$name.hud" "$@" >"$work/$name.out" 2>&1 &
    local pid=$!
    local window
    window=$(xdotool search --sync $search | head -1)
    xdotool windowsize "$window" "$width" "$height"
    for key in $keys; do sleep 1; xdotool key --window "$window" "$key"; done
    sleep "$settle_seconds"
    local start_lines start_ticks end_ticks
    start_lines=$(cat "$work/$name.hud/fps" 2>/dev/null | wc -l)
    start_ticks=$(cpu_ticks $pid)
    weave "$window" "$width" "$height" $(( $(date +%s) + play_seconds ))
    end_ticks=$(cpu_ticks $pid)
    local fps
    fps=$(tail -n +"$((start_lines + 1))" "$work/$name.hud/fps" | awk '{s += $1; n++} END {if (n) printf "%.1f", s / n; else print "?"}')
    kill "$pid"; wait "$pid" 2>/dev/null || true
    awk -v t=$((end_ticks - start_ticks)) -v hz="$(getconf CLK_TCK)" -v s=$play_seconds -v f="$fps" 'BEGIN {printf "%.2f %s\n", t / hz / s, f}'
}

echo "$(date -u '+%Y-%m-%d %H:%M UTC'), $(nproc) cores, load average $(cut -d' ' -f1-3 /proc/loadavg), ${play_seconds} s of play each"
for ((run = 1; run <= runs; run++)); do
    read -r dirad_cores dirad_fps < <(play dirad "--name ^Dirad$" 540 960 "" -- \
        dotnet "$root/src/Dirad.Desktop/bin/Release/net10.0/Dirad.dll" --scene "$scene" --mute --seed 1 --data-dir "$work/dirad")
    line="run $run: Dirad ($scene) $dirad_cores cores at $dirad_fps fps"
    if [[ -n "$bsu" ]]; then
        read -r bsu_cores bsu_fps < <(play bsu "--class chromium-bsu" 640 480 "Return" -- "$bsu" -w -v 1 -na)
        ratio=$(awk -v a="$dirad_cores" -v b="$bsu_cores" 'BEGIN {if (b > 0) printf "%.2f", a / b; else print "?"}')
        line="$line; Chromium B.S.U. $bsu_cores cores at $bsu_fps fps; Dirad / B.S.U. CPU = $ratio"
    elif [[ -z "${COMPARE_SHMUP_DIRAD_ONLY:-}" ]]; then
        line="$line; Chromium B.S.U. is not installed (apt-get install chromium-bsu)"
    fi
    echo "$line"
done

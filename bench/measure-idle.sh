#!/usr/bin/env bash
# CPU of the game left alone on the home screen, on the map and in level 1, then played in level 1 by a hand dragging
# at a human pace, and playing itself (--autoplay, a launch of its own), against the floor program, alternating,
# RUNS times each on one Xvfb. SIZE=WxH gives both windows another size (default 540x960); from 1.3 times as wide as
# high the game is laid out in landscape, and the hand clicks and drags where that layout puts things. Needs a Release build: dotnet build OrchardRush.slnx -c Release (or OURS= and FLOOR= naming other builds of the
# two programs). Prints each run and the medians, in per cent of one core.
# Sound goes to OpenAL's own null backend, which keeps time as a sound card does (the ALSA null device never blocks,
# so OpenAL's mixer would spin a core on it); MUTE=1 adds --mute. SECONDS_EACH is how long each figure is taken over.
# Every run starts on an empty data folder (a new player) and shares one cache folder, filled before the first run.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
span=${SECONDS_EACH:-10}
size=${SIZE:-540x960}
width=${size%x*}
height=${size#*x}
ours=${OURS:-src/OrchardRush.Desktop/bin/Release/net10.0/OrchardRush}
floor=${FLOOR:-bench/OrchardRush.Floor/bin/Release/net10.0/OrchardRush.Floor}
for program in "$ours" "$floor"; do
  [ -x "$program" ] || { echo "measure-idle.sh: no $program; build first: dotnet build OrchardRush.slnx -c Release" >&2; exit 1; }
done
[ "$width" -gt 0 ] && [ "$height" -gt 0 ] || { echo "measure-idle.sh: SIZE is WIDTHxHEIGHT, e.g. 1280x720" >&2; exit 1; }
# The screen holds the window whole, and is never smaller than the 1280 × 1024 the figures were first taken on.
screen="$((width > 1280 ? width : 1280))x$((height > 1024 ? height : 1024))x24"
mute=()
[ "${MUTE:-0}" = 1 ] && mute=(--mute)
work=$(mktemp -d)
export ALSOFT_DRIVERS=null
export XDG_CACHE_HOME="$work/cache"

# Design points are a 540 × 960 window's (96 pixels a world unit). In portrait the game's 9:16 column is fitted whole
# into the window and centred; in landscape its 11 × 6.2 unit field is, and the points are the field's. Either is
# scaled and moved with the window.
read -r design_width design_height < <(awk -v w="$width" -v h="$height" \
  'BEGIN {if (w >= 1.3 * h) print 1056, 595.2; else print 540, 960}')
read -r column_scale column_x column_y < <(awk -v w="$width" -v h="$height" -v dw="$design_width" -v dh="$design_height" 'BEGIN {
  s = (w / dw < h / dh) ? w / dw : h / dh; printf "%f %f %f\n", s, (w - dw * s) / 2, (h - dh * s) / 2 }')
at() { awk -v x="$1" -v y="$2" -v s="$column_scale" -v cx="$column_x" -v cy="$column_y" \
  'BEGIN {printf "%d %d\n", cx + x * s, cy + y * s}'; }
# A new player's path: home's play button, then level 1's tile on the map. The board's cells: the first one's centre
# and the step between neighbours.
if [ "$design_width" = 1056 ]; then
  read -r -a play_button < <(at 776 153)
  read -r -a level_one_tile < <(at 259 132)
  board_x=67 board_y=110
else
  read -r -a play_button < <(at 270 400)
  read -r -a level_one_tile < <(at 85 210)
  board_x=80 board_y=370
fi
cell=63
# The splash waits 3.6 s and fades; a scene change fades too. Then the picture is left to settle.
splash_seconds=7
scene_change_seconds=3

# XVFB_DISPLAY=N uses that display number; else Xvfb picks a free one.
if [ -n "${XVFB_DISPLAY:-}" ]; then
  Xvfb ":$XVFB_DISPLAY" -screen 0 "$screen" -nolisten tcp 2>/dev/null &
  echo "$XVFB_DISPLAY" >"$work/display"
  sleep 1
else
  Xvfb -displayfd 3 -screen 0 "$screen" -nolisten tcp 3>"$work/display" 2>/dev/null &
fi
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"
ticks_per_second=$(getconf CLK_TCK)

# Starts a program, waits for its first frame and its window, and puts the pointer over the window's middle, as a
# player's would rest there. Sets pid and window.
launch() {
  local log="$work/run.log"
  : >"$log"
  "$@" 2>"$log" >/dev/null &
  pid=$!
  for _ in $(seq 600); do grep -q 'First frame drawn' "$log" && break; sleep 0.05; done
  window=$(xdotool search --sync --onlyvisible --pid "$pid" | head -1)
  xdotool mousemove --window "$window" $((width / 2)) $((height * 73 / 100))
}

# Per cent of one core the process used over the next span seconds (all its threads, user and system).
cpu() {
  local before after
  before=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  sleep "$span"
  after=$(awk '{print $14 + $15}' "/proc/$pid/stat")
  awk "BEGIN {printf \"%.1f\", ($after - $before) * 100 / $ticks_per_second / $span}"
}

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# A player's drags until killed: press on a cell, go through three neighbours at a hand's pace, let go, look a moment.
drag_forever() {
  local step=0 column row
  while :; do
    column=$((step % 5)) row=$(((step * 3) % 7))
    step=$((step + 1))
    xdotool mousemove --window "$window" $(at $((board_x + column * cell)) $((board_y + row * cell))) mousedown 1
    for next in 1 2 3; do
      sleep 0.15
      xdotool mousemove --window "$window" $(at $((board_x + (column + next % 3) * cell)) $((board_y + row * cell + (next / 2) * cell)))
    done
    sleep 0.15
    xdotool mouseup 1
    sleep 0.4
  done
}

# Per cent of one core while a player drags.
cpu_dragging() {
  drag_forever &
  local hand=$! figure
  figure=$(cpu)
  kill "$hand"; wait "$hand" 2>/dev/null || true
  xdotool mouseup 1
  echo "$figure"
}

stop() { kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null || true; }

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

# A launch that is not measured fills the cache folder, as any launch after a build's first finds it.
launch "$ours" --data-dir "$work/data0" "${mute[@]}"
stop
for i in $(seq "$runs"); do
  launch "$floor" --size "$size"
  sleep 2
  f=$(cpu)
  stop
  launch "$ours" --data-dir "$work/data$i" --windowed "$size" "${mute[@]}"
  sleep "$splash_seconds"
  h=$(cpu)
  click "${play_button[@]}"
  sleep "$scene_change_seconds"
  m=$(cpu)
  click "${level_one_tile[@]}"
  sleep "$scene_change_seconds"
  l=$(cpu)
  # The banner is shown on home and again when a level starts.
  [ "$(grep -c 'Show banner' "$work/run.log")" = 2 ] || echo "run $i: the game did not reach level 1" >&2
  d=$(cpu_dragging)
  stop
  # Self-play goes through home and the map by itself; it is taken once it plays.
  launch "$ours" --data-dir "$work/auto$i" --windowed "$size" --autoplay "${mute[@]}"
  sleep $((splash_seconds + 2 * scene_change_seconds))
  a=$(cpu)
  stop
  echo "run $i: floor $f %, home $h %, map $m %, level $l %, drags $d %, self-play $a %"
  echo "$f" >>"$work/floor"; echo "$h" >>"$work/home"; echo "$m" >>"$work/map"; echo "$l" >>"$work/level"
  echo "$d" >>"$work/drags"; echo "$a" >>"$work/self-play"
done
f=$(median <"$work/floor")
echo "median: floor $f % of a core"
echo "both windows $size"
for scene in home map level drags self-play; do
  s=$(median <"$work/$scene")
  echo "  $scene $s %, ratio $(awk "BEGIN {printf \"%.2f\", $s / $f}")"
done

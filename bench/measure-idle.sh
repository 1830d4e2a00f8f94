#!/usr/bin/env bash
# CPU of the game left alone on the home screen, on the map and in level 1, against the floor program, alternating,
# RUNS times each on one Xvfb. Needs a Release build: dotnet build OrchardRush.slnx -c Release (or OURS= and FLOOR=
# naming other builds of the two programs). Prints each run and the medians, in per cent of one core.
# Sound goes to OpenAL's own null backend, which keeps time as a sound card does (the ALSA null device never blocks,
# so OpenAL's mixer would spin a core on it); MUTE=1 adds --mute. SECONDS_EACH is how long each figure is taken over.
# Every run starts on an empty data folder (a new player) and shares one cache folder, filled before the first run.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-3}
span=${SECONDS_EACH:-10}
ours=${OURS:-src/OrchardRush.Desktop/bin/Release/net10.0/OrchardRush}
floor=${FLOOR:-bench/OrchardRush.Floor/bin/Release/net10.0/OrchardRush.Floor}
for program in "$ours" "$floor"; do
  [ -x "$program" ] || { echo "measure-idle.sh: no $program; build first: dotnet build OrchardRush.slnx -c Release" >&2; exit 1; }
done
mute=()
[ "${MUTE:-0}" = 1 ] && mute=(--mute)
work=$(mktemp -d)
export ALSOFT_DRIVERS=null
export XDG_CACHE_HOME="$work/cache"

# Window points of a new player's path in a 540 × 960 window: home's play button, then level 1's tile on the map.
play_button=(270 400)
level_one_tile=(85 210)
# The splash waits 3.6 s and fades; a scene change fades too. Then the picture is left to settle.
splash_seconds=7
scene_change_seconds=3

# XVFB_DISPLAY=N uses that display number; else Xvfb picks a free one.
if [ -n "${XVFB_DISPLAY:-}" ]; then
  Xvfb ":$XVFB_DISPLAY" -screen 0 1280x1024x24 -nolisten tcp 2>/dev/null &
  echo "$XVFB_DISPLAY" >"$work/display"
  sleep 1
else
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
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
  xdotool mousemove --window "$window" 270 700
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

stop() { kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null || true; }

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

# A launch that is not measured fills the cache folder, as any launch after a build's first finds it.
launch "$ours" --data-dir "$work/data0" "${mute[@]}"
stop
for i in $(seq "$runs"); do
  launch "$floor"
  sleep 2
  f=$(cpu)
  stop
  launch "$ours" --data-dir "$work/data$i" --windowed 540x960 "${mute[@]}"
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
  stop
  echo "run $i: floor $f %, home $h %, map $m %, level $l %"
  echo "$f" >>"$work/floor"; echo "$h" >>"$work/home"; echo "$m" >>"$work/map"; echo "$l" >>"$work/level"
done
f=$(median <"$work/floor")
echo "median: floor $f % of a core"
for scene in home map level; do
  s=$(median <"$work/$scene")
  echo "  $scene $s %, ratio $(awk "BEGIN {printf \"%.2f\", $s / $f}")"
done

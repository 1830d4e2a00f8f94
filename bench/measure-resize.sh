#!/usr/bin/env bash
# Resident memory of the game through RESIZES window resizes (default 50) and after it is back at 540 × 960: a new
# player's game on one Xvfb, left on the home screen (or, with LEVEL=1, in level 1), resized by xdotool every
# STEP seconds (default 0.15) through sizes from 360 × 640 to 1270 × 1000, then back to 540 × 960 and left alone.
# Prints the resident set before the resizes, at their end, and every second for SETTLE seconds (default 15) after,
# then the ticks whose main-thread work took longer than a 60 Hz frame (the game's --log-stats): opening home, the map
# and the level, and the resizes.
# Needs a Release build (or OURS= naming another build). Sound goes to OpenAL's own null backend.
set -euo pipefail
cd "$(dirname "$0")/.."
ours=${OURS:-src/OrchardRush.Desktop/bin/Release/net10.0/OrchardRush}
resizes=${RESIZES:-50}
step=${STEP:-0.15}
settle=${SETTLE:-15}
[ -x "$ours" ] || { echo "measure-resize.sh: no $ours; build first: dotnet build OrchardRush.slnx -c Release" >&2; exit 1; }
work=$(mktemp -d)
export ALSOFT_DRIVERS=null
export XDG_CACHE_HOME="$work/cache"

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb=$!
trap 'kill $pid 2>/dev/null; kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
pid=
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"

resident() { awk '/^VmRSS/ {printf "%.0f", $2 / 1024}' "/proc/$pid/status"; }

# A launch that is not measured fills the cache folder with the default size's art, as a later launch finds it.
"$ours" --data-dir "$work/data0" --exit-after 3 2>/dev/null >/dev/null || true

"$ours" --data-dir "$work/data" --windowed 540x960 --log-stats 2>"$work/run.log" >/dev/null &
pid=$!
for _ in $(seq 600); do grep -q 'First frame drawn' "$work/run.log" && break; sleep 0.05; done
window=$(xdotool search --sync --onlyvisible --pid "$pid" | head -1)
sleep 7
if [ "${LEVEL:-0}" = 1 ]; then
  xdotool mousemove --window "$window" 270 400 click 1
  sleep 3
  xdotool mousemove --window "$window" 85 210 click 1
  sleep 3
fi
xdotool mousemove --window "$window" 270 700
late_before=$(grep -c 'Late tick' "$work/run.log" || true)
before=$(resident)
echo "before: $before MB"
for i in $(seq "$resizes"); do
  # Sizes spread over the range, no two in a row alike.
  w=$((360 + (i * 373) % 911)) h=$((640 + (i * 211) % 361))
  xdotool windowsize "$window" "$w" "$h"
  sleep "$step"
done
xdotool windowsize "$window" 540 960
echo "after $resizes resizes, back at 540 x 960: $(resident) MB"
for s in $(seq "$settle"); do
  sleep 1
  echo "  ${s} s later: $(resident) MB ($(($(resident) - before)) MB over before)"
done
echo "late ticks before the resizes (scene openings):"
grep 'Late tick' "$work/run.log" | head -n "$late_before" | sed 's/^/  /' || true
echo "late ticks from the resizes on: $(($(grep -c 'Late tick' "$work/run.log" || true) - late_before)), the worst:"
grep 'Late tick' "$work/run.log" | tail -n +$((late_before + 1)) | sort -t' ' -k4 -rn | head -3 | sed 's/^/  /' || true

#!/usr/bin/env bash
# Start-up to the first drawn frame, ours against the floor program, alternating, RUNS times each on one Xvfb.
# Needs a Release build: dotnet build OrchardRush.slnx -c Release (or OURS= and FLOOR= naming other builds of the
# two programs). Prints each run and the medians in ms.
# The game keeps its art, sounds and start-up profile in a cache folder. The runs share one, filled by a launch
# that is not measured, as any launch after a build's first finds it; COLD=1 gives every run an empty one instead,
# as the first launch of a build finds it (the build's own content/ beside the executable stays: it ships with the
# build). Each run starts on an empty data folder (a new player); RETURNING=1 gives every run the one the unmeasured
# launch left, as a player's later launches find theirs (with COLD=1: a new build's first launch for a returning
# player). SPRITE=1 has the floor also draw one window-sized texture in every frame (its --sprite): llvmpipe's first
# textured draw, which a clear never makes, is then paid by both programs.
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${RUNS:-5}
ours=${OURS:-src/OrchardRush.Desktop/bin/Release/net10.0/OrchardRush}
floor=${FLOOR:-bench/OrchardRush.Floor/bin/Release/net10.0/OrchardRush.Floor}
for program in "$ours" "$floor"; do
  [ -x "$program" ] || { echo "measure-startup.sh: no $program; build first: dotnet build OrchardRush.slnx -c Release" >&2; exit 1; }
done
work=$(mktemp -d)
# OpenAL's own null backend keeps time as a sound card does; on ALSA's null device its mixer would spin a core.
export ALSOFT_DRIVERS=null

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
export XDG_CACHE_HOME="$work/cache"

# Milliseconds from just before exec to the first frame the program reports drawing.
startup() {
  local log="$work/run.log" started frame pid
  : >"$log"
  started=$(date +%s%3N)
  "$@" 2>"$log" >/dev/null &
  pid=$!
  for _ in $(seq 600); do grep -q 'First frame drawn' "$log" && break; sleep 0.05; done
  frame=$(grep -o 'unix ms [0-9]*' "$log" | head -1 | grep -o '[0-9]*$')
  kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null || true
  echo $((frame - started))
}

median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }

: >"$work/ours"; : >"$work/floor"
returning=${RETURNING:-0}
floor_args=()
[ "${SPRITE:-0}" = 1 ] && floor_args=(--sprite)
[ "${COLD:-0}" = 1 ] && [ "$returning" != 1 ] || startup "$ours" --data-dir "$work/data0" >/dev/null
for i in $(seq "$runs"); do
  [ "${COLD:-0}" = 1 ] && rm -rf "$XDG_CACHE_HOME/orchard-rush"
  f=$(startup "$floor" "${floor_args[@]}")
  if [ "$returning" = 1 ]; then data="$work/data0"; else data="$work/data$i"; fi
  o=$(startup "$ours" --data-dir "$data")
  echo "run $i: floor $f ms, ours $o ms"
  echo "$f" >>"$work/floor"; echo "$o" >>"$work/ours"
done
f=$(median <"$work/floor"); o=$(median <"$work/ours")
echo "median: floor $f ms, ours $o ms, ratio $(awk "BEGIN {printf \"%.2f\", $o / $f}")"

#!/usr/bin/env bash
# The ticks whose main-thread work took longer than a 60 Hz frame (the game's --log-stats), per opening: RUNS times
# (default 3) on one Xvfb, each a new player in three launches. The first opens how to play from home, its next page,
# the settings, then the map, level 1 and the pause panel; the second, at --time-scale 20, opens the map and level 1
# and leaves it alone until the lose panel; the third plays itself at --time-scale 20 until level 1's win panel.
# SIZE=540x960 (default) or SIZE=1280x720 (the landscape layout). Prints each run's late ticks per opening, then per
# opening the runs with a late tick and the worst. Needs a Release build (or OURS= naming another build). Sound goes
# to OpenAL's own null backend. LOGS=DIR keeps each launch's log and marks there.
set -euo pipefail
cd "$(dirname "$0")/.."
ours=${OURS:-src/OrchardRush.Desktop/bin/Release/net10.0/OrchardRush}
runs=${RUNS:-3}
size=${SIZE:-540x960}
[ -x "$ours" ] || { echo "measure-ticks.sh: no $ours; build first: dotnet build OrchardRush.slnx -c Release" >&2; exit 1; }
# Where the buttons are, in window pixels, read off screenshots of each layout.
case "$size" in
  540x960)
    help=(155 660) settings=(270 660) play=(270 400) next_page=(413 767) tile=(85 210) pause=(490 832) resume=(155 652) ;;
  1280x720)
    help=(802 455) settings=(941 455) play=(941 185) next_page=(462 628) tile=(315 160) pause=(951 455) resume=(172 570) ;;
  *) echo "measure-ticks.sh: SIZE is 540x960 or 1280x720" >&2; exit 1 ;;
esac
work=$(mktemp -d)
export ALSOFT_DRIVERS=null
export XDG_CACHE_HOME="$work/cache"

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb=$!
pid=
trap '[ -n "$pid" ] && kill $pid 2>/dev/null; kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"

# A launch that is not measured fills the cache folder with the art for the size, as a later launch finds it.
"$ours" --data-dir "$work/data0" --windowed "$size" --exit-after 3 2>/dev/null >/dev/null || true

# Starts a new player's game with its log in $log; waits for its window and for home to have settled.
launch() {
  log=$1
  shift
  rm -rf "$work/data"
  : >"$log.marks"
  "$ours" --data-dir "$work/data" --windowed "$size" --log-stats "$@" 2>"$log" >/dev/null &
  pid=$!
  for _ in $(seq 600); do grep -q 'First frame drawn' "$log" && break; sleep 0.05; done
  window=$(xdotool search --sync --onlyvisible --pid "$pid" | head -1)
  for _ in $(seq 200); do grep -q 'scene=HomeScene' "$log" && break; sleep 0.05; done
}
finish() { kill "$pid"; wait "$pid" 2>/dev/null || true; pid=; }
# Marks in the log where an opening starts: the late ticks from there to the next mark are its.
mark() { echo "$(date +%H:%M:%S.%3N) Opening: $1" >>"$log.marks"; }
click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# Late ticks per opening from a run's log: "opening: count (worst ms)".
openings() {
  awk -v byscene="${2:-0}" '
    / Scene stats: scene=SplashScene/ { now = "the splash" }
    byscene && / Scene stats: scene=MapsScene/ { now = "the map, opened by the self-player" }
    byscene && / Scene stats: scene=PlayScene level=1/ { now = "level 1, opened by the self-player" }
    / Scene stats: scene=HomeScene/ && !home { now = "home"; home = 1 }
    / Opening: / { now = substr($0, index($0, "Opening: ") + 9) }
    now != "" && !(now in seen) { seen[now] = 1; order[++n] = now }
    / Late tick: / { count[now]++; ms = $4 + 0; if (ms > worst[now]) worst[now] = ms }
    END { for (i = 1; i <= n; i++) printf "%s: %d (%.1f ms)\n", order[i], count[order[i]], worst[order[i]] }
  ' <(sort "$1" "$1.marks")
}

for run in $(seq "$runs"); do
  launch "$work/panels$run.log"
  sleep 3
  mark "how to play"; click "${help[@]}"; sleep 2
  mark "its next page"; click "${next_page[@]}"; sleep 2
  mark "closing it"; xdotool key --window "$window" Escape; sleep 2
  mark "settings"; click "${settings[@]}"; sleep 2
  mark "closing them"; xdotool key --window "$window" Escape; sleep 2
  mark "the map"; click "${play[@]}"; sleep 3
  mark "level 1"; click "${tile[@]}"; sleep 3
  mark "pause"; click "${pause[@]}"; sleep 2
  mark "resuming"; click "${resume[@]}"; sleep 2
  finish

  launch "$work/lose$run.log" --time-scale 20
  sleep 3
  mark "the map, straight from home"; click "${play[@]}"; sleep 3
  mark "level 1 at 20 x"; click "${tile[@]}"; sleep 5
  # Two minutes of game time are six seconds; the lose panel comes in at their end.
  mark "its last second and the lose panel"; sleep 4
  finish

  launch "$work/win$run.log" --time-scale 20 --autoplay
  for _ in $(seq 200); do grep -q 'scene=PlayScene level=1' "$log" && break; sleep 0.02; done
  sleep 0.5
  mark "level 1 played at 20 x"; sleep 5
  mark "its last second and the win panel"
  for _ in $(seq 200); do grep -q 'scene=PlayScene level=2' "$log" && break; sleep 0.05; done
  mark "level 2"; sleep 1
  finish

  echo "run $run, load $(cut -d' ' -f1 /proc/loadavg):"
  { openings "$work/panels$run.log"; openings "$work/lose$run.log"; openings "$work/win$run.log" 1; } | sed 's/^/  /'
  if [ -n "${LOGS:-}" ]; then mkdir -p "$LOGS"; cp "$work"/*"$run".log "$work"/*"$run".log.marks "$LOGS"/; fi
done

echo "per opening, over $runs runs: runs with a late tick, late ticks in all, the worst"
{
  for run in $(seq "$runs"); do openings "$work/panels$run.log"; done
  for run in $(seq "$runs"); do openings "$work/lose$run.log"; done
  for run in $(seq "$runs"); do openings "$work/win$run.log" 1; done
} | awk -F': ' '
  { name = $1; split($2, p, " "); c = p[1] + 0; w = p[2]; gsub(/[(]/, "", w); w += 0
    if (!(name in seen)) { seen[name] = 1; order[++n] = name }
    if (c > 0) late[name]++; total[name] += c; if (w > worst[name]) worst[name] = w }
  END { for (i = 1; i <= n; i++) printf "  %s: %d, %d, %.1f ms\n", order[i], late[order[i]], total[order[i]], worst[order[i]] }'

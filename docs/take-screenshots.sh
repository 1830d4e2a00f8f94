#!/usr/bin/env bash
# Takes the README's screenshots from the real window under Xvfb, one run of the game per screen, driving it with
# real X input. Needs a Release build (dotnet build -c Release), Xvfb and xdotool. Writes docs/screenshots/*.png.
set -euo pipefail
cd "$(dirname "$0")/.."
game=src/OrchardRush.Desktop/bin/Release/net10.0/OrchardRush
out=docs/screenshots
work=$(mktemp -d)
export ALSA_CONFIG_PATH="$PWD/config/alsa-null.conf"
export ALSOFT_CONF="$PWD/config/alsoft-null.conf"

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$work/display")"

# shot NAME AFTER [GAME OPTIONS...] -- [CLICKS as "SECONDS X Y"...]: one run, clicks at window pixels, one screenshot.
shot() {
  local name=$1 after=$2; shift 2
  local options=() clicks=()
  while [ $# -gt 0 ] && [ "$1" != -- ]; do options+=("$1"); shift; done
  [ $# -gt 0 ] && shift
  clicks=("$@")
  rm -rf "$work/data"
  [ -n "${STORE:-}" ] && mkdir -p "$work/data" && printf '%s' "$STORE" >"$work/data/preferences.json"
  "$game" --data-dir "$work/data" --seed 11 --mute --screenshot "$out/$name.png" --screenshot-after "$after" \
    --exit-after "$(awk "BEGIN {print $after + 1}")" "${options[@]}" 2>/dev/null &
  local pid=$! start; start=$(date +%s.%N)
  for click in "${clicks[@]}"; do
    read -r at x y <<<"$click"
    sleep "$(awk "BEGIN {d = $at - ($(date +%s.%N) - $start); print (d > 0 ? d : 0)}")"
    window=$(xdotool search --sync --pid "$pid" | head -1)
    xdotool mousemove --sync --window "$window" "$x" "$y" click 1
  done
  wait "$pid" || true
  echo "$out/$name.png"
}

play="270 403"; tile="86 217"; pause="491 835"; help="155 662"; settings="270 662"
shot splash 1.5
shot home 5.5
shot map 8.5 -- "6 $play"
shot play 11.8 --autoplay --time-scale 20
shot pause 9 -- "6 $play" "7.2 $tile" "8.5 $pause"
shot help 7.5 -- "6 $help"
shot settings 7.5 -- "6 $settings"
# Nobody presses on level 1: the hint comes five seconds in; the hand is caught gliding along the chain.
shot hint 13.9 -- "6 $play" "7.2 $tile"
# The first level of a launch ends without an ad; the second, three minutes of play in at this speed, brings one.
shot interstitial 15.5 --autoplay --time-scale 20
# A wide window: the board takes the window's height with the HUD beside it, the map's page lies on its side.
shot map-landscape 8.5 --windowed 1280x720 -- "6 942 186"
shot play-landscape 11.8 --autoplay --time-scale 20 --windowed 1280x720
# The self-player wins level 1 against its real target; the panel is caught in the moment before it plays on.
shot win 6.8 --autoplay --time-scale 20
shot lose 15.5 --time-scale 20 -- "1.5 $play" "2.2 $tile"

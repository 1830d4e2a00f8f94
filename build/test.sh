#!/usr/bin/env bash
# The test command. Installs what the window tests need on Debian or Ubuntu (as root, or through sudo), saying what it
# installs and doing nothing when all is there; then runs every test with the sound going to a null ALSA device.
# Arguments go on to dotnet test, e.g. build/test.sh --filter FullyQualifiedName~Board.
set -euo pipefail
cd "$(dirname "$0")/.."

missing=()
for tool in Xvfb:xvfb xauth:xauth xdotool:xdotool xwd:x11-apps openbox:openbox xprop:x11-utils xwininfo:x11-utils; do
  command -v "${tool%%:*}" >/dev/null || missing+=("${tool##*:}")
done
# The game draws through Mesa's software OpenGL and opens its sound device through ALSA.
if command -v dpkg-query >/dev/null; then
  for library in libgl1-mesa-dri libglx-mesa0 libegl1 libegl-mesa0 libasound2; do
    # Newer releases name the ALSA library libasound2t64.
    { dpkg-query -W -f='${db:Status-Status}\n' "$library" "${library}t64" 2>/dev/null || true; } | grep -qx installed \
      || missing+=("$library")
  done
fi

if [ ${#missing[@]} -gt 0 ]; then
  as_root=() can_install=
  if command -v apt-get >/dev/null; then
    if [ "$(id -u)" = 0 ]; then
      can_install=yes
    elif command -v sudo >/dev/null; then
      as_root=(sudo) can_install=yes
    fi
  fi
  if [ -z "$can_install" ]; then
    echo "build/test.sh: the window tests need these Debian/Ubuntu packages, which it cannot install here" \
      "(it needs apt-get, and root or sudo): ${missing[*]}" >&2
    exit 1
  fi
  echo "build/test.sh: installing what the window tests need: ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
export ALSA_CONFIG_PATH="$PWD/config/alsa-null.conf"
export ALSOFT_CONF="$PWD/config/alsoft-null.conf"
# One test project at a time: the game's suite keeps every core busy for half a minute, and window tests started beside
# it saw their windows placed late.
exec dotnet test OrchardRush.slnx -c Release -m:1 "$@"

#!/usr/bin/env bash
# Checks the packages build/release.sh made in artifacts/release. The Linux one is unpacked, validated, installed into
# a prefix that already holds other files, started from its menu entry under Xvfb with a fresh data folder, screenshot,
# quit and uninstalled, which must leave the prefix exactly as it was. The Windows and macOS ones cannot run here, so
# their layout is checked: executable, native libraries, icon, Info.plist and licence.
# Needs desktop-file-validate, appstreamcli, wrestool (icoutils), unzip, Xvfb. Writes artifacts/ci/installed-launch.png.
set -euo pipefail
cd "$(dirname "$0")/.."

id=org.orchardrush.game
version=$(dotnet msbuild src/OrchardRush.Desktop/OrchardRush.Desktop.csproj -getProperty:Version)
packages=$PWD/artifacts/release
work=$(mktemp -d)
xvfb=
trap '[ -z "$xvfb" ] || kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT

fail() {
  echo "check-release: $*" >&2
  exit 1
}
has() {
  for path in "$@"; do
    [ -e "$path" ] || fail "${path#"$work/"} is missing"
  done
}
# The width x height in a PNG's header.
png_size() {
  od -An -N8 -j16 -tu1 "$1" | awk '{ printf "%dx%d", $1 * 16777216 + $2 * 65536 + $3 * 256 + $4, $5 * 16777216 + $6 * 65536 + $7 * 256 + $8 }'
}
both_licences() {
  grep -q "MIT License" "$1" && grep -q "SIL OPEN FONT LICENSE" "$1" || fail "${1#"$work/"} lacks our licence or the font's"
}
# Every file and folder under a prefix, with its type, mode and content, so any change shows.
snapshot() {
  (cd "$1" && find . -printf '%p %y %m\n' | LC_ALL=C sort && find . -type f -exec sha256sum {} + | LC_ALL=C sort -k2)
}

echo "Linux x64"
name=orchard-rush-$version-linux-x64
tar -C "$work" -xzf "$packages/$name.tar.gz"
root=$work/$name
has "$root"/{install.sh,uninstall.sh,LICENSE.txt,bin/orchard-rush} "$root"/lib/orchard-rush/{OrchardRush,libSDL2-2.0.so.0,libopenal.so,libSkiaSharp.so}
[ -x "$root/bin/orchard-rush" ] && [ -x "$root/lib/orchard-rush/OrchardRush" ] && [ -x "$root/install.sh" ] || fail "the launcher, the game or install.sh cannot be run"
both_licences "$root/LICENSE.txt"
for side in 16 22 24 32 48 64 128 256 512; do
  icon=$root/share/icons/hicolor/${side}x$side/apps/$id.png
  has "$icon"
  [ "$(png_size "$icon")" = "${side}x$side" ] || fail "the ${side}x$side icon is $(png_size "$icon")"
done
desktop-file-validate "$root/share/applications/$id.desktop"
appstreamcli validate --no-net "$root/share/metainfo/$id.metainfo.xml"
grep -q "<release version=\"$version\"" "$root/share/metainfo/$id.metainfo.xml" || fail "the metainfo does not name version $version"

prefix=$work/prefix
mkdir -p "$prefix/bin" "$prefix/share/applications" "$prefix/share/icons"
echo "[Desktop Entry]" >"$prefix/share/applications/other.desktop"
printf '#!/bin/sh\n' >"$prefix/bin/other-tool"
chmod 755 "$prefix/bin/other-tool"
snapshot "$prefix" >"$work/before"
"$root/install.sh" --prefix "$prefix"
has "$prefix/bin/orchard-rush" "$prefix/lib/orchard-rush/OrchardRush" "$prefix/share/metainfo/$id.metainfo.xml" \
  "$prefix/share/icons/hicolor/512x512/apps/$id.png"
entry=$prefix/share/applications/$id.desktop
desktop-file-validate "$entry"
launcher=$(sed -n 's/^Exec=//p' "$entry")
[ "$launcher" = "$prefix/bin/orchard-rush" ] || fail "the menu entry starts '$launcher', not the installed launcher"
[[ $(XDG_CACHE_HOME="$work/cache" "$launcher" --version) == "$version"* ]] || fail "orchard-rush --version does not say $version"

Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
xvfb=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.1; done
[ -s "$work/display" ] || fail "Xvfb did not start"
mkdir -p artifacts/ci
shot=$PWD/artifacts/ci/installed-launch.png
rm -f "$shot"
# A first launch as from the menu: fresh data and cache folders, the sound on the null device.
DISPLAY=":$(cat "$work/display")" XDG_DATA_HOME="$work/data" XDG_CACHE_HOME="$work/cache" \
  ALSA_CONFIG_PATH="$PWD/config/alsa-null.conf" ALSOFT_CONF="$PWD/config/alsoft-null.conf" \
  "$launcher" --screenshot "$shot" --screenshot-after 6 --exit-after 7 2>"$work/launch.log" \
  || { cat "$work/launch.log"; fail "the installed game did not quit cleanly"; }
kill "$xvfb"
xvfb=
has "$shot" "$work/data/orchard-rush/preferences.json"
grep -q "First frame drawn" "$work/launch.log" || { cat "$work/launch.log"; fail "the installed game drew no frame"; }
[ "$(png_size "$shot")" = "540x960" ] || fail "the screenshot is $(png_size "$shot"), not the 540x960 window"
echo "Installed game started, drew, quit; its screenshot is ${shot#"$PWD/"}"

"$prefix/lib/orchard-rush/uninstall.sh" --prefix "$prefix"
snapshot "$prefix" | diff "$work/before" - || fail "uninstalling did not leave the prefix as it was"

echo "Windows x64"
name=orchard-rush-$version-win-x64
unzip -q "$packages/$name.zip" -d "$work/win"
game=$work/win/$name
has "$game"/{OrchardRush.exe,OrchardRush.dll,SDL2.dll,openal.dll,libSkiaSharp.dll,LICENSE.txt}
both_licences "$game/LICENSE.txt"
wrestool -l --type=14 "$game/OrchardRush.exe" | grep -q group_icon || fail "OrchardRush.exe carries no icon"
# The PE header's subsystem: 2 is a windowed program, which opens no console beside the game.
pe=$(od -An -tu4 -j60 -N4 "$game/OrchardRush.exe" | tr -d ' ')
[ "$(od -An -tu2 -j$((pe + 92)) -N2 "$game/OrchardRush.exe" | tr -d ' ')" = 2 ] || fail "OrchardRush.exe is a console program"

for rid in osx-arm64 osx-x64; do
  echo "macOS $rid"
  name=orchard-rush-$version-$rid
  unzip -q "$packages/$name.zip" -d "$work/$rid"
  contents="$work/$rid/Orchard Rush.app/Contents"
  has "$contents"/{Info.plist,Resources/OrchardRush.icns,Resources/LICENSE.txt} \
    "$contents"/MacOS/{OrchardRush,OrchardRush.dll,libSDL2-2.0.0.dylib,libopenal.dylib,libSkiaSharp.dylib}
  [ -x "$contents/MacOS/OrchardRush" ] || fail "the $rid executable has lost its executable bit"
  # Mach-O's CPU type, little-endian after the magic number: 0x0100000c is arm64, 0x01000007 x86-64.
  cpu=$(od -An -tx4 -j4 -N4 "$contents/MacOS/OrchardRush" | tr -d ' ')
  [ "$cpu" = "$([ "$rid" = osx-arm64 ] && echo 0100000c || echo 01000007)" ] || fail "the $rid executable is for CPU $cpu"
  [ "$(head -c 4 "$contents/Resources/OrchardRush.icns")" = icns ] || fail "OrchardRush.icns is not an icns file"
  both_licences "$contents/Resources/LICENSE.txt"
  plist() { grep -A1 "<key>$1</key>" "$contents/Info.plist" | sed -n 's:.*<string>\(.*\)</string>.*:\1:p'; }
  [ "$(plist CFBundleExecutable)" = OrchardRush ] && [ "$(plist CFBundleIconFile)" = OrchardRush.icns ] \
    && [ "$(plist CFBundleShortVersionString)" = "$version" ] && [ "$(plist CFBundleIdentifier)" = "$id" ] \
    || fail "Info.plist of $rid does not name the executable, the icon, version $version and $id"
done
echo "Every package checked"

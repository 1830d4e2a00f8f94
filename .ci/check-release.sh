#!/usr/bin/env bash
# Checks the packages build/release.sh made in artifacts/release. The Linux one is unpacked, validated, installed into
# a prefix that already holds other files, started from its menu entry under Xvfb with a fresh data folder, screenshot,
# quit and uninstalled, which must leave the prefix exactly as it was. The Windows one is started under Wine, in a
# fresh prefix on an Xvfb display of its own: it must draw, look like the Linux build, go to the map and level 1 when
# clicked, quit by itself and leave its files in the Wine user's AppData. macOS cannot run here: its layout is checked,
# and a test reads every package's native imports and finds each one's library inside the package or on the system.
# Needs desktop-file-validate, appstreamcli, wrestool (icoutils), unzip, Xvfb, xdotool, ImageMagick and wine64 (which it
# installs where it is missing, as root on Debian). Writes artifacts/ci/installed-launch.png and artifacts/ci/windows-*.png.
set -euo pipefail
cd "$(dirname "$0")/.."

id=org.orchardrush.game
version=$(dotnet msbuild src/OrchardRush.Desktop/OrchardRush.Desktop.csproj -getProperty:Version)
packages=$PWD/artifacts/release
work=$(mktemp -d)
xvfb=
wineserver=
# Wine's server for this prefix alone; any other prefix's is left running.
trap '[ -z "$xvfb" ] || kill "$xvfb" 2>/dev/null; [ -z "$wineserver" ] || WINEPREFIX="$work/wine" "$wineserver" -k 2>/dev/null; rm -rf "$work"' EXIT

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
# A display of its own: Xvfb picks a free number and writes it to the file named.
start_xvfb() {
  rm -f "$1"
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$1" 2>/dev/null &
  xvfb=$!
  for _ in $(seq 100); do [ -s "$1" ] && break; sleep 0.1; done
  [ -s "$1" ] || fail "Xvfb did not start"
}
# The first launch's art and sounds, made by the build, beside the executable.
has_content() {
  ls "$1"/content/art-*.bin "$1"/content/sounds-effects-*.bin "$1"/content/sounds-music-*.bin >/dev/null 2>&1 \
    || fail "${1#"$work/"} has no first-launch content"
}
# How much two same-sized pictures differ, 0 to 1 (ImageMagick's normalised root mean square).
difference() {
  # compare's exit status says only whether they differ at all.
  { compare -metric RMSE "$1" "$2" null: 2>&1 || true; } | sed -n 's/.*(\([0-9.e-]*\)).*/\1/p'
}

echo "Linux x64"
name=orchard-rush-$version-linux-x64
tar -C "$work" -xzf "$packages/$name.tar.gz"
root=$work/$name
has "$root"/{install.sh,uninstall.sh,LICENSE.txt,README.txt,bin/orchard-rush} "$root"/lib/orchard-rush/{OrchardRush,libSDL2-2.0.so.0,libopenal.so,libSkiaSharp.so}
has_content "$root/lib/orchard-rush"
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

start_xvfb "$work/display"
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
has "$game"/{OrchardRush.exe,OrchardRush.dll,SDL2.dll,openal.dll,libSkiaSharp.dll,LICENSE.txt,README.txt}
has_content "$game"
both_licences "$game/LICENSE.txt"
wrestool -l --type=14 "$game/OrchardRush.exe" | grep -q group_icon || fail "OrchardRush.exe carries no icon"
# The PE header's subsystem: 2 is a windowed program, which opens no console beside the game.
pe=$(od -An -tu4 -j60 -N4 "$game/OrchardRush.exe" | tr -d ' ')
[ "$(od -An -tu2 -j$((pe + 92)) -N2 "$game/OrchardRush.exe" | tr -d ' ')" = 2 ] || fail "OrchardRush.exe is a console program"
wrestool -x --raw --type=24 "$game/OrchardRush.exe" | grep -q PerMonitorV2 || fail "OrchardRush.exe's manifest is not per-monitor DPI aware"
wrestool -x --raw --type=16 "$game/OrchardRush.exe" | tr -d '\0' | grep -q "ProductVersion$version" \
  || fail "OrchardRush.exe's version information does not say $version"

for rid in osx-arm64 osx-x64; do
  echo "macOS $rid"
  name=orchard-rush-$version-$rid
  unzip -q "$packages/$name.zip" -d "$work/$rid"
  contents="$work/$rid/Orchard Rush.app/Contents"
  has "$contents"/{Info.plist,Resources/OrchardRush.icns,Resources/LICENSE.txt} "$work/$rid/README.txt" \
    "$contents"/MacOS/{OrchardRush,OrchardRush.dll,libSDL2-2.0.0.dylib,libopenal.dylib,libSkiaSharp.dylib}
  has_content "$contents/MacOS"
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

echo "Native imports of every package"
ORCHARD_RUSH_RELEASE=$packages DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 dotnet test tests/OrchardRush.Desktop.Tests \
  -c Release -v quiet --filter "FullyQualifiedName~NativeImportResolution" >"$work/imports.log" 2>&1 \
  || { cat "$work/imports.log"; fail "a package's native import does not resolve"; }

echo "Windows x64 under Wine"
wine=$(command -v wine64 || echo /usr/lib/wine/wine64)
if [ ! -x "$wine" ] || ! command -v compare >/dev/null; then
  [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null || fail "running the Windows package needs wine64 and imagemagick"
  echo "check-release: installing wine64 and imagemagick"
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq wine64 imagemagick >/dev/null
  wine=$(command -v wine64 || echo /usr/lib/wine/wine64)
fi
wineserver=$(command -v wineserver || echo /usr/lib/wine/wineserver64)
export WINEPREFIX=$work/wine WINEDEBUG=-all
start_xvfb "$work/wine-display"
export DISPLAY=":$(cat "$work/wine-display")"
# A new prefix is set up first, without the .NET and HTML engines Wine would offer to download; that first start is the
# slow one.
WINEDLLOVERRIDES="mscoree,mshtml=" timeout 300 "$wine" wineboot -i >/dev/null 2>&1 || fail "Wine could not set up its prefix"
timeout 120 "$wineserver" -w || fail "Wine's setup did not finish"
roaming="$WINEPREFIX/drive_c/users/$(id -un)/AppData/Roaming/Orchard Rush"
home=$PWD/artifacts/ci/windows-home.png
rm -f artifacts/ci/windows-*.png
# Under Wine 8.0, .NET's write-xor-execute double mapping of code makes about half of all launches die early ("Internal
# CLR error"); it is Wine's, not the game's, so it is off here. winedbg is off too: a crash must end, not wait.
DOTNET_EnableWriteXorExecute=0 WINEDLLOVERRIDES="winedbg.exe=d" ALSA_CONFIG_PATH="$PWD/config/alsa-null.conf" \
  timeout 180 "$wine" "$game/OrchardRush.exe" --screenshot "$home" --screenshot-after 6 --exit-after 20 \
  >"$work/wine.log" 2>&1 &
game_pid=$!
window=
for _ in $(seq 600); do
  window=$(xdotool search --name '^Orchard Rush$' 2>/dev/null | head -1) && [ -n "$window" ] && [ -s "$home" ] && break
  kill -0 "$game_pid" 2>/dev/null || break
  sleep 0.1
done
[ -n "$window" ] && [ -s "$home" ] || { cat "$work/wine.log"; fail "the Windows game opened no window or wrote no screenshot"; }
grep -q "First frame drawn" "$work/wine.log" || { cat "$work/wine.log"; fail "the Windows game drew no frame"; }
[ "$(png_size "$home")" = "540x960" ] || fail "the Windows screenshot is $(png_size "$home"), not the 540x960 window"
# The same home screen as the Linux build's: only the banner's and the clouds' moment may differ.
likeness=$(difference "$home" "$shot")
awk -v d="$likeness" 'BEGIN { exit !(d < 0.05) }' || fail "the Windows home screen differs from Linux's by $likeness"
# Play, then level 1's tile; each must change the window's picture.
picture() { import -window "$window" "$PWD/artifacts/ci/windows-$1.png"; echo "$PWD/artifacts/ci/windows-$1.png"; }
before=$(picture before-play)
xdotool mousemove --window "$window" 270 400 click 1
sleep 2.5
map=$(picture map)
awk -v d="$(difference "$before" "$map")" 'BEGIN { exit !(d > 0.05) }' || fail "clicking Play did not open the map"
xdotool mousemove --window "$window" 86 212 click 1
sleep 3
level=$(picture level-1)
awk -v d="$(difference "$map" "$level")" 'BEGIN { exit !(d > 0.05) }' || fail "clicking level 1 did not open it"
wait "$game_pid" || { cat "$work/wine.log"; fail "the Windows game did not quit cleanly by itself"; }
has "$roaming/preferences.json" "$roaming/orchard-rush.log"
grep -q "First frame drawn" "$roaming/orchard-rush.log" || fail "the Windows game's log in AppData says no frame was drawn"
echo "The Windows game ran under Wine, played and saved in AppData\\Roaming\\Orchard Rush; its screenshots are in artifacts/ci"
echo "Every package checked"

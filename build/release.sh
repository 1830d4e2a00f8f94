#!/usr/bin/env bash
# Builds the release packages into artifacts/release/, named for the version (Directory.Build.props) and the runtime:
#   orchard-rush-VERSION-linux-x64.tar.gz      unpack, then ./install.sh [--prefix DIR], or run bin/orchard-rush
#   orchard-rush-VERSION-win-x64.zip           unpack, then run OrchardRush.exe
#   orchard-rush-VERSION-osx-arm64.zip, -osx-x64.zip   Orchard Rush.app
# Each is self-contained (a player needs no .NET) and compiled ahead of time (ReadyToRun), with the whole publish
# output, the first launch's content, the game's icon, a short README.txt and LICENSE.txt. Runs on Linux x64 with the
# .NET SDK, tar and zip; the runtime packs of the other systems come from NuGet. Builds go to artifacts/build, apart
# from the developer's own bin and obj folders.
set -euo pipefail
cd "$(dirname "$0")/.."

for tool in dotnet tar zip; do
  command -v "$tool" >/dev/null || { echo "build/release.sh needs $tool (on Debian or Ubuntu: apt-get install $tool)." >&2; exit 1; }
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
project=src/OrchardRush.Desktop/OrchardRush.Desktop.csproj
id=org.orchardrush.game
version=$(dotnet msbuild "$project" -getProperty:Version)
# The metainfo's release date is the commit's, so the same commit always gives the same packages.
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
out=artifacts/release
rm -rf "$out"
mkdir -p "$out"
out=$(cd "$out" && pwd)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

# publish RID [MSBUILD OPTIONS...]: the game for RID into $stage/publish/RID.
publish() {
  local rid=$1
  shift
  echo "Publishing $rid"
  dotnet publish "$project" -c Release -r "$rid" --self-contained --artifacts-path artifacts/build -o "$stage/publish/$rid" \
    -p:PublishReadyToRun=true -p:DebugType=none -p:PublishDocumentationFile=false \
    -p:PublishReferencesDocumentationFiles=false -v quiet -nologo "$@" >"$stage/publish-$rid.log" \
    || { cat "$stage/publish-$rid.log"; exit 1; }
  # SkiaSharp ships its Windows symbols as a native file; players have no use for them.
  rm -f "$stage/publish/$rid"/*.pdb
}

publish linux-x64
# The Linux build paints the icon files that every package takes its icon from.
XDG_CACHE_HOME="$stage/cache" "$stage/publish/linux-x64/OrchardRush" --write-icons "$stage/icons" >/dev/null
# The icon goes to the executable alone: as ApplicationIcon it would reach every project and make the game's assembly
# differ from the other builds', whose shipped content is keyed by it.
publish win-x64 -p:WindowsIcon="$stage/icons/OrchardRush.ico"
publish osx-arm64
publish osx-x64
# Only the Linux build runs here to make its first launch's content. The art and the sounds are keyed by the game's
# assembly, which is the same in every build of a version, so they serve the others too; its start-up profile is of
# the Linux build's own ReadyToRun code, and the others' first launch records their own.
for rid in win-x64 osx-arm64 osx-x64; do
  mkdir -p "$stage/publish/$rid/content"
  cp "$stage"/publish/linux-x64/content/{art,sounds}-* "$stage/publish/$rid/content/"
done

{
  echo "Orchard Rush is under the MIT licence below. The Comfortaa typeface that it draws its text with is under the"
  echo "SIL Open Font License 1.1, which follows it."
  echo
  cat LICENSE
  echo
  echo "------------------------------------------------------------------------------------------------------"
  echo
  cat src/OrchardRush.Art/fonts/OFL.txt
} >"$stage/LICENSE.txt"

# Linux: the package is a prefix of its own (bin, lib, share) beside install.sh and uninstall.sh.
name=orchard-rush-$version-linux-x64
root=$stage/$name
mkdir -p "$root/bin" "$root/lib" "$root/share/applications" "$root/share/metainfo"
cp -R "$stage/publish/linux-x64" "$root/lib/orchard-rush"
install -m 755 build/linux/orchard-rush "$root/bin/orchard-rush"
install -m 755 build/linux/install.sh build/linux/uninstall.sh "$root/"
install -m 644 "build/linux/$id.desktop" "$root/share/applications/$id.desktop"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" "build/linux/$id.metainfo.xml" >"$root/share/metainfo/$id.metainfo.xml"
for png in "$stage"/icons/orchard-rush-*.png; do
  side=${png##*-}
  side=${side%.png}
  install -D -m 644 "$png" "$root/share/icons/hicolor/${side}x$side/apps/$id.png"
done
install -m 644 "$stage/LICENSE.txt" "$root/LICENSE.txt"
sed "s/@VERSION@/$version/" build/linux/README.txt >"$root/README.txt"
tar -C "$stage" --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" "$name"

# Windows: the publish output in a folder of its own, the executable carrying the icon.
name=orchard-rush-$version-win-x64
mv "$stage/publish/win-x64" "$stage/$name"
install -m 644 "$stage/LICENSE.txt" "$stage/$name/LICENSE.txt"
# Notepad reads Windows line ends.
sed -e "s/@VERSION@/$version/" -e 's/$/\r/' build/windows/README.txt >"$stage/$name/README.txt"
(cd "$stage" && zip -qrX "$out/$name.zip" "$name")

# macOS: an app bundle; MonoGame finds its native libraries beside its assembly in Contents/MacOS.
for rid in osx-arm64 osx-x64; do
  name=orchard-rush-$version-$rid
  contents="$stage/$name/Orchard Rush.app/Contents"
  mkdir -p "$contents/Resources"
  mv "$stage/publish/$rid" "$contents/MacOS"
  sed "s/@VERSION@/$version/g" build/macos/Info.plist >"$contents/Info.plist"
  install -m 644 "$stage/icons/OrchardRush.icns" "$stage/LICENSE.txt" "$contents/Resources/"
  sed -e "s/@VERSION@/$version/" -e "s/@ARCH@/$([ "$rid" = osx-arm64 ] && echo 'Apple silicon' || echo Intel)/" \
    build/macos/README.txt >"$stage/$name/README.txt"
  (cd "$stage/$name" && zip -qryX "$out/$name.zip" "Orchard Rush.app" README.txt)
done

echo "Packages in ${out#"$PWD/"}:"
for package in "$out"/*; do
  printf '  %-40s %5s MiB\n' "$(basename "$package")" "$(awk -v b="$(stat -c %s "$package")" 'BEGIN { printf "%.1f", b / 1048576 }')"
done

#!/bin/sh
# Takes Orchard Rush out of a prefix (default ~/.local) that install.sh put it in: its files, then the folders the
# install made, where nothing else has been put since. Saved progress in ~/.local/share/orchard-rush is kept.
set -eu

id=org.orchardrush.game
usage="usage: uninstall.sh [--prefix DIR]   (default: ~/.local)"
prefix=${HOME:?HOME is not set}/.local
while [ $# -gt 0 ]; do
    case $1 in
        --prefix) [ $# -ge 2 ] || { echo "$usage" >&2; exit 2; }; prefix=$2; shift 2 ;;
        --prefix=*) prefix=${1#--prefix=}; shift ;;
        -h | --help) echo "$usage"; exit 0 ;;
        *) echo "$usage" >&2; exit 2 ;;
    esac
done
[ -n "$prefix" ] || { echo "$usage" >&2; exit 2; }
case $prefix in /*) ;; *) prefix=$(pwd)/$prefix ;; esac
prefix=${prefix%/}
app=$prefix/lib/orchard-rush

if [ ! -f "$app/installed-dirs" ]; then
    echo "uninstall.sh: Orchard Rush is not installed in $prefix." >&2
    exit 1
fi
made=$(cat "$app/installed-dirs")

rm -f "$prefix/bin/orchard-rush" "$prefix/share/applications/$id.desktop" "$prefix/share/metainfo/$id.metainfo.xml"
rm -f "$prefix"/share/icons/hicolor/*/apps/$id.png
rm -rf "$app"
# Deepest first: a folder sorts after the folders it is in.
printf '%s\n' "$made" | LC_ALL=C sort -r | while IFS= read -r dir; do
    [ -n "$dir" ] && rmdir "$dir" 2>/dev/null || true
done

if [ -f "$prefix/share/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null; then
    gtk-update-icon-cache -q -t -f "$prefix/share/icons/hicolor" || true
fi
echo "Orchard Rush is uninstalled from $prefix."

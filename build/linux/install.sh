#!/bin/sh
# Installs Orchard Rush from this unpacked package into a prefix (default ~/.local), in the XDG layout:
#   bin/orchard-rush                                      the command, also what the menu entry starts
#   lib/orchard-rush/                                     the game, and uninstall.sh to take it out again
#   share/applications/org.orchardrush.game.desktop        the menu entry
#   share/icons/hicolor/NxN/apps/org.orchardrush.game.png  the icon, 16 to 512 px
#   share/metainfo/org.orchardrush.game.metainfo.xml       what software centres show
# Saved progress is not here: it stays in ~/.local/share/orchard-rush whatever the prefix.
set -eu

id=org.orchardrush.game
usage="usage: ./install.sh [--prefix DIR]   (default: ~/.local)"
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
# The menu entry names the launcher by its full path, since DIR/bin need not be on the menu's PATH.
case $prefix in /*) ;; *) prefix=$(pwd)/$prefix ;; esac
prefix=${prefix%/}
package=$(cd "$(dirname "$0")" && pwd)
app=$prefix/lib/orchard-rush

if [ -e "$prefix/bin/orchard-rush" ] && [ ! -f "$app/installed-dirs" ]; then
    echo "install.sh: $prefix/bin/orchard-rush is already there and not from this game; nothing was installed." >&2
    exit 1
fi
# Over an earlier install: take it out first, so the folders it made are still known as made by the game.
if [ -f "$app/installed-dirs" ]; then
    "$package/uninstall.sh" --prefix "$prefix" >/dev/null
fi

# Every folder this makes is noted, so uninstall.sh can take away exactly those and leave the prefix as it was.
made=""
make_dir() {
    missing=""
    dir=$1
    while [ ! -d "$dir" ]; do
        missing="$dir
$missing"
        dir=$(dirname "$dir")
    done
    while IFS= read -r dir; do
        [ -n "$dir" ] || continue
        mkdir "$dir"
        made="$made$dir
"
    done <<EOF
$missing
EOF
    if [ -d "$app" ]; then printf '%s' "$made" >"$app/installed-dirs"; fi
}

make_dir "$app"
printf '%s' "$made" >"$app/installed-dirs"
cp -R "$package/lib/orchard-rush/." "$app/"
cp "$package/uninstall.sh" "$app/uninstall.sh"

make_dir "$prefix/bin"
cp "$package/bin/orchard-rush" "$prefix/bin/orchard-rush"

for icon in "$package"/share/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    make_dir "$prefix/share/icons/hicolor/$size/apps"
    cp "$icon" "$prefix/share/icons/hicolor/$size/apps/$id.png"
done

make_dir "$prefix/share/metainfo"
cp "$package/share/metainfo/$id.metainfo.xml" "$prefix/share/metainfo/$id.metainfo.xml"

# A path of plain characters goes in as it is; any other is quoted and escaped as the desktop entry rules ask.
launcher=$prefix/bin/orchard-rush
case $launcher in
    *[!A-Za-z0-9/._+-]*)
        exec_line=\"$(printf '%s' "$launcher" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')\" ;;
    *) exec_line=$launcher ;;
esac
make_dir "$prefix/share/applications"
sed "s|^Exec=.*|Exec=$(printf '%s' "$exec_line" | sed 's/[|&\\]/\\&/g')|" "$package/share/applications/$id.desktop" \
    >"$prefix/share/applications/$id.desktop"

# Only a prefix that already keeps an icon cache needs it brought up to date.
if [ -f "$prefix/share/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null; then
    gtk-update-icon-cache -q -t -f "$prefix/share/icons/hicolor" || true
fi

echo "Orchard Rush is installed in $prefix. Start it from the menu, or with: orchard-rush"
case ":${PATH:-}:" in
    *":$prefix/bin:"*) ;;
    *) echo "($prefix/bin is not on your PATH, so type $launcher)" ;;
esac

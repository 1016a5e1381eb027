#!/bin/sh
# Puts Ringshot into this user's menus: the game in ~/.local/bin, its desktop entry and icons under
# ~/.local/share. Run from the unpacked folder; run with --remove to take it out again.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
# An XDG_DATA_HOME that is empty or not an absolute path is ignored, as the game ignores it.
case "${XDG_DATA_HOME:-}" in
    /*) data="$XDG_DATA_HOME" ;;
    *) data="$HOME/.local/share" ;;
esac
bin="$HOME/.local/bin"
if [ "${1:-}" = "--remove" ]; then
    rm -f "$bin/ringshot" "$data/applications/ringshot.desktop" "$data/metainfo/io.github.ringshot.Ringshot.metainfo.xml"
    rm -f "$data"/icons/hicolor/*/apps/ringshot.png
    printf '%s\n' "Ringshot removed (saved progress stays in $data/ringshot)"
    exit 0
fi
mkdir -p "$bin" "$data/applications" "$data/metainfo"
cp "$here/ringshot" "$bin/ringshot"
# The entry's Exec is the installed file's path, quoted as desktop entries quote (a home may hold spaces):
# \ " ` $ are escaped inside the quotes, every backslash is doubled again by the file's own escaping, and %
# is doubled.
launch="$(printf '%s' "$bin/ringshot" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')"
{ grep -v '^Exec=' "$here/share/applications/ringshot.desktop"; printf 'Exec="%s"\n' "$launch"; } > "$data/applications/ringshot.desktop"
cp "$here/share/metainfo/io.github.ringshot.Ringshot.metainfo.xml" "$data/metainfo/"
for icon in "$here"/share/icons/hicolor/*/apps/ringshot.png; do
    size="$(basename "$(dirname "$(dirname "$icon")")")"
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/ringshot.png"
done
printf '%s\n' "Ringshot installed: find it in the menu, or run $bin/ringshot"

#!/bin/sh
# Puts Ringshot into this user's menus: the game in ~/.local/bin, its desktop entry and icons under
# ~/.local/share. Run from the unpacked folder; run with --remove to take it out again.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
bin="$HOME/.local/bin"
if [ "${1:-}" = "--remove" ]; then
    rm -f "$bin/ringshot" "$data/applications/ringshot.desktop" "$data/metainfo/io.github.ringshot.Ringshot.metainfo.xml"
    rm -f "$data"/icons/hicolor/*/apps/ringshot.png
    echo "Ringshot removed (saved progress stays in $data/ringshot)"
    exit 0
fi
mkdir -p "$bin" "$data/applications" "$data/metainfo"
cp "$here/ringshot" "$bin/ringshot"
sed "s|^Exec=ringshot|Exec=$bin/ringshot|" "$here/share/applications/ringshot.desktop" > "$data/applications/ringshot.desktop"
cp "$here/share/metainfo/io.github.ringshot.Ringshot.metainfo.xml" "$data/metainfo/"
for icon in "$here"/share/icons/hicolor/*/apps/ringshot.png; do
    size="$(basename "$(dirname "$(dirname "$icon")")")"
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/ringshot.png"
done
echo "Ringshot installed: find it in the menu, or run $bin/ringshot"

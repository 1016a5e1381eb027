#!/usr/bin/env bash
# The Linux download: dist/ringshot-VERSION-RID.tar.gz (RID linux-x64 unless given) holding the game's one
# file, its desktop entry, hicolor icons from 16 to 512 pixels, AppStream metainfo, an installer for the
# user's menus, LICENSE and the third-party notices. Unpacked, `./ringshot` plays at once.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
source "$here/../publish.sh"
rid="${1:-linux-x64}"
dist="$root/dist"
name="ringshot-$(version)-$rid"
stage="$dist/$name"

publish "$rid" "$dist/publish-$rid"
rm -rf "$stage" && mkdir -p "$stage/share/applications" "$stage/share/metainfo"
cp "$dist/publish-$rid/ringshot" "$stage/"
cp "$here/ringshot.desktop" "$stage/share/applications/"
sed "s/@VERSION@/$(version)/" "$here/io.github.ringshot.Ringshot.metainfo.xml" > "$stage/share/metainfo/io.github.ringshot.Ringshot.metainfo.xml"
for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$stage/share/icons/hicolor/${size}x${size}/apps"
    cp "$root/src/Ringshot.Desktop/Icon/ringshot-$size.png" "$stage/share/icons/hicolor/${size}x${size}/apps/ringshot.png"
done
cp "$here/install.sh" "$stage/" && chmod +x "$stage/install.sh" "$stage/ringshot"
cp "$root/LICENSE" "$root/THIRD-PARTY-NOTICES" "$root/CHANGELOG.md" "$stage/"
tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
echo "$dist/$name.tar.gz"

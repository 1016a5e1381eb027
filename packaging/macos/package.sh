#!/usr/bin/env bash
# The macOS download: dist/ringshot-VERSION-RID.tar.gz (RID osx-arm64 unless given; osx-x64 for Intel) holding
# Ringshot.app (Info.plist, the game's one file, its icns icon), LICENSE and the third-party notices. The
# file is signed ad hoc by the build; on a Mac, codesign signs the whole bundle so that it opens as one.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
source "$here/../publish.sh"
rid="${1:-osx-arm64}"
dist="$root/dist"
name="ringshot-$(version)-$rid"
stage="$dist/$name"
app="$stage/Ringshot.app/Contents"

publish "$rid" "$dist/publish-$rid"
rm -rf "$stage" && mkdir -p "$app/MacOS" "$app/Resources"
cp "$dist/publish-$rid/ringshot" "$app/MacOS/" && chmod +x "$app/MacOS/ringshot"
sed "s/@VERSION@/$(version)/" "$here/Info.plist" > "$app/Info.plist"
cp "$root/src/Ringshot.Desktop/Icon/ringshot.icns" "$app/Resources/"
cp "$root/LICENSE" "$root/THIRD-PARTY-NOTICES" "$root/CHANGELOG.md" "$stage/"
if command -v codesign >/dev/null 2>&1; then codesign --force --deep --sign - "$stage/Ringshot.app"; fi
tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
echo "$dist/$name.tar.gz"

#!/usr/bin/env bash
# The Windows download: dist/ringshot-VERSION-RID.zip (RID win-x64 unless given) holding ringshot.exe, with
# the game's icon built into it, LICENSE and the third-party notices. Builds on any system with .NET and
# Python 3 (which makes the zip).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
source "$here/../publish.sh"
rid="${1:-win-x64}"
dist="$root/dist"
name="ringshot-$(version)-$rid"
stage="$dist/$name"

publish "$rid" "$dist/publish-$rid"
rm -rf "$stage" && mkdir -p "$stage"
cp "$dist/publish-$rid/ringshot.exe" "$stage/"
cp "$root/LICENSE" "$stage/LICENSE.txt"
cp "$root/THIRD-PARTY-NOTICES" "$stage/THIRD-PARTY-NOTICES.txt"
cp "$root/CHANGELOG.md" "$stage/"
rm -f "$dist/$name.zip"
(cd "$dist" && python3 -m zipfile -c "$name.zip" "$name")
echo "$dist/$name.zip"

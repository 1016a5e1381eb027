#!/usr/bin/env bash
# Shared by the package scripts: publishes the player's file for a RID and names the version.
#   source packaging/publish.sh; publish RID DIR    -> DIR/ringshot (ringshot.exe on Windows)
#   version                                         -> 1.0.0, from Directory.Build.props
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

version() {
    dotnet msbuild "$root/src/Ringshot.Desktop" -nologo -getProperty:Version
}

publish() {
    local rid="$1" out="$2"
    rm -rf "$out"
    dotnet publish "$root/src/Ringshot.Desktop" -r "$rid" -o "$out" -nologo -v quiet
}

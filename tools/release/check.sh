#!/usr/bin/env bash
# Checks the player archives that tools/release/package.sh made, and prints one table:
#   layout, executable (the Linux one is started), native libraries (format and processor), assets and
#   database equal to the sources, no symbol files, licence notices, glibc and macOS floors against README,
#   the launcher entry, the Windows program's subsystem, icon and version, Info.plist, code signatures,
#   a smoke run of the Linux archive under Xvfb without .NET, and the checks themselves on broken copies.
# Usage: tools/release/check.sh [DIR]   (default: dist/); exit 1 when a check fails.
# Needs: the .NET SDK, xvfb-run, xdotool, xprop, desktop-file-validate.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
dir="${1:-$root/dist}"
shopt -s nullglob
archives=("$dir"/SizzletonChef-*.tar.gz "$dir"/SizzletonChef-*.zip)
[ ${#archives[@]} -gt 0 ] || { echo "check: no SizzletonChef-*.tar.gz or .zip in $dir" >&2; exit 2; }
dotnet run --project "$root/tools/release/ReleaseTool" -c Release -- check --repo "$root" --smoke --self-test "${archives[@]}"

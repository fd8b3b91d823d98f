#!/bin/sh
# Puts Sizzleton Chef into this user's application menu, starting the game in this folder.
# Run it again after moving the folder; "./add-to-menu.sh --remove" takes the entry out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
entry="$apps/sizzleton-chef.desktop"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  echo "Sizzleton Chef is no longer in the menu."
  exit 0
fi
case "$here" in *"
"*) echo "The folder's path holds a line break; move the folder and run this again." >&2; exit 1 ;; esac

# A desktop entry quotes its command: inside double quotes \ " ` $ take a backslash, the file's own escaping
# doubles every backslash, and % is written %%.
quoted=$(printf '%s' "$here/SizzletonChef" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
icon=$(printf '%s' "$here/sizzleton-chef.png" | sed -e 's/\\/\\\\/g')

mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$(printf '%s' "$quoted" | sed 's/[|&\\]/\\&/g')\"|" \
    -e "s|^Icon=.*|Icon=$(printf '%s' "$icon" | sed 's/[|&\\]/\\&/g')|" \
    "$here/sizzleton-chef.desktop" > "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Sizzleton Chef is in your application menu (games)."

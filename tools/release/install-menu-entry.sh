#!/bin/sh
# Puts Depthfire in this user's application menu, with its icon, running the program from this folder.
# Run it again after moving the folder; delete ~/.local/share/applications/depthfire.desktop to undo.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
share=${XDG_DATA_HOME:-$HOME/.local/share}
for size in 16 24 32 48 64 128 256 512; do
  mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/depthfire-$size.png" "$share/icons/hicolor/${size}x${size}/apps/depthfire.png"
done
mkdir -p "$share/applications"
# The menu entry's own quoting: inside double quotes \ " ` and $ take a backslash, itself written twice in
# the file; a % is written twice.
program=$(printf '%s' "$here/Depthfire" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')
{
  grep -v '^Exec=' "$here/depthfire.desktop"
  printf 'Exec="%s"\n' "$program"
} >"$share/applications/depthfire.desktop"
echo "Depthfire is in the application menu (it runs $here/Depthfire)"

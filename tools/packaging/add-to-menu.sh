#!/bin/sh
# Adds Dragon Tiger to the desktop's application menu: writes a desktop entry that starts the game in this
# folder. Run it again after moving the folder or unpacking a newer version; delete the entry to remove it.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
case "$here" in
  *[\"\`\$\\]*) echo "add-to-menu.sh: the folder's path holds a quote, \`, \$ or \\; move the folder elsewhere first" >&2; exit 1 ;;
esac
case "${XDG_DATA_HOME:-}" in
  /*) menu="$XDG_DATA_HOME/applications" ;;
  *) menu="$HOME/.local/share/applications" ;;
esac
mkdir -p "$menu"
cat >"$menu/dragon-tiger.desktop" <<EOF
[Desktop Entry]
Type=Application
Version=1.0
Name=Dragon Tiger
Comment=A single-player Dragon Tiger card-betting game
Exec="$here/DragonTiger"
Path=$here
Icon=$here/dragon-tiger.png
Terminal=false
Categories=Game;CardGame;
EOF
echo "Dragon Tiger is in the menu: $menu/dragon-tiger.desktop"

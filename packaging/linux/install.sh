#!/usr/bin/env sh
# Installs this Nursery build for the current user: the menu entry and the icon point at the
# folder this script is in (move the folder first if you want it elsewhere, then run this).
#   ./install.sh            install or update
#   ./install.sh --remove   take the menu entry and icon away again (the folder stays)
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"

if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/nursery.desktop" "$icons/nursery.png"
  echo "Nursery's menu entry and icon removed"
  exit 0
fi

mkdir -p "$apps" "$icons"
cp "$here/nursery.png" "$icons/nursery.png"
sed -e "s|^Exec=.*|Exec=\"$here/nursery\"|" -e "s|^Icon=.*|Icon=$icons/nursery.png|" \
  "$here/nursery.desktop" > "$apps/nursery.desktop"
chmod +x "$here/nursery"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "Nursery installed in the applications menu (runs $here/nursery)"

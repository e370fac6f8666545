#!/bin/sh
# Puts Wallward into this user's application menu, pointing at this folder; with --remove takes it out again.
# Nothing outside the user's own data folder is touched.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/wallward.desktop"
sizes="16 24 32 48 64 128 256 512"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
}

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for s in $sizes; do rm -f "$data/icons/hicolor/${s}x${s}/apps/wallward.png"; done
  refresh
  echo "Wallward is out of the application menu (the game's folder and saves are left as they are)"
  exit 0
fi

for s in $sizes; do
  mkdir -p "$data/icons/hicolor/${s}x${s}/apps"
  cp "$here/icons/hicolor/${s}x${s}/apps/wallward.png" "$data/icons/hicolor/${s}x${s}/apps/wallward.png"
done
mkdir -p "$data/applications"
# The folder may hold spaces: Exec quotes it, Path takes it as it is.
sed -e "s|^Exec=.*|Exec=\"$here/Wallward\"|" -e "s|^Path=.*|Path=$here|" "$here/wallward.desktop" > "$entry"
refresh
echo "Wallward is in the application menu ($entry)"

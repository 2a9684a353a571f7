#!/usr/bin/env bash
# Installs this Escape Hall release for the current user: the program under ~/.local/lib/escape-hall,
# a launcher in the desktop's menu, the icons and the AppStream metadata. ./install.sh --remove undoes it.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
id=io.github.escapehall.EscapeHall
data="${XDG_DATA_HOME:-$HOME/.local/share}"
lib="$HOME/.local/lib/escape-hall"
if [ "${1:-}" = "--remove" ]; then
    rm -rf "$lib" "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
    rm -f "$data"/icons/hicolor/*/apps/"$id.png"
    echo "Escape Hall removed (saves stay in $data/escape-hall)."
    exit 0
fi
rm -rf "$lib"
mkdir -p "$lib" "$data/applications" "$data/metainfo"
cp -r "$here/escape-hall" "$here"/lib*.so "$here/content" "$here/Fonts" "$lib/"
for icon in "$here"/share/icons/hicolor/*/apps/"$id.png"; do
    size="$(basename "$(dirname "$(dirname "$icon")")")"
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/"
done
sed "s|^Exec=.*|Exec=$lib/escape-hall|" "$here/share/applications/$id.desktop" >"$data/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Escape Hall installed in $lib; it is in the desktop's Games menu."

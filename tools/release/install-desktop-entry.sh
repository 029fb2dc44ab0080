#!/bin/sh
# Adds WEXA · VELM to your applications menu, with its icon, for your user only: writes
# ~/.local/share/applications/wexa-velm.desktop pointing at this folder and copies the icons
# into ~/.local/share/icons/hicolor. Run it again after moving the folder; --remove takes it out.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/wexa-velm.desktop"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry"
    for icon in "$data"/icons/hicolor/*/apps/wexa-velm.png; do rm -f "$icon"; done
    echo "Removed $entry and the icons."
    exit 0
fi

# A desktop entry quotes its command (backslash, double quote, backquote and dollar escaped),
# and every value escapes its backslashes once more; then sed's own special characters.
quoted=$(printf '%s' "$here/WexaVelm.Desktop" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g')
folder=$(printf '%s' "$here" | sed -e 's/\\/\\\\/g')
mkdir -p "$data/applications"
sed -e "s|@EXEC@|\"$(printf '%s' "$quoted" | sed -e 's/[|&\\]/\\&/g')\"|" \
    -e "s|@DIR@|$(printf '%s' "$folder" | sed -e 's/[|&\\]/\\&/g')|" \
    "$here/wexa-velm.desktop" > "$entry"
for apps in "$here"/icons/hicolor/*/apps; do
    [ -f "$apps/wexa-velm.png" ] || continue
    size=$(basename "$(dirname "$apps")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$apps/wexa-velm.png" "$data/icons/hicolor/$size/apps/wexa-velm.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
echo "Added $entry: WEXA · VELM is in your applications menu."

#!/usr/bin/env sh
# Installs Purrnook for the current user from this unpacked folder, into the XDG folders:
#   the game       $XDG_DATA_HOME/com.tarnvel.purrnook/ (a copy of this folder)
#   a launcher     ~/.local/bin/purrnook
#   the menu entry $XDG_DATA_HOME/applications/, the icons $XDG_DATA_HOME/icons/hicolor/,
#   the metadata   $XDG_DATA_HOME/metainfo/
# `./install.sh --uninstall` removes exactly those; saved games and settings are never touched.
set -eu

id=com.tarnvel.purrnook
here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-}
# The standard says a relative value is to be ignored.
case "$data_home" in /*) ;; *) data_home="$HOME/.local/share" ;; esac
app="$data_home/$id"
bin="$HOME/.local/bin"
entry="$data_home/applications/$id.desktop"
metainfo="$data_home/metainfo/$id.metainfo.xml"
icons="$data_home/icons/hicolor"

refresh() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" || true
}

uninstall() {
    rm -rf "$app"
    # Only our own launcher: a different program of the same name stays.
    if [ -L "$bin/purrnook" ] && [ "$(readlink "$bin/purrnook")" = "$app/purrnook" ]; then
        rm -f "$bin/purrnook"
    fi
    rm -f "$entry" "$metainfo"
    for icon in "$icons"/*/apps/"$id".png "$icons"/scalable/apps/"$id".svg; do
        [ -e "$icon" ] && rm -f "$icon"
    done
    refresh
    echo "Purrnook removed (saved games and settings are kept)."
}

install() {
    if [ ! -x "$here/purrnook" ]; then
        echo "install.sh: run it from the unpacked Purrnook folder (no purrnook executable beside it)." >&2
        exit 1
    fi
    if [ "$here" != "$app" ]; then
        rm -rf "$app.new"
        mkdir -p "$app.new"
        cp -R "$here/." "$app.new/"
        rm -rf "$app"
        mv "$app.new" "$app"
    fi
    mkdir -p "$bin" "$(dirname "$entry")" "$(dirname "$metainfo")"
    ln -sfn "$app/purrnook" "$bin/purrnook"
    # The menu runs the installed copy by its full path, so ~/.local/bin need not be on PATH.
    sed "s|^Exec=.*|Exec=\"$app/purrnook\"|" "$here/share/applications/$id.desktop" > "$entry"
    cp "$here/share/metainfo/$id.metainfo.xml" "$metainfo"
    for folder in "$here"/share/icons/hicolor/*/apps; do
        size=$(basename "$(dirname "$folder")")
        mkdir -p "$icons/$size/apps"
        cp "$folder"/* "$icons/$size/apps/"
    done
    refresh
    echo "Purrnook installed: find it in the applications menu, or run $bin/purrnook"
}

case "${1:-}" in
    --uninstall) uninstall ;;
    "") install ;;
    *) echo "usage: ./install.sh [--uninstall]" >&2; exit 2 ;;
esac

#!/usr/bin/env sh
# Installs Purrnook for the current user from this unpacked folder, into the XDG folders:
#   the game       $XDG_DATA_HOME/com.tarnvel.purrnook/ (a copy of this folder)
#   a launcher     ~/.local/bin/purrnook
#   the menu entry $XDG_DATA_HOME/applications/, the icons $XDG_DATA_HOME/icons/hicolor/,
#   the metadata   $XDG_DATA_HOME/metainfo/
# What it puts in place, and the folders it had to make, are listed in the game's folder, so
# `./install.sh --uninstall` removes exactly those (and those folders, once empty); saved games and
# settings are never touched. A launcher of the same name that this script did not put there is
# never replaced.
set -eu

id=com.tarnvel.purrnook
here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-}
# The standard says a relative value is to be ignored.
case "$data_home" in /*) ;; *) data_home="$HOME/.local/share" ;; esac
app="$data_home/$id"
bin="$HOME/.local/bin"
launcher="$bin/purrnook"
entry="$data_home/applications/$id.desktop"
metainfo="$data_home/metainfo/$id.metainfo.xml"
icons="$data_home/icons/hicolor"
# One line per thing installed: "file PATH" or "folder PATH" (folders in the order they were made).
record_name=.installed-by-install.sh

say() { printf '%s\n' "$*"; }
fail() { printf 'install.sh: %s\n' "$*" >&2; exit 1; }

refresh() {
    command -v update-desktop-database >/dev/null 2>&1 && [ -d "$data_home/applications" ] && update-desktop-database -q "$data_home/applications" 2>/dev/null || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -d "$icons" ] && gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true
}

# Ours: the link this script makes, to the installed copy (dangling or not).
launcher_is_ours() {
    [ -L "$launcher" ] && [ "$(readlink "$launcher")" = "$app/purrnook" ]
}

# Makes a folder and its missing parents, noting each one made so that uninstalling can take it away.
# (sh has no local variables: these names are its own.)
make_folder() {
    mf_missing=""
    mf_up=$1
    while [ ! -d "$mf_up" ]; do
        mf_missing="$mf_up
$mf_missing"
        mf_up=$(dirname "$mf_up")
    done
    mkdir -p "$1"
    printf '%s' "$mf_missing" | while IFS= read -r made; do
        if [ -n "$made" ]; then printf 'folder %s\n' "$made" >> "$record"; fi
    done
    return 0
}

put() {
    cp "$1" "$2"
    printf 'file %s\n' "$2" >> "$record"
}

# The installed copy's path as one argument of Exec, per the desktop entry format: inside double
# quotes a backslash goes before ", `, $ and \; a literal % is doubled; and then, as in every string
# value, each backslash is itself doubled.
exec_argument() {
    printf '%s' "$1" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g'
}

uninstall() {
    old="$app/$record_name"
    files=""
    folders=""
    if [ -f "$old" ]; then
        files=$(sed -n 's/^file //p' "$old")
        folders=$(sed -n 's/^folder //p' "$old")
    else
        # Installed by a script that kept no list: its fixed set of files.
        files="$entry
$metainfo
$(ls -d "$icons"/*/apps/"$id".png "$icons"/scalable/apps/"$id".svg 2>/dev/null || true)"
    fi

    if launcher_is_ours; then
        rm -f "$launcher"
    elif [ -e "$launcher" ] || [ -L "$launcher" ]; then
        say "Left $launcher in place: it is not the launcher this script installed."
    fi

    printf '%s\n' "$files" | while IFS= read -r file; do
        if [ -n "$file" ]; then rm -f "$file"; fi
    done
    rm -rf "$app"
    refresh
    # Deepest first; a folder that now holds only the caches the refresh rebuilt is as good as empty.
    printf '%s\n' "$folders" | sed '1!G;h;$!d' | while IFS= read -r folder; do
        [ -n "$folder" ] && [ -d "$folder" ] || continue
        for cache in mimeinfo.cache icon-theme.cache; do
            if [ "$(ls -A "$folder")" = "$cache" ]; then rm -f "$folder/$cache"; fi
        done
        rmdir "$folder" 2>/dev/null || true
    done
    refresh
    say "Purrnook removed (saved games and settings are kept)."
}

install() {
    if [ ! -x "$here/purrnook" ]; then
        fail "run it from the unpacked Purrnook folder (no purrnook executable beside it)."
    fi
    case "$app" in *"
"*) fail "the install folder $app has a line break in its name, which a menu entry cannot hold." ;; esac
    if { [ -e "$launcher" ] || [ -L "$launcher" ]; } && ! launcher_is_ours; then
        fail "$launcher already exists and was not installed by this script; nothing was changed. Move it away (or remove it) and run install.sh again."
    fi

    # The folders a first install made stay on the list through every reinstall.
    earlier=$(mktemp)
    [ -f "$app/$record_name" ] && grep '^folder ' "$app/$record_name" > "$earlier" || true

    if [ "$here" != "$app" ]; then
        rm -rf "$app.new"
        record=$earlier
        make_folder "$data_home"
        mkdir "$app.new"
        cp -R "$here/." "$app.new/"
        rm -f "$app.new/$record_name"
        rm -rf "$app"
        mv "$app.new" "$app"
    fi
    record="$app/$record_name"
    cp "$earlier" "$record"
    rm -f "$earlier"

    make_folder "$bin"
    make_folder "$(dirname "$entry")"
    make_folder "$(dirname "$metainfo")"
    ln -sfn "$app/purrnook" "$launcher"
    printf 'file %s\n' "$launcher" >> "$record"
    # The menu runs the installed copy by its full path, so ~/.local/bin need not be on PATH.
    EXEC_LINE="Exec=\"$(exec_argument "$app/purrnook")\"" awk '/^Exec=/ { print ENVIRON["EXEC_LINE"]; next } { print }' \
        "$here/share/applications/$id.desktop" > "$entry"
    printf 'file %s\n' "$entry" >> "$record"
    put "$here/share/metainfo/$id.metainfo.xml" "$metainfo"
    for folder in "$here"/share/icons/hicolor/*/apps; do
        size=$(basename "$(dirname "$folder")")
        make_folder "$icons/$size/apps"
        for icon in "$folder"/*; do
            put "$icon" "$icons/$size/apps/$(basename "$icon")"
        done
    done
    # A folder listed twice (made again after a manual clean-up) is removed once.
    awk '!seen[$0]++' "$record" > "$record.tmp" && mv "$record.tmp" "$record"
    refresh
    say "Purrnook installed: find it in the applications menu, or run $launcher"
}

case "${1:-}" in
    --uninstall) uninstall ;;
    "") install ;;
    *) echo "usage: ./install.sh [--uninstall]" >&2; exit 2 ;;
esac

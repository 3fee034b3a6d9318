#!/usr/bin/env bash
# Writes the third-party notices of one published folder to standard output: every package its
# dependency list names (with the licence and notice files the package carries, or the standard text
# of its licence), raylib inside the window bindings, the .NET runtime and the bundled fonts.
# usage: packaging/notices.sh PUBLISHED_FOLDER
set -euo pipefail
cd "$(dirname "$0")/.."
published=$1
deps=$(ls "$published"/*.deps.json)
cache=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
licences=packaging/licences

# A nuspec field's text, or nothing.
field() { grep -o "<$2[^>]*>[^<]*</$2>" "$1" | head -1 | sed -e 's/<[^>]*>//g' -e 's/&amp;/\&/g' -e 's/&lt;/</g' -e 's/&gt;/>/g' || true; }

rule() { printf '\n%s\n%s\n\n' "================================================================================" "$1"; }

cat <<'HEAD'
Third-party notices for Purrnook

Purrnook carries the components below, each under its own licence; their notices and licence texts
follow, in this order: the bundled fonts, the packages the game is built from (raylib among them,
inside its bindings), and the .NET runtime.
HEAD

# The font family, with the licence it came under.
for licence in content/fonts/OFL.txt content/fonts/LICENSE*; do
    [ -f "$licence" ] || continue
    faces=$(cd content/fonts && ls -- *.ttf *.otf 2>/dev/null | tr '\n' ' ' || true)
    rule "Fonts in content/fonts: ${faces% }"
    cat "$licence"
done

# "Name/Version" of every package and of the runtime pack, as the published dependency list has them.
entries=$(awk '/"libraries": *\{/ { on = 1; next } on && /^ *"[^"]+\/[^"]+": *\{/ { gsub(/[" :{]/, ""); key = $0; next }
               on && key != "" && /"type": *"(package|runtimepack)"/ { print key; key = "" }' "$deps" | LC_ALL=C sort)

runtime=""
for entry in $entries; do
    name=${entry%%/*}
    version=${entry#*/}
    if [[ $name == runtimepack.* ]]; then
        runtime="$cache/$(echo "${name#runtimepack.}" | tr 'A-Z' 'a-z')/$version"
        continue
    fi
    folder="$cache/$(echo "$name" | tr 'A-Z' 'a-z')/$version"
    nuspec=$(ls "$folder"/*.nuspec)
    licence=$(field "$nuspec" license)
    copyright=$(field "$nuspec" copyright)
    [ -n "$copyright" ] || copyright="Copyright (c) $(field "$nuspec" authors)"
    rule "$name $version ($licence) $(field "$nuspec" projectUrl)"
    files=$(find "$folder" -maxdepth 1 -type f \( -iname 'license*' -o -iname 'third-party-notices*' \) | LC_ALL=C sort)
    if [ -n "$files" ]; then
        for file in $files; do cat "$file"; echo; done
    elif [ -f "$licences/$licence.txt" ]; then
        printf '%s\n\n' "$copyright"
        cat "$licences/$licence.txt"
    else
        echo "packaging/notices.sh: no licence text for $name ($licence); add $licences/$licence.txt" >&2
        exit 1
    fi
    if [ "$name" = Raylib-cs ]; then
        rule "raylib"
        cat "$licences/raylib.txt" "$licences/Zlib.txt"
    fi
done

if [ -z "$runtime" ] || [ ! -f "$runtime/LICENSE.TXT" ]; then
    echo "packaging/notices.sh: the .NET runtime pack's notices were not found (${runtime:-none named})" >&2
    exit 1
fi
rule ".NET runtime $(basename "$runtime") (MIT)"
cat "$runtime/LICENSE.TXT"
echo
cat "$runtime/THIRD-PARTY-NOTICES.TXT"

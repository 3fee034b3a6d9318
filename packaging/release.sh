#!/usr/bin/env bash
# Builds the installable releases: a self-contained folder per platform, packed as
#   purrnook-VERSION-RID.tar.gz (Linux, macOS) or purrnook-VERSION-RID.zip (Windows)
# into the output folder (default: release/ at the top of the clone), with SHA256SUMS beside them.
# usage: packaging/release.sh [--out DIR] [RID ...]   (default: every platform below)
#
# One commit gives the same bytes on every run: each file's time is the commit's, owners and modes are
# fixed, entries are sorted by name and the compressors store no time of their own. SOURCE_DATE_EPOCH,
# when set, stands in for the commit's time.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

# No linux-arm64: the window library's package carries no ARM Linux build of raylib, and an archive
# that cannot open its window is no release.
all_rids=(linux-x64 win-x64 osx-x64 osx-arm64)
out="$root/release"
rids=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out=$2; shift 2 ;;
        linux-x64|win-x64|osx-x64|osx-arm64) rids+=("$1"); shift ;;
        *) echo "release.sh: unknown argument '$1' (platforms: ${all_rids[*]})" >&2; exit 2 ;;
    esac
done
[ ${#rids[@]} -gt 0 ] || rids=("${all_rids[@]}")
mkdir -p "$out"
out=$(cd "$out" && pwd)

# The one version setting, in Directory.Build.props; the date is the commit's, never the build day's.
version=$(dotnet msbuild desktop/Purrnook.Desktop.csproj -getProperty:Version)
epoch=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || true)}
if [ -z "$epoch" ]; then
    echo "release.sh: not inside a git clone and SOURCE_DATE_EPOCH is not set; the archives' date would be a guess." >&2
    exit 1
fi
date=$(date -u -d "@$epoch" +%Y-%m-%d)
id=com.tarnvel.purrnook
work=$(mktemp -d)
trap 'rm -rf "$work" "$root/obj/release-build"' EXIT

# This version's section of CHANGELOG.md: the archives' release notes and the metadata's release entry.
awk -v heading="## $version" '$0 == heading { on = 1; next } on && /^## / { exit } on { print }' CHANGELOG.md \
    | sed -e '/./,$!d' | sed -e ':a' -e '/^\n*$/{$d;N;ba' -e '}' > "$work/notes.md"
if [ ! -s "$work/notes.md" ]; then
    echo "release.sh: CHANGELOG.md has no section \"## $version\"; write the release notes first." >&2
    exit 1
fi
# One <li> per "- " item (continuation lines joined), with the XML's own characters escaped.
awk '{ gsub(/&/, "\\&amp;"); gsub(/</, "\\&lt;"); gsub(/>/, "\\&gt;") }
     /^- / { if (item != "") print "          <li>" item "</li>"; item = substr($0, 3); next }
     /^ +/ { sub(/^ +/, ""); item = item " " $0 }
     END { if (item != "") print "          <li>" item "</li>" }' "$work/notes.md" > "$work/notes.xml"
{ echo "        <ul>"; cat "$work/notes.xml"; echo "        </ul>"; } > "$work/notes.ul"

echo "Purrnook $version ($date): ${rids[*]} into $out"
# Every run builds from nothing, in a folder of its own: what an earlier build left in the projects'
# obj/ folders (another commit, another platform) must not reach the archives. Nor may where the clone
# lies: paths inside it are mapped to one fixed root (generated sources, whose names the compiler
# turns into type names, included), and no symbol file, whose path a library would name, is made.
artifacts="$root/obj/release-build"
rm -rf "$artifacts"
build_settings=(-c Release -v q -nologo --artifacts-path "$artifacts" -p:ContinuousIntegrationBuild=true -p:DebugType=none -p:DebugSymbols=false)
dotnet build desktop "${build_settings[@]}"
game_dll=$(find "$artifacts/bin" -name purrnook.dll -path '*/release/*' | head -1)
game() { dotnet "$game_dll" "$@"; }
game --export-icons "$work/icons" >/dev/null

fill() {
    sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$date/g" -e "s/@MACOS_MINIMUM@/${macos_minimum:-}/g" "$1" \
        | awk -v notes="$work/notes.ul" '$0 == "@NOTES@" { while ((getline line < notes) > 0) print line; next } { print }' > "$2"
}

publish() {
    local rid=$1 folder=$2
    local extra=()
    [[ $rid == win-* ]] && extra+=("-p:ApplicationIcon=$work/icons/purrnook.ico")
    dotnet publish desktop -r "$rid" -o "$folder" "${build_settings[@]}" "${extra[@]}"
    # A player has no use for symbols; the packages' own come along unless removed.
    find "$folder" -name '*.pdb' -delete
}

# What every archive holds at its top, whatever the platform.
papers() {
    local published=$1 top=$2
    install -m644 LICENSE "$top/LICENSE.txt"
    cp "$work/notes.md" "$top/RELEASE-NOTES.txt"
    fill packaging/archive-README.txt "$top/README.txt"
    bash packaging/notices.sh "$published" > "$top/THIRD-PARTY-NOTICES.txt"
}

linux_layout() {
    local folder=$1
    install -Dm644 packaging/linux/$id.desktop "$folder/share/applications/$id.desktop"
    mkdir -p "$folder/share/metainfo"
    fill packaging/linux/$id.metainfo.xml "$folder/share/metainfo/$id.metainfo.xml"
    for size in 16 24 32 48 64 128 256 512; do
        install -Dm644 "$work/icons/purrnook-$size.png" "$folder/share/icons/hicolor/${size}x${size}/apps/$id.png"
    done
    install -Dm644 "$work/icons/purrnook.svg" "$folder/share/icons/hicolor/scalable/apps/$id.svg"
    install -m755 packaging/linux/install.sh "$folder/install.sh"
}

# Fixed modes (whatever the umask was) and the commit's time on every entry, links included.
settle() {
    chmod -R u+rwX,go+rX,go-w "$1"
    find "$1" -exec touch -h -d "@$epoch" {} +
}

pack_tar() {
    local name=$1 archive=$2
    tar -C "$work/stage" --sort=name --format=gnu --owner=0 --group=0 --numeric-owner --mtime="@$epoch" -cf - "$name" \
        | gzip -9 -n > "$archive"
}

# zip stores local times: in UTC they are the commit's on every machine. -X leaves out owners and
# the extra time fields; the names come sorted.
pack_zip() {
    local name=$1 archive=$2
    rm -f "$archive"
    (cd "$work/stage" && find "$name" | LC_ALL=C sort | TZ=UTC zip -X -q -9 "$archive" -@)
}

archives=()
for rid in "${rids[@]}"; do
    name="purrnook-$version-$rid"
    stage="$work/stage/$name"
    mkdir -p "$stage"
    case "$rid" in
        linux-*)
            publish "$rid" "$stage"
            linux_layout "$stage"
            papers "$stage" "$stage"
            archive="$out/$name.tar.gz" ;;
        osx-*)
            app="$stage/Purrnook.app/Contents"
            publish "$rid" "$app/MacOS"
            # The bundle asks for the newest system any of its libraries was built for.
            macos_minimum=$(game --macos-minimum "$app/MacOS")
            fill packaging/macos/Info.plist "$app/Info.plist"
            install -Dm644 "$work/icons/purrnook.icns" "$app/Resources/purrnook.icns"
            papers "$app/MacOS" "$stage"
            archive="$out/$name.tar.gz" ;;
        win-*)
            publish "$rid" "$stage"
            papers "$stage" "$stage"
            archive="$out/$name.zip" ;;
    esac
    if ! find "$stage" -name 'libraylib.so' -o -name 'libraylib.dylib' -o -name 'raylib.dll' | grep -q .; then
        echo "release.sh: $rid has no bundled raylib library; it would not open a window." >&2
        exit 1
    fi
    settle "$stage"
    case "$archive" in
        *.zip) pack_zip "$name" "$archive" ;;
        *) pack_tar "$name" "$archive" ;;
    esac
    archives+=("$(basename "$archive")")
    echo "$(du -h "$archive" | cut -f1)	$archive"
done

(cd "$out" && sha256sum "${archives[@]}" > SHA256SUMS)
echo "SHA256SUMS written beside them."

#!/usr/bin/env bash
# Builds the installable releases: a self-contained folder per platform, packed as
#   purrnook-VERSION-RID.tar.gz (Linux, macOS) or purrnook-VERSION-RID.zip (Windows)
# into the output folder (default: release/ at the top of the clone).
# usage: packaging/release.sh [--out DIR] [RID ...]   (default: every platform below)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

all_rids=(linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64)
out="$root/release"
rids=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out=$2; shift 2 ;;
        linux-x64|linux-arm64|win-x64|osx-x64|osx-arm64) rids+=("$1"); shift ;;
        *) echo "release.sh: unknown argument '$1' (platforms: ${all_rids[*]})" >&2; exit 2 ;;
    esac
done
[ ${#rids[@]} -gt 0 ] || rids=("${all_rids[@]}")
mkdir -p "$out"
out=$(cd "$out" && pwd)

# The one version setting, in Directory.Build.props.
version=$(dotnet msbuild desktop/Purrnook.Desktop.csproj -getProperty:Version)
date=$(date -u +%Y-%m-%d)
id=com.tarnvel.purrnook
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "Purrnook $version: ${rids[*]} into $out"
dotnet build desktop -c Release -v q -nologo
dotnet run --project desktop -c Release --no-build -- --export-icons "$work/icons" >/dev/null

fill() { sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$date/g" "$1" > "$2"; }

publish() {
    local rid=$1 folder=$2
    local extra=()
    [[ $rid == win-* ]] && extra+=("-p:ApplicationIcon=$work/icons/purrnook.ico")
    dotnet publish desktop -c Release -r "$rid" -o "$folder" -v q -nologo "${extra[@]}"
    # Debug symbols stay with the build; a player has no use for them.
    find "$folder" -name '*.pdb' -delete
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

for rid in "${rids[@]}"; do
    name="purrnook-$version-$rid"
    stage="$work/stage/$name"
    mkdir -p "$stage"
    case "$rid" in
        linux-*)
            publish "$rid" "$stage"
            linux_layout "$stage"
            tar -C "$work/stage" -czf "$out/$name.tar.gz" "$name"
            archive="$out/$name.tar.gz" ;;
        osx-*)
            app="$stage/Purrnook.app/Contents"
            publish "$rid" "$app/MacOS"
            fill packaging/macos/Info.plist "$app/Info.plist"
            install -Dm644 "$work/icons/purrnook.icns" "$app/Resources/purrnook.icns"
            tar -C "$work/stage" -czf "$out/$name.tar.gz" "$name"
            archive="$out/$name.tar.gz" ;;
        win-*)
            publish "$rid" "$stage"
            rm -f "$out/$name.zip"
            (cd "$work/stage" && zip -qr "$out/$name.zip" "$name")
            archive="$out/$name.zip" ;;
    esac
    # Raylib's package carries no native library for every platform; say so rather than ship a build that cannot open a window.
    if ! find "$stage" -name 'libraylib.so' -o -name 'libraylib.dylib' -o -name 'raylib.dll' | grep -q .; then
        echo "warning: $rid has no bundled raylib library; the game needs raylib 5.5 installed on that system." >&2
    fi
    echo "$(du -h "$archive" | cut -f1)	$archive"
done

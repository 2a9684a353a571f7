#!/usr/bin/env bash
# Makes the Linux x64 release archive: the Native AOT program (no .NET needed to run it), its native
# libraries, the built content it serves itself by default, a .desktop launcher, the icon in the usual
# sizes and AppStream metadata, with an install script for the current user.
#   tools/release/make-release.sh [OUT_DIR]     (default: artifacts/release)
# Needs the .NET SDK, a C toolchain for the AOT link (clang or gcc) and ImageMagick for the icon sizes;
# as root on Debian it installs what is missing.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
here="$root/tools/release"
out="$(mkdir -p "${1:-$root/artifacts/release}" && cd "${1:-$root/artifacts/release}" && pwd)"
id=io.github.escapehall.EscapeHall

missing=()
command -v clang >/dev/null 2>&1 || command -v gcc >/dev/null 2>&1 || missing+=(clang zlib1g-dev)
command -v convert >/dev/null 2>&1 || missing+=(imagemagick)
if [ "${#missing[@]}" -gt 0 ]; then
    if command -v apt-get >/dev/null 2>&1 && [ "$(id -u)" = "0" ]; then
        apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    else
        echo "make-release: please install ${missing[*]}" >&2
        exit 1
    fi
fi

version="$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' "$root/src/Desktop/Desktop.csproj" | head -n 1)"
name="escape-hall-$version-linux-x64"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
app="$stage/$name"

echo "make-release: publishing the Native AOT program ..."
dotnet publish "$root/src/Desktop" -c Release -r linux-x64 -p:PublishAot=true -o "$stage/publish" -nologo -v quiet
mkdir -p "$app"
cp "$stage/publish/escape-hall" "$stage/publish"/lib*.so "$app/"
cp -r "$stage/publish/content" "$stage/publish/Fonts" "$app/"
# Any other file the publish puts beside the program (settings, licences) goes along; debug symbols do not.
for extra in "$stage/publish"/*; do
    base="$(basename "$extra")"
    case "$base" in
        escape-hall | lib*.so | content | Fonts | *.pdb | *.dbg | *.xml) ;;
        *) cp -r "$extra" "$app/" ;;
    esac
done

mkdir -p "$app/share/applications" "$app/share/metainfo"
cp "$here/escape-hall.desktop" "$app/share/applications/$id.desktop"
sed -e "s|@VERSION@|$version|" -e "s|@DATE@|$(date -u +%Y-%m-%d)|" "$here/$id.metainfo.xml" >"$app/share/metainfo/$id.metainfo.xml"
for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$app/share/icons/hicolor/${size}x$size/apps"
    convert "$root/src/Game/Content/Packaged/Icon_Android.png" -filter Lanczos -resize "${size}x$size" \
        "$app/share/icons/hicolor/${size}x$size/apps/$id.png"
done
cp "$here/install.sh" "$app/"
cp "$here/README.txt" "$app/"

tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
echo "make-release: $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"

#!/bin/sh
# Renders every picture of content/sprites/ with the content builder's SVG renderer into labelled
# sheets, one set per folder: tools/art/contact-sheet.sh [OUT_DIR] (default /tmp/escape-hall-sheets).
set -e
root=$(cd "$(dirname "$0")/../.." && pwd)
out=${1:-/tmp/escape-hall-sheets}
dotnet run --project "$root/tools/art/ArtTool" -- sheet --source "$root/content/sprites" --out "$out"

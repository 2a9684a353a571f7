#!/usr/bin/env bash
# Measures the game's window against the minimal Raylib-cs window under Xvfb (apt-get install -y xvfb).
#   bench/Desktop.Bench/run.sh [RUNS]
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
dotnet build "$root/src/Desktop/Desktop.csproj" -c Release -o "$out/game" -v quiet -nologo
dotnet build "$root/bench/Desktop.Bench/Desktop.Bench.csproj" -c Release -o "$out/bench" -v quiet -nologo
scenes="$out/scenes"
cp -r "$root/bench/Desktop.Bench/scenes" "$scenes"
mkdir -p "$scenes/sprites"
"$out/bench/desktop-bench" make-picture "$scenes/sprites/picture.png"
xvfb-run -a -s "-screen 0 1280x1024x24" "$out/bench/desktop-bench" compare "$out/game/escape-hall.dll" "$scenes" "$scenes/sprites/picture.png" "${1:-3}"

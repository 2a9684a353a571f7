#!/usr/bin/env bash
# Measures the game's window against the minimal Raylib-cs window under Xvfb (apt-get install -y xvfb).
#   bench/Desktop.Bench/run.sh [RUNS]
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
# Both are published the way a release ships: ReadyToRun, so start-up is not spent in the JIT.
publish() { dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$2" -v quiet -nologo; }
publish "$root/src/Desktop/Desktop.csproj" "$out/game"
publish "$root/bench/Desktop.Bench/Desktop.Bench.csproj" "$out/bench"
scenes="$out/scenes"
cp -r "$root/bench/Desktop.Bench/scenes" "$scenes"
mkdir -p "$scenes/sprites"
"$out/bench/desktop-bench" make-picture "$scenes/sprites/picture.png"
xvfb-run -a -s "-screen 0 1280x1024x24" "$out/bench/desktop-bench" compare "$out/game/escape-hall.dll" "$scenes" "$scenes/sprites/picture.png" "${1:-3}"

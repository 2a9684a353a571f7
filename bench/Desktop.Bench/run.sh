#!/usr/bin/env bash
# Measures the game's window against the minimal Raylib-cs window under Xvfb (apt-get install -y xvfb),
# both built the same two ways a release can be (ReadyToRun, Native AOT) and started as a player starts
# them: first frame on the screen, then idle CPU at the hall 3 s and 40 s after it appears.
#   bench/Desktop.Bench/run.sh [RUNS] [NAME=EXECUTABLE...]     (default 7 runs; extra builds to compare, e.g. an older one)
# The idle figures take about a minute a program a run, so they take IDLE_RUNS runs (default 3).
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
runs="${1:-7}"
shift || true
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
r2r() { dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$2" -v quiet -nologo >/dev/null; }
aot() { dotnet publish "$1" -c Release -r linux-x64 -p:PublishAot=true -o "$2" -v quiet -nologo >/dev/null; }
r2r "$root/src/Desktop/Desktop.csproj" "$out/game-r2r"
aot "$root/src/Desktop/Desktop.csproj" "$out/game-aot"
r2r "$root/bench/Desktop.Bench/Desktop.Bench.csproj" "$out/bench-r2r"
aot "$root/bench/Desktop.Bench/Desktop.Bench.csproj" "$out/bench-aot"
"$out/bench-r2r/desktop-bench" make-picture "$out/picture.png"
# Each measurement has an Xvfb and a framebuffer folder of its own: a server still shutting down
# removes its screen file, which would take the next server's file with it if they shared a folder.
measure() {
    local fb="$out/fb-$1"
    shift
    mkdir -p "$fb"
    xvfb-run -a -s "-screen 0 1280x1024x24 -fbdir $fb" "$@"
}
echo "-- first frame, ReadyToRun builds (load average $(cut -d' ' -f1-3 /proc/loadavg))"
measure r2r "$out/bench-r2r/desktop-bench" start "$out/fb-r2r/Xvfb_screen0" "$out/picture.png" "$runs" "game-r2r=$out/game-r2r/escape-hall" "$@"
echo "-- first frame, Native AOT builds (load average $(cut -d' ' -f1-3 /proc/loadavg))"
measure aot "$out/bench-aot/desktop-bench" start "$out/fb-aot/Xvfb_screen0" "$out/picture.png" "$runs" "game-aot=$out/game-aot/escape-hall"
echo "-- idle CPU at the hall (load average $(cut -d' ' -f1-3 /proc/loadavg))"
measure idle "$out/bench-aot/desktop-bench" idle "$out/fb-idle/Xvfb_screen0" "$out/picture.png" "${IDLE_RUNS:-3}" "game-aot=$out/game-aot/escape-hall" "$@"

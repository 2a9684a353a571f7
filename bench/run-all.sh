#!/usr/bin/env bash
# Every figure of docs/performance.md in one run, each next to its baseline where it has one, with
# the load average before each step (other work on the machine moves these figures).
#   bench/run-all.sh [LOG]     (default /tmp/escape-hall-bench.log; needs xvfb-run, nginx and curl)
set -uo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
log="${1:-/tmp/escape-hall-bench.log}"
: >"$log"
step() { echo; echo "== $1 ($(date -u +%H:%M:%S) UTC, load average $(cut -d' ' -f1-3 /proc/loadavg))"; }
{
    echo "Escape Hall benches on $(nproc) cores, $(git -C "$root" rev-parse --short HEAD)"

    step "start to first frame, idle CPU: the minimal Raylib-cs window against the game (bench/Desktop.Bench/run.sh 3)"
    "$root/bench/Desktop.Bench/run.sh" 3

    step "peak memory after every view and item close-up in the real window (Game.Bench tour, twice)"
    dotnet build "$root/bench/Game.Bench" -c Release -v quiet -nologo >/dev/null
    for run in 1 2; do
        xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$root/bench/Game.Bench/bin/Release/net10.0/Game.Bench.dll" tour 2>/dev/null | grep '^tour:'
    done

    step "frame step of the game scene (Game.Bench) and of the engine's busy scene (Platform.Bench)"
    dotnet run -c Release --project "$root/bench/Game.Bench" -- --filter '*GameScene*' 2>&1 | grep -E '^\| '
    dotnet run -c Release --project "$root/bench/Platform.Bench" -- --filter '*FrameBenchmarks*' 2>&1 | grep -E '^\| '

    step "store save latency (Platform.Bench)"
    dotnet run -c Release --project "$root/bench/Platform.Bench" -- --filter '*Store*' 2>&1 | grep -E '^\| '

    step "content delivery: warm load against reading the files, cold download against curl on nginx (bench/Content.Bench/run.sh 10)"
    "$root/bench/Content.Bench/run.sh" 10
    step "done"
} 2>&1 | tee -a "$log"

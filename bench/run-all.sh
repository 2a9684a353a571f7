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

    step "first frame and idle CPU at the hall: the minimal Raylib-cs window against the game, both ReadyToRun and Native AOT (bench/Desktop.Bench/run.sh 7)"
    "$root/bench/Desktop.Bench/run.sh" 7

    step "peak memory after every view and item close-up in the real window (Game.Bench tour, twice)"
    dotnet build "$root/bench/Game.Bench" -c Release -v quiet -nologo >/dev/null
    for run in 1 2; do
        xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$root/bench/Game.Bench/bin/Release/net10.0/Game.Bench.dll" tour 2>/dev/null | grep '^tour:'
    done

    step "frame step of the game scene (Game.Bench), the engine's busy scene and a 10,000-node scene load (Platform.Bench)"
    dotnet run -c Release --project "$root/bench/Game.Bench" -- --filter '*GameScene*' 2>&1 | grep -E '^\| '
    dotnet run -c Release --project "$root/bench/Platform.Bench" -- --filter '*FrameBenchmarks*' '*SceneLoad*' 2>&1 | grep -E '^\| '

    step "store save latency (Platform.Bench)"
    dotnet run -c Release --project "$root/bench/Platform.Bench" -- --filter '*Store*' 2>&1 | grep -E '^\| '

    step "content delivery: warm load against reading the files; cold download by the game and by curl from nginx and the built-in server (bench/Content.Bench/run.sh 10)"
    "$root/bench/Content.Bench/run.sh" 10
    step "a build with nothing to do: the game against a bare console project (three runs each, interleaved)"
    bare="$(mktemp -d)"
    printf '<Project Sdk="Microsoft.NET.Sdk"><PropertyGroup><OutputType>Exe</OutputType><TargetFramework>net10.0</TargetFramework></PropertyGroup></Project>\n' >"$bare/Bare.csproj"
    echo 'System.Console.WriteLine();' >"$bare/Program.cs"
    cp "$root/global.json" "$bare/"
    dotnet build "$root/src/Desktop" -nologo -v quiet >/dev/null && dotnet build "$bare" -nologo -v quiet >/dev/null
    for run in 1 2 3; do
        for project in "$root/src/Desktop" "$bare"; do
            start=$(date +%s.%N)
            dotnet build "$project" -nologo -v quiet >/dev/null
            echo "no-op build of $(basename "$project"): $(awk -v a="$start" -v b="$(date +%s.%N)" 'BEGIN { printf "%.2f", b - a }') s"
        done
    done
    rm -rf "$bare"
    step "done"
} 2>&1 | tee -a "$log"

#!/usr/bin/env bash
# Plays whole-game scripts in the real window under Xvfb, with a screenshot at every change of scene
# or stage, and turns each play's screenshots into labelled contact sheets.
#
#   tools/window-play.sh [OUT_DIR] [SCRIPT...]
#
# OUT_DIR defaults to /tmp/escape-hall-window-play; the scripts default to tests/scripts/main-game.txt
# and, where it exists, tests/scripts/bonus.txt. Each script plays from an empty save of its own,
# except bonus.txt, which goes on from the save main-game.txt left (the bonus stage follows the
# ending). Screenshots land in OUT_DIR/NAME/, sheets in OUT_DIR/sheets/NAME-N.png.
# Needs xvfb-run (Debian: xvfb xauth libgl1-mesa-dri).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-/tmp/escape-hall-window-play}
shift || true
scripts=("$@")
if [ "${#scripts[@]}" -eq 0 ]; then
    scripts=("$root/tests/scripts/main-game.txt")
    [ -f "$root/tests/scripts/bonus.txt" ] && scripts+=("$root/tests/scripts/bonus.txt")
fi
command -v xvfb-run >/dev/null || { echo "window-play: xvfb-run is missing (apt-get install -y xvfb xauth libgl1-mesa-dri)" >&2; exit 1; }

dotnet build "$root/src/Desktop" -nologo -v quiet >/dev/null
dotnet build "$root/tools/art/ArtTool" -nologo -v quiet >/dev/null
game="$root/src/Desktop/bin/Debug/net10.0/escape-hall.dll"
art="$root/tools/art/ArtTool/bin/Debug/net10.0/escape-hall-art.dll"

rm -rf "$out"
mkdir -p "$out/sheets"
data="$out/data"
status=0
for script in "${scripts[@]}"; do
    name=$(basename "$script" .txt)
    # The bonus stage is entered from the credits of a finished game; every other script starts afresh.
    [ "$name" = bonus ] || rm -rf "$data"
    # Stage keys: the hint stage, and for the bonus stage the five extra items and its ending.
    keys=RX00_HintCt
    [ "$name" = bonus ] && keys="RX00_HintCt,RX00_Item_ExtraItem00_00,RX00_Item_ExtraItem01_00,RX00_Item_ExtraItem02_00,RX00_Item_ExtraItem03_00,RX00_Item_ExtraItem04_00,RX00_isExtraEnd,RX00_BonusEnd"
    echo "window-play: $name in a 540x960 window ..."
    start=$(date +%s)
    if xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$game" play --script "$script" --window 540x960 \
        --data-dir "$data" --stage-shots "$out/$name" --stage-keys "$keys" >"$out/$name.replies" 2>"$out/$name.log"; then
        echo "window-play: $name played to the end in $(($(date +%s) - start)) s, $(ls "$out/$name" | wc -l) screenshots"
    else
        status=1
        echo "window-play: $name FAILED after $(($(date +%s) - start)) s: $(tail -n 3 "$out/$name.log")" >&2
    fi
    [ -d "$out/$name" ] && dotnet "$art" sheet --source "$out/$name" --out "$out/sheets" --cell 320
done
exit $status

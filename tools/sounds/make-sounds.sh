#!/usr/bin/env bash
# Makes every sound the game plays: the effects and the two music loops, synthesised by synth.py,
# given their room and level by sox and encoded by lame into content/sounds/<name lower-cased>.mp3.
#
#   tools/sounds/make-sounds.sh            remake every clip the game looks up, then check them
#   tools/sounds/make-sounds.sh NAME...    remake only these clips (e.g. dog1 YureruOmoi), then check all
#   tools/sounds/make-sounds.sh --check    only check: every clip is there, starts with an MPEG frame, decodes,
#                                          and measures as it should (tools/sounds/measure.py)
#   tools/sounds/make-sounds.sh --check-names
#                                          only check that every clip the game looks up is there (needs no sox)
#
# The clip names come from the game itself (`escape-hall-content-builder sounds`), so a new effect
# without a recipe in synth.py stops this script and a renamed one fails the check. Same inputs,
# same mp3 bytes. SOUNDS_DIR puts the clips elsewhere than content/sounds; ESCAPE_HALL_BUILDER names
# a built content builder (its .dll) to ask instead of building one with dotnet run.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="${SOUNDS_DIR:-$root/content/sounds}"
python=/usr/bin/python3
[[ -x "$python" ]] || python=python3

need_tools() {
    # libsox-fmt-mp3 lets sox decode the results for the check
    if command -v sox >/dev/null && command -v lame >/dev/null && sox -h 2>/dev/null | grep -qw mp3; then
        return
    fi
    if [[ $(id -u) -ne 0 ]]; then
        echo "make-sounds.sh: needs sox, lame and libsox-fmt-mp3 (apt-get install -y sox lame libsox-fmt-mp3)" >&2
        exit 1
    fi
    apt-get update
    apt-get install -y sox lame libsox-fmt-mp3
}

# "music NAME" or "effect NAME" for every clip the game looks up, asked once of the game's content builder.
read_game_clips() {
    clips_file="$(mktemp)"
    local status=0
    if [[ -n "${ESCAPE_HALL_BUILDER:-}" ]]; then
        dotnet "$ESCAPE_HALL_BUILDER" sounds >"$clips_file" || status=$?
    else
        dotnet run --project "$root/tools/ContentBuilder" -v quiet -- sounds >"$clips_file" || status=$?
    fi
    if [[ $status -ne 0 || ! -s "$clips_file" ]]; then
        echo "make-sounds.sh: could not read the clip names from the content builder" >&2
        exit 1
    fi
}

game_clips() {
    awk '{ print $2 }' "$clips_file"
}

is_music() {
    grep -qx "music $1" "$clips_file"
}

# In the C locale, so that names lower-case the same whatever the machine's language.
lower() {
    LC_ALL=C tr 'A-Z' 'a-z' <<<"$1"
}

make_clip() {
    local name="$1" work="$2"
    "$python" "$here/synth.py" "$work" "$name"
    local wav="$work/$name.wav" final="$work/$name.final.wav"
    if is_music "$name"; then
        # Music sits about 6 dB under the effects (RMS near -20 dBFS), so a tap is always heard.
        # Three copies through the reverb, keep the middle one: its start already carries the
        # reverb tail of its end, so the loop has no seam. It starts a quarter second before the
        # first downbeat, in the quiet last bar. A 10 ms fade in, a 60 ms fade out and 30 ms of
        # silence at the end keep the loop point from clicking whatever the decoder does with the
        # mp3's first and last frames (sox's decoder drops about 20 ms of the end, which without
        # the silence cut the fade off and left a step of 0.03 at the seam).
        local frames offset
        frames=$(soxi -s "$wav")
        offset=$(( frames - 11025 ))
        sox -R "$wav" "$wav" "$wav" "$work/$name.wet.wav" \
            reverb 45 55 85 100 12 -4 \
            trim "${offset}s" "${frames}s" \
            gain -n -7 \
            fade h 0.01 -0 0.06 \
            pad 0 0.03
        sox -R "$work/$name.wet.wav" -b 16 "$final"
        lame --quiet --noreplaygain -q 2 -b 128 -m j "$final" "$out/$(lower "$name").mp3"
    else
        # 30 ms of silence at the end: decoders that drop the mp3's last frame would otherwise cut
        # the 15 ms fade out off and end the clip on a click.
        sox -R "$wav" "$work/$name.pad.wav" pad 0 0.03
        lame --quiet --noreplaygain -q 2 -b 128 -m m "$work/$name.pad.wav" "$out/$(lower "$name").mp3"
    fi
}

check_all() {
    local failed=0 name file
    printf '%-32s %8s %8s %8s %9s %9s\n' clip length peak rms "rms dB" "50 ms dB"
    while read -r name; do
        file="$out/$(lower "$name").mp3"
        if [[ ! -f "$file" ]]; then
            echo "missing: $file" >&2
            failed=1
            continue
        fi
        if ! "$python" "$here/synth.py" --frame-check "$file"; then
            failed=1
            continue
        fi
        local stat
        if ! stat=$(sox "$file" -n stat 2>&1); then
            echo "does not decode: $file" >&2
            failed=1
            continue
        fi
        # the loudest 50 ms is what the effects are levelled by; the whole-clip RMS counts tails too
        local loudest
        loudest=$(sox "$file" -t f32 -r 44100 -c 1 - | "$python" "$here/synth.py" --loudest)
        awk -v clip="$(basename "$file")" -v loudest="$loudest" '
            /^Length/ { l = $3 } /^Maximum amplitude/ { p = $3 } /^RMS +amplitude/ { r = $3 }
            END { printf "%-32s %7.3fs %8.3f %8.4f %8.1f %9s\n", clip, l, p, r, 20 * log(r) / log(10), loudest }' <<<"$stat"
    done < <(game_clips)
    # as a device decodes them: no clipping, no DC offset, silent ends, no step at the music's loop point
    local files=()
    while read -r name; do files+=("$out/$(lower "$name").mp3"); done < <(game_clips)
    "$python" "$here/measure.py" "${files[@]}" || failed=1
    return $failed
}

check_names() {
    local failed=0 name
    while read -r name; do
        if [[ ! -f "$out/$(lower "$name").mp3" ]]; then
            echo "missing: $out/$(lower "$name").mp3" >&2
            failed=1
        fi
    done < <(game_clips)
    return $failed
}

read_game_clips
trap 'rm -f "$clips_file"' EXIT

if [[ "${1:-}" == "--check-names" ]]; then
    check_names
    exit
fi

need_tools
mkdir -p "$out"

if [[ "${1:-}" == "--check" ]]; then
    check_all
    exit
fi

mapfile -t wanted < <(if [[ $# -gt 0 ]]; then printf '%s\n' "$@"; else game_clips; fi)
recipes="$("$python" "$here/synth.py" --list)"
for name in "${wanted[@]}"; do
    if ! grep -qx -- "$name" <<<"$recipes"; then
        echo "make-sounds.sh: no recipe for \"$name\" in tools/sounds/synth.py" >&2
        exit 1
    fi
done

work="$(mktemp -d)"
trap 'rm -rf "$work" "$clips_file"' EXIT
export -f make_clip is_music lower
export here out clips_file python
# The music takes longest, so it goes first; each clip is independent.
{
    for name in "${wanted[@]}"; do is_music "$name" && echo "$name"; done
    for name in "${wanted[@]}"; do is_music "$name" || echo "$name"; done
} | xargs -P "$(nproc)" -I{} bash -c 'make_clip "$1" "$2"' _ {} "$work"

check_all

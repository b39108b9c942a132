#!/usr/bin/env bash
# Rebuilds the game's sounds and music from the sources beside this script:
#   sounds.json -> render-sounds.mjs (jsfxr) -> WAV -> content/Sounds/<name>.ogg
#   music.json  -> compose-music.mjs (midi-writer-js) -> MIDI -> fluidsynth with the FluidR3 GM sound font -> content/music/<name>.ogg
# The npm packages are pinned in package.json / package-lock.json and installed here (node_modules is not kept).
# The Debian tools (sox, vorbis-tools, fluidsynth, fluid-soundfont-gm) are installed when missing.
# Every file is measured as it is written (length, peak, RMS); a clipping or over-long file fails the build.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
sounds_out="$repo/content/Sounds"
music_out="$repo/content/music"
soundfont=/usr/share/sounds/sf2/FluidR3_GM.sf2
rate=44100

# Effects stay short and never touch full scale; loops stay within their length and size.
max_effect_seconds=4
max_peak_db=-0.5
max_music_bytes=$((600 * 1024))

need_debian() {
  local missing=()
  for p in sox libsox-fmt-all vorbis-tools fluidsynth fluid-soundfont-gm; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return
  echo "installing: ${missing[*]}"
  local sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Prints "seconds peak_dB rms_dB" of a sound file.
measure() {
  sox "$1" -n stats 2>&1 | awk '
    /^Pk lev dB/ { peak = $4 }
    /^RMS lev dB/ { rms = $4 }
    END { printf "%s %s\n", peak, rms }' | {
    read -r peak rms
    printf "%s %s %s\n" "$(soxi -D "$1")" "$peak" "$rms"
  }
}

check() {
  local file="$1" max_seconds="$2"
  read -r seconds peak rms < <(measure "$file")
  local bytes
  bytes=$(stat -c %s "$file")
  printf "  %-24s %6.2f s  peak %6.1f dB  rms %6.1f dB  %7d bytes\n" "$(basename "$file")" "$seconds" "$peak" "$rms" "$bytes"
  awk -v s="$seconds" -v m="$max_seconds" 'BEGIN { exit !(s > m) }' && { echo "$file is longer than $max_seconds s" >&2; exit 1; }
  awk -v p="$peak" -v m="$max_peak_db" 'BEGIN { exit !(p > m) }' && { echo "$file clips (peak $peak dB)" >&2; exit 1; }
  return 0
}

need_debian
[ -f "$soundfont" ] || { echo "no sound font at $soundfont" >&2; exit 1; }
(cd "$here" && npm ci --no-audit --no-fund --ignore-scripts --loglevel=error)

work="$(mktemp -d "${TMPDIR:-/tmp}/farmstead-audio.XXXXXX")"
trap 'rm -rf "$work"' EXIT

echo "sound effects:"
node "$here/render-sounds.mjs" --presets "$here/sounds.json" --out "$work/sounds" >/dev/null
rm -rf "$sounds_out"
mkdir -p "$sounds_out"
for wav in "$work"/sounds/*.wav; do
  name="$(basename "$wav" .wav)"
  # A fixed stream serial keeps a rebuild byte for byte the same.
  oggenc -Q -q 4 --serial 1 -o "$sounds_out/$name.ogg" "$wav"
  check "$sounds_out/$name.ogg" "$max_effect_seconds"
done

echo "music:"
mkdir -p "$work/music"
node "$here/compose-music.mjs" --songs "$here/music.json" --out "$work/music" --passes 2 > "$work/music/lengths.txt"
rm -rf "$music_out"
mkdir -p "$music_out"
while read -r name seconds; do
  fluidsynth -ni -q -g 0.5 -r "$rate" -F "$work/music/$name.wav" "$soundfont" "$work/music/$name.mid" >/dev/null
  # The second pass, cut to the tune's exact length: it starts with the first pass ringing out, so the loop is seamless.
  samples=$(awk -v s="$seconds" -v r="$rate" 'BEGIN { printf "%d", s * r + 0.5 }')
  sox -R "$work/music/$name.wav" "$work/music/$name-loop.wav" trim "${samples}s" "${samples}s" gain -n -3
  oggenc -Q -q 2 --serial 1 -o "$music_out/$name.ogg" "$work/music/$name-loop.wav"
  check "$music_out/$name.ogg" 40
  [ "$(stat -c %s "$music_out/$name.ogg")" -le "$max_music_bytes" ] || { echo "$name.ogg is over $max_music_bytes bytes" >&2; exit 1; }
done < "$work/music/lengths.txt"

#!/usr/bin/env bash
# Rebuilds content/fonts/NotoSansCJK-{Regular,Bold}-Subset.otf: the glyphs of the Chinese and Japanese
# translations (content/lg/zh.txt, jp.txt) that Noto Sans lacks, cut from Noto Sans CJK (Debian package
# fonts-noto-cjk, SIL OFL 1.1) with fonttools' pyftsubset (Debian package fonttools). The game draws those
# characters from the subset and everything else from Noto Sans. Run it again after changing either file.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
cjk=/usr/share/fonts/opentype/noto
# The collection's first face is the Japanese one; its glyphs also cover the simplified Chinese characters.
face=0

if [[ ! -f "$cjk/NotoSansCJK-Regular.ttc" ]] || ! command -v pyftsubset >/dev/null || ! /usr/bin/python3 -c 'import fontTools' 2>/dev/null; then
  echo "Needs the Debian packages fonts-noto-cjk and fonttools (apt-get install fonts-noto-cjk fonttools python3-fonttools)." >&2
  exit 1
fi

work="$(mktemp -d "${TMPDIR:-/tmp}/farmstead-cjk.XXXXXX")"
trap 'rm -rf "$work"' EXIT

/usr/bin/python3 "$here/cjk-codepoints.py" \
  "$repo/content/fonts/NotoSans-Regular.ttf,$repo/content/fonts/NotoSans-Bold.ttf" \
  "$repo/content/lg/zh.txt" "$repo/content/lg/jp.txt" > "$work/unicodes.txt"
echo "$(wc -l < "$work/unicodes.txt") characters"

for weight in Regular Bold; do
  pyftsubset "$cjk/NotoSansCJK-$weight.ttc" --font-number="$face" \
    --unicodes-file="$work/unicodes.txt" \
    --layout-features='' --no-hinting --desubroutinize \
    --name-IDs='*' --name-languages='*' --notdef-outline \
    --output-file="$repo/content/fonts/NotoSansCJK-$weight-Subset.otf"
done
ls -l "$repo"/content/fonts/NotoSansCJK-*-Subset.otf

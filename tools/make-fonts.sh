#!/usr/bin/env bash
# Copies the DejaVu fonts the game uses into src/Hideout/assets/fonts/ with
# their licence: DejaVu Serif Bold (titles, headings), DejaVu Sans and Sans Bold
# (everything else). They come from Debian's fonts-dejavu-core package.
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
OUT=${1:-"$here/../src/Hideout/assets/fonts"}
SRC=/usr/share/fonts/truetype/dejavu
LICENCE=/usr/share/doc/fonts-dejavu-core/copyright
mkdir -p "$OUT"

for f in DejaVuSerif-Bold.ttf DejaVuSans.ttf DejaVuSans-Bold.ttf; do
  [[ -r $SRC/$f ]] || { echo "missing $SRC/$f (apt-get install fonts-dejavu-core)" >&2; exit 1; }
  install -m 0644 "$SRC/$f" "$OUT/$f"
  printf '  %-24s %s bytes\n' "$f" "$(stat -c %s "$OUT/$f")"
done
[[ -r $LICENCE ]] || { echo "missing $LICENCE (apt-get install fonts-dejavu-core)" >&2; exit 1; }
install -m 0644 "$LICENCE" "$OUT/LICENSE-DejaVu.txt"
printf '  %-24s %s bytes\n' LICENSE-DejaVu.txt "$(stat -c %s "$OUT/LICENSE-DejaVu.txt")"

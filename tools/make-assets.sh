#!/usr/bin/env bash
# Rebuilds every asset of Hideout under src/Hideout/assets/ (fonts, textures,
# sounds, videos), then checks the sounds' levels and loop seams.
# On Debian: apt-get install ffmpeg sox libsox-fmt-all espeak-ng imagemagick fonts-dejavu-core
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)

missing=()
for tool in ffmpeg ffprobe sox soxi espeak-ng convert identify python3 awk; do
  command -v "$tool" >/dev/null || missing+=("$tool")
done
if ((${#missing[@]})); then
  echo "missing tools: ${missing[*]}" >&2
  echo "apt-get install ffmpeg sox libsox-fmt-all espeak-ng imagemagick fonts-dejavu-core python3" >&2
  exit 1
fi
sox -h | grep -q 'vorbis' || { echo "sox cannot write Ogg Vorbis: apt-get install libsox-fmt-all" >&2; exit 1; }

"$here/make-fonts.sh"
"$here/make-textures.sh"
"$here/make-sounds.sh"
"$here/make-videos.sh"
"$here/check-sounds.py"

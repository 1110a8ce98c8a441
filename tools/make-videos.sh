#!/usr/bin/env bash
# Renders the three publisher cards shown before the menu into
# src/Hideout/assets/video/: tamberl.mp4, drovak.mp4, zorbu.mp4. Each is 3 s,
# 1280x720, 30 fps, H.264 (yuv420p), no audio: a bone-white word in DejaVu Serif
# Bold on near-black with a dried-blood red mark, fading in and out.
#
# Needs: ffmpeg (with libx264 and drawtext), fonts-dejavu-core.
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
OUT=${1:-"$here/../src/Hideout/assets/video"}
mkdir -p "$OUT"
OUT=$(cd "$OUT" && pwd)
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

SERIF=/usr/share/fonts/truetype/dejavu/DejaVuSerif-Bold.ttf
SANS=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
for f in "$SERIF" "$SANS"; do
  [[ -r $f ]] || { echo "missing font $f (apt-get install fonts-dejavu-core)" >&2; exit 1; }
done

BG=0x0B0A09     # near-black
BONE=0xE6DFCF   # bone-white
BLOOD=0x8A1111  # dried-blood red
W=1280
H=720
D=3

# The words and glyphs reach ffmpeg through text files (drawtext textfile=), so
# nothing in them is ever parsed as filter syntax.
text() { printf '%s' "$2" >"$tmp/$1.txt"; printf '%s/%s.txt' "$tmp" "$1"; }

# An expression of time (variable ${5:-t}): 0 until $1, up to 1 by $2, held,
# down to 0 from $3 to $4.
ramp_expr() {
  local v=${5:-t}
  printf 'if(lt(%s,%s),0,if(lt(%s,%s),(%s-%s)/(%s-%s),if(lt(%s,%s),1,if(lt(%s,%s),(%s-%s)/(%s-%s),0))))' \
    "$v" "$1" "$v" "$2" "$v" "$1" "$2" "$1" "$v" "$3" "$v" "$4" "$4" "$v" "$4" "$3"
}
# the same, quoted for use as a drawtext alpha
ramp() { printf "'%s'" "$(ramp_expr "$@")"; }

# encode NAME FILTERGRAPH : the graph reads [0] (the background) and ends in [v]
encode() {
  ffmpeg -hide_banner -loglevel error -y \
    -f lavfi -i "color=c=$BG:s=${W}x${H}:r=30:d=$D" \
    -filter_complex "$2" -map '[v]' -an \
    -c:v libx264 -preset veryslow -crf 22 -tune stillimage -pix_fmt yuv420p \
    -threads 1 -fflags +bitexact -flags:v +bitexact -map_metadata -1 -movflags +faststart \
    "$OUT/$1.mp4"
  printf '  %-12s %s bytes, %s s\n' "$1.mp4" "$(stat -c %s "$OUT/$1.mp4")" \
    "$(ffprobe -v error -show_entries format=duration -of csv=p=0 "$OUT/$1.mp4")"
}

echo "rendering publisher cards into $OUT"

# TAMBERL: the word centred, a thin red rule beneath that draws itself out
# from the middle after the word has appeared.
word=$(text tamberl TAMBERL)
encode tamberl "
[0]drawtext=fontfile=$SERIF:textfile=$word:fontsize=132:fontcolor=$BONE:x=(w-tw)/2:y=(h-th)/2-30:alpha=$(ramp 0.2 1.1 2.3 2.9)[a];
color=c=$BLOOD:s=600x2:r=30:d=$D,format=yuva444p,geq=lum='lum(X,Y)':cb='cb(X,Y)':cr='cr(X,Y)':a='255*lt(abs(X-300),300*min(1,max(0,(T-0.7)/0.8)))*$(ramp_expr 0.7 0.9 2.3 2.9 T)'[line];
[a][line]overlay=x=(W-w)/2:y=H/2+62:format=yuv420,fade=t=in:st=0:d=0.5,fade=t=out:st=2.5:d=0.5[v]"

# DROVAK: framed between two long hairlines, a small red dagger above the word.
word=$(text drovak DROVAK)
mark=$(text drovak_mark $'\u2020')
encode drovak "
[0]drawbox=x=190:y=232:w=900:h=2:color=$BLOOD@0.9:t=fill,
drawbox=x=190:y=486:w=900:h=2:color=$BLOOD@0.9:t=fill,
fade=t=in:st=0:d=0.7,fade=t=out:st=2.3:d=0.7,
drawtext=fontfile=$SERIF:textfile=$mark:fontsize=54:fontcolor=$BLOOD:x=(w-tw)/2:y=258:alpha=$(ramp 0.5 1.2 2.2 2.8),
drawtext=fontfile=$SERIF:textfile=$word:fontsize=120:fontcolor=$BONE:x=(w-tw)/2:y=(h-th)/2+28:alpha=$(ramp 0.3 1.2 2.2 2.8)[v]"

# ZORBU: set off to the left of a red ring with a vertical stroke, the word
# stuttering in like a failing lamp before it holds.
word=$(text zorbu ZORBU)
ring=$(text zorbu_ring $'\u25EF')
flicker="'if(lt(t,0.35),0,if(lt(t,1.25),0.25+0.75*gt(sin(t*61)+sin(t*23),-0.2)*(t-0.35)/0.9,if(lt(t,2.3),1,if(lt(t,2.9),(2.9-t)/0.6,0))))'"
encode zorbu "
[0]drawtext=fontfile=$SANS:textfile=$ring:fontsize=190:fontcolor=$BLOOD:x=210:y=(h-th)/2:alpha=$(ramp 0.1 0.8 2.3 2.9),
drawbox=x=488:y=262:w=3:h=196:color=$BLOOD:t=fill,
fade=t=in:st=0:d=0.6,fade=t=out:st=2.4:d=0.6,
drawtext=fontfile=$SERIF:textfile=$word:fontsize=128:fontcolor=$BONE:x=530:y=(h-th)/2:alpha=${flicker}[v]"

echo "done"

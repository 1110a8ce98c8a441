#!/usr/bin/env bash
# Draws every texture of Hideout into src/Hideout/assets/textures/ with
# ImageMagick: 256x256 tileable surfaces in dark, nearly grey tones (the game's
# shader lights and tints them), a face for the jump scares, a moon, a plain disc
# and a noise map. Random noise is seeded, so every run draws the same pictures.
#
# Needs: ImageMagick 6 (convert), awk.
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
OUT=${1:-"$here/../src/Hideout/assets/textures"}
mkdir -p "$OUT"
OUT=$(cd "$OUT" && pwd)
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

S=256
t() { printf '%s/%s.png' "$tmp" "$1"; }

# Tileable grey noise: seeded random pixels blurred with wrap-around edges.
# tnoise OUT SEED SIGMA [extra options before -auto-level...]
tnoise() {
  local o=$1 seed=$2 sigma=$3; shift 3
  convert -size ${S}x${S} xc:gray50 -seed "$seed" +noise Random -channel G -separate +channel \
    -virtual-pixel tile -blur "0x$sigma" "$@" -auto-level -depth 16 "$(t "$o")"
}
# Tileable streaks along an angle (0 = horizontal, 90 = vertical).
# streaks OUT SEED SIGMA ANGLE [CROSS_SIGMA]
streaks() {
  local o=$1 seed=$2 sigma=$3 ang=$4 cross=${5:-0.5}
  convert -size ${S}x${S} xc:gray50 -seed "$seed" +noise Random -channel G -separate +channel \
    -virtual-pixel tile -blur "0x$cross" -morphology Convolve "Blur:0x$sigma,$ang" -auto-level -depth 16 "$(t "$o")"
}
# Tileable fractal noise: several octaves of tnoise mixed, big shapes first.
# fbm OUT SEED [ROUGHNESS 0..1]
fbm() {
  local o=$1 seed=$2 r=${3:-0.5} a b c d
  tnoise "${o}_1" "$seed" 24
  tnoise "${o}_2" "$((seed + 1))" 10
  tnoise "${o}_3" "$((seed + 2))" 4
  tnoise "${o}_4" "$((seed + 3))" 1.5
  # weights 1, r, r^2, r^3 scaled to sum to 1 (so the sum never clips)
  read -r a b c d < <(awk -v r="$r" 'BEGIN { n = 1 + r + r * r + r * r * r;
    printf "%.4f %.4f %.4f %.4f\n", 1 / n, r / n, r * r / n, r * r * r / n }')
  convert "$(t "${o}_1")" "$(t "${o}_2")" "$(t "${o}_3")" "$(t "${o}_4")" \
    -poly "$a,1 $b,1 $c,1 $d,1" -auto-level -depth 16 "$(t "$o")"
}
# rough IN OUT SEED AMOUNT SIGMA : push pixels about by a tileable noise map
# (SIGMA sets how fine the wobble is), so straight drawn edges come out ragged
rough() {
  tnoise "${2}_dx" "$3" "$5"
  tnoise "${2}_dy" "$(($3 + 1))" "$5"
  convert "$(t "${2}_dx")" "$(t "${2}_dy")" "$(t "${2}_dx")" -combine "$(t "${2}_map")"
  convert "$(t "$1")" "$(t "${2}_map")" -virtual-pixel tile -define "compose:args=${4}x${4}" \
    -compose Displace -composite "$(t "$2")"
}

# save IN NAME DARK LIGHT [GAMMA] : stretch the grey to the full range, bend it
# by GAMMA (above 1 brightens), map black..white onto DARK..LIGHT and write an
# 8-bit PNG (a palette PNG when it has no more than 256 colours, so lossless).
save() {
  local i=$1 name=$2 dark=$3 light=$4 g=${5:-1} n
  convert "$(t "$i")" -colorspace Gray -auto-level -gamma "$g" +level-colors "$dark,$light" -depth 8 "$(t "${i}_final")"
  n=$(identify -format '%k' "$(t "${i}_final")")
  local fmt=PNG24
  ((n <= 256)) && fmt=PNG8
  convert "$(t "${i}_final")" -strip -define png:exclude-chunks=date,time \
    -define png:compression-level=9 "$fmt:$OUT/$name.png"
  printf '  %-16s %s colours, %s bytes\n' "$name.png" "$n" "$(stat -c %s "$OUT/$name.png")"
}
# Deterministic pseudo-random numbers for layouts: rnd SEED COUNT -> lines
rnd() { awk -v s="$1" -v n="$2" 'BEGIN { srand(s); for (i = 0; i < n; i++) print rand() }'; }

echo "drawing textures into $OUT"

# ------------------------------------------------------------- planks -------
# planks OUT SEED COUNT : vertical boards, COUNT across the tile, each with its
# own grain and tone, dark gaps between them, a butt joint with two nails each.
planks() {
  local o=$1 seed=$2 count=$3 pw i y tone sh
  pw=$((S / count))
  streaks "${o}_grain" "$seed" 28 90 0.6
  # wood figure: contour bands of a slow noise
  convert -size ${S}x${S} xc:gray50 -seed "$((seed + 7))" +noise Random -channel G -separate +channel \
    -virtual-pixel tile -blur 0x3 -morphology Convolve "Blur:0x40,90" -auto-level \
    -function Sinusoid 5,0 -depth 16 "$(t "${o}_fig")"
  fbm "${o}_dirt" "$((seed + 20))" 0.6
  convert "$(t "${o}_grain")" "$(t "${o}_fig")" -poly "0.7,1 0.3,1" -auto-level "$(t "${o}_wood")"
  local parts=()
  mapfile -t r < <(rnd "$seed" $((count * 3)))
  for ((i = 0; i < count; i++)); do
    sh=$(awk -v v="${r[i * 3]}" -v s=$S 'BEGIN { printf "%d", v * s }')
    tone=$(awk -v v="${r[i * 3 + 1]}" 'BEGIN { printf "%.3f", 0.78 + v * 0.3 }')
    y=$(awk -v v="${r[i * 3 + 2]}" -v s=$S 'BEGIN { printf "%d", 10 + v * (s - 20) }')
    # a board: grain rolled so no two look alike, its own tone, a dark gap on
    # its left edge, a joint across it with two nail heads
    convert "$(t "${o}_wood")" -roll "+$((i * 37))+$sh" -crop "${pw}x${S}+$((i * pw))+0" +repage \
      -evaluate multiply "$tone" \
      -fill 'gray(6%)' -draw "rectangle 0,0 1,$((S - 1))" \
      -fill 'gray(12%)' -draw "rectangle 2,0 2,$((S - 1))" \
      -fill 'gray(8%)' -draw "rectangle 0,$y $((pw - 1)),$((y + 1))" \
      -fill 'gray(55%)' -draw "rectangle 0,$((y + 2)) $((pw - 1)),$((y + 2))" \
      -fill 'gray(10%)' -draw "circle 8,$((y + 7)) 10,$((y + 7))" \
      -draw "circle $((pw - 9)),$((y + 7)) $((pw - 7)),$((y + 7))" \
      -draw "circle 8,$((y - 6)) 10,$((y - 6))" \
      -draw "circle $((pw - 9)),$((y - 6)) $((pw - 7)),$((y - 6))" \
      "$(t "${o}_p$i")"
    parts+=("$(t "${o}_p$i")")
  done
  convert "${parts[@]}" +append "$(t "${o}_b")"
  # worn and dirty: darker where the dirt noise is low
  convert "$(t "${o}_b")" \( "$(t "${o}_dirt")" +level 55%,100% \) -compose Multiply -composite \
    -virtual-pixel tile -blur 0x0.4 "$(t "$o")"
}
planks floor 11 4
save floor wood_floor '#0a0806' '#8c7a66' 0.8
planks wall 36 8
convert "$(t wall)" -rotate 90 "$(t wall_r)"
save wall_r wood_wall '#0a0807' '#807262' 0.8

# ------------------------------------------------------------ wallpaper -----
# faded stripes with a damask-like motif in a half-drop repeat, water stains
convert -size 64x64 xc:black -fill white -stroke none \
  -draw "ellipse 32,32 7,14 0,360" \
  -draw "ellipse 32,14 3,6 0,360" -draw "ellipse 32,50 3,6 0,360" \
  -fill none -stroke white -strokewidth 2 \
  -draw "bezier 32,22 18,14 14,30 22,34" -draw "bezier 32,22 46,14 50,30 42,34" \
  -draw "bezier 32,42 20,50 12,40 18,32" -draw "bezier 32,42 44,50 52,40 46,32" \
  -blur 0x0.8 "$(t motif)"
convert -size ${S}x${S} tile:"$(t motif)" "$(t motifs)"
# stripes 64 px apart: a patterned band between thin dark lines, a plain band
# with a pale pinstripe down its middle
convert -size ${S}x${S} xc: -fx 'mm = (i % 64);
  (mm >= 10 && mm <= 11) || (mm >= 53 && mm <= 54) ? 0.30 : ((mm >= 12 && mm <= 52) ? 0.50 : ((mm == 63 || mm == 0) ? 0.50 : 0.42))' \
  "$(t stripes)"
fbm wp_stain 61 0.55
convert "$(t wp_stain)" -level 25%,60% -virtual-pixel tile -blur 0x2 "$(t wp_stainmask)"
tnoise wp_fine 64 0.7
convert "$(t stripes)" \( "$(t motifs)" -evaluate multiply 0.09 \) -compose Plus -composite \
  \( "$(t wp_fine)" +level 93%,100% \) -compose Multiply -composite \
  \( "$(t wp_stainmask)" +level 91%,100% \) -compose Multiply -composite \
  "$(t wallpaper)"
save wallpaper wallpaper '#0b0b0a' '#948c7c' 0.85

# ---------------------------------------------------------------- tiles -----
# dirty hospital tiles: a 4x4 grid, dark grout, grime gathered in the joints,
# stains, a cracked tile
mapfile -t r < <(rnd 71 16)
draw=()
k=0
for ((y = 0; y < 4; y++)); do
  for ((x = 0; x < 4; x++)); do
    g=$(awk -v v="${r[k]}" 'BEGIN { printf "%d", 66 + v * 12 }')
    draw+=(-fill "gray($g%)" -draw "rectangle $((x * 64 + 3)),$((y * 64 + 3)) $((x * 64 + 63)),$((y * 64 + 63))")
    k=$((k + 1))
  done
done
convert -size ${S}x${S} xc:'gray(22%)' "${draw[@]}" "$(t tl_base)"
# a soft bevel on every tile, and the grout mask widened for the grime
convert -size ${S}x${S} xc:black -fill white "${draw[@]//gray([0-9]*%)/white}" "$(t tl_mask)"
convert "$(t tl_mask)" -virtual-pixel tile -blur 0x1.2 -shade 135x40 -auto-level "$(t tl_shade)"
convert "$(t tl_mask)" -negate -virtual-pixel tile -morphology Dilate Disk:3 -blur 0x5 -negate "$(t tl_grime)"
fbm tl_dirt 73 0.6
convert "$(t tl_dirt)" -level 30%,70% -virtual-pixel tile -blur 0x1 "$(t tl_stain)"
tnoise tl_fine 75 0.6
convert "$(t tl_base)" \
  \( "$(t tl_shade)" +level 60%,100% \) -compose Multiply -composite \
  \( "$(t tl_grime)" +level 50%,100% \) -compose Multiply -composite \
  \( "$(t tl_stain)" +level 72%,100% \) -compose Multiply -composite \
  \( "$(t tl_fine)" +level 90%,100% \) -compose Multiply -composite \
  -stroke 'gray(30%)' -strokewidth 0.8 -fill none \
  -draw "polyline 140,70 150,84 147,97 160,110 158,124" -draw "polyline 150,84 168,90 182,88" \
  -draw "polyline 10,200 22,196 30,205 44,203" \
  "$(t tiles)"
save tiles tiles '#090b0b' '#9a9f98' 1.0

# ------------------------------------------------------------- concrete -----
fbm cc_base 81 0.6
tnoise cc_fine 82 0.5
mapfile -t r < <(rnd 83 120)
draw=()
for ((i = 0; i < 36; i++)); do
  x=$(awk -v v="${r[i * 2]}" 'BEGIN { printf "%d", 3 + v * 250 }')
  y=$(awk -v v="${r[i * 2 + 1]}" 'BEGIN { printf "%d", 3 + v * 250 }')
  rad=$(awk -v i="$i" 'BEGIN { printf "%.1f", 0.7 + (i % 4) * 0.35 }')
  draw+=(-draw "circle $x,$y $(awk -v x="$x" -v r="$rad" 'BEGIN { print x + r }'),$y")
done
tnoise cc_grit 84 0.35
convert "$(t cc_base)" +level 35%,100% \
  \( "$(t cc_fine)" +level 80%,100% \) -compose Multiply -composite \
  \( "$(t cc_grit)" +level 75%,100% \) -compose Multiply -composite \
  -fill 'gray(30%)' "${draw[@]}" -virtual-pixel tile -blur 0x0.5 "$(t concrete)"
save concrete concrete '#0b0b0b' '#8a8884' 0.85

# ---------------------------------------------------------------- stone -----
# rough blocks in courses of 64 px, widths varying, mortar between
mapfile -t r < <(rnd 91 64)
draw=()
mask=()
k=0
for ((row = 0; row < 4; row++)); do
  x=$(awk -v v="${r[k]}" 'BEGIN { printf "%d", v * 60 }')
  k=$((k + 1))
  end=$((x + S))
  while ((x < end)); do
    wdt=$(awk -v v="${r[k]}" 'BEGIN { printf "%d", 56 + v * 50 }')
    k=$(((k + 1) % 64))
    ((x + wdt > end - 40)) && wdt=$((end - x))
    g=$(awk -v v="${r[k]}" 'BEGIN { printf "%d", 55 + v * 30 }')
    k=$(((k + 1) % 64))
    for off in 0 -$S; do
      draw+=(-fill "gray($g%)" -draw "roundrectangle $((x + off + 3)),$((row * 64 + 3)) $((x + off + wdt - 2)),$((row * 64 + 62)) 6,6")
      mask+=(-fill white -draw "roundrectangle $((x + off + 3)),$((row * 64 + 3)) $((x + off + wdt - 2)),$((row * 64 + 62)) 6,6")
    done
    x=$((x + wdt))
  done
done
convert -size ${S}x${S} xc:'gray(18%)' "${draw[@]}" "$(t st_base0)"
convert -size ${S}x${S} xc:black "${mask[@]}" "$(t st_mask0)"
rough st_base0 st_base 97 5 6
rough st_mask0 st_mask 97 5 6
fbm st_rough 93 0.7
convert "$(t st_rough)" "$(t st_mask)" -virtual-pixel tile -blur 0x1 -poly "0.6,1 0.4,1" \
  -virtual-pixel tile -shade 120x35 -auto-level "$(t st_shade)"
fbm st_dirt 95 0.5
convert "$(t st_base)" \
  \( "$(t st_shade)" +level 25%,100% \) -compose Multiply -composite \
  \( "$(t st_dirt)" +level 55%,100% \) -compose Multiply -composite "$(t stone)"
save stone stone '#090908' '#8e8980' 0.85

# ---------------------------------------------------------------- metal -----
# brushed steel with scratches and a few rust blooms
streaks mt_brush 101 40 0 0.4
tnoise mt_wave 102 14
mapfile -t r < <(rnd 103 80)
draw=()
for ((i = 0; i < 20; i++)); do
  x=$(awk -v v="${r[i * 4]}" 'BEGIN { printf "%d", 10 + v * 236 }')
  y=$(awk -v v="${r[i * 4 + 1]}" 'BEGIN { printf "%d", 10 + v * 236 }')
  dx=$(awk -v v="${r[i * 4 + 2]}" 'BEGIN { printf "%d", (v - 0.5) * 60 }')
  dy=$(awk -v v="${r[i * 4 + 3]}" 'BEGIN { printf "%d", (v - 0.5) * 16 }')
  draw+=(-draw "line $x,$y $((x + dx)),$((y + dy))")
done
fbm mt_rust 105 0.65
convert "$(t mt_rust)" -level 62%,85% -negate -virtual-pixel tile -blur 0x1.5 "$(t mt_rustmask)"
convert "$(t mt_brush)" +level 45%,85% \
  \( "$(t mt_wave)" +level 75%,100% \) -compose Multiply -composite \
  -stroke 'gray(64%)' -strokewidth 0.6 "${draw[@]}" \
  \( "$(t mt_rustmask)" +level 60%,100% \) -compose Multiply -composite \
  -virtual-pixel tile -blur 0x0.3 "$(t metal)"
save metal metal '#0a0b0c' '#9a9ea2' 0.85

# --------------------------------------------------------------- fabric -----
# a coarse weave with soft folds (curtains, bed sheets)
convert -size ${S}x${S} xc: -fx '
  xx = i % 4; yy = j % 4;
  over = (floor(i / 4) + floor(j / 4)) % 2;
  over ? (0.45 + 0.4 * sin(pi * (yy + 0.5) / 4)) : (0.45 + 0.4 * sin(pi * (xx + 0.5) / 4))' "$(t fb_weave)"
convert -size ${S}x${S} xc: -fx '0.62 + 0.25 * sin(2 * pi * i / 128) + 0.1 * sin(2 * pi * (i / 64 + 0.3))' "$(t fb_folds)"
fbm fb_var 111 0.5
streaks fb_thread 112 6 90 0.5
convert "$(t fb_weave)" +level 55%,100% \
  \( "$(t fb_thread)" +level 75%,100% \) -compose Multiply -composite \
  "$(t fb_folds)" -compose Multiply -composite \
  \( "$(t fb_var)" +level 70%,100% \) -compose Multiply -composite "$(t fabric)"
save fabric fabric '#0b0909' '#8a8078' 0.85

# ---------------------------------------------------------------- grass -----
# dark ground: soil, litter and short blades of grass, all wrapping round
fbm gr_soil 121 0.65
# blades as an MVG drawing, each drawn again one tile over where it wraps
awk -v s=$S 'BEGIN { srand(122); print "stroke-width 1"
  for (i = 0; i < 1400; i++) {
    x = rand() * s; y = rand() * s; dx = (rand() - 0.5) * 7; d = rand(); dy = -(2 + d * 7)
    printf "stroke gray(%d%%)\n", 12 + rand() * 36
    for (ox = -s; ox <= s; ox += s) for (oy = 0; oy <= s; oy += s)
      printf "line %.1f,%.1f %.1f,%.1f\n", x + ox, y + oy, x + ox + dx, y + oy + dy
  } }' >"$tmp/blades.mvg"
# (passed as a few -draw strings: reading MVG files is barred by the usual policy)
split -l 1200 "$tmp/blades.mvg" "$tmp/blades_"
draw=()
for f in "$tmp"/blades_*; do draw+=(-draw "stroke-width 1
$(cat "$f")"); done
convert "$(t gr_soil)" +level 8%,38% "${draw[@]}" -virtual-pixel tile -blur 0x0.35 "$(t grass)"
save grass grass '#060705' '#5a6450' 0.75

# ---------------------------------------------------------------- water -----
# dark still water: slow ripples lit from one side
tnoise wt_a 131 12
tnoise wt_b 132 5
convert "$(t wt_a)" "$(t wt_b)" -poly "0.6,1 0.4,1" -auto-level -function Sinusoid 2,0 \
  -virtual-pixel tile -blur 0x3 "$(t wt_rip)"
convert "$(t wt_rip)" -virtual-pixel tile -shade 110x72 -auto-level "$(t wt_shade)"
fbm wt_depth 134 0.5
convert "$(t wt_shade)" +level 0%,70% \
  \( "$(t wt_depth)" +level 40%,100% \) -compose Multiply -composite "$(t water)"
save water water '#030506' '#56666c' 0.8

# -------------------------------------------------------------- plaster -----
# a pale ceiling: slight bumps, a stain, hairline cracks
fbm pl_base 141 0.45
tnoise pl_bump 142 1.2
convert "$(t pl_bump)" -virtual-pixel tile -shade 120x50 -auto-level "$(t pl_shade)"
fbm pl_stain 144 0.55
convert "$(t pl_stain)" -level 55%,75% -virtual-pixel tile -blur 0x3 "$(t pl_st)"
convert "$(t pl_stain)" -level 55%,75% -virtual-pixel tile -morphology EdgeOut Disk:1.5 -blur 0x1.5 -negate "$(t pl_ring)"
convert "$(t pl_base)" +level 82%,100% \
  \( "$(t pl_shade)" +level 75%,100% \) -compose Multiply -composite \
  \( "$(t pl_st)" -negate +level 90%,100% \) -compose Multiply -composite \
  \( "$(t pl_ring)" +level 80%,100% \) -compose Multiply -composite \
  -stroke 'gray(55%)' -strokewidth 0.6 -fill none \
  -draw "polyline 40,30 58,44 66,43 80,62 92,66 110,90" -draw "polyline 66,43 70,24 84,16" \
  -draw "polyline 170,160 186,172 190,190 206,200 230,204" -virtual-pixel tile -blur 0x0.4 "$(t plaster)"
save plaster plaster '#0d0d0c' '#a19c93' 0.9

# ---------------------------------------------------------------- brick -----
# running bond, bricks 64x32, mortar, each brick its own tone and chips
mapfile -t r < <(rnd 151 80)
draw=()
mask=()
k=0
for ((row = 0; row < 8; row++)); do
  off=$(((row % 2) * 32))
  for ((b = -1; b < 4; b++)); do
    x=$((b * 64 + off))
    g=$(awk -v v="${r[k % 80]}" 'BEGIN { printf "%d", 45 + v * 28 }')
    k=$((k + 1))
    draw+=(-fill "gray($g%)" -draw "rectangle $((x + 2)),$((row * 32 + 2)) $((x + 61)),$((row * 32 + 29))")
    mask+=(-fill white -draw "rectangle $((x + 2)),$((row * 32 + 2)) $((x + 61)),$((row * 32 + 29))")
  done
done
convert -size ${S}x${S} xc:'gray(30%)' "${draw[@]}" "$(t br_base0)"
convert -size ${S}x${S} xc:black "${mask[@]}" "$(t br_mask0)"
rough br_base0 br_base 157 2.5 3
rough br_mask0 br_mask 157 2.5 3
fbm br_rough 153 0.75
convert "$(t br_rough)" \( "$(t br_mask)" -virtual-pixel tile -blur 0x1.2 \) -poly "0.35,1 0.65,1" \
  -virtual-pixel tile -shade 125x40 -auto-level "$(t br_shade)"
fbm br_soot 155 0.5
convert "$(t br_base)" \
  \( "$(t br_shade)" +level 30%,100% \) -compose Multiply -composite \
  \( "$(t br_soot)" +level 55%,100% \) -compose Multiply -composite "$(t brick)"
save brick brick '#0a0707' '#93807a' 0.85

# ---------------------------------------------------------------- noise -----
# grey fractal noise over the full range, for flicker and fog
fbm noise 161 0.55
convert "$(t noise)" -equalize "$(t noise_eq)"
save noise_eq noise black white

# ----------------------------------------------------------------- face -----
# a pale, gaunt face for the jump scares (not tileable)
tnoise fc_skin 171 1.0
fbm fc_blot 172 0.6
convert -size ${S}x${S} xc:black \
  -fill 'gray(78%)' -draw "ellipse 128,122 66,100 0,360" \
  -fill 'gray(70%)' -draw "ellipse 128,196 42,44 0,360" \
  -blur 0x3 "$(t fc_shape)"
# shading: light from above and the front, hollows under cheekbones and eyes
convert -size ${S}x${S} radial-gradient:'gray(100%)-gray(25%)' -distort SRT '128,100 1.0,1.35 0 128,110' "$(t fc_light)"
convert -size ${S}x${S} xc:white \
  -fill 'gray(25%)' -draw "translate 84,168 rotate -10 ellipse 0,0 16,34 0,360" -draw "translate 172,168 rotate 10 ellipse 0,0 16,34 0,360" \
  -fill 'gray(45%)' -draw "ellipse 128,72 48,12 0,360" \
  -blur 0x12 "$(t fc_hollow)"
# eye sockets, the nose, the gaping mouth
convert -size ${S}x${S} xc:white -fill black \
  -draw "translate 94,118 rotate 15 ellipse 0,0 25,19 0,360" -draw "translate 162,118 rotate -15 ellipse 0,0 25,19 0,360" \
  -blur 0x7 \
  -fill black -draw "translate 94,120 rotate 15 ellipse 0,0 16,12 0,360" -draw "translate 162,120 rotate -15 ellipse 0,0 16,12 0,360" \
  -draw "translate 121,164 rotate -20 ellipse 0,0 4,7 0,360" -draw "translate 135,164 rotate 20 ellipse 0,0 4,7 0,360" \
  -draw "ellipse 128,208 19,27 0,360" \
  -blur 0x3 \
  -fill black -draw "ellipse 128,210 13,21 0,360" -blur 0x1.5 "$(t fc_holes)"
convert "$(t fc_shape)" "$(t fc_light)" -compose Multiply -composite \
  "$(t fc_hollow)" -compose Multiply -composite \
  "$(t fc_holes)" -compose Multiply -composite \
  \( "$(t fc_skin)" +level 82%,100% \) -compose Multiply -composite \
  \( "$(t fc_blot)" +level 70%,100% \) -compose Multiply -composite \
  -auto-level -gamma 1.15 \
  "$(t fc_grey)"
# tint the skin a sickly bone colour and light the eyes faintly from within
convert "$(t fc_grey)" +level-colors '#000000,#e8e2d2' "$(t fc_col)"
convert -size ${S}x${S} xc:black -fill '#b8c890' \
  -draw "circle 96,121 99,121" -draw "circle 160,121 163,121" -blur 0x6 -evaluate multiply 1.6 "$(t fc_glow)"
convert -size ${S}x${S} xc:black -fill '#f4f6d8' \
  -draw "circle 96,121 97.6,121" -draw "circle 160,121 161.6,121" -blur 0x0.8 "$(t fc_pupil)"
convert -size ${S}x${S} radial-gradient:white-black -level 0%,85% "$(t fc_vig)"
convert "$(t fc_col)" "$(t fc_vig)" -compose Multiply -composite \
  "$(t fc_glow)" -compose Screen -composite "$(t fc_pupil)" -compose Screen -composite \
  -blur 0x0.5 -gravity center -crop 212x212+0+8 +repage -resize ${S}x${S} \
  -strip -define png:exclude-chunks=date,time -define png:compression-level=9 "PNG24:$OUT/face.png"
printf '  %-16s %s bytes\n' face.png "$(stat -c %s "$OUT/face.png")"

# ----------------------------------------------------------------- moon -----
# a pale disc with darker seas and a soft halo, on transparent
M=128
convert -size ${M}x${M} xc:gray50 -seed 181 +noise Random -channel G -separate +channel \
  -blur 0x5 -auto-level -level 30%,75% "$(t mn_seas)"
convert -size ${M}x${M} xc:black -fill white -draw "circle 64,64 64,30" -blur 0x0.8 "$(t mn_disc)"
convert -size ${M}x${M} radial-gradient:'gray(60%)-black' -evaluate pow 2.2 "$(t mn_halo)"
convert -size ${M}x${M} xc:'#e9e4d4' \
  \( "$(t mn_seas)" -level -140%,100% \) -compose Multiply -composite "$(t mn_face)"
convert "$(t mn_disc)" "$(t mn_halo)" -compose Lighten -composite "$(t mn_alpha)"
convert -size ${M}x${M} xc:'#cfd4d8' "$(t mn_face)" "$(t mn_disc)" -compose Over -composite \
  "$(t mn_alpha)" -alpha off -compose CopyOpacity -composite \
  -strip -define png:exclude-chunks=date,time -define png:compression-level=9 "PNG32:$OUT/moon.png"
printf '  %-16s %s bytes\n' moon.png "$(stat -c %s "$OUT/moon.png")"

# ----------------------------------------------------------------- disc -----
# a clean white disc on transparent: the round face of dials and markers, tinted by the UI
convert -size 512x512 xc:none -fill white -draw "circle 256,256 256,4" -resize 128x128 \
  -strip -define png:exclude-chunks=date,time -define png:compression-level=9 "PNG32:$OUT/disc.png"
printf '  %-16s %s bytes\n' disc.png "$(stat -c %s "$OUT/disc.png")"

echo "done"

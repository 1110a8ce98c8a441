#!/usr/bin/env bash
# Renders every sound of Hideout into src/Hideout/assets/sounds/ as OGG Vorbis,
# mono, 22050 Hz. Everything is synthesised here with sox (and espeak-ng for the
# whisper); nothing is downloaded. Running it again rewrites the same files.
#
# Needs: sox, libsox-fmt-all (Vorbis output), espeak-ng, awk.
set -euo pipefail

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
OUT=${1:-"$here/../src/Hideout/assets/sounds"}
mkdir -p "$OUT"
OUT=$(cd "$OUT" && pwd)

R=22050            # sample rate of everything
Q=3                # Vorbis quality
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# ---------------------------------------------------------------- helpers ---

w() { printf '%s/%s.wav' "$tmp" "$1"; }

# sox in repeatable mode (-R: fixed seeds, so noise is the same on every run).
# Fails loudly when sox clips anything, so no sound is ever rendered distorted
# by accident (distortion is always asked for with overdrive).
sx() {
  local err
  if ! err=$(sox -R "$@" 2>&1); then
    printf 'sox failed: sox %s\n%s\n' "$*" "$err" >&2
    return 1
  fi
  if grep -qi 'clip' <<<"$err"; then
    printf 'sox clipped: sox %s\n%s\n' "$*" "$err" >&2
    return 1
  fi
}

calc() { awk "BEGIN { printf \"%.6f\", $* }"; }
hz() { awk -v m="$1" 'BEGIN { printf "%.4f", 440 * 2 ^ ((m - 69) / 12) }'; }
smp() { awk -v s="$1" -v r="$R" 'BEGIN { printf "%d", s * r + 0.5 }'; }
# A frequency rounded to whole cycles per loop of L seconds, so that a steady
# tone is exactly the same at the loop's end as at its start.
lf() { awk -v f="$1" -v l="$2" 'BEGIN { printf "%.5f", int(f * l + 0.5) / l }'; }

# Exponential decay envelope for LEN seconds falling DBPS dB per second,
# as arguments for sox's synth (multiplies the audio, starts at full level).
# (The envelope's cycle is a little longer than LEN, so it never restarts.)
decay() { echo "synth $1 exp amod $(calc "1 / ($1 + 0.05)") 0 0 0 $(calc "$2 * ($1 + 0.05) / 2")"; }

# gen OUT effects... : render from nothing
gen() { local o=$1; shift; sx -n -r "$R" -c 1 -b 32 "$(w "$o")" "$@"; }
# fx IN OUT effects...
fx() { local i=$1 o=$2; shift 2; sx "$(w "$i")" "$(w "$o")" "$@"; }
# tone OUT TYPE FREQ LEN DBPS [effects...] : a decaying tone
tone() {
  local o=$1 ty=$2 f=$3 len=$4 d=$5; shift 5
  # shellcheck disable=SC2046
  gen "$o" synth "$len" "$ty" "$f" $(decay "$len" "$d") fade h 0.002 "$len" "$(calc "$len / 5")" "$@"
}
# noise OUT BANK OFFSET LEN DBPS [effects...] : a decaying slice of a noise bank
noise() {
  local o=$1 b=$2 off=$3 len=$4 d=$5; shift 5
  # shellcheck disable=SC2046
  fx "$b" "$o" trim "$off" "$len" $(decay "$len" "$d") fade h 0.001 "$len" "$(calc "$len / 5")" "$@"
}
# mix OUT IN:VOL[:START] ... : sum inputs, each at VOL, placed at START seconds
mix() {
  local o=$1; shift
  local args=() spec name vol start n=0
  for spec in "$@"; do
    IFS=: read -r name vol start <<<"$spec"
    if [[ -n ${start:-} && $start != 0 ]]; then
      fx "$name" "_mx$n" pad "$start"
      name=_mx$n
      n=$((n + 1))
    fi
    args+=(-v "$vol" "$(w "$name")")
  done
  if ((${#args[@]} == 2)); then
    sx "${args[@]}" "$(w "$o")"
  else
    sx -m "${args[@]}" "$(w "$o")"
  fi
}
# join OUT IN... : one after the other
join() { local o=$1; shift; local a=() i; for i in "$@"; do a+=("$(w "$i")"); done; sx "${a[@]}" "$(w "$o")"; }

# fold IN OUT L : a loop of exactly L seconds from discrete events: whatever
# rings on past L (note tails, reverb) is added back onto the start, so the
# seam is continuous.
fold() {
  local i=$1 o=$2 n total
  n=$(smp "$3")
  total=$(soxi -s "$(w "$i")")
  if ((total > n)); then
    sx "$(w "$i")" "$(w "${o}_h")" trim 0 "${n}s"
    sx "$(w "$i")" "$(w "${o}_t")" trim "${n}s" "${n}s"
    sx -m -v 1 "$(w "${o}_h")" -v 1 "$(w "${o}_t")" "$(w "$o")"
  else
    sx "$(w "$i")" "$(w "$o")" pad 0 "$((n - total))s"
  fi
}
# xloop IN OUT L X : a loop of exactly L seconds from continuous sound at
# least L+X long: the X seconds after L are crossfaded into the first X.
xloop() {
  local i=$1 o=$2 n x
  n=$(smp "$3")
  x=$(smp "$4")
  sx "$(w "$i")" "$(w "${o}_h")" trim 0 "${x}s" fade h "${x}s"
  sx "$(w "$i")" "$(w "${o}_t")" trim "${n}s" "${x}s" fade h 0 "${x}s" "${x}s"
  sx "$(w "$i")" "$(w "${o}_b")" trim "${x}s" "$((n - x))s"
  sx -m -v 1 "$(w "${o}_h")" -v 1 "$(w "${o}_t")" "$(w "${o}_x")"
  sx "$(w "${o}_x")" "$(w "${o}_b")" "$(w "$o")"
}

# final IN NAME PEAK_DB : normalise to the peak and encode. Only a gain here,
# so loops stay seamless.
# Vorbis can overshoot on harsh sounds, so the decoded peak is measured and the
# gain lowered until the file peaks at or below -1.2 dBFS.
final() {
  local peak=$3 got
  for _ in 1 2 3 4 5; do
    sx "$(w "$1")" -r "$R" -c 1 -C "$Q" "$OUT/$2.ogg" gain -n "$peak"
    got=$(sox "$OUT/$2.ogg" -n stats 2>&1 | awk '/^Pk lev dB/ { print $4 }')
    if awk -v g="$got" 'BEGIN { exit !(g <= -1.2) }'; then break; fi
    peak=$(calc "$peak - ($got + 1.2) - 0.3")
  done
  printf '  %-22s %9.3f s  peak %6s dBFS\n' "$2.ogg" "$(soxi -D "$OUT/$2.ogg")" "$got"
}

# A piano-ish note: two slightly detuned plucked strings, a sine body and a
# couple of partials, a felt hammer thump. pnote OUT MIDI LEN [BRIGHT_HZ] [CENTS]
pnote() {
  local o=$1 m=$2 len=$3 lp=${4:-2600} cents=${5:-0} f f2 f3
  f=$(calc "$(hz "$m") * 2 ^ ($cents / 1200)")
  f2=$(calc "$f * 1.0023")
  f3=$(calc "$f * 3.006")
  gen "${o}_a" synth "$len" pluck "$f" 0 0 85
  gen "${o}_b" synth "$len" pluck "$f2" 0 0 85
  tone "${o}_c" sine "$f" "$len" 9
  tone "${o}_d" sine "$(calc "$f * 2.002")" "$len" 16
  tone "${o}_e" sine "$f3" "$len" 28
  noise "${o}_f" pn 3.3 0.04 300 lowpass 900
  mix "${o}_m" "${o}_a:0.32" "${o}_b:0.32" "${o}_c:0.3" "${o}_d:0.12" "${o}_e:0.05" "${o}_f:0.08"
  fx "${o}_m" "$o" lowpass "$lp" lowpass "$lp" fade h 0.003 "$len" 0.3
}

echo "rendering sounds into $OUT"

# Noise banks: slices at different offsets give different-sounding variants.
# (Made at the target rate, so no resampling overshoots them.)
for b in wn:whitenoise pn:pinknoise bn:brownnoise; do
  sx -r "$R" -c 1 -n -b 32 "$(w "${b%%:*}")" synth 50 "${b#*:}" gain -3
done

# ------------------------------------------------------------------- UI -----

# click: a soft wooden knock
tone k1 sine 480 0.13 330
tone k2 sine 1190 0.13 520
tone k3 sine 2270 0.13 700
noise k4 wn 0.5 0.13 900 bandpass 1800 1.2q
mix kk k1:0.55 k2:0.22 k3:0.08 k4:0.3
fx kk click lowpass 3200 fade h 0.001 0.13 0.03
final click click -8

# coin: a tiny dim tick with a short chime
tone c1 sine 1318.5 0.5 38
tone c2 sine 1975.5 0.465 52
tone c3 sine 3951 0.1 220
noise c4 wn 1.2 0.012 600 bandpass 5000 1q
mix cc c1:0.35 c2:0.25:0.035 c3:0.1 c4:0.3
fx cc coin lowpass 5500 pad 0 3 reverb 25 60 30 trim 0 0.55 fade h 0.001 0.55 0.1
final coin coin -10

# level_complete: rising arpeggio that opens into a major chord
pnote lc1 57 2.4 2400
pnote lc2 60 2.2 2600
pnote lc3 64 2.0 2800
pnote lc4 69 1.7 3200
pnote lc5 73 1.7 3200
pnote lc6 76 1.7 3400
gen lcs synth 2.2 sine 220/440 fade q 0.6 2.2 1.2
gen lcp synth 2.2 sine 110 synth 2.2 sine mix 164.81 fade q 0.4 2.2 1.4
mix lcm lc1:0.3 lc2:0.28:0.16 lc3:0.28:0.32 lc4:0.26:0.5 lc5:0.22:0.5 lc6:0.2:0.52 lcs:0.05 lcp:0.1
fx lcm level_complete gain -3 pad 0 3 reverb 60 50 80 trim 0 2.2 fade h 0.005 2.2 0.5
final level_complete level_complete -3

# level_fail: falling notes, a dissonant low cluster and a sinking tone
pnote lf1 64 1.2 2400
pnote lf2 60 1.2 2200
pnote lf3 57 1.6 2000
pnote lf4 41 1.6 1200
pnote lf5 40 1.6 1200
pnote lf6 46 1.6 1300
gen lfs synth 2.2 sine 330/82 fade q 0.3 2.2 1.0
tone lfb sine 70/40 1.6 20
mix lfm lf1:0.3 lf2:0.3:0.22 lf3:0.3:0.44 lf4:0.3:0.7 lf5:0.3:0.7 lf6:0.22:0.72 lfs:0.06 lfb:0.3:0.7
fx lfm level_fail gain -3 pad 0 3 reverb 70 60 100 trim 0 2.2 fade h 0.005 2.2 0.5
final level_fail level_fail -3

# wave: low ominous hit when a new wave starts
tone wv1 sine 72/36 1.6 20
tone wv2 sawtooth 55/41 1.6 26 lowpass 260 lowpass 260
noise wv3 bn 2.0 1.6 24 lowpass 180
noise wv4 wn 2.0 0.09 260 lowpass 2400
tone wv5 sine 77.78 1.6 18
tone wv6 sine 155.56/150 1.6 24
mix wvm wv1:0.4 wv2:0.3 wv3:0.3 wv4:0.25 wv5:0.15 wv6:0.06
fx wvm wave pad 0 3 reverb 70 50 100 trim 0 1.6 fade h 0.002 1.6 0.35
final wave wave -2

# ---------------------------------------------------------------- music -----

# menu_music: slow low piano notes over a drone, 32 s seamless loop
L=32
X=3
P=2
gen mdr1 synth $((L + X + P)) sine "$(lf 55 $L)" tremolo 0.125 35
gen mdr2 synth $((L + X + P)) sine "$(lf 82.5 $L)" tremolo 0.25 50
gen mdr3 synth $((L + X + P)) sine "$(lf 110.125 $L)"
gen mdr4 synth $((L + X + P)) sawtooth "$(lf 55 $L)" lowpass 150 lowpass 150 tremolo 0.0625 60
fx bn mdr5 trim 0 $((L + X + P)) lowpass 300 lowpass 300 tremolo 0.1875 70
mix mdrm mdr1:0.25 mdr2:0.1 mdr3:0.06 mdr4:0.25 mdr5:0.25
fx mdrm mdrr reverb 50 70 100 trim $P
xloop mdrr mdrone $L $X
# (start s, midi, level)
notes=(
  "3.0 57 0.9" "5.5 52 0.7" "7.5 53 0.8" "10.0 45 0.9" "10.05 57 0.5"
  "13.0 60 0.7" "14.2 59 0.6" "15.4 58 0.8" "17.5 57 0.7" "19.5 50 0.8"
  "21.5 53 0.7" "23.5 52 0.8" "25.5 56 0.6" "27.0 45 0.9" "27.05 57 0.6"
  "29.5 63 0.45" "30.6 52 0.6"
)
specs=()
i=0
for n in "${notes[@]}"; do
  read -r t m v <<<"$n"
  pnote "mn$i" "$m" 5.5 1700
  specs+=("mn$i:$(calc "$v * 0.3"):$t")
  i=$((i + 1))
done
mix mnm "${specs[@]}"
fx mnm mnr pad 0 3 reverb 70 60 100
fold mnr mnotes $L
mix mmix mdrone:0.6 mnotes:0.8
final mmix menu_music -3

# gameplay_music: a pulsing drone with distant noises, 32 s seamless loop
gen gd1 synth $((L + X + P)) sawtooth "$(lf 41.25 $L)" lowpass 140 lowpass 140 tremolo 1 70
gen gd2 synth $((L + X + P)) sine "$(lf 55 $L)" synth $((L + X + P)) sine mix "$(lf 55.25 $L)" tremolo 1 40
gen gd3 synth $((L + X + P)) sine "$(lf 77.78 $L)" tremolo 0.125 80
gen gd4 synth $((L + X + P)) sine "$(lf 880 $L)" synth $((L + X + P)) sine mix "$(lf 932.25 $L)" tremolo 0.0625 90
fx pn gd5 trim 4 $((L + X + P)) bandpass 380 0.7q lowpass 900 tremolo 0.09375 80
gen gd6 synth $((L + X + P)) sawtooth "$(lf 110 $L)" synth $((L + X + P)) sawtooth mix "$(lf 164.75 $L)" \
  gain -6 lowpass 650 lowpass 650 tremolo 1 85
mix gdm gd1:0.3 gd2:0.18 gd3:0.08 gd4:0.012 gd5:0.3 gd6:0.12
fx gdm gdr reverb 40 70 80 trim $P
xloop gdr gdrone $L $X
# the pulse: a soft low thump every second, accent every other
tone gk1 sine 62/38 0.5 40 lowpass 200
noise gk2 pn 30 0.08 120 lowpass 500
mix gk gk1:0.8 gk2:0.35
specs=()
for ((b = 0; b < L; b++)); do
  if ((b % 2 == 0)); then v=0.5; else v=0.28; fi
  specs+=("gk:$v:$b.02")
done
mix gpm "${specs[@]}"
# distant noises, far away: heavily damped and reverberant
tone gc1 sine 311 2.5 10
tone gc2 sine 587.3 2.5 14
tone gc3 sine 901.7 2.0 18
tone gc4 sine 1283 1.5 24
noise gc5 wn 7 0.02 200 lowpass 3000
mix gclang gc1:0.3 gc2:0.25 gc3:0.2 gc4:0.12 gc5:0.3
tone gt1 sine 58/40 0.6 40
noise gt2 bn 9 0.5 40 lowpass 400
mix gthud gt1:0.5 gt2:0.5
fx pn gs1 trim 11 2.4 bandpass 900 3q gain -6 bend 0,600,1.0 0.2,-900,1.0 fade q 0.6 2.4 1.2
gen gw1 synth 3 sine 440 gain -6 bend -f 50 0.2,120,0.8 0.3,-350,1.5 fade q 0.8 3 1.2
noise gkn wn 12 0.12 80 lowpass 1200
fx gkn gknock lowpass 1000
mix gev gclang:0.35:6.3 gthud:0.6:13.7 gs1:0.18:19.2 gw1:0.07:25.4 gknock:0.35:29.0 gknock:0.3:29.45
fx gev gevd lowpass 1600 pad 0 4 reverb 90 80 100 100 30 0
fold gevd gnoise $L
fold gpm gpulse $L
mix gmix gdrone:0.6 gpulse:0.45 gnoise:1
final gmix gameplay_music -3

# --------------------------------------------------------------- player -----

# footsteps on wood: heel then toe, a hollow body, a creak on the third
wood_step() {
  local o=$1 off=$2 body=$3 creak=$4
  noise "${o}h" pn "$off" 0.18 120 lowpass 900
  noise "${o}t" pn "$(calc "$off + 1")" 0.14 150 lowpass 1300
  tone "${o}b" sine "$body" 0.25 70
  tone "${o}c" sine "$(calc "$body * 2.3")" 0.2 110
  local parts=("${o}h:0.5" "${o}t:0.3:0.055" "${o}b:0.25:0.004" "${o}c:0.12:0.004")
  if [[ $creak == 1 ]]; then
    gen "${o}k" synth 0.3 sawtooth 38/55 bandpass 1100 4q bandpass 2300 3q fade q 0.05 0.3 0.15
    parts+=("${o}k:0.4:0.06")
  fi
  mix "${o}m" "${parts[@]}"
  fx "${o}m" "$o" highpass 50 pad 0 3 reverb 20 70 30 trim 0 0.4 fade h 0.001 0.4 0.1
}
wood_step sw1 1.0 135 0
wood_step sw2 2.7 150 0
wood_step sw3 4.3 128 1
final sw1 step_wood_1 -6
final sw2 step_wood_2 -6
final sw3 step_wood_3 -6

# footsteps on tiles: hard clicks in a hard room
tile_step() {
  local o=$1 off=$2 bp=$3
  noise "${o}h" wn "$off" 0.06 320 bandpass "$bp" 1q
  noise "${o}l" pn "$off" 0.1 160 lowpass 700
  noise "${o}t" wn "$(calc "$off + 0.5")" 0.05 380 bandpass "$(calc "$bp * 1.3")" 1q
  mix "${o}m" "${o}h:0.45" "${o}l:0.4" "${o}t:0.3:0.07"
  fx "${o}m" "$o" highpass 80 pad 0 3 reverb 45 40 60 trim 0 0.5 fade h 0.001 0.5 0.15
}
tile_step st1 5.1 2600
tile_step st2 6.4 2200
final st1 step_tile_1 -6
final st2 step_tile_2 -6

# footsteps in water: a splash, a slosh, a few bubbles
water_step() {
  local o=$1 off=$2 seed=$3
  noise "${o}s" wn "$off" 0.45 22 bandpass 1300 0.8q fade h 0.025
  noise "${o}l" bn "$off" 0.6 14 lowpass 450 fade h 0.04
  local parts=("${o}s:0.35" "${o}l:0.5") k=0 t f len
  while read -r t f len; do
    tone "${o}p$k" sine "$f/$(calc "$f * 2.2")" "$len" 90
    parts+=("${o}p$k:0.12:$t")
    k=$((k + 1))
  done < <(awk -v s="$seed" 'BEGIN { srand(s); for (i = 0; i < 5; i++)
    printf "%.3f %.0f %.3f\n", 0.05 + rand() * 0.35, 450 + rand() * 700, 0.04 + rand() * 0.05 }')
  mix "${o}m" "${parts[@]}"
  fx "${o}m" "$o" highpass 60 lowpass 5000 pad 0 3 reverb 30 60 40 trim 0 0.7 fade h 0.005 0.7 0.25
}
water_step sr1 7.2 11
water_step sr2 8.9 23
final sr1 step_water_1 -6
final sr2 step_water_2 -6

# a throaty voice: saw through "uh"/"ah" formants. voice OUT FREQS LEN F1 F2
voice() {
  local o=$1 f=$2 len=$3 f1=$4 f2=$5; shift 5
  gen "${o}g" synth "$len" sawtooth "$f" gain -16 lowpass 2200 equalizer "$f1" 1.2q 14 equalizer "$f2" 2q 9 gain -n -3
  fx wn "${o}n" trim 3 "$len" bandpass "$f1" 1q gain -n -3
  mix "${o}v" "${o}g:0.8" "${o}n:0.15"
  fx "${o}v" "$o" "$@" gain -n -3
}

# hurt: a grunt over a body thud
voice hg 125/85 0.3 620 1150 overdrive 6 fade h 0.012 0.3 0.17
tone ht1 sine 85/45 0.25 60
noise ht2 bn 3 0.18 90 lowpass 350
mix hm hg:0.6 ht1:0.45 ht2:0.35
fx hm hurt pad 0 3 reverb 20 60 30 trim 0 0.5 fade h 0.002 0.5 0.12
final hurt hurt -3

# death: a long falling groan, the body hitting the floor, a last breath
voice dg 118/62 1.3 700 1100 overdrive 8 gain -6 bend -f 60 0.1,-60,0.3 0,90,0.3 0,-120,0.5 fade h 0.03 1.3 0.5
tone dt1 sine 70/35 0.6 35
noise dt2 bn 5 0.4 55 lowpass 300
noise dt3 pn 14 0.2 120 lowpass 1500
noise db wn 15 1.0 6 bandpass 900 1.2q fade q 0.3 1.0 0.6
mix dm dg:0.55 dt1:0.5:1.15 dt2:0.45:1.15 dt3:0.25:1.2 db:0.12:1.5
fx dm death pad 0 3 reverb 40 60 60 trim 0 2.6 fade h 0.005 2.6 0.5
final death death -3

# drown_death: a choked gurgle under water, a stream of rising bubbles
voice ddg 95/70 1.4 450 900 tremolo 13 90 overdrive 12 fade h 0.05 1.4 0.6
specs=(ddg:0.35)
k=0
while read -r t f len; do
  tone "ddb$k" sine "$f/$(calc "$f * 2.6")" "$len" 60
  specs+=("ddb$k:0.16:$t")
  k=$((k + 1))
done < <(awk 'BEGIN { srand(7); for (i = 0; i < 46; i++) { t = rand(); t = t * t * 2.1;
  printf "%.3f %.0f %.3f\n", t, 260 + rand() * 600, 0.03 + rand() * 0.07 } }')
noise dds bn 16 2.6 4 lowpass 500 tremolo 6 60
specs+=(dds:0.35)
mix ddm "${specs[@]}"
fx ddm drown_death lowpass 1400 pad 0 3 reverb 50 70 40 trim 0 2.6 fade h 0.01 2.6 0.6
final drown_death drown_death -3

# gasp: a sharp, frightened intake of breath
fx wn ga1 trim 17 0.6 bandpass 1700 1.4q fade q 0.08 0.6 0.25
fx wn ga2 trim 18 0.6 bandpass 3400 2q fade q 0.05 0.6 0.3
voice gav 230/300 0.6 900 2200 gain -6 fade q 0.1 0.6 0.3
mix gam ga1:0.5 ga2:0.3 gav:0.15
fx gam gasp gain -6 bend -f 50 0,300,0.4 pad 0 3 reverb 20 60 30 trim 0 0.75 fade h 0.01 0.75 0.2
final gasp gasp -6

# melee_swing: a whoosh that sweeps up and away
fx pn ms1 trim 19 0.45 bandpass 700 0.8q gain -6 bend -f 50 0,700,0.2 0,-500,0.2 fade q 0.18 0.45 0.25
fx wn ms2 trim 20 0.45 bandpass 2200 1.5q fade q 0.2 0.45 0.2
mix msm ms1:0.7 ms2:0.15
fx msm melee_swing highpass 120 fade h 0.01 0.45 0.05
final melee_swing melee_swing -6

# melee_hit: a heavy blunt impact with a crack
tone mh1 sine 130/48 0.35 55
noise mh2 pn 21 0.2 80 lowpass 1800
noise mh3 wn 21.5 0.03 400 bandpass 2600 1q
noise mh4 bn 22 0.3 40 lowpass 400
mix mhm mh1:0.45 mh2:0.4 mh3:0.35 mh4:0.3
fx mhm melee_hit overdrive 4 pad 0 3 reverb 25 60 30 trim 0 0.45 fade h 0.001 0.45 0.1
final melee_hit melee_hit -2

# gunshots: a crack, a boom, the room answering
shot() {
  local o=$1 off=$2 boom=$3 len=$4 crack=$5 room=$6 drive=$7
  noise "${o}c" wn "$off" 0.6 "$crack" lowpass 7000
  noise "${o}n" pn "$(calc "$off + 1")" "$len" 16 lowpass 1500
  tone "${o}b" sine "$boom/$(calc "$boom * 0.45")" "$len" 18
  noise "${o}r" bn "$(calc "$off + 2")" "$len" 10 lowpass 300
  mix "${o}m" "${o}c:0.5" "${o}n:0.3" "${o}b:0.35" "${o}r:0.3"
  fx "${o}m" "${o}d" overdrive "$drive" gain -4 pad 0 3 "${@:8}" reverb "$room" 60 90 0 10 0 trim 0 "$len" fade h 0.0005 "$len" 0.4
}
shot pi 23 110 1.0 90 55 10
shot sg 24 70 1.4 60 70 18
shot rf 25 150 1.6 110 60 14 echo 0.8 0.7 130 0.35 310 0.2
final pid pistol_shot -2.5
final sgd shotgun_shot -2.5
final rfd rifle_shot -2.5

# metal clicks: a noise tick with a short inharmonic ring
click() {
  local o=$1 off=$2 f=$3 d=$4
  noise "${o}n" wn "$off" 0.03 500 bandpass "$(calc "$f * 1.4")" 0.8q
  tone "${o}r1" sine "$f" 0.12 "$d"
  tone "${o}r2" sine "$(calc "$f * 1.59")" 0.1 "$(calc "$d * 1.4")"
  mix "$o" "${o}n:0.5" "${o}r1:0.1" "${o}r2:0.06"
}
click rl1 26 2300 300
click rl2 26.3 1700 260
click rl3 26.6 2900 350
click rl4 26.9 2100 300
fx pn rls trim 27 0.25 bandpass 3000 1q fade q 0.05 0.25 0.1
noise rlt pn 28 0.15 80 lowpass 800
mix rlm rl1:0.6:0.05 rls:0.25:0.1 rl2:0.7:0.45 rlt:0.4:0.45 rls:0.2:0.72 rl3:0.6:0.8 rl4:0.7:0.95
fx rlm reload highpass 200 pad 0 3 reverb 15 60 20 trim 0 1.2 fade h 0.001 1.2 0.1
final reload reload -4

click em1 29 2600 420
click em2 29.3 3300 480
mix emm em1:0.6 em2:0.3:0.012
fx emm empty highpass 300 pad 0 3 reverb 10 60 20 trim 0 0.15 fade h 0.0005 0.15 0.04
final empty empty -8

click to1 0.2 1500 500
click to2 0.4 2100 600
mix tom to1:0.6 to2:0.5:0.06
fx tom torch highpass 250 lowpass 6000 trim 0 0.15 fade h 0.0005 0.15 0.03
final torch torch -8

# heartbeat: lub-dub at 90 bpm, a 2 s seamless loop
tone hb1 sine 58/40 0.22 60 lowpass 150
noise hb2 bn 1 0.1 90 lowpass 120
mix hbl hb1:0.6 hb2:0.4
tone hb3 sine 66/44 0.18 70 lowpass 160
mix hbd hb3:0.45 hb2:0.3
specs=()
for t in 0.05 0.7167 1.3833; do
  specs+=("hbl:0.7:$t" "hbd:0.55:$(calc "$t + 0.24")")
done
mix hbm "${specs[@]}"
fx hbm hbr lowpass 300 pad 0 0.5 reverb 20 80 20
fold hbr heartbeat 2
final heartbeat heartbeat -3

# --------------------------------------------------------------- enemies ----

# enemy_breath: slow wet rasping breath, in and out, a 3 s seamless loop
fx pn eb1 trim 2 1.1 bandpass 1100 1.5q bandpass 1500 1q fade q 0.7 1.1 0.35
voice eb2 72/64 1.4 420 800 overdrive 15 tremolo 19 60
fx pn eb3 trim 3 1.4 bandpass 700 1.2q
mix eb4 eb2:0.35 eb3:0.6
fx eb4 eb5 fade q 0.4 1.4 0.8
mix ebm eb1:0.5:0.1 eb5:0.6:1.45
fx ebm ebr lowpass 3000 pad 0 1 reverb 30 70 30
fold ebr enemy_breath 3
final enemy_breath enemy_breath -4

# enemy_whisper: an espeak-ng whisper, lowered, doubled, reverberant
espeak-ng -v en+whisper -s 135 -p 25 -a 120 -w "$(w ew0)" "I can hear you."
fx ew0 ewa fade h 0.04
fx ewa ew1 pitch -250
fx ewa ew2 pitch -700 gain -3
fx ewa ew3 reverse pitch 150 gain -8 lowpass 2500 reverse
mix ewm ew1:0.5 ew2:0.4:0.06 ew3:0.25:0.12
fx ewm ewr highpass 150 lowpass 5000 pad 0.2 1.2 reverb 80 50 100 100 20 0
fx ewr enemy_whisper fade h 0.05 0 0.6
final enemy_whisper enemy_whisper -3

# enemy_scream: a screech, several voices sliding against each other
scream() {
  local o=$1 len=$2 base=$3
  gen "${o}1" synth "$len" sawtooth "$base" gain -14 equalizer 900 1q 12 equalizer 2600 1.5q 10 lowpass 5000 \
    gain -6 bend -f 80 0,700,0.25 0,60,0.07 0,-60,0.07 0,60,0.07 0,-60,0.07 0,-500,0.5
  gen "${o}2" synth "$len" sawtooth "$(calc "$base * 1.47")" gain -14 equalizer 1100 1q 12 lowpass 5000 \
    gain -6 bend -f 80 0.05,800,0.2 0,-50,0.06 0,50,0.06 0,-50,0.06 0,-700,0.6
  gen "${o}3" synth "$len" square "$(calc "$base * 0.71")" gain -18 bandpass 1400 1q gain -6 bend -f 80 0,1000,0.3 0,-900,0.8
  fx wn "${o}4" trim 5 "$len" bandpass 3000 1q
  mix "${o}m" "${o}1:0.45" "${o}2:0.35" "${o}3:0.3" "${o}4:0.2"
  fx "${o}m" "$o" overdrive 12 gain -6 fade q 0.04 "$len" "$(calc "$len * 0.45")"
}
scream es 1.5 520
fx es enemy_scream pad 0 3 reverb 50 50 80 trim 0 1.6 fade h 0.003 1.6 0.3
final enemy_scream enemy_scream -2.5

# enemy_step: a heavy, slow footstep with a groan of boards
noise es1 bn 6 0.3 60 lowpass 400
tone es2 sine 62/44 0.35 45
noise es3 pn 6.5 0.12 120 lowpass 1000
gen es4 synth 0.45 sawtooth 26/34 bandpass 800 4q bandpass 1600 3q fade q 0.08 0.45 0.25
mix esm es1:0.5 es2:0.45 es3:0.3 es4:0.35:0.05
fx esm enemy_step pad 0 3 reverb 40 70 60 trim 0 0.65 fade h 0.002 0.65 0.15
final enemy_step enemy_step -4

# enemy_attack: a swipe, a growl, a wet hit
fx pn ea1 trim 8 0.3 bandpass 900 0.8q gain -6 bend -f 50 0,800,0.15 0,-400,0.15 fade q 0.12 0.3 0.15
voice ea2 88/70 0.55 520 1000 overdrive 20 tremolo 23 70 fade q 0.05 0.55 0.3
noise ea3 pn 9 0.25 60 lowpass 1200
noise ea4 wn 9.5 0.08 150 bandpass 1500 1q
tone ea5 sine 110/50 0.25 60
mix eam ea1:0.5 ea2:0.4 ea3:0.45:0.22 ea4:0.3:0.22 ea5:0.4:0.22
fx eam enemy_attack pad 0 3 reverb 30 60 40 trim 0 0.8 fade h 0.002 0.8 0.2
final enemy_attack enemy_attack -2

# enemy_death: a screech that collapses into a gurgle and a hiss
scream edx 1.0 430
fx edx ed1 gain -6 bend -f 60 0.2,-900,0.7 fade q 0.02 1.0 0.6
voice ed2 80/45 1.2 500 850 overdrive 14 tremolo 11 80 fade q 0.1 1.2 0.8
noise ed3 wn 10 1.4 5 bandpass 3500 1.2q fade q 0.3 1.4 1.0
mix edm ed1:0.55 ed2:0.4:0.65 ed3:0.12:0.9
fx edm enemy_death lowpass 6000 pad 0 3 reverb 60 60 80 trim 0 2.4 fade h 0.003 2.4 0.4
final enemy_death enemy_death -3

# jumpscare: a harsh scream, a noise burst, a hit and a dissonant stab
scream js 1.5 610
noise jn wn 11 1.2 18 lowpass 8000
tone jb sine 90/35 1.0 30
gen js1 synth 1.5 sawtooth 233.08 synth 1.5 sawtooth mix 246.94 fade q 0.005 1.5 1.0 lowpass 3000
gen js2 synth 1.5 sawtooth 349.23 synth 1.5 sawtooth mix 369.99 fade q 0.005 1.5 1.0 lowpass 3000
mix jm js:0.5 jn:0.3 jb:0.4 js1:0.12 js2:0.1
fx jm jumpscare overdrive 10 gain -4 pad 0 3 reverb 40 50 60 trim 0 1.6 fade h 0.001 1.6 0.3
final jumpscare jumpscare -2

# ----------------------------------------------------------------- world ----

# glass_break: a crack, a shatter, shards tinkling down
noise gb1 wn 12.5 0.12 90 highpass 1500
noise gb2 wn 13 0.9 12 bandpass 5000 1q highpass 2500
specs=(gb1:0.5 gb2:0.25)
k=0
while read -r t f len; do
  tone "gbt$k" sine "$f" "$len" 60
  tone "gbu$k" sine "$(calc "$f * 1.53")" "$len" 90
  specs+=("gbt$k:0.06:$t" "gbu$k:0.04:$t")
  k=$((k + 1))
done < <(awk 'BEGIN { srand(3); for (i = 0; i < 38; i++) { t = rand(); t = 0.02 + t * t * 1.2;
  printf "%.3f %.0f %.3f\n", t, 2800 + rand() * 4800, 0.1 + rand() * 0.25 } }')
mix gbm "${specs[@]}"
fx gbm glass_break highpass 400 pad 0 3 reverb 40 40 50 trim 0 1.6 fade h 0.0005 1.6 0.3
final glass_break glass_break -3

# door_bang: a heavy wooden door slammed, rattling in its frame
tone db1 sine 62/36 0.8 22
noise db2 bn 14 0.6 30 lowpass 500
tone db3 sine 180 0.4 40
tone db4 sine 243 0.35 50
noise db5 pn 14.5 0.05 200 lowpass 3000
noise dbr wn 15 0.02 300 bandpass 1800 1q
mix dbm db1:0.45 db2:0.4 db3:0.15 db4:0.1 db5:0.35 dbr:0.12:0.09 dbr:0.09:0.16 dbr:0.06:0.25 dbr:0.04:0.31
fx dbm door_bang overdrive 5 gain -3 pad 0 3 reverb 70 60 100 trim 0 1.6 fade h 0.001 1.6 0.5
final door_bang door_bang -2

# door_creak: stick-slip of an old hinge through the wood's resonances
gen dc0 synth 2.2 sawtooth 18:46 gain -14 bend -f 50 0.3,300,0.4 0.1,-500,0.5 0.2,400,0.4
fx dc0 dc1 bandpass 700 5q gain 6
fx dc0 dc2 bandpass 1450 6q gain 6
fx dc0 dc3 bandpass 2600 8q gain 3
mix dcm dc1:0.4 dc2:0.35 dc3:0.2
fx dcm door_creak fade q 0.15 2.2 0.4 pad 0 3 reverb 30 60 40 trim 0 2.5 fade h 0.005 2.5 0.3
final door_creak door_creak -4

# piano_play: an old detuned piano, a slow lullaby in A minor, 12 s seamless loop
notes=(
  "0.0 69 0.8 -6" "0.02 45 0.6 8" "1.0 72 0.6 10" "2.0 76 0.7 -4"
  "3.0 75 0.8 14" "3.02 47 0.6 -8" "4.0 72 0.6 0" "5.0 71 0.7 -12"
  "6.0 69 0.8 6" "6.02 41 0.6 -5" "7.0 65 0.6 9" "8.0 69 0.65 -3"
  "9.0 68 0.8 18" "9.02 40 0.6 4" "10.0 64 0.6 -7" "11.0 68 0.45 5" "11.5 71 0.5 -10"
)
specs=()
i=0
for n in "${notes[@]}"; do
  read -r t m v c <<<"$n"
  pnote "pp$i" "$m" 4.5 2600 "$c"
  specs+=("pp$i:$(calc "$v * 0.3"):$t")
  i=$((i + 1))
done
mix ppm "${specs[@]}"
fx ppm ppr pad 0 3 reverb 55 60 70
fold ppr piano_play 12
final piano_play piano_play -3

# smoke: a slow, breathy whoosh
fx pn sm1 trim 22 1.8 lowpass 1200 gain -6 bend -f 40 0,600,0.7 0,-1100,1.1 fade q 0.5 1.8 1.0
fx wn sm2 trim 23 1.8 bandpass 4000 1q fade q 0.7 1.8 0.9
mix smm sm1:0.7 sm2:0.06
fx smm smoke lowpass 5000 pad 0 3 reverb 60 50 70 trim 0 2.0 fade h 0.01 2.0 0.4
final smoke smoke -4

# teleport: a rising shimmer
gen tp1 synth 1.3 sine 700/2100 tremolo 14 60 fade q 0.3 1.3 0.6
gen tp2 synth 1.3 sine 1050/3150 tremolo 17 60 fade q 0.4 1.3 0.6
gen tp3 synth 1.3 sine 1400/4000 tremolo 11 70 fade q 0.5 1.3 0.5
fx wn tp4 trim 24 1.3 bandpass 6000 2q fade q 0.6 1.3 0.5
mix tpm tp1:0.3 tp2:0.2 tp3:0.12 tp4:0.12
fx tpm tpc chorus 0.6 0.8 45 0.4 0.3 2 -t pad 0 3 reverb 70 30 80 trim 0 1.6 fade h 0.01 1.6 0.4
fx tpc tpr reverse
mix tpx tpc:0.7 tpr:0.3
fx tpx teleport fade q 0.05 1.6 0.4
final teleport teleport -4

# thunder: a crack and a long rolling rumble
noise th1 wn 25.5 0.9 28 lowpass 3500
fx bn th2 trim 10 4.5 lowpass 220 lowpass 220 tremolo 1.7 50 tremolo 0.6 60 fade q 0.08 4.5 3.5
fx bn th3 trim 16 4.5 lowpass 90 fade q 0.3 4.5 3.8
mix thm th1:0.35 th2:0.5:0.05 th3:0.5:0.1
fx thm thunder pad 0 3 reverb 80 70 100 trim 0 4.6 fade h 0.002 4.6 1.2
final thunder thunder -2

# lamp_flicker: a mains buzz that cuts in and out, with crackles
gen lb synth 1.0 sawtooth 100 synth 1.0 square mix 50 gain -6 lowpass 2500
gen lbh synth 1.0 sine 100 synth 1.0 sine mix 200
mix lbm lb:0.4 lbh:0.3
gate=(0.00 0.14 0.20 0.31 0.34 0.36 0.45 0.62 0.70 0.74 0.80 0.96)
specs=()
for ((g = 0; g < ${#gate[@]}; g += 2)); do
  s=${gate[g]}
  e=${gate[g + 1]}
  fx lbm "lg$g" trim "$s" "$(calc "$e - $s")" fade h 0.003 0 0.006
  specs+=("lg$g:0.6:$s")
done
k=0
while read -r t; do
  noise "lc$k" wn "$(calc "26 + $k * 0.1")" 0.012 800 highpass 2000
  specs+=("lc$k:0.6:$t")
  k=$((k + 1))
done < <(awk 'BEGIN { srand(5); for (i = 0; i < 14; i++) printf "%.3f\n", rand() * 0.95 }')
mix lfl "${specs[@]}"
fx lfl lamp_flicker highpass 60 pad 0 0.1 trim 0 1.05 fade h 0.003 1.05 0.05
final lamp_flicker lamp_flicker -6

# water_ambience: drips in a vault over a faint slosh, a 6 s seamless loop
gen wa0 synth 9 brownnoise lowpass 260 tremolo 0.3333 40 gain -6
fx wa0 wa1 reverb 60 80 100 trim 1
xloop wa1 wabed 6 2
specs=()
k=0
while read -r t f; do
  tone "wd$k" sine "$f/$(calc "$f * 1.9")" 0.06 120
  tone "wr$k" sine "$(calc "$f * 1.9")" 0.2 60
  specs+=("wd$k:0.3:$t" "wr$k:0.06:$(calc "$t + 0.05")")
  k=$((k + 1))
done < <(awk 'BEGIN { srand(17); t = 0.3; while (t < 5.8) { printf "%.3f %.0f\n", t, 700 + rand() * 900; t += 0.35 + rand() * 1.1 } }')
mix wdm "${specs[@]}"
fx wdm wdr pad 0 2.5 reverb 85 50 100 100 15 0
fold wdr wdrips 6
mix wam wabed:0.5 wdrips:0.9
final wam water_ambience -4

echo "done"

#!/usr/bin/env bash
# Renders the game's sounds to Ogg Vorbis beside this script, each brought to its loudness.
#   ./render.sh              everything
#   ./render.sh title walk   only these
#   ./render.sh --measure    only measures the Ogg files here, and fails if one is out of its band
# Either way the figures go into loudness.txt.
# Music comes from scores/NAME.abc; an effect is the function fx_NAME below.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")"

fonts=${SOUND_FONTS:-/usr/share/sounds/sf2}
rate=44100
ceiling=-1 # dBTP, the true peak that no file may pass
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# ---------------------------------------------------------------- tools

sox() { command sox -R -V2 "$@"; } # -R: the same noise on every run
calc() { awk "BEGIN { printf \"%.6f\", $1 }"; }
is() { awk "BEGIN { exit !($1) }"; }

# ---------------------------------------------------------------- loudness
# Music is judged by its integrated loudness. An effect by its loudest short-term (3 s) loudness, or its loudest
# momentary (400 ms) loudness when it is shorter than 3 s; interface sounds sit a little below the others.
# All in LUFS, by BS.1770 as ffmpeg's ebur128 filter measures it; true peaks are oversampled.

interface=" button cancel zoom pera safebutton pikon pikon1 pikon2 get "
declare -A target=([music]=-18 [effect]=-20 [interface]=-24) tolerance=([music]=1 [effect]=2 [interface]=2)

kind() {
    if [[ -f scores/$1.abc ]]; then
        echo music
    elif [[ $interface == *" $1 "* ]]; then
        echo interface
    else
        echo effect
    fi
}

# loudness FILE: integrated, loudest momentary and loudest short-term loudness, true peak and seconds.
# The silence padded on lets a window cover a clip shorter than itself.
loudness() {
    ffmpeg -hide_banner -nostats -i "$1" -af "apad=pad_dur=3,ebur128=peak=true" -f null - 2>&1 |
        awk -v seconds="$(soxi -D "$1")" '
        / M:/ { m = $0; sub(/.* M: */, "", m); s = $0; sub(/.* S: */, "", s)
            if (!n++ || m + 0 > momentary) momentary = m + 0; if (n == 1 || s + 0 > short) short = s + 0 }
        /^ +I:/ { integrated = $2 } /^ +Peak:/ { peak = $2 }
        END { printf "%s %s %s %s %s\n", integrated, momentary, short, peak, seconds }'
}

# judge KIND INTEGRATED MOMENTARY SHORT PEAK SECONDS: the one figure that KIND is judged by.
judge() { if [[ $1 == music ]]; then echo "$2"; elif is "$6 < 3"; then echo "$3"; else echo "$4"; fi; }

# report FILE: a line of the loudness table, and whether the file is in its band.
report() {
    local name kind figures judged
    name=$(basename "$1" .ogg) kind=$(kind "$name")
    read -ra figures < <(loudness "$1")
    judged=$(judge "$kind" "${figures[@]}")
    printf '%-13s %-9s %6.1f %s %6.1f dBTP %6.1f s %8d bytes' "$name" "$kind" "$judged" \
        "$([[ $kind == music ]] && echo LUFS-I || { is "${figures[4]} < 3" && echo LUFS-M || echo LUFS-S; })" \
        "${figures[3]}" "${figures[4]}" "$(stat -c %s "$1")"
    if is "($judged - ${target[$kind]})^2 > ${tolerance[$kind]}^2 || ${figures[3]} > $ceiling"; then
        echo '  OUT OF BAND'
        return 1
    fi
    echo
}

# The music's instruments come from the MuseScore General bank; the effects' noises from FluidR3's GS bank,
# which has footsteps, doors and the like where a General MIDI bank has none.
music_fonts=("$fonts/MuseScore_General_Full.sf2")
effect_fonts=("$fonts/FluidR3_GM.sf2" "$fonts/FluidR3_GS.sf2")

# perform ABC WAV FONT...: plays a score, dry. Any complaint about the score is an error.
perform() {
    abc2midi "$1" -o "$tmp/score.mid" >"$tmp/score.log"
    if grep -E 'Warning|Error' "$tmp/score.log" >&2; then exit 1; fi
    fluidsynth -niq -R 0 -C 0 -g 0.3 -r $rate -O s32 -o synth.dynamic-sample-loading=1 \
        -F "$2" "${@:3}" "$tmp/score.mid"
}

# fold WAV SECONDS: cuts a loop, laying whatever rings on past its end over its start.
fold() {
    local samples
    samples=$(printf %.0fs "$(calc "$2 * $rate")")
    sox "$1" "$tmp/body.wav" trim 0 "$samples"
    sox "$1" "$tmp/tail.wav" trim "$samples"
    sox -m "$tmp/body.wav" "$tmp/tail.wav" "$1"
}

# encode WAV QUALITY [LUFS]: brings the sound to its kind's loudness (or LUFS) in two or three passes, a limiter
# holding the true peak under the ceiling, and writes NAME.ogg. Each pass measures what the encoder gave back.
encode() {
    local kind wanted figures gain limit limiter pass judged peak
    kind=$(kind "$name") wanted=${3:-${target[$kind]}} limit=$(calc "$ceiling - 1")
    read -ra figures < <(loudness "$1")
    gain=$(calc "$wanted - $(judge "$kind" "${figures[@]}")")
    if is "${figures[3]} + $gain - $limit > 4"; then
        printf "%s: the limiter takes %.1f dB off its loudest peaks\n" "$name" "$(calc "${figures[3]} + $gain - $limit")" >&2
    fi
    for pass in 1 2 3; do
        # The limiter works at four times the rate, so that it holds the peaks between the samples too.
        limiter="alimiter=limit=$(calc "10 ^ ($limit / 20)"):attack=1:release=60:level=0:latency=1"
        ffmpeg -hide_banner -loglevel error -y -i "$1" -af "volume=${gain}dB,aresample=$((4 * rate)),$limiter,aresample=$rate" \
            -c:a pcm_s24le -bitexact -map_metadata -1 "$tmp/final.wav"
        oggenc -Q -q "$2" --serial 1 -o "$name.ogg" "$tmp/final.wav"
        read -ra figures < <(loudness "$name.ogg")
        judged=$(judge "$kind" "${figures[@]}") peak=${figures[3]}
        if is "($judged - $wanted)^2 < 0.04 && $peak <= $ceiling - 0.1"; then break; fi
        gain=$(calc "$gain + $wanted - $judged")
        if is "$peak > $ceiling - 0.1"; then limit=$(calc "$limit - ($peak - $ceiling) - 0.3"); fi
    done
}

# ---------------------------------------------------------------- music

# Pieces that play once, and how many seconds the game gives them.
declare -A lasts=([battle]=23 [zyobutu]=30 [endingnormal]=64 [endingtrue]=64 [stagestart]=6 [stageclear]=7)

# The length of a score marked "% loop N bars". Its closing bar of rest is only room to ring.
loop_seconds() {
    awk -F'[ :/=]' '/^% loop/ { bars = $3 } /^M:/ { beats = 4 * $2 / $3 } /^Q:/ { tempo = $4 }
        END { printf "%.6f", bars * beats * 60 / tempo }' "$1"
}

music() {
    local score=scores/$name.abc wet=$tmp/wet.wav room=72 seconds
    case $name in
        battle | battleviraru | dashbgm) room=45 ;;
        youki | kinpaku | gallery) room=50 ;;
        higan | kowai | zyobutu) room=85 ;;
        wahu) room=80 ;;
    esac
    perform "$score" "$tmp/dry.wav" "${music_fonts[@]}"
    sox "$tmp/dry.wav" "$wet" highpass 32 gain -n -12 pad 0 6 reverb $room 55 100 100 18 -3

    if [[ -v lasts[$name] ]]; then
        sox "$wet" "$tmp/cut.wav" fade h 0 "${lasts[$name]}" 2
        mv "$tmp/cut.wav" "$wet"
    else
        seconds=$(loop_seconds "$score")
        if [[ $name == gogogo ]]; then add_rumble "$wet" "$seconds"; fi
        fold "$wet" "$seconds"
    fi
    # Every piece is brought to the music's loudness; the long loops are encoded a little leaner, to keep the
    # music within its share of the download.
    encode "$wet" "$(is "$(soxi -D "$wet") > 100" && echo 2 || echo 3)"
}

# add_rumble WAV SECONDS: the ground shakes. The fades overlap once the loop is folded.
add_rumble() {
    sox -r $rate -n -c 2 "$tmp/rumble.wav" synth "$(calc "$2 + 2")" brownnoise gain -12 \
        highpass 35 lowpass 140 tremolo 7 45 fade q 2 -0 2 gain -n -17
    sox -m "$1" "$tmp/rumble.wav" "$tmp/shaken.wav"
    mv "$tmp/shaken.wav" "$1"
}

# ---------------------------------------------------------------- layers
# An effect is a stack of layers. Each takes AT (seconds) and DB (its peak against the others)
# first, and any further sox effects last.

layers=()

# layer AT DB WAV [EFFECT...]
layer() {
    local file=$tmp/layer${#layers[@]}.wav
    sox "$3" -b 32 "$file" remix - gain -n -30 "${@:4}" gain -n "$(($2 - 6))" pad "$1"
    layers+=("$file")
}

# synth AT DB SECONDS 'WAVE [HZ[/HZ]]...' [EFFECT...]
# Only a sine sweeps down cleanly with "/"; the other waves need the linear ":".
synth() {
    local words
    read -ra words <<<"$4"
    # Each wave needs a channel of its own; layer mixes them down.
    sox -r $rate -c $(((${#words[@]} + 1) / 2)) -n -b 32 "$tmp/raw.wav" synth "$3" "${words[@]}" gain -6
    layer "$1" "$2" "$tmp/raw.wav" "${@:5}"
}

# strike and swell take the same arguments: the one dies away at once, the other comes and goes.
strike() { synth "$@" fade l 0 "$3" "$3" fade t 0.0015; }
swell() { synth "$@" fade h "$(calc "$3 * 0.4")" "$3" "$(calc "$3 * 0.59")"; }

# scatter AT DB SEED 'AWK' [EFFECT...]: many small happenings. The awk program (run once, its random numbers seeded
# by SEED) prints a line "AT AMPLITUDE HZ DECAY [SWEEP]" for each: a sine at HZ, rising by SWEEP (a fraction of
# HZ a second) as a bubble does; a burst of noise where HZ is 0; a bare pulse, as from a throat, where HZ is -1.
# Each dies away by 1/e in DECAY seconds.
scatter() {
    awk "BEGIN { srand($3); pi = 3.14159265; $4 }" | awk -v rate=$rate 'BEGIN { srand(7) }
        { first = int($1 * rate); n = int($4 * 6 * rate); fall = exp(-1 / ($4 * rate)); level = $2; phase = rand() * 6.2832
          for (i = 0; i < n; i++) {
              if ($3 > 0) { v = sin(phase); phase += 6.2832 * $3 * (1 + $5 * i / rate) / rate }
              else v = $3 < 0 ? 1 : rand() * 2 - 1
              out[first + i] += level * v; level *= fall
          }
          if (first + n > last) last = first + n }
        END { for (i = 0; i <= last; i++) if (out[i] > top || -out[i] > top) top = out[i] > 0 ? out[i] : -out[i]
              print "; Sample Rate " rate; print "; Channels 1"
              for (i = 0; i <= last; i++) printf "0 %.7f\n", out[i] * 0.9 / top }' \
        >"$tmp/events.dat"
    sox "$tmp/events.dat" -b 32 "$tmp/raw.wav"
    layer "$1" "$2" "$tmp/raw.wav" "${@:5}"
}

# notes AT DB BANK:PROGRAM 'ABC' [EFFECT...]: a phrase in which a plain note lasts 0.1 s.
notes() {
    printf '%s\n' X:1 M:none L:1/16 Q:1/4=150 K:C "%%MIDI control 0 ${3%:*}" \
        "%%MIDI program ${3#*:}" "$4 z32" >"$tmp/phrase.abc"
    perform "$tmp/phrase.abc" "$tmp/raw.wav" "${effect_fonts[@]}"
    layer "$1" "$2" "$tmp/raw.wav" "${@:5}"
}

celesta=0:8 music_box=0:10 vibraphone=0:11 marimba=0:12 tubular_bells=0:14 harp=0:46
voice_ah=0:52 voice_oh=0:53 glass=0:92 koto=0:107 kalimba=0:108 woodblock=0:115 taiko=0:116 bird=0:123
laughter=1:126 creak=2:124 slam=3:124 punch=3:126 stream=4:122 wind_chimes=5:124 footstep=5:126 heartbeat=4:126

# wood AT DB HZ: a knock on a plank.
wood() {
    strike "$1" "$2" 0.28 "sine $3"
    strike "$1" $(($2 - 5)) 0.16 "sine $(calc "$3 * 2.37")"
    strike "$1" $(($2 - 3)) 0.12 whitenoise bandpass "$(calc "$3 * 3.5")" 1.5q lowpass 5000
}

# thud AT DB HZ: weight meeting the ground.
thud() {
    strike "$1" "$2" 0.6 "sine $3/$(calc "$3 * 0.4")"
    strike "$1" $(($2 - 2)) 0.45 pinknoise lowpass "$(calc "$3 * 6")" highpass 60
}

# slap AT DB HZ: the hard edge of a blow, the crack that carries where the weight of it does not.
slap() {
    strike "$1" "$2" 0.05 pinknoise bandpass "$3" 0.7q
    strike "$1" $(($2 - 4)) 0.02 whitenoise highpass "$(calc "$3 * 1.8")" lowpass 9000
}

# grit AT DB SEED SECONDS COUNT: grains of dirt or stone that scatter and settle.
grit() {
    scatter "$1" "$2" "$3" "for (i = 0; i < $5; i++) print $4 * rand() ^ 2.5, rand() ^ 3, rand() < 0.1 ? 1200 + rand() * 3000 : 0,
        0.0003 + rand() * 0.002" highpass 700 lowpass 7000
}

# metal AT DB HZ SECONDS: the uneven partials of a small bell or a latch.
metal() {
    strike "$1" "$2" "$4" "sine $3 sine $(calc "$3 * 1.012") sine $(calc "$3 * 1.59")"
    strike "$1" $(($2 - 6)) "$(calc "$4 * 0.6")" "sine $(calc "$3 * 2.31") sine $(calc "$3 * 3.17")"
}

# gravel AT DB SEED WEIGHT: one step on gravel: the heel grinds in, the toe rolls off, and a few stones click.
gravel() {
    strike "$1" $(($2 - 4)) 0.2 "sine $(calc "70 + $4 * 40")/50" lowpass 300
    scatter "$1" "$2" "$3" "
        for (part = 0; part < 2; part++) {
            start = part * (0.08 + rand() * 0.06); count = (part ? 90 : 140) * $4
            for (i = 0; i < count; i++) {
                t = start + (part ? 0.2 : 0.13) * rand() ^ 1.8; a = rand() ^ 3 * (part ? 0.55 : 1)
                print t, a, 0, 0.0002 + rand() * 0.0012
                if (rand() < 0.05) print t, a * 0.4, 1500 + rand() * 3000, 0.003 + rand() * 0.006
            }
        }" highpass 300 equalizer 900 1q 4 lowpass 7000 lowpass 9000
}

# creak AT DB SEED SECONDS HZ HZ2 [EFFECT...]: wood rubbing on wood, its catches running from HZ to HZ2 a second,
# never quite evenly, through a board's resonances.
creak() {
    scatter "$1" "$2" "$3" "
        f = $5
        for (t = 0; t < $4; t += 1 / f) {
            x = t / $4; f = ($5 + ($6 - $5) * x) * (0.8 + 0.4 * rand())
            print t, sin(pi * x) ^ 0.6 * (0.5 + 0.5 * rand()), -1, 0.00035
        }" highpass 160 equalizer 380 4q 12 equalizer 930 5q 10 equalizer 1750 6q 8 lowpass 5000 "${@:7}"
}

# paper AT DB SECONDS HZ: a rustle.
paper() { swell "$1" "$2" "$3" whitenoise bandpass "$4" 0.8q tremolo 37 55 tremolo 59 40 lowpass 8000; }

# throat AT DB SEED SECONDS HZ RISE FALL JITTER BREATH [EFFECT...]: a voice from its pulses. The pitch climbs
# RISE cents and falls FALL cents by the end, each period off by up to JITTER (a fraction) and every other pulse
# weaker when JITTER is large (a rasp); BREATH (0-1) is the noise blown through with each pulse.
throat() {
    scatter "$1" "$2" "$3" "
        for (t = 0; t < $4; t += 1 / f) {
            x = t / $4; bend = $6 * sin(pi / 2 * (x < 0.3 ? x / 0.3 : 1)) - $7 * (x > 0.5 ? (x - 0.5) / 0.5 : 0) ^ 2
            f = $5 * 2 ^ (bend / 1200) * (1 + 0.015 * sin(2 * pi * 5.5 * t)) * (1 + $8 * (rand() - 0.5))
            a = (x < 0.12 ? x / 0.12 : 1) * (x > 0.65 ? (1 - x) / 0.35 : 1) * (0.7 + 0.3 * rand())
            if ($8 > 0.2 && n++ % 2) a *= 0.5
            print t, a, -1, 0.0005; print t, a * $9, 0, 0.0012
        }" highpass 300 "${@:10}"
}

mix_layers() {
    if ((${#layers[@]} == 1)); then cp "${layers[0]}" "$tmp/mix.wav"; else sox -m "${layers[@]}" "$tmp/mix.wav"; fi
}

# finish ROOM [LUFS]: mixes the layers in a room (0-100), and brings them to their loudness.
finish() {
    mix_layers
    sox "$tmp/mix.wav" "$tmp/wet.wav" highpass 30 gain -n -9 channels 2 pad 0 4 reverb "$1" 50 "$1" 80 8 -6 \
        gain -n -3 reverse silence 1 1s -58d fade t 0.02 reverse pad 0 0.02
    encode "$tmp/wet.wav" 4 "${2-}"
}

# ---------------------------------------------------------------- interface

# A tap must be heard over the title music: the button sits a little above the other interface sounds.
fx_button() { notes 0 0 $marimba 'a'; wood 0 -14 880; finish 12 -23; }
fx_cancel() { notes 0 0 $marimba 'e3/4A'; wood 0 -16 760; wood 0.075 -17 640; finish 12; }
fx_zoom() { swell 0 -9 0.24 pinknoise bandpass 1500 1q; notes 0.03 0 $kalimba 'd/a'; finish 25; }

fx_pera() {
    paper 0 -5 0.16 2200
    paper 0.11 0 0.14 3800
    strike 0.22 -7 0.12 pinknoise bandpass 900 1q
    finish 8
}

fx_get() { notes 0 0 $koto 'A3/4d3/4e3/4a6'; notes 0.225 -5 $celesta "[a4e'4]"; finish 50; }

fx_start() {
    notes 0 0 $taiko 'D,8'
    notes 0 -3 $koto '[D12A12d12]'
    metal 0.02 -10 1175 5
    finish 70
}

fx_pikon() { notes 0 0 $celesta "a3/4e'3"; notes 0.075 -7 $marimba "e'"; finish 30; }
fx_pikon1() { notes 0 0 $celesta "a3/4d'3/4a'4"; finish 40; }
fx_pikon2() { notes 0 0 $vibraphone "[_b4e'4]"; wood 0 -7 990; finish 35; }

# ---------------------------------------------------------------- feet and bodies

fx_walk() {
    local step at db weight seed=1
    for step in '0 0 1.0' '0.49 -2 0.8' '0.96 -1 1.1' '1.5 -4 0.85' '2.0 -6 0.95'; do
        read -r at db weight <<<"$step"
        gravel "$at" "$db" $((seed++)) "$weight"
    done
    finish 20
}

fx_walk2() {
    local step at db note board seed=11
    for step in '0 0 A, 135' '0.66 -3 G, 120' '1.27 -1 B, 150' '1.95 -5 A, 128'; do
        read -r at db note board <<<"$step"
        notes "$at" "$db" $footstep "${note}4" lowpass 3500
        wood "$(calc "$at + 0.015")" $((db - 5)) "$board"
        scatter "$at" $((db - 7)) $((seed++)) "for (i = 0; i < 60; i++) print 0.12 * rand() ^ 2, rand() ^ 2, 0, 0.0006" \
            highpass 1000 equalizer 2400 1q 6 lowpass 6000
    done
    creak 0.72 -5 21 0.34 55 30
    creak 1.99 -8 22 0.24 70 45
    finish 45
}

fx_dash() {
    local i
    # Running: the steps come quicker and unevenly, and fade as the runner gets away.
    for i in {0..9}; do
        gravel "$(calc "$i * 0.18 + $i * $i % 5 * 0.011")" $((-i * i / 7)) $((20 + i)) "0.$((7 + i * 3 % 4))"
    done
    finish 20
}

# Each beat a lub and a softer dub: the thump through the chest, and the valves' slap that small speakers carry.
fx_heart() {
    local beat at db lub hz
    for beat in '0 0 0.23 95' '0.79 -1 0.22 88' '1.6 -2 0.25 101'; do
        read -r at db lub hz <<<"$beat"
        strike "$at" "$db" "0.$((hz / 2))" "triangle $hz:42" gain -n -3 overdrive $((hz / 4)) lowpass 2200
        strike "$(calc "$at + $lub")" $((db - 3)) 0.42 "triangle $((hz + 23)):50" gain -n -3 overdrive 25 lowpass 2200
        strike "$at" $((db - 4)) 0.06 pinknoise bandpass $((hz * 12)) 0.8q
        strike "$(calc "$at + $lub")" $((db - 6)) 0.05 pinknoise bandpass $((hz * 17)) 0.8q
    done
    notes 0 -6 $heartbeat 'C,4z4C,4z4C,4' lowpass 2500
    finish 15
}

fx_onaka() {
    swell 0 0 0.75 'sawtooth 62/135' tremolo 21 85 equalizer 380 3q 14 overdrive 8 lowpass 1400
    swell 0.55 -2 0.8 'sawtooth 170:58' tremolo 14 90 highpass 200 equalizer 470 3q 14 overdrive 8 lowpass 1600
    bubbles 0.2 -8 42 1.1 14 220 900 lowpass 2500
    strike 1.25 -7 0.2 'sine 240/800'
    strike 1.37 -11 0.2 'sine 300/1000'
    finish 5
}

fx_dosa() {
    thud 0 0 110; slap 0 -3 900; paper 0 -9 0.3 1400
    thud 0.13 -6 90; slap 0.13 -12 1300
    grit 0.02 -10 31 0.4 90
    finish 20
}
fx_bashi() { strike 0 0 0.25 whitenoise bandpass 1900 0.6q; notes 0 -2 $punch 'G3'; finish 18; }
fx_poko() { strike 0 0 0.3 'sine 330/900'; notes 0 -3 $woodblock 'G2'; wood 0 -6 610; slap 0 -7 2600; finish 12; }
fx_don() {
    notes 0 0 $taiko 'D,10'; thud 0 -4 130; wood 0 -5 160
    strike 0 -3 0.5 'sine 205 sine 331 sine 472' overdrive 14
    slap 0 -1 2200
    finish 55
}

fx_pan() {
    strike 0 0 0.35 whitenoise bandpass 1300 0.6q overdrive 34
    wood 0 -4 420
    thud 0.005 -6 150
    finish 75
}

fx_damage() {
    notes 0 0 $punch 'G,5'
    thud 0 0 120; slap 0 -4 1500
    strike 0 -6 1.4 'sawtooth 147:70 sawtooth 156:73' lowpass 1500
    finish 45
}

fx_nageru() {
    swell 0 0 0.26 pinknoise bandpass 800 2q
    swell 0.1 -2 0.3 pinknoise bandpass 1700 3q
    swell 0.2 -10 0.4 pinknoise bandpass 950 4q tremolo 16 70
    finish 20
}

# ---------------------------------------------------------------- doors, locks and things

fx_katan() { wood 0 -5 430; slap 0 -10 2800; wood 0.085 0 320; slap 0.085 -7 2400; finish 30; }
fx_goto() {
    grit 0 -9 41 0.14 160
    wood 0.1 0 150; thud 0.1 -3 120; slap 0.1 -3 1400
    wood 0.22 -7 175; slap 0.22 -12 1700
    finish 35
}

fx_gako() {
    swell 0 -5 0.26 pinknoise bandpass 650 1q tremolo 43 85
    scatter 0 -6 43 "for (i = 0; i < 220; i++) print 0.22 * rand() ^ 0.7, rand() ^ 2.5, 0, 0.0004 + rand() * 0.001" \
        bandpass 1300 0.8q
    wood 0.2 0 205
    thud 0.2 -6 140; slap 0.2 -5 1500
    grit 0.22 -14 44 0.2 40
    finish 22
}

fx_safebutton() { metal 0 -7 1900 0.07; wood 0.035 0 760; finish 8; }

# clack AT DB SEED HZ DECAY: a small hard metal part knocking on another, damped at once: no ring.
clack() {
    scatter "$1" "$2" "$3" "print 0, 0.7, 0, 0.0015
        for (k = 1; k <= 5; k++) print 0, rand() / k, $4 * (k + 0.37 * k * k) * (0.95 + 0.1 * rand()), $5 / k"
}

# A key in a lock: it scrapes in past the pins, the tumblers lift as it turns, and the bolt shoots back.
fx_keyopen() {
    local pin at
    scatter 0 -10 61 "for (i = 0; i < 260; i++) print 0.24 * rand() ^ 0.8, rand() ^ 3, 0, 0.0004" bandpass 4200 1q
    for pin in '0.03 -4' '0.085 -6' '0.125 -3' '0.18 -7' '0.225 -2'; do
        read -r at db <<<"$pin"
        clack "$at" "$db" "${at#0.}" 3100 0.004
    done
    scatter 0.33 -13 62 "for (i = 0; i < 120; i++) print 0.22 * rand(), rand() ^ 3, 0, 0.0005" bandpass 2300 1q
    clack 0.38 -5 63 2500 0.006
    clack 0.47 -3 64 2200 0.007
    clack 0.6 0 65 900 0.02; thud 0.6 -6 190; slap 0.6 -5 1800
    clack 0.66 -9 66 1300 0.012
    finish 15
}

fx_doorclose() {
    swell 0 -7 0.6 pinknoise bandpass 480 1q tremolo 27 60
    # the runners rolling in their groove
    scatter 0 -9 45 "for (t = 0; t < 0.5; t += 0.006 + 0.01 * rand()) print t, (0.3 + t) * rand(), 0, 0.0008" bandpass 1100 1q
    wood 0.5 0 210; slap 0.5 -6 1900
    wood 0.56 -10 290; slap 0.56 -14 2300
    finish 35
}

fx_doorclose2() { notes 0 0 $slam 'A,10'; metal 0.04 -14 1500 0.2; finish 35; }

fx_apart() {
    metal 0 -10 1650 0.15; metal 0.16 -7 1200 0.25
    notes 0.35 -8 $creak 'E7'
    thud 1.25 0 130; metal 1.25 -5 196 1.3; metal 1.31 -11 1400 0.2
    finish 50
}

# The sanctuary's great doors: the bar lifts, the wood takes the strain and groans as the weight swings, the
# hinges whine, the timbers tick, and the doors come up against their stops.
fx_openhonden() {
    wood 0 -6 130; clack 0.02 -10 71 700 0.015; wood 0.18 -9 150
    creak 0.45 -2 72 1.3 22 48
    creak 1.7 -1 73 1.1 48 30 pitch -200
    creak 2.75 -3 74 0.95 30 18 pitch -300
    creak 1.2 -6 75 1.4 140 95 highpass 900
    notes 0.4 -9 $creak 'D,22' lowpass 3000
    swell 0.3 -5 3.6 brownnoise lowpass 240 highpass 40 tremolo 1.3 40
    scatter 0.5 -11 76 "for (i = 0; i < 14; i++) print 3.1 * rand(), rand() ^ 2, 0, 0.002 + rand() * 0.004" bandpass 1600 0.8q
    thud 3.75 0 85; slap 3.75 -9 700; wood 3.76 -4 110
    grit 3.78 -13 77 0.5 70
    finish 70
}

fx_pinpon() { notes 0 0 $vibraphone 'e5c12'; notes 0 -12 $tubular_bells 'e5c10'; finish 30; }

fx_match() {
    swell 0 -2 0.14 whitenoise bandpass 3200 1q tremolo 95 90
    strike 0.12 0 1.5 pinknoise highpass 900 lowpass 7000 tremolo 31 30
    swell 0.13 -7 0.9 pinknoise bandpass 350 1q
    strike 0.55 -12 0.03 whitenoise highpass 2500; strike 0.78 -15 0.03 whitenoise highpass 1800
    finish 12
}

fx_zaku() {
    swell 0 -11 0.12 whitenoise bandpass 2500 1q
    strike 0.08 0 0.45 whitenoise bandpass 1700 0.6q tremolo 73 85
    thud 0.08 -7 170; paper 0.22 -14 0.45 3000
    finish 15
}

fx_kyu() {
    local at
    for at in 0 0.3 0.6; do
        swell $at 0 0.15 "triangle $(calc "1050 + $at * 250")/1750" tremolo 70 45 lowpass 4500
        paper $at -12 0.24 1600
    done
    finish 10
}

fx_break() {
    local i
    strike 0 0 0.5 whitenoise highpass 500 lowpass 7000; thud 0 0 140
    for i in {1..11}; do wood "$(calc "0.04 * $i + 0.004 * $i * $i")" $((-5 - i)) $((520 + i * 377 % 900)); done
    swell 0.1 -17 1 pinknoise bandpass 2000 1q tremolo 47 90
    # the crack running through the stone, and the chips pattering down after the pieces
    scatter 0 -4 48 "for (i = 0; i < 90; i++) print 0.05 * rand() ^ 0.5, rand() ^ 2, 0, 0.0006" bandpass 2600 0.7q
    grit 0.08 -11 49 0.9 120
    finish 45
}

# Bamboo sticks in a wooden box, shaken six times: the sticks knock each other and the walls, never in the same
# order, and the box itself knocks on the last shakes.
fx_zyara() {
    local shake i
    for shake in {0..5}; do
        paper "$(calc "$shake * 0.3")" -7 0.2 2800
        for i in {0..3}; do
            wood "$(calc "$shake * 0.3 + 0.03 + $i * 0.029")" $((-4 - 2 * i - shake % 2 * 3)) $((640 + (shake * 4 + i) * 283 % 700))
        done
    done
    scatter 0 0 47 "
        for (shake = 0; shake < 6; shake++) for (i = 0; i < 14; i++) {
            t = shake * 0.3 + 0.02 + 0.17 * rand() ^ 1.5; a = rand() ^ 1.5; hz = 900 + 2200 * rand()
            print t, a, hz, 0.006; print t, a * 0.5, hz * 2.7, 0.003; print t, a * 0.4, 0, 0.0007
        }" highpass 500
    finish 15
}

fx_sindenon() {
    local at
    for at in 0 0.9 1.9 3.1; do synth $at 0 0.12 'triangle 988' fade h 0.008 -0 0.03; done
    synth 4.4 -2 2.6 'triangle 988' fade h 0.008 -0 1.4
    finish 30
}

# ---------------------------------------------------------------- the shrine

# A cluster of small shrine bells, shaken twice: each of the nine has its own uneven partials, and their pellets
# strike them dozens of times a shake, thick at first and thinning out.
fx_suzu() {
    scatter 0 0 81 "
        for (b = 0; b < 9; b++) { hz[b] = 2300 * 2 ^ (rand() * 1.2); up[b] = 2.1 + 0.4 * rand(); top[b] = 3.4 + 0.7 * rand()
            ring[b] = 0.09 + 0.16 * rand() }
        for (shake = 0; shake < 2; shake++) for (i = 0; i < 55; i++) {
            t = shake * 0.52 + 0.42 * rand() ^ 1.6; b = int(rand() * 9); a = rand() ^ 1.5 * (1.1 - (t - shake * 0.52) * 1.8)
            if (a < 0.05) a = 0.05
            print t, a, hz[b], ring[b]; print t, a * 0.45, hz[b] * up[b], ring[b] * 0.5
            print t, a * 0.25, hz[b] * top[b], ring[b] * 0.3; print t, a * 0.5, 0, 0.0006
        }" highpass 1200 lowpass 12000
    finish 50
}

fx_hontubo() {
    local swing i
    for swing in {0..3}; do
        for i in {0..3}; do
            metal "$(calc "$swing * 0.36 + $i * 0.052")" $((-swing * 3 - i * 2)) $((610 + (swing + i) % 3 * 97)) 0.7
            strike "$(calc "$swing * 0.36 + $i * 0.052")" $((-swing * 3 - i - 4)) 0.2 whitenoise bandpass $((2300 + i * 310)) 4q
        done
    done
    # the thick rope rubbing on the beam it hangs from
    creak 0.05 -12 46 1.3 30 24 highpass 300
    finish 40
}

fx_oonusa() {
    paper 0 0 0.55 3200
    paper 0.55 -1 0.55 2500
    paper 1.1 0 0.75 3600
    metal 1.3 -15 2349 2.5
    finish 50
}

# bubbles AT DB SEED SECONDS PER-SECOND LOW HIGH [EFFECT...]: bubbles bursting and ringing up in pitch, in clusters,
# between LOW and HIGH hertz (small ones high, short and quiet).
bubbles() {
    scatter "$1" "$2" "$3" "
        for (t = 0; t < $4; t += -log(rand()) / $5 * (rand() < 0.3 ? 0.15 : 1.4)) {
            size = rand(); hz = $6 * ($7 / $6) ^ size
            print t, (1 - 0.8 * size) * rand() ^ 1.5, hz, 0.003 + 0.012 * (1 - size) * rand(), 4 + 30 * rand()
        }" "${@:8}"
}

# A trickle into a stone basin, never the same twice in its 20 s, different in each ear. The bed and the
# bubbles run 2 s past the loop and fade there as they fade in at its start, so that the seam is a crossfade.
fx_water() {
    local side seed=50
    for side in left right; do
        layers=()
        bubbles 0 -4 $((seed++)) 20 190 500 2600 lowpass 6000
        bubbles 0 0 $((seed++)) 20 9 350 1300
        bubbles 0 -2 $((seed++)) 20 2.5 700 1800 reverb 30
        synth 0 -12 22 pinknoise bandpass 1400 0.7q fade q 2 22 2
        mix_layers
        sox "$tmp/mix.wav" "$tmp/$side.wav" trim 0 22
    done
    sox -M "$tmp/left.wav" "$tmp/right.wav" "$tmp/water.wav" highpass 150 lowpass 7000 reverb 25 50 60 100 4
    fold "$tmp/water.wav" 20
    encode "$tmp/water.wav" 4 -21
}

# A crow caws three times from a roof: harsh, nasal, each caw its own length and fall.
fx_karasu() {
    local caw at db seconds hz
    for caw in '0 0 0.34 520' '0.52 -1 0.3 545' '1.1 -3 0.46 500'; do
        read -r at db seconds hz <<<"$caw"
        throat "$at" "$db" "${at#*.}1" "$seconds" "$hz" 150 500 0.35 0.9 \
            equalizer 1250 2q 12 equalizer 1850 3q 10 equalizer 3100 3q 6 lowpass 5500
    done
    finish 55
}

fx_tyun() {
    local chirp at db hz
    for chirp in '0 0 4300' '0.2 -2 4500' '0.8 -8 3800' '0.95 -7 3900' '1.5 -1 4400' '1.68 -3 4200' '1.84 -6 4600'; do
        read -r at db hz <<<"$chirp"
        swell "$at" $((db - 4)) 0.025 "sine 2900/$hz sine 5800/$((hz * 2))"
        swell "$(calc "$at + 0.018")" "$db" 0.08 "sine $hz/2700 sine $((hz * 2))/5400" tremolo 130 50
    done
    notes 0.4 -10 $bird "c'/z3g'/z9e'/" lowpass 9000
    finish 40
}

# ---------------------------------------------------------------- spirits and memories

fx_shine() {
    notes 0 0 $celesta "d/e/a/d'/e'/a'/d''8"
    notes 0 -7 $wind_chimes 'C16' fade h 0 3 2
    notes 0.1 -9 $glass '[d12a12]'
    finish 80
}

fx_kaisou() {
    notes 0 -3 $vibraphone '[d12a12e12]' trim 0 1.1 reverse fade h 0.7 -0 0.02
    notes 0.95 0 $harp "e'/d'/a/f/e/d/A8"
    swell 0 -14 2 pinknoise bandpass 2400 1q
    finish 80
}

fx_kankaku() {
    swell 0 -3 1.9 'sine 1760 sine 1767 sine 2489'
    metal 0 -2 1245 2
    swell 0 0 1.7 'triangle 110:55'
    finish 75
}

# A baby crying in another room: a short wail, a long one, a hitching gasp for air, then the loudest, and no two
# alike. The walls take the top off it.
fx_baby() {
    local cry at db seconds hz rise fall
    for cry in '0 -4 0.32 420 250 200' '0.44 0 0.95 440 380 520' '1.68 -2 0.42 470 300 380' '2.34 -1 1.2 455 420 750'; do
        read -r at db seconds hz rise fall <<<"$cry"
        throat "$at" "$db" "${at#*.}3" "$seconds" "$hz" "$rise" "$fall" 0.06 0.35 \
            equalizer 1100 2q 12 equalizer 2700 3q 10 equalizer 4200 4q 5 lowpass 3800 lowpass 5000
    done
    swell 1.42 -13 0.2 pinknoise bandpass 1800 1.5q lowpass 3500 lowpass 4500
    swell 2.1 -14 0.18 pinknoise bandpass 2100 1.5q lowpass 3500 lowpass 4500
    throat 1.52 -16 91 0.08 900 300 0 0.02 0.8 equalizer 2400 2q 10 lowpass 3800 lowpass 4500
    finish 68
}

fx_warai() {
    notes 0 0 $laughter 'G20'
    notes 0.45 -8 $laughter '_B18'
    notes 0.2 -12 $laughter 'A,22' lowpass 1500
    finish 80
}

# The sing-song with which children call each other out to play.
fx_asobou() {
    notes 0 0 $voice_ah 'd5'
    notes 0.5 0 $voice_oh 'c4d9'
    paper 0.42 -21 0.13 6000
    notes 0 -11 $music_box "d'5c'4d'9"
    finish 85
}

# The lullaby's last notes, in the major, with a breath behind them.
fx_arigatou() {
    notes 0 0 $voice_oh 'e3^f3e3d12'
    notes 0 -6 $celesta "e'3^f'3e'3d'12"
    notes 0.8 -10 $glass '[D14^F14A14]'
    swell 0 -23 2 pinknoise bandpass 2200 1q
    finish 85
}

# ---------------------------------------------------------------- main

# The table of every file's figures, as report prints them; the tests measure the files again against it.
table=loudness.txt

# enter NAME LINE: puts a file's line into the table, in place of its old one.
enter() {
    { grep -v "^$1 " "$table" 2>/dev/null || true; echo "$2"; } | sort >"$tmp/table"
    mv "$tmp/table" "$table"
}

if [[ ${1-} == --measure ]]; then
    status=0
    for file in *.ogg; do
        line=$(report "$file") || status=1
        echo "$line"
        enter "$(basename "$file" .ogg)" "$line"
    done
    exit $status
fi

if (($# == 0)); then
    mapfile -t all < <(basename -s .abc scores/*.abc; compgen -A function fx_ | cut -c4-)
    set -- "${all[@]}"
fi

for name; do
    layers=()
    if [[ -f scores/$name.abc ]]; then
        music
    elif declare -F "fx_$name" >/dev/null; then
        "fx_$name"
    else
        echo "No score or effect is named $name." >&2
        exit 1
    fi
    line=$(report "$name.ogg") || true
    echo "$line"
    enter "$name" "$line"
done

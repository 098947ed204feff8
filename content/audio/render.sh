#!/usr/bin/env bash
# Renders the game's sounds to Ogg Vorbis beside this script.
#   ./render.sh              everything
#   ./render.sh title walk   only these
# Music comes from scores/NAME.abc; an effect is the function fx_NAME below.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")"

fonts=${SOUND_FONTS:-/usr/share/sounds/sf2}
rate=44100
ceiling=-2 # dBFS; leaves room for the encoder's overshoot
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# ---------------------------------------------------------------- tools

sox() { command sox -R -V2 "$@"; } # -R: the same noise on every run
calc() { awk "BEGIN { printf \"%.6f\", $1 }"; }

# measure FILE LABEL: one figure of sox's stats, in dB. Padded, since stats ignores a clip's first moments.
measure() { sox "$1" -n pad 0.3 0.3 stats 2>&1 | awk -v label="$2" 'index($0, label) == 1 { print $4 }'; }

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

# encode WAV LABEL LEVEL QUALITY: brings one measure to LEVEL, as far as the ceiling allows.
encode() {
    local wanted allowed
    wanted=$(calc "$3 - ($(measure "$1" "$2"))")
    allowed=$(calc "$ceiling - ($(measure "$1" 'Pk lev dB'))")
    sox "$1" -t wavpcm -b 24 "$tmp/final.wav" gain "$(calc "$wanted < $allowed ? $wanted : $allowed")"
    oggenc -Q -q "$4" --serial 1 -o "$name.ogg" "$tmp/final.wav"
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
    local score=scores/$name.abc wet=$tmp/wet.wav room=72 level=-26 seconds
    case $name in
        battle | battleviraru | dashbgm) room=45 level=-24 ;;
        youki | kinpaku | gallery) room=50 ;;
        higan | kowai | zyobutu) room=85 ;;
        wahu) room=80 ;;
        stagestart | stageclear) level=-25 ;;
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
    encode "$wet" 'RMS lev dB' $level 3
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

# notes AT DB BANK:PROGRAM 'ABC' [EFFECT...]: a phrase in which a plain note lasts 0.1 s.
notes() {
    printf '%s\n' X:1 M:none L:1/16 Q:1/4=150 K:C "%%MIDI control 0 ${3%:*}" \
        "%%MIDI program ${3#*:}" "$4 z32" >"$tmp/phrase.abc"
    perform "$tmp/phrase.abc" "$tmp/raw.wav" "${effect_fonts[@]}"
    layer "$1" "$2" "$tmp/raw.wav" "${@:5}"
}

celesta=0:8 music_box=0:10 vibraphone=0:11 marimba=0:12 tubular_bells=0:14 harp=0:46
voice_ah=0:52 voice_oh=0:53 glass=0:92 koto=0:107 kalimba=0:108 woodblock=0:115 taiko=0:116
laughter=1:126 creak=2:124 slam=3:124 punch=3:126 stream=4:122 wind_chimes=5:124 footstep=5:126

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

# metal AT DB HZ SECONDS: the uneven partials of a small bell or a latch.
metal() {
    strike "$1" "$2" "$4" "sine $3 sine $(calc "$3 * 1.012") sine $(calc "$3 * 1.59")"
    strike "$1" $(($2 - 6)) "$(calc "$4 * 0.6")" "sine $(calc "$3 * 2.31") sine $(calc "$3 * 3.17")"
}

# gravel AT DB HZ: one step, heel then toe.
gravel() {
    strike "$1" $(($2 - 3)) 0.25 'sine 115/60'
    strike "$1" "$2" 0.4 pinknoise bandpass "$3" 0.7q tremolo 61 70
    swell "$(calc "$1 + 0.05")" $(($2 - 8)) 0.14 whitenoise bandpass $(($3 * 2)) 1q tremolo 83 90 lowpass 6000
}

# paper AT DB SECONDS HZ: a rustle.
paper() { swell "$1" "$2" "$3" whitenoise bandpass "$4" 0.8q tremolo 37 55 tremolo 59 40 lowpass 8000; }

# cry AT DB SECONDS HZ RISE FALL FORMANT1 FORMANT2 ROUGHNESS: a throat, its pitch arching by cents.
cry() {
    synth "$1" "$2" "$3" "sawtooth $4" \
        bend -f 80 "0,$5,$(calc "$3 * 0.3")" "$(calc "$3 * 0.15"),-$6,$(calc "$3 * 0.5")" \
        tremolo 67 "$9" tremolo 9 20 highpass 450 equalizer "$7" 2.5q 14 equalizer "$8" 3q 11 lowpass 4200 lowpass 5000 \
        fade h "$(calc "$3 * 0.15")" -0 "$(calc "$3 * 0.35")"
}

mix_layers() {
    if ((${#layers[@]} == 1)); then cp "${layers[0]}" "$tmp/mix.wav"; else sox -m "${layers[@]}" "$tmp/mix.wav"; fi
}

# finish LEVEL ROOM: mixes the layers in a room (0-100), and sets the loudest moment to LEVEL.
finish() {
    mix_layers
    sox "$tmp/mix.wav" "$tmp/wet.wav" highpass 30 gain -n -9 channels 2 pad 0 4 reverb "$2" 50 "$2" 80 8 -6 \
        gain -n -3 reverse silence 1 1s -58d fade t 0.02 reverse pad 0 0.02
    encode "$tmp/wet.wav" 'RMS Pk dB' "$1" 4
}

# ---------------------------------------------------------------- interface

fx_button() { notes 0 0 $marimba 'a'; wood 0 -14 880; finish -19 12; }
fx_cancel() { notes 0 0 $marimba 'e3/4A'; finish -21 12; }
fx_zoom() { swell 0 -9 0.24 pinknoise bandpass 1500 1q; notes 0.03 0 $kalimba 'd/a'; finish -20 25; }

fx_pera() {
    paper 0 -5 0.16 2200
    paper 0.11 0 0.14 3800
    strike 0.22 -7 0.12 pinknoise bandpass 900 1q
    finish -22 8
}

fx_get() { notes 0 0 $koto 'A3/4d3/4e3/4a6'; notes 0.225 -5 $celesta "[a4e'4]"; finish -15 50; }

fx_start() {
    notes 0 0 $taiko 'D,8'
    notes 0 -3 $koto '[D12A12d12]'
    metal 0.02 -10 1175 5
    finish -13 70
}

fx_pikon() { notes 0 0 $celesta "a3/4e'3"; notes 0.075 -7 $marimba "e'"; finish -16 30; }
fx_pikon1() { notes 0 0 $celesta "a3/4d'3/4a'4"; finish -16 40; }
fx_pikon2() { notes 0 0 $vibraphone "[_b4e'4]"; wood 0 -7 990; finish -16 35; }

# ---------------------------------------------------------------- feet and bodies

fx_walk() {
    gravel 0 0 1300
    gravel 0.52 -2 1050
    gravel 1.03 -1 1400
    gravel 1.56 -4 1100
    gravel 2.08 -8 1250
    finish -19 20
}

fx_walk2() {
    local step
    for step in '0 0' '0.62 -2' '1.25 -1' '1.88 -5'; do
        notes "${step% *}" "${step#* }" $footstep 'A,4' lowpass 2500
        wood "${step% *}" $((${step#* } - 4)) 135
    done
    finish -18 45
}

fx_dash() {
    local i
    for i in {0..9}; do gravel "$(calc "$i * 0.19")" $((-i * i / 7)) $((1200 + i % 2 * 400 + i * 20)); done
    finish -17 20
}

fx_heart() {
    local at
    for at in 0 0.8 1.6; do
        strike $at 0 0.55 'triangle 100:42' gain -n -3 overdrive 12 lowpass 450
        strike "$(calc "$at + 0.23")" -3 0.45 'triangle 120:50' gain -n -3 overdrive 12 lowpass 450
    done
    finish -12 15
}

fx_onaka() {
    swell 0 0 0.75 'sawtooth 62/135' tremolo 21 85 equalizer 380 3q 14 lowpass 750
    swell 0.55 -2 0.8 'sawtooth 170:58' tremolo 14 90 highpass 200 equalizer 470 3q 14 lowpass 850
    strike 1.25 -7 0.2 'sine 240/800'
    strike 1.37 -11 0.2 'sine 300/1000'
    finish -16 5
}

fx_dosa() { thud 0 0 110; thud 0.13 -5 90; paper 0 -15 0.3 1100; finish -13 20; }
fx_bashi() { strike 0 0 0.25 whitenoise bandpass 1900 0.6q; notes 0 -2 $punch 'G3'; finish -14 18; }
fx_poko() { strike 0 0 0.3 'sine 330/900'; notes 0 -3 $woodblock 'G2'; finish -16 12; }
fx_don() { notes 0 0 $taiko 'D,10'; thud 0 -4 130; wood 0 -5 160; finish -11 55; }

fx_pan() {
    strike 0 0 0.35 whitenoise bandpass 1300 0.6q overdrive 34
    wood 0 -4 420
    thud 0.005 -6 150
    finish -12 75
}

fx_damage() {
    notes 0 0 $punch 'G,5'
    thud 0 0 120
    strike 0 -6 1.4 'sawtooth 147:70 sawtooth 156:73' lowpass 1500
    finish -11 45
}

fx_nageru() {
    swell 0 0 0.26 pinknoise bandpass 800 2q
    swell 0.1 -2 0.3 pinknoise bandpass 1700 3q
    swell 0.2 -10 0.4 pinknoise bandpass 950 4q tremolo 16 70
    finish -17 20
}

# ---------------------------------------------------------------- doors, locks and things

fx_katan() { wood 0 -5 430; wood 0.085 0 320; finish -16 30; }
fx_goto() { wood 0 0 150; thud 0 -3 120; wood 0.12 -7 175; finish -14 35; }

fx_gako() {
    swell 0 -5 0.26 pinknoise bandpass 650 1q tremolo 43 85
    wood 0.2 0 205
    thud 0.2 -6 140
    finish -15 22
}

fx_safebutton() { metal 0 -7 1900 0.07; wood 0.035 0 760; finish -21 8; }

fx_keyopen() {
    metal 0 -6 2100 0.15
    metal 0.09 -8 1750 0.15
    wood 0.24 0 330
    metal 0.24 -2 1350 0.6
    finish -16 25
}

fx_doorclose() {
    swell 0 -7 0.6 pinknoise bandpass 480 1q tremolo 27 60
    wood 0.5 0 210
    wood 0.56 -10 290
    finish -14 35
}

fx_doorclose2() { notes 0 0 $slam 'A,10'; metal 0.04 -14 1500 0.2; finish -13 35; }

fx_apart() {
    metal 0 -10 1650 0.15; metal 0.16 -7 1200 0.25
    notes 0.35 -8 $creak 'E7'
    thud 1.25 0 130; metal 1.25 -5 196 1.3; metal 1.31 -11 1400 0.2
    finish -14 50
}

fx_openhonden() {
    wood 0 -3 130
    notes 0.15 -1 $creak 'D,26'
    swell 0.1 -6 2.7 brownnoise lowpass 260 highpass 40 tremolo 13 55
    thud 2.6 0 85
    finish -13 70
}

fx_pinpon() { notes 0 0 $vibraphone 'e5c12'; notes 0 -12 $tubular_bells 'e5c10'; finish -16 30; }

fx_match() {
    swell 0 -2 0.14 whitenoise bandpass 3200 1q tremolo 95 90
    strike 0.12 0 1.5 pinknoise highpass 900 lowpass 7000 tremolo 31 30
    swell 0.13 -7 0.9 pinknoise bandpass 350 1q
    strike 0.55 -12 0.03 whitenoise highpass 2500; strike 0.78 -15 0.03 whitenoise highpass 1800
    finish -18 12
}

fx_zaku() {
    swell 0 -11 0.12 whitenoise bandpass 2500 1q
    strike 0.08 0 0.45 whitenoise bandpass 1700 0.6q tremolo 73 85
    thud 0.08 -7 170; paper 0.22 -14 0.45 3000
    finish -16 15
}

fx_kyu() {
    local at
    for at in 0 0.3 0.6; do
        swell $at 0 0.15 "triangle $(calc "1050 + $at * 250")/1750" tremolo 70 45 lowpass 4500
        paper $at -12 0.24 1600
    done
    finish -20 10
}

fx_break() {
    local i
    strike 0 0 0.5 whitenoise highpass 500 lowpass 7000; thud 0 0 140
    for i in {1..11}; do wood "$(calc "0.04 * $i + 0.004 * $i * $i")" $((-5 - i)) $((520 + i * 377 % 900)); done
    swell 0.1 -17 1 pinknoise bandpass 2000 1q tremolo 47 90
    finish -12 45
}

fx_zyara() {
    local shake i
    for shake in {0..5}; do
        paper "$(calc "$shake * 0.3")" -7 0.2 2800
        for i in {0..3}; do
            wood "$(calc "$shake * 0.3 + 0.03 + $i * 0.029")" $((-2 * i - shake % 2 * 3)) $((640 + (shake * 4 + i) * 283 % 700))
        done
    done
    finish -18 15
}

fx_sindenon() {
    local at
    for at in 0 0.9 1.9 3.1; do synth $at 0 0.12 'triangle 988' fade h 0.008 -0 0.03; done
    synth 4.4 -2 2.6 'triangle 988' fade h 0.008 -0 1.4
    finish -21 30
}

# ---------------------------------------------------------------- the shrine

fx_suzu() {
    local i
    for i in 0 1 2 7 8 9 10; do metal "$(calc "$i * 0.047")" $((-i % 7 * 3)) $((2640 + i % 3 * 170)) 1.8; done
    finish -19 65
}

fx_hontubo() {
    local swing i
    for swing in {0..3}; do
        for i in {0..3}; do
            metal "$(calc "$swing * 0.36 + $i * 0.052")" $((-swing * 3 - i * 2)) $((610 + (swing + i) % 3 * 97)) 0.7
            strike "$(calc "$swing * 0.36 + $i * 0.052")" $((-swing * 3 - i - 4)) 0.2 whitenoise bandpass $((2300 + i * 310)) 4q
        done
    done
    finish -15 40
}

fx_oonusa() {
    paper 0 0 0.55 3200
    paper 0.55 -1 0.55 2500
    paper 1.1 0 0.75 3600
    metal 1.3 -15 2349 2.5
    finish -18 50
}

fx_water() {
    local i
    notes 0 -6 $stream 'C130' trim 1 10 highpass 220 fade q 2 -0 2
    for i in {1..79}; do
        strike "$(calc "$i * 0.1 + $i * $i % 11 * 0.013")" $((-2 - i * i * 5 % 13)) 0.16 "sine $((600 + i * i * 263 % 900))/2600"
    done
    mix_layers
    fold "$tmp/mix.wav" 8
    encode "$tmp/mix.wav" 'RMS lev dB' -27 4
}

fx_karasu() {
    cry 0 0 0.36 470 200 420 1250 1900 95
    cry 0.55 -1 0.36 480 200 450 1250 1900 95
    cry 1.15 -4 0.52 455 180 600 1200 1800 95
    finish -16 65
}

fx_tyun() {
    local chirp at db hz
    for chirp in '0 0 4300' '0.2 -2 4500' '0.8 -8 3800' '0.95 -7 3900' '1.5 -1 4400' '1.68 -3 4200' '1.84 -6 4600'; do
        read -r at db hz <<<"$chirp"
        swell "$at" $((db - 4)) 0.025 "sine 2900/$hz"
        swell "$(calc "$at + 0.018")" "$db" 0.08 "sine $hz/2700" tremolo 130 50
    done
    finish -21 40
}

# ---------------------------------------------------------------- spirits and memories

fx_shine() {
    notes 0 0 $celesta "d/e/a/d'/e'/a'/d''8"
    notes 0 -7 $wind_chimes 'C16' fade h 0 3 2
    notes 0.1 -9 $glass '[d12a12]'
    finish -16 80
}

fx_kaisou() {
    notes 0 -3 $vibraphone '[d12a12e12]' trim 0 1.1 reverse fade h 0.7 -0 0.02
    notes 0.95 0 $harp "e'/d'/a/f/e/d/A8"
    swell 0 -14 2 pinknoise bandpass 2400 1q
    finish -16 80
}

fx_kankaku() {
    swell 0 -3 1.9 'sine 1760 sine 1767 sine 2489'
    metal 0 -2 1245 2
    swell 0 0 1.7 'triangle 110:55'
    finish -17 75
}

fx_baby() {
    cry 0 -3 0.3 430 250 200 1100 2900 30
    cry 0.42 0 1 440 380 520 1200 3100 40
    swell 1.48 -18 0.16 pinknoise bandpass 1900 3q
    cry 1.7 -1 0.5 465 300 380 1200 3100 45
    cry 2.35 -2 1.15 450 420 750 1100 2900 55
    finish -17 65
}

fx_warai() {
    notes 0 0 $laughter 'G20'
    notes 0.45 -8 $laughter '_B18'
    notes 0.2 -12 $laughter 'A,22' lowpass 1500
    finish -16 80
}

# The sing-song with which children call each other out to play.
fx_asobou() {
    notes 0 0 $voice_ah 'd5'
    notes 0.5 0 $voice_oh 'c4d9'
    paper 0.42 -21 0.13 6000
    notes 0 -11 $music_box "d'5c'4d'9"
    finish -16 85
}

# The lullaby's last notes, in the major, with a breath behind them.
fx_arigatou() {
    notes 0 0 $voice_oh 'e3^f3e3d12'
    notes 0 -6 $celesta "e'3^f'3e'3d'12"
    notes 0.8 -10 $glass '[D14^F14A14]'
    swell 0 -23 2 pinknoise bandpass 2200 1q
    finish -17 85
}

# ---------------------------------------------------------------- main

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
    printf '%-13s %5.1f s\n' "$name" "$(soxi -D "$name.ogg")"
done

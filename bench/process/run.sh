#!/usr/bin/env bash
# Whole-process figures of the game beside the yardstick programs, interleaved in one run under
# one virtual display: time to the first frame, CPU over a stretch of steady running, frames
# presented per second (game only) and peak RSS; then game ÷ yardstick as min–median–max, and the
# phases of the start (MOSSLARK_TRACE_START) of the game in the lobby beside the bare window.
# Yardsticks, all without multisampling as the game is: the drawing library's plain window, cleared
# and a line of text and two shapes drawn every frame (bare), the same window only cleared (clear),
# the plain window only sleeping and polling its input after its first frame (poll), and a classic
# board drawn with straight calls (board). The game runs idle in the lobby,
# at rest on the classic board (still), in a speed game with its ring moving (speed), playing
# guesses one after another so a row always turns over (reveal), and opening the settings over the
# board again and again (panel). Last, the speed game in a 3840 × 2160 window on a display of that
# size, for its frame pacing.
#
#   bench/process/run.sh [repetitions] [seconds]      (defaults: 3 and 10)
#
# Each repetition runs every program as `dotnet <dll>` (a release build) and, when
# bench/process/publish.sh has published them into bench/out/, as published (Native AOT by
# default) as well; MOSSLARK_BENCH_FORMS=dll (or published) runs one form only.
#
# Needs: dotnet, xvfb-run, /usr/bin/time (Debian: apt-get install -y xvfb time).
set -euo pipefail
cd "$(dirname "$0")/../.."
reps=${1:-3}
seconds=${2:-10}

if [[ -z "${MOSSLARK_BENCH_INNER:-}" ]]; then
    dotnet build -c Release -v q -nologo bench/Mosslark.Bench.ClearBaseline >/dev/null
    dotnet build -c Release -v q -nologo bench/Mosslark.Bench.BoardBaseline >/dev/null
    dotnet build -c Release -v q -nologo src/Mosslark.Desktop >/dev/null
    # -noreset: an X server left without clients starts over, and the next program to connect waits
    # for it, so each start would be charged with the exit of the program before it.
    MOSSLARK_BENCH_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" "$0" "$@"
fi

forms=${MOSSLARK_BENCH_FORMS:-}
if [[ -z $forms ]]; then
    forms=dll
    [[ -x bench/out/game/Mosslark.Desktop ]] && forms="dll published"
fi

settle=2
total=$((settle + seconds + 1))

# program FORM NAME: the command line of a yardstick or of the game in that form
program() {
    local form=$1 name=$2 dll=bin/Release/net10.0
    case $form:$name in
        published:bare) echo bench/out/clear/Mosslark.Bench.ClearBaseline "$total" ;;
        published:poll) echo bench/out/clear/Mosslark.Bench.ClearBaseline "$total" poll ;;
        published:clear) echo bench/out/clear/Mosslark.Bench.ClearBaseline "$total" clear ;;
        published:board) echo bench/out/board/Mosslark.Bench.BoardBaseline "$total" ;;
        published:*) echo bench/out/game/Mosslark.Desktop ;;
        dll:bare) echo dotnet bench/Mosslark.Bench.ClearBaseline/$dll/Mosslark.Bench.ClearBaseline.dll "$total" ;;
        dll:poll) echo dotnet bench/Mosslark.Bench.ClearBaseline/$dll/Mosslark.Bench.ClearBaseline.dll "$total" poll ;;
        dll:clear) echo dotnet bench/Mosslark.Bench.ClearBaseline/$dll/Mosslark.Bench.ClearBaseline.dll "$total" clear ;;
        dll:board) echo dotnet bench/Mosslark.Bench.BoardBaseline/$dll/Mosslark.Bench.BoardBaseline.dll "$total" ;;
        dll:*) echo dotnet src/Mosslark.Desktop/$dll/Mosslark.Desktop.dll ;;
    esac
}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
results=$work/results
phases=$work/phases
: >"$results"
: >"$phases"

# CPU time of each thread of a process, "tid nanoseconds" a line: the scheduler's own count, far
# finer than the clock ticks of /proc/PID/stat, of which a process that mostly sleeps spends few
cpu_ns() {
    local task
    for task in /proc/"$1"/task/*; do
        [[ -r $task/schedstat ]] && echo "${task##*/} $(cut -d' ' -f1 "$task/schedstat")"
    done
}

# cpu_seconds BEFORE AFTER: what the threads alive at the end spent in between (a thread that ended
# meanwhile is left out rather than counted backwards)
cpu_seconds() {
    awk 'NR == FNR { before[$1] = $2; next } { s += $2 - ($1 in before ? before[$1] : 0) } END { printf "%.4f", s / 1e9 }' \
        <(echo "$1") <(echo "$2")
}

# measure KEY SCENE WINDOW COMMAND...: one run; appends "key first-ms cpu-s rss-kb fps repetition p95-ms over-33ms"
# WINDOW (WxH or -) places the game's window through the data folder's window.json
measure() {
    local key=$1 scene=$2 window=$3
    shift 3
    local data=$work/data-${key//:/-}-$RANDOM
    mkdir -p "$data"
    if [[ $window != - ]]; then
        printf '{"X": 0, "Y": 0, "Width": %s, "Height": %s}\n' "${window%x*}" "${window#*x}" >"$data/window.json"
    fi
    local out=$work/out err=$work/err timing=$work/time
    MOSSLARK_DATA_DIR=$data MOSSLARK_SEED=1 MOSSLARK_REPORT_FIRST_FRAME=1 MOSSLARK_EXIT_AFTER_SECONDS=$total \
        MOSSLARK_BENCH_SCENE=$scene MOSSLARK_TRACE_START=1 \
        /usr/bin/time -f "%M" -o "$timing" "$@" >"$out" 2>"$err" &
    local timer=$!
    sleep 0.2
    # the measured program is the child of /usr/bin/time
    local pid
    pid=$(pgrep -P "$timer" | head -n 1) || true
    if [[ -z $pid ]]; then
        echo "$key did not start: $(cat "$err")" >&2
        exit 1
    fi
    sleep "$settle"
    local before
    before=$(cpu_ns "$pid")
    sleep "$seconds"
    local after
    after=$(cpu_ns "$pid")
    wait "$timer"
    local first rss fps pacing
    first=$(awk '/^first-frame-ms/ { print $2; exit }' "$out")
    # the yardsticks draw every frame at the library's 60 a second; the game says what it presented
    fps=$(awk '/^frames-presented/ { printf "%.1f", $2 / $4; found = 1 } END { if (!found) print "-" }' "$out")
    pacing=$(awk '/^frame-intervals/ { print $3, $5 "/" $7; found = 1 } END { if (!found) print "- -" }' "$out")
    rss=$(cat "$timing")
    local cpu
    cpu=$(cpu_seconds "$before" "$after")
    echo "$key $first $cpu $rss $fps $rep $pacing" >>"$results"
    awk -v n="$key" '/^start-phase / { $1 = ""; print n $0 }' "$out" >>"$phases"
}

yardsticks=(bare clear poll board)
scenes=(lobby still speed reveal panel)
for rep in $(seq 1 "$reps"); do
    echo "repetition $rep of $reps" >&2
    for form in $forms; do
        for y in "${yardsticks[@]}"; do
            # shellcheck disable=SC2046
            measure "$form:$y" "" - $(program "$form" "$y")
        done
        for s in "${scenes[@]}"; do
            scene=$s
            [[ $s == lobby ]] && scene=""
            [[ $s == still ]] && scene=board
            # shellcheck disable=SC2046
            measure "$form:$s" "$scene" - $(program "$form" game)
        done
    done
done

# The speed game filling a 4K display, once per form and repetition, on a display of its own.
if [[ -z "${MOSSLARK_BENCH_4K_INNER:-}" ]]; then
    for rep in $(seq 1 "$reps"); do
        for form in $forms; do
            # shellcheck disable=SC2046
            MOSSLARK_BENCH_4K_INNER=1 xvfb-run -a -s "-screen 0 3840x2160x24 -noreset" \
                bash -c "$(declare -f measure cpu_ns cpu_seconds); work=$work results=$results phases=/dev/null settle=$settle seconds=$seconds total=$total rep=$rep; measure $form:speed-4k speed 3840x2160 $(program "$form" game)"
        done
    done
fi

# spread FORMAT: min–median–max of the numbers on standard input, one a line, each printed with FORMAT
spread() {
    sort -g | awk -v f="$1" '{ v[NR] = $1 } END { if (!NR) { print "-"; exit } m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf f "–" f "–" f, v[1], m, v[NR] }'
}

# stats KEY COL: min–median–max of column COL for KEY
stats() {
    awk -v n="$1" -v c="$2" '$1 == n && $c != "-" { print $c }' "$results" | spread %g
}

# ratio KEY BASE COL: min–median–max of KEY÷BASE, paired by repetition
ratio() {
    paste <(awk -v n="$1" -v c="$3" '$1 == n { print $c }' "$results") <(awk -v n="$2" -v c="$3" '$1 == n { print $c }' "$results") |
        awk '{ print ($2 > 0 ? $1 / $2 : 0) }' | spread %.3f
}

# start_ratio FORM [YARDSTICK...]: per repetition, the median of the game's five starts ÷ the mean
# of the yardsticks' (by default the plain window's two, bare and poll: the same program up to its
# first frame); the start is the noisiest figure, and each run starts the same way whatever it does next
start_ratio() {
    local form=$1
    shift
    local names=${*:-bare poll}
    awk -v f="$form" -v names="$names" 'BEGIN { k = split(names, y, " "); for (i = 1; i <= k; i++) yardstick[f ":" y[i]] = 1 }
         $1 in yardstick { yard[$6] += $2 / k }
         $1 ~ "^" f ":(lobby|still|speed|reveal|panel)$" { n = ++count[$6]; game[$6, n] = $2 }
         END {
             for (r in yard) {
                 n = count[r]
                 for (i = 1; i <= n; i++) v[i] = game[r, i]
                 for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
                 print v[int((n + 1) / 2)] / yard[r]
             }
         }' "$results" | spread %.3f
}

echo
echo "$reps interleaved repetitions; CPU over ${seconds} s after ${settle} s of settling; min–median–max; $(uptime)"
for form in $forms; do
    echo
    echo "form: $form"
    printf '%-10s %-24s %-24s %-24s %-20s %s\n' program first-frame-ms cpu-seconds peak-rss-kb frames/s p95-interval-ms
    for n in "${yardsticks[@]}" "${scenes[@]}" speed-4k; do
        printf '%-10s %-24s %-24s %-24s %-20s %s\n' "$n" "$(stats "$form:$n" 2)" "$(stats "$form:$n" 3)" "$(stats "$form:$n" 4)" "$(stats "$form:$n" 5)" "$(stats "$form:$n" 7)"
    done
done

echo
echo "ratios to the bare window (paired by repetition)"
printf '%-34s' ""
for form in $forms; do printf '%-26s' "$form"; done
echo
row() {
    local label=$1
    shift
    printf '%-34s' "$label"
    for form in $forms; do printf '%-26s' "$("$@" "$form")"; done
    echo
}
by_form() { local what=$1 base=$2 col=$3 form=$4; ratio "$form:$what" "$form:$base" "$col"; }
row "start-up (game ÷ bare)" start_ratio
start_ratio_clear() { start_ratio "$1" clear; }
row "start-up (game ÷ clear)" start_ratio_clear
row "CPU speed ÷ bare" by_form speed bare 3
row "CPU reveal ÷ bare" by_form reveal bare 3
row "CPU panel ÷ bare" by_form panel bare 3
row "CPU panel ÷ reveal" by_form panel reveal 3
row "CPU idle lobby ÷ bare" by_form lobby bare 3
row "CPU at rest ÷ poll" by_form still poll 3
row "CPU speed ÷ board" by_form speed board 3
row "peak RSS lobby ÷ bare" by_form lobby bare 4
row "peak RSS speed ÷ bare" by_form speed bare 4
row "peak RSS panel ÷ bare" by_form panel bare 4
row "peak RSS lobby ÷ clear" by_form lobby clear 4
row "peak RSS speed ÷ clear" by_form speed clear 4
row "peak RSS panel ÷ clear" by_form panel clear 4
echo
echo "4K speed game: frames over 33 ms of all intervals, per run: $(awk '$1 ~ /speed-4k$/ { printf "%s %s  ", $1, $8 }' "$results")"

echo
echo "start-up phases, ms since the process started (min–median–max), in the order of the game's medians"
# phase_stats KEY: "median<TAB>phase<TAB>min–median–max" for every phase KEY marked
phase_stats() {
    awk -v n="$1" '$1 == n { ms = $2; $1 = ""; $2 = ""; sub(/^  /, ""); print $0 "\t" ms }' "$phases" | sort -t "$(printf '\t')" -k1,1 -k2,2g |
        awk -F '\t' '
            function flush() { if (count) { m = (count % 2) ? v[(count + 1) / 2] : (v[count / 2] + v[count / 2 + 1]) / 2; printf "%s\t%s\t%g–%g–%g\n", m, name, v[1], m, v[count] } count = 0 }
            $1 != name { flush(); name = $1 }
            { v[++count] = $2 }
            END { flush() }'
}
for form in $forms; do
    echo "form: $form"
    printf '%-50s %-24s %s\n' phase "game (lobby)" "bare window"
    phase_stats "$form:bare" >"$work/bare-phases"
    phase_stats "$form:lobby" | sort -g | while IFS=$'\t' read -r _ phase range; do
        printf '%-50s %-24s %s\n' "$phase" "$range" "$(awk -F '\t' -v p="$phase" '$2 == p { print $3 }' "$work/bare-phases")"
    done
done

echo
echo "raw: key first-frame-ms cpu-s peak-rss-kb frames/s repetition p95-ms over-33ms"
cat "$results"

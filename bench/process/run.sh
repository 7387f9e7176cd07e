#!/usr/bin/env bash
# Whole-process figures of the game beside the yardstick programs, interleaved in one run under
# one virtual display: time to the first frame, CPU over a stretch of steady running, frames
# presented per second (game only) and peak RSS; then game ÷ baseline as min–median–max, and the
# phases of the start (MOSSLARK_TRACE_START) of the game in the lobby beside the clearing yardstick.
# Yardsticks: a window cleared every frame (clear), one that only sleeps and polls its input
# (poll), and a classic board drawn with straight calls (board). The game runs idle in the lobby,
# at rest on the classic board (still), and in a speed game with its ring moving (speed).
#
#   bench/process/run.sh [repetitions] [seconds]      (defaults: 5 and 10)
#   MOSSLARK_BENCH_FORM=published bench/process/run.sh  runs the published game (bench/process/publish.sh)
#
# Needs: dotnet, xvfb-run, /usr/bin/time (Debian: apt-get install -y xvfb time).
set -euo pipefail
cd "$(dirname "$0")/../.."
reps=${1:-5}
seconds=${2:-10}
form=${MOSSLARK_BENCH_FORM:-dll}

if [[ -z "${MOSSLARK_BENCH_INNER:-}" ]]; then
    dotnet build -c Release -v q -nologo bench/Mosslark.Bench.ClearBaseline >/dev/null
    dotnet build -c Release -v q -nologo bench/Mosslark.Bench.BoardBaseline >/dev/null
    if [[ $form == dll ]]; then
        dotnet build -c Release -v q -nologo src/Mosslark.Desktop >/dev/null
    fi
    # -noreset: an X server left without clients starts over, and the next program to connect waits
    # for it, so each start would be charged with the exit of the program before it.
    MOSSLARK_BENCH_INNER=1 exec xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" "$0" "$@"
fi

settle=2
total=$((settle + seconds + 1))

# The yardsticks take the seconds to run as their argument; the game reads MOSSLARK_EXIT_AFTER_SECONDS.
if [[ $form == published ]]; then
    clear=(bench/out/clear/Mosslark.Bench.ClearBaseline "$total")
    poll=(bench/out/clear/Mosslark.Bench.ClearBaseline "$total" poll)
    board=(bench/out/board/Mosslark.Bench.BoardBaseline "$total")
    game=(bench/out/game/Mosslark.Desktop)
else
    clear=(dotnet bench/Mosslark.Bench.ClearBaseline/bin/Release/net10.0/Mosslark.Bench.ClearBaseline.dll "$total")
    poll=(dotnet bench/Mosslark.Bench.ClearBaseline/bin/Release/net10.0/Mosslark.Bench.ClearBaseline.dll "$total" poll)
    board=(dotnet bench/Mosslark.Bench.BoardBaseline/bin/Release/net10.0/Mosslark.Bench.BoardBaseline.dll "$total")
    game=(dotnet src/Mosslark.Desktop/bin/Release/net10.0/Mosslark.Desktop.dll)
fi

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

# measure NAME SCENE COMMAND...: one run; appends "name first-ms cpu-s rss-kb fps repetition"
measure() {
    local name=$1 scene=$2
    shift 2
    local data=$work/data-$name-$RANDOM
    mkdir -p "$data"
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
        echo "$name did not start: $(cat "$err")" >&2
        exit 1
    fi
    sleep "$settle"
    local before
    before=$(cpu_ns "$pid")
    sleep "$seconds"
    local after
    after=$(cpu_ns "$pid")
    wait "$timer"
    local first rss fps
    first=$(awk '/^first-frame-ms/ { print $2; exit }' "$out")
    # the yardsticks draw every frame at the library's 60 a second; the game says what it presented
    fps=$(awk '/^frames-presented/ { printf "%.1f", $2 / $4; found = 1 } END { if (!found) print "-" }' "$out")
    rss=$(cat "$timing")
    local cpu
    cpu=$(cpu_seconds "$before" "$after")
    echo "$name $first $cpu $rss $fps $rep" >>"$results"
    awk -v n="$name" '/^start-phase / { $1 = ""; print n $0 }' "$out" >>"$phases"
}

for rep in $(seq 1 "$reps"); do
    echo "repetition $rep of $reps" >&2
    measure clear "" "${clear[@]}"
    measure poll "" "${poll[@]}"
    measure board "" "${board[@]}"
    measure lobby "" "${game[@]}"
    measure still board "${game[@]}"
    measure speed speed "${game[@]}"
done

# spread FORMAT: min–median–max of the numbers on standard input, one a line, each printed with FORMAT
spread() {
    sort -g | awk -v f="$1" '{ v[NR] = $1 } END { m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf f "–" f "–" f, v[1], m, v[NR] }'
}

# stats NAME COL: min–median–max of column COL for NAME
stats() {
    awk -v n="$1" -v c="$2" '$1 == n { print $c }' "$results" | spread %g
}

# ratio-stats NAME BASE COL: min–median–max of NAME÷BASE, paired by repetition
ratio() {
    paste <(awk -v n="$1" -v c="$3" '$1 == n { print $c }' "$results") <(awk -v n="$2" -v c="$3" '$1 == n { print $c }' "$results") |
        awk '{ print ($2 > 0 ? $1 / $2 : 0) }' | spread %.3f
}

# start-ratio: per repetition, the median of the game's three starts (lobby, still, speed) ÷ the mean
# of the clearing yardstick's two (clear, poll: the same program up to its first frame); the start
# is the noisiest figure, and each run starts the same way whatever it does next
start_ratio() {
    awk '$1 == "clear" || $1 == "poll" { yard[$6] += $2 / 2 }
         $1 == "lobby" || $1 == "still" || $1 == "speed" { game[$6, ++count[$6]] = $2 }
         END {
             for (r in yard) {
                 a = game[r, 1]; b = game[r, 2]; c = game[r, 3]
                 lo = a < b ? (a < c ? a : c) : (b < c ? b : c); hi = a > b ? (a > c ? a : c) : (b > c ? b : c)
                 print (a + b + c - lo - hi) / yard[r]
             }
         }' "$results" | spread %.3f
}

echo
echo "form: $form; $reps interleaved repetitions; CPU over ${seconds} s after ${settle} s of settling; min–median–max"
printf '%-8s %-24s %-24s %-24s %s\n' program first-frame-ms cpu-seconds peak-rss-kb frames/s-whole-run
for n in clear poll board lobby still speed; do
    printf '%-8s %-24s %-24s %-24s %s\n' "$n" "$(stats $n 2)" "$(stats $n 3)" "$(stats $n 4)" "$(stats $n 5)"
done
echo
echo "ratios (paired by repetition)"
echo "start-up        game ÷ clear   $(start_ratio)   (lobby ÷ clear alone $(ratio lobby clear 2))"
echo "idle CPU        lobby ÷ clear  $(ratio lobby clear 3)"
echo "at rest CPU     still ÷ poll   $(ratio still poll 3)"
echo "animating CPU   speed ÷ board  $(ratio speed board 3)"
echo "peak RSS        lobby ÷ board  $(ratio lobby board 4)"
echo "peak RSS        speed ÷ board  $(ratio speed board 4)"
echo
echo "start-up phases, ms since the process started (min–median–max), in the order of the game's medians"
printf '%-50s %-24s %s\n' phase "game (lobby)" "clear yardstick"
# phase-stats NAME: "median<TAB>phase<TAB>min–median–max" for every phase NAME marked
phase_stats() {
    awk -v n="$1" '$1 == n { ms = $2; $1 = ""; $2 = ""; sub(/^  /, ""); print $0 "\t" ms }' "$phases" | sort -t "$(printf '\t')" -k1,1 -k2,2g |
        awk -F '\t' '
            function flush() { if (count) { m = (count % 2) ? v[(count + 1) / 2] : (v[count / 2] + v[count / 2 + 1]) / 2; printf "%s\t%s\t%g–%g–%g\n", m, name, v[1], m, v[count] } count = 0 }
            $1 != name { flush(); name = $1 }
            { v[++count] = $2 }
            END { flush() }'
}
phase_stats clear >"$work/clear-phases"
phase_stats lobby | sort -g | while IFS=$'\t' read -r _ phase range; do
    printf '%-50s %-24s %s\n' "$phase" "$range" "$(awk -F '\t' -v p="$phase" '$2 == p { print $3 }' "$work/clear-phases")"
done

echo
echo "raw: name first-frame-ms cpu-s peak-rss-kb frames/s repetition"
cat "$results"

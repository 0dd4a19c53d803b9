#!/usr/bin/env bash
# The desktop host side by side with a blank MonoGame DesktopGL window (bench/BlankWindow: same
# MonoGame, same window-size rule, 60 frames per second, clear and present only), interleaved in
# one run on this machine, under Xvfb:
#
#   bash bench/desktop-compare.sh [ROUNDS]        (default 5 rounds, about a minute each)
#
# Each round runs, in alternating order, the blank window and `Zeto.Desktop --stage 1` for 20 s
# each (CPU from /proc between seconds 5 and 20 after launch, all threads; peak resident VmHWM;
# first frame = first present, from the launch), then the title start for its first frame alone,
# then Zeto's moving screens (the stage slides both ways) and the opening story scene with
# --frame-stats (frames drawn, dropped, the longest gap between moving frames). The same window
# drawing one textured quad a frame (`--quad`) runs too, for the memory any drawing program pays
# here (the software rasteriser compiles its shaders with LLVM). Prints medians and ratios.
# Figures only: it never fails on a number.
set -euo pipefail
cd "$(dirname "$0")/.."

rounds="${1:-5}"
export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

dotnet build src/Zeto.Desktop -c Release --nologo --verbosity quiet
dotnet build bench/BlankWindow -c Release --nologo --verbosity quiet
zeto=(dotnet src/Zeto.Desktop/bin/Release/net10.0/Zeto.Desktop.dll)
blank=(dotnet bench/BlankWindow/bin/Release/net10.0/Zeto.BlankWindow.dll)
quad=("${blank[@]}" --quad)

work="$(mktemp -d)"
pid=""
bench_cleanup() {
  if [ -n "$pid" ]; then kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
source bench/xvfb.sh
start_screen desktop-compare 91 120
ticks=$(getconf CLK_TCK)

now() { date +%s.%N; }
cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
hwm_mib() { awk '/^VmHWM/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }
sleep_until() { local d; d=$(awk -v t="$1" -v n="$(now)" 'BEGIN {d = t - n; print (d > 0 ? d : 0)}'); sleep "$d"; }
stop() { kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; pid=""; }

# Launches a program; prints "first-frame-seconds cpu-cores peak-MiB" after 20 s (first frame from its output line).
# $1: name, $2: pattern of the line with the present's Unix time, rest: the command.
idle_run() {
  local name="$1" pattern="$2"; shift 2
  local data="$work/data-$name-$RANDOM"; mkdir -p "$data"
  local out="$work/$name.log"
  local t0; t0=$(now)
  XDG_DATA_HOME="$data" "$@" >"$out" 2>&1 &
  pid=$!
  sleep_until "$(awk -v t="$t0" 'BEGIN {printf "%.3f", t + 5}')"
  local c0; c0=$(cpu_ticks "$pid"); local s0; s0=$(now)
  sleep_until "$(awk -v t="$t0" 'BEGIN {printf "%.3f", t + 20}')"
  local c1; c1=$(cpu_ticks "$pid"); local s1; s1=$(now)
  local hwm; hwm=$(hwm_mib "$pid")
  # Zeto's run goes on with the moving screens before it stops.
  if [ "$name" = zeto ]; then slide_both_ways; sleep 1; fi
  stop
  local at; at=$(grep -m1 -oE "$pattern [0-9]+\.[0-9]+" "$out" | grep -oE '[0-9]+\.[0-9]+$' || echo "")
  local first="nan"
  [ -n "$at" ] && first=$(awk -v a="$at" -v t="$t0" 'BEGIN {printf "%.3f", a - t}')
  awk -v c0="$c0" -v c1="$c1" -v s0="$s0" -v s1="$s1" -v hz="$ticks" -v f="$first" -v m="$hwm" \
    'BEGIN {printf "%s %.3f %s\n", f, (c1 - c0) / hz / (s1 - s0), m}'
}

# Taps the stage's right move tab, then the left one (canvas points (310, 70) and (-310, 70)).
slide_both_ways() {
  local wid; wid=$(xdotool search --onlyvisible --pid "$pid" --name '^Zeto$' | head -1) || return 0
  eval "$(xdotool getwindowgeometry --shell "$wid")"
  local scale; scale=$(awk -v w="$WIDTH" -v h="$HEIGHT" 'BEGIN {s = w / 720; if (h / 1280 < s) s = h / 1280; print s}')
  local i x
  for i in 1 2 3; do
    for x in 310 -310; do
      local px py
      px=$(awk -v X="$X" -v W="$WIDTH" -v s="$scale" -v x="$x" 'BEGIN {printf "%d", X + W / 2 + x * s}')
      py=$(awk -v Y="$Y" -v H="$HEIGHT" -v s="$scale" 'BEGIN {printf "%d", Y + H / 2 - 70 * s}')
      xdotool mousemove "$px" "$py" mousedown 1; sleep 0.08; xdotool mouseup 1; sleep 0.6
    done
  done
}

# Launches the title start and prints its first frame in seconds after launch.
title_first_frame() {
  local data="$work/data-title-$RANDOM"; mkdir -p "$data"
  local t0; t0=$(now)
  XDG_DATA_HOME="$data" "${zeto[@]}" >"$work/title.log" 2>&1 &
  pid=$!
  for _ in $(seq 100); do grep -q "^startup:" "$work/title.log" 2>/dev/null && break; sleep 0.05; done
  stop
  local at; at=$(grep -m1 -oE "\(at [0-9]+\.[0-9]+\)" "$work/title.log" | grep -oE '[0-9]+\.[0-9]+' || echo "")
  [ -n "$at" ] && awk -v a="$at" -v t="$t0" 'BEGIN {printf "%.3f\n", a - t}' || echo nan
  grep -m1 "^startup:" "$work/title.log" >> "$work/timelines.txt" || true
}

# The opening story scene for 12 s with --frame-stats; prints "moving dropped longest-gap" summed over its periods.
story_frames() {
  local data="$work/data-story-$RANDOM"; mkdir -p "$data"
  XDG_DATA_HOME="$data" "${zeto[@]}" --scene Opening --frame-stats >"$work/story.log" 2>&1 &
  pid=$!
  sleep 12
  stop
  stats_of "$work/story.log"
}

# Sums "frame stats" lines after the first (start-up and loading): moving frames, dropped, longest gap.
stats_of() {
  { grep "frame stats:" "$1" || true; } | tail -n +2 | awk '{
      for (i = 1; i <= NF; i++) { if ($(i + 1) == "moving,") m += $i; if ($(i + 1) == "dropped,") d += $i }
      g = $(NF - 1); if (g > gap) gap = g }
    END {printf "%d %d %.1f\n", m, d, gap}'
}

median() { sort -g | awk '{a[NR] = $1} END {if (NR == 0) {print "nan"} else if (NR % 2) {print a[(NR + 1) / 2]} else {printf "%.3f\n", (a[NR / 2] + a[NR / 2 + 1]) / 2}}'; }

echo "desktop-compare: $rounds rounds, display $display 1280x1024x24, LP_NUM_THREADS=$LP_NUM_THREADS, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
: > "$work/blank.txt"; : > "$work/quad.txt"; : > "$work/zeto.txt"; : > "$work/title.txt"; : > "$work/slides.txt"; : > "$work/story.txt"; : > "$work/timelines.txt"
for r in $(seq "$rounds"); do
  order=(blank zeto quad); [ $((r % 2)) -eq 0 ] && order=(quad zeto blank)
  for who in "${order[@]}"; do
    if [ "$who" = blank ]; then
      line=$(idle_run blank "first frame presented at" "${blank[@]}"); echo "$line" >> "$work/blank.txt"
    elif [ "$who" = quad ]; then
      line=$(idle_run quad "first frame presented at" "${quad[@]}"); echo "$line" >> "$work/quad.txt"
    else
      line=$(idle_run zeto "\(at" "${zeto[@]}" --stage 1 --frame-stats); echo "$line" >> "$work/zeto.txt"
      stats_of "$work/zeto.log" >> "$work/slides.txt"
      grep -m1 "^startup:" "$work/zeto.log" >> "$work/timelines.txt" || true
    fi
    echo "round $r $who: first frame, CPU cores 5-20 s, peak MiB: $line"
  done
  title_first_frame >> "$work/title.txt"
  story_frames >> "$work/story.txt"
  echo "round $r title first frame $(tail -1 "$work/title.txt") s; slides (moving dropped gap ms) $(tail -1 "$work/slides.txt"); opening $(tail -1 "$work/story.txt")"
done

col() { awk -v c="$2" '{print $c}' "$1" | median; }
bf=$(col "$work/blank.txt" 1); bc=$(col "$work/blank.txt" 2); bm=$(col "$work/blank.txt" 3)
zf=$(col "$work/zeto.txt" 1); zc=$(col "$work/zeto.txt" 2); zm=$(col "$work/zeto.txt" 3)
qm=$(col "$work/quad.txt" 3)
tf=$(median < "$work/title.txt")
echo
echo "medians of $rounds rounds            Zeto     blank    ratio"
awk -v z="$zc" -v b="$bc" 'BEGIN {printf "CPU idle in stage 1, 5-20 s   %6.3f   %6.3f   %.2fx cores\n", z, b, z / b}'
awk -v z="$zf" -v b="$bf" 'BEGIN {printf "first frame, --stage 1        %6.3f   %6.3f   %.2fx s\n", z, b, z / b}'
awk -v z="$tf" -v b="$bf" 'BEGIN {printf "first frame, title start      %6.3f   %6.3f   %.2fx s\n", z, b, z / b}'
awk -v z="$zm" -v b="$bm" 'BEGIN {printf "peak resident                 %6.1f   %6.1f   %+.1f MiB\n", z, b, z - b}'
awk -v z="$zm" -v q="$qm" -v b="$bm" 'BEGIN {printf "peak resident, one-quad window %5.1f (%+.1f over blank); Zeto over it %+.1f MiB\n", q, q - b, z - q}'
echo "stage slides, per round (moving frames, dropped, longest gap ms): $(tr '\n' ';' < "$work/slides.txt")"
echo "opening story, per round (moving frames, dropped, longest gap ms): $(tr '\n' ';' < "$work/story.txt")"
echo "start-up marks of the last Zeto runs:"
tail -n 4 "$work/timelines.txt"

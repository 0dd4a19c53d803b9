#!/usr/bin/env bash
# Frames while the answer window's next step searches, against frames while nothing searches, in
# the real window under Xvfb:
#
#   bash bench/next-step-frames.sh [ROUNDS] [STAGE]      (default 5 rounds of stage 16, ~40 s each)
#
# Each round starts `Zeto.Desktop --stage STAGE --trace-input --frame-stats 0.5` afresh (a cold
# search every round), turns the no-ads mode on (F9), buys the hint and the answer, and presses
# 次の一歩 at once. The search stretch runs from the answer window opening (the finder starts
# searching ahead then) to the glow's line: the spinner turns all the while, so every frame moves.
# The idle stretch is as long and starts 1 s after the glow shows: the glow breathes, so every
# frame moves, and nothing searches. Rounds alternate two ways of pressing the button (a click,
# or its key N) so that the order of the clicks is not all one. For each stretch, from the
# frame-stats lines wholly inside it: updates, moving frames, dropped frames, the longest gap
# between two updates (the game thread held up) and between two presents of moving frames.
# Prints each round and the medians. Figures only: it never fails on a number.
set -euo pipefail
cd "$(dirname "$0")/.."

rounds="${1:-5}"
stage="${2:-16}"
period=0.5
export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

dotnet build src/Zeto.Desktop -c Release --nologo --verbosity quiet
zeto=(dotnet src/Zeto.Desktop/bin/Release/net10.0/Zeto.Desktop.dll)

work="$(mktemp -d)"
pid=""
bench_cleanup() {
  if [ -n "$pid" ]; then kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
source bench/xvfb.sh
start_screen next-step-frames 91 120

log=""
stop() { kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; pid=""; }
lines() { wc -l < "$log"; }

# Waits (up to $3 s) for a log line after line $1 whose message matches the pattern $2; prints its line number.
wait_line() {
  local after="$1" pattern="$2" limit="${3:-30}" found deadline
  deadline=$(( $(date +%s) + limit ))
  while true; do
    found=$(tail -n +"$((after + 1))" "$log" | grep -n -m1 -E "^[0-9T:.-]+Z $pattern" | cut -d: -f1 || true)
    if [ -n "$found" ]; then echo $((after + found)); return 0; fi
    if [ "$(date +%s)" -ge "$deadline" ] || ! kill -0 "$pid" 2>/dev/null; then
      echo "next-step-frames: no line '$pattern' after line $after within $limit s; log $log:" >&2
      tail -n 20 "$log" >&2
      return 1
    fi
    sleep 0.05
  done
}

# Seconds of the day of the log line numbered $1.
time_of() { sed -n "$1p" "$log" | awk '{split(substr($1, 12, 12), t, ":"); printf "%.3f\n", t[1] * 3600 + t[2] * 60 + t[3]}'; }

# A click at a canvas point (y up, the canvas 720 x 1280 letterboxed in the window); waits for the game's rest after it.
click() {
  local wid; wid=$(xdotool search --onlyvisible --pid "$pid" --name '^Zeto$' | head -1)
  eval "$(xdotool getwindowgeometry --shell "$wid")"
  local px py n
  px=$(awk -v X="$X" -v W="$WIDTH" -v H="$HEIGHT" -v x="$1" 'BEGIN {s = W / 720; if (H / 1280 < s) s = H / 1280; printf "%d", X + W / 2 + x * s}')
  py=$(awk -v Y="$Y" -v W="$WIDTH" -v H="$HEIGHT" -v y="$2" 'BEGIN {s = W / 720; if (H / 1280 < s) s = H / 1280; printf "%d", Y + H / 2 - y * s}')
  n=$(lines)
  xdotool mousemove "$px" "$py" mousedown 1
  n=$(wait_line "$n" "pointer down")
  xdotool mouseup 1
  n=$(wait_line "$n" "pointer up")
  if [ "${3:-}" != "no-rest" ]; then wait_line "$n" "at rest" >/dev/null; fi
  echo "$n"
}

# Sums the frame-stats lines whose period lies wholly between the times $1 and $2:
# "periods updates moving dropped longest-update-gap longest-moving-gap collections their-pauses-ms".
stretch() {
  awk -v a="$1" -v b="$2" -v p="$period" '
    / frame stats: / {
      split(substr($1, 12, 12), t, ":"); s = t[1] * 3600 + t[2] * 60 + t[3]
      if (s - p < a || s > b) next
      n++
      for (i = 1; i <= NF; i++) {
        if ($(i + 1) == "updates,") u += $i; if ($(i + 1) == "moving,") m += $i; if ($(i + 1) == "dropped,") d += $i
        if ($(i + 1) == "collections") c += $i; if ($i == "paused") gp += $(i + 1)
        if ($i == "updates" && $(i - 1) == "between" && $(i + 1) + 0 > ug) ug = $(i + 1) + 0
        if ($i == "frames" && $(i - 1) == "moving" && $(i + 1) + 0 > mg) mg = $(i + 1) + 0
      }
    }
    END {printf "%d %d %d %d %.1f %.1f %d %.1f\n", n, u, m, d, ug, mg, c, gp}' "$log"
}

median() { sort -g | awk '{a[NR] = $1} END {if (NR == 0) {print "nan"} else if (NR % 2) {print a[(NR + 1) / 2]} else {printf "%.1f\n", (a[NR / 2] + a[NR / 2 + 1]) / 2}}'; }

echo "next-step-frames: stage $stage, $rounds rounds, display $display, LP_NUM_THREADS=$LP_NUM_THREADS, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
: > "$work/search.txt"; : > "$work/idle.txt"; : > "$work/length.txt"; : > "$work/peak.txt"
for r in $(seq "$rounds"); do
  data="$work/data-$r"; mkdir -p "$data"
  log="$data/ZetoStudio/Zeto/zeto.log"
  XDG_DATA_HOME="$data" "${zeto[@]}" --stage "$stage" --trace-input --frame-stats "$period" >"$work/out-$r.txt" 2>&1 &
  pid=$!
  for _ in $(seq 600); do [ -s "$log" ] && break; sleep 0.05; done
  wait_line 0 "at rest" 60 >/dev/null
  wid=$(xdotool search --onlyvisible --pid "$pid" --name '^Zeto$' | head -1)
  n=$(lines); xdotool windowfocus "$wid"; xdotool key F9; wait_line "$n" "no-ads mode on" >/dev/null
  click -50 600 >/dev/null        # hint, granted
  click 0 -180 >/dev/null         # the hint window's close button
  opened=$(click 110 600 no-rest) # answer, granted: the window opens and the finder starts
  if [ $((r % 2)) -eq 1 ]; then
    click -130 -180 no-rest >/dev/null
  else
    xdotool windowfocus "$wid"; xdotool key n
  fi
  glow=$(wait_line "$opened" "next step: glow" 120)
  t0=$(time_of "$opened"); t1=$(time_of "$glow")
  length=$(awk -v a="$t0" -v b="$t1" 'BEGIN {printf "%.3f", b - a}')
  i0=$(awk -v b="$t1" 'BEGIN {printf "%.3f", b + 1}'); i1=$(awk -v b="$t1" -v l="$length" 'BEGIN {printf "%.3f", b + 1 + l}')
  # The idle stretch ends, plus a period for its last line.
  sleep "$(awk -v l="$length" -v p="$period" 'BEGIN {print 1 + l + 2 * p}')"
  awk '/^VmHWM/ {printf "%.0f\n", $2 / 1024}' "/proc/$pid/status" >> "$work/peak.txt"
  stop
  s=$(stretch "$t0" "$t1"); i=$(stretch "$i0" "$i1")
  echo "$s" >> "$work/search.txt"; echo "$i" >> "$work/idle.txt"; echo "$length" >> "$work/length.txt"
  echo "round $r ($([ $((r % 2)) -eq 1 ] && echo click || echo key N)): search $length s; (periods updates moving dropped update-gap-ms moving-gap-ms collections gc-pause-ms) search $s | idle $i; peak resident $(tail -1 "$work/peak.txt") MiB"
done

col() { awk -v c="$2" '{print $c}' "$1" | median; }
echo
echo "medians of $rounds rounds, stage $stage: search $(median < "$work/length.txt") s, peak resident $(median < "$work/peak.txt") MiB"
echo "                       search     idle"
for c in 2:updates 3:moving 4:dropped 5:longest-update-gap-ms 6:longest-moving-gap-ms 7:collections 8:gc-pauses-ms; do
  printf "%-22s %7s  %7s\n" "${c#*:}" "$(col "$work/search.txt" "${c%%:*}")" "$(col "$work/idle.txt" "${c%%:*}")"
done
awk '{d += $4; m += $3} END {printf "dropped over all rounds, search: %d of %d moving frames\n", d, m}' "$work/search.txt"
awk '{d += $4; m += $3} END {printf "dropped over all rounds, idle:   %d of %d moving frames\n", d, m}' "$work/idle.txt"

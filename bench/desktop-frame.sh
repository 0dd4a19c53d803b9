#!/usr/bin/env bash
# CPU time per frame of the desktop host on a shipped stage, in a real window under Xvfb.
#
#   bash bench/desktop-frame.sh [STAGE] [FRAMES]
#
# STAGE defaults to the busiest stage listed in content/LevelDatas/stages.json (most objects
# and items), FRAMES to 600. When the host offers --measure-frames N (it then times N frames
# after a warm-up, prints its medians and exits), its own update and draw timings are used.
# Otherwise the whole process's CPU time (all threads, software GL included) is sampled from
# /proc while the game runs paced at its target rate, and divided by the frames that rate gives.
set -euo pipefail
cd "$(dirname "$0")/.."

export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

busiest_stage() {
  local best=1 best_count=-1 n=0
  for file in $(grep -o '"[^"]*\.json"' content/LevelDatas/stages.json | tr -d '"'); do
    n=$((n + 1))
    local count
    count=$(grep -o '"_name"' "content/LevelDatas/$file" | wc -l)
    if [ "$count" -gt "$best_count" ]; then best=$n; best_count=$count; fi
  done
  echo "$best"
}

stage="${1:-$(busiest_stage)}"
frames="${2:-600}"
rate=60

dotnet build src/Zeto.Desktop -c Release --nologo --verbosity quiet
exe=(dotnet src/Zeto.Desktop/bin/Release/net10.0/Zeto.Desktop.dll)

game_pid=""
data=""
bench_cleanup() {
  if [ -n "$game_pid" ]; then kill "$game_pid" 2>/dev/null || true; wait "$game_pid" 2>/dev/null || true; fi
  [ -n "$data" ] && rm -rf "$data"
}
source bench/xvfb.sh
start_screen desktop-frame 91 120

data="$(mktemp -d)"
export XDG_DATA_HOME="$data"
echo "desktop-frame: stage $stage, $frames frames, display $display, LP_NUM_THREADS=$LP_NUM_THREADS"

if "${exe[@]}" --help 2>&1 | grep -q -- '--measure-frames'; then
  "${exe[@]}" --stage "$stage" --measure-frames "$frames"
  exit $?
fi

# Fallback: sample the process's CPU time (utime + stime, in clock ticks) over a window.
"${exe[@]}" --stage "$stage" >"$data/out.log" 2>&1 &
game_pid=$!
ticks=$(getconf CLK_TCK)
cpu() { awk '{print $14 + $15}' "/proc/$game_pid/stat"; }
for _ in $(seq 200); do grep -q "first frame drawn" "$data/out.log" 2>/dev/null && break; sleep 0.05; done
sleep 2
seconds=$(awk -v f="$frames" -v r="$rate" 'BEGIN {printf "%.3f", f / r}')
samples=()
for _ in 1 2 3 4 5; do
  c0=$(cpu); t0=$(date +%s.%N)
  sleep "$(awk -v s="$seconds" 'BEGIN {print s / 5}')"
  c1=$(cpu); t1=$(date +%s.%N)
  samples+=("$(awk -v c0="$c0" -v c1="$c1" -v t0="$t0" -v t1="$t1" -v hz="$ticks" -v r="$rate" \
    'BEGIN {printf "%.3f", ((c1 - c0) / hz) * 1000 / ((t1 - t0) * r)}')")
done
median=$(printf '%s\n' "${samples[@]}" | sort -n | awk '{a[NR]=$1} END {print a[int((NR + 1) / 2)]}')
grep -E "first frame drawn|frames per second" "$data/out.log" || true
echo "desktop-frame: the host has no --measure-frames; whole-process CPU per frame at $rate fps (update, draw and GL threads together)"
echo "desktop-frame: samples ${samples[*]} ms; median $median ms per frame"

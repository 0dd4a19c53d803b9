#!/usr/bin/env bash
# Sets up (once), builds, runs every test (engine, game, level files, the real window under
# Xvfb), lints every shipped level, replays every shipped script, solves every shipped level
# and plays every stage at random. Independent checks run side by side; each phase prints its time.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh

export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"
cores="$(nproc)"

results="$(mktemp -d)"
status=0

# seconds since $1 (an EPOCHREALTIME reading), one decimal
since() { awk -v a="$1" -v b="$EPOCHREALTIME" 'BEGIN { printf "%.1f", b - a }'; }

# timed NAME COMMAND...: runs the command, prints "== NAME: N s (ok|FAILED)", returns its status
timed() {
  local name="$1"; shift
  local t0="$EPOCHREALTIME" rc=0
  "$@" || rc=$?
  echo "== $name: $(since "$t0") s ($([ $rc -eq 0 ] && echo ok || echo FAILED))"
  return $rc
}

t_build="$EPOCHREALTIME"
dotnet build Zeto.sln -c Release --no-restore --verbosity quiet -nologo
echo "== build: $(since "$t_build") s"

checker=(dotnet tools/Zeto.LevelCheck/bin/Release/net10.0/Zeto.LevelCheck.dll)
levels=(content/LevelDatas/stage[0-9]*.json)

test_project() {
  local project="$1" name
  name="$(basename "$project")"
  dotnet test "$project" -c Release --no-build --nologo --logger "console;verbosity=minimal" > "$results/$name.log" 2>&1
}

replay_one() {
  local script="$1" level="${1%%.*}.json"
  if "${checker[@]}" play "$level" "$script" > /dev/null 2> "$results/replay-$(basename "$script").err"; then
    echo "replay ok: $script"
  else
    echo "replay FAILED: $script"; cat "$results/replay-$(basename "$script").err"; return 1
  fi
}

solve_one() {
  local level="$1" out="$results/solve-$(basename "$1").txt"
  # The rooms are solved side by side already: two workers each keep the machine busy without crowding it.
  if "${checker[@]}" solve --threads 2 "$level" > "$out" 2>&1; then
    echo "solve ok: $(head -n 1 "$out")"
  else
    echo "solve FAILED: $level"; cat "$out"; return 1
  fi
}

game_script() {
  local name="$1" script="$2"
  if "${checker[@]}" game "$script" > "$results/$name.json"; then
    echo "$name ok: $(grep -m1 '"scene"' "$results/$name.json")"
  else
    echo "$name FAILED"; return 1
  fi
}

# side_by_side MAX FUNCTION ARG...: FUNCTION ARG for each ARG, at most MAX at once, output in ARG order
side_by_side() {
  local max="$1" fn="$2"; shift 2
  local dir rc=0 i=0 pids=()
  dir="$(mktemp -d -p "$results")"
  for arg in "$@"; do
    while [ "$(jobs -rp | wc -l)" -ge "$max" ]; do wait -n || true; done
    ( "$fn" "$arg" > "$dir/$i.out" 2>&1; echo $? > "$dir/$i.rc" ) &
    pids+=($!); i=$((i + 1))
  done
  wait "${pids[@]}" 2>/dev/null || true
  for ((k = 0; k < i; k++)); do
    cat "$dir/$k.out"
    [ "$(cat "$dir/$k.rc")" = 0 ] || rc=1
  done
  return $rc
}

level_checks() {
  local rc=0 scripts=(content/LevelDatas/stage[0-9]*.txt)
  timed "lint" "${checker[@]}" lint "${levels[@]}" || rc=1
  timed "replays" side_by_side "$cores" replay_one "${scripts[@]}" || rc=1
  timed "solver" side_by_side "$cores" solve_one "${levels[@]}" || rc=1
  # From a fresh data folder each: the whole game, stage 1 with the album and both books, and every ending.
  timed "whole game" side_by_side 3 game_script_by_name whole-game collections all-endings || rc=1
  timed "random play" "${checker[@]}" monkey --actions 3000 || rc=1
  return $rc
}

game_script_by_name() {
  case "$1" in
    whole-game) game_script "whole game" content/scripts/whole-game.txt ;;
    collections) game_script "collections" content/scripts/collections.txt ;;
    all-endings) game_script "all endings" content/scripts/all-endings.txt ;;
  esac
}

# The game's tests, the content generator's, the benchmark smoke run and the level checks do not
# share files or screens: they run side by side. The window tests run after them, alone, so the
# software rasteriser has the machine.
window_project=""
other_projects=()
for project in tests/*/; do
  # Skip helper libraries there; only test projects run.
  grep -qs '<IsTestProject>true</IsTestProject>' "$project"*.csproj || continue
  if [ "$(basename "$project")" = "Zeto.Desktop.Tests" ]; then window_project="$project"; else other_projects+=("$project"); fi
done

t_side="$EPOCHREALTIME"
pids=()
for project in "${other_projects[@]}"; do
  name="$(basename "$project")"
  ( timed "$name" test_project "$project" > "$results/$name.time" 2>&1 ) & pids+=($!)
done
( timed "benchmark smoke run" dotnet bench/Zeto.Bench/bin/Release/net10.0/Zeto.Bench.dll --smoke > "$results/bench.log" 2>&1 ) & pids+=($!)
( level_checks > "$results/levels.log" 2>&1 ) & pids+=($!)
for pid in "${pids[@]}"; do wait "$pid" || status=1; done

for project in "${other_projects[@]}"; do
  name="$(basename "$project")"
  echo "== $name"
  cat "$results/$name.log"
  cat "$results/$name.time"
done
echo "== benchmark smoke run"
cat "$results/bench.log"
echo "== level files"
cat "$results/levels.log"
echo "== side by side: $(since "$t_side") s"

if [ -n "$window_project" ]; then
  echo "== $(basename "$window_project")"
  if ! timed "$(basename "$window_project")" test_project "$window_project"; then status=1; fi
  cat "$results/$(basename "$window_project").log"
fi

sum() { grep -hoE "$1: +[0-9]+" "$results"/*.log | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}'; }
echo "$(sum Passed) passed, $(sum Failed) failed"
exit $status

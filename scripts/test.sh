#!/usr/bin/env bash
# Sets up (once), builds, runs every test (engine, game, level files, the real window under
# Xvfb), lints every shipped level, replays every shipped script, solves every shipped level
# and plays every stage at random.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh

export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

dotnet build Zeto.sln -c Release --no-restore --verbosity quiet -nologo

results="$(mktemp -d)"
status=0
for project in tests/*/; do
  # Skip helper libraries there; only test projects run.
  grep -qs '<IsTestProject>true</IsTestProject>' "$project"*.csproj || continue
  name="$(basename "$project")"
  echo "== $name"
  if ! dotnet test "$project" -c Release --no-build --nologo --logger "console;verbosity=minimal" 2>&1 | tee "$results/$name.log"; then
    status=1
  fi
done

echo "== benchmark smoke run"
if ! dotnet bench/Zeto.Bench/bin/Release/net10.0/Zeto.Bench.dll --smoke; then
  status=1
fi

echo "== level files"
checker=(dotnet tools/Zeto.LevelCheck/bin/Release/net10.0/Zeto.LevelCheck.dll)
levels=(content/LevelDatas/stage[0-9]*.json)
if ! "${checker[@]}" lint "${levels[@]}"; then
  status=1
fi

for script in content/LevelDatas/stage[0-9]*.txt; do
  level="${script%%.*}.json"
  if "${checker[@]}" play "$level" "$script" > "$results/replay.json"; then
    echo "replay ok: $script"
  else
    echo "replay FAILED: $script"
    status=1
  fi
done

for level in "${levels[@]}"; do
  if "${checker[@]}" solve "$level" > "$results/solve.txt"; then
    echo "solve ok: $(head -n 1 "$results/solve.txt")"
  else
    echo "solve FAILED: $level"
    cat "$results/solve.txt"
    status=1
  fi
done

echo "== whole game"
# From a fresh data folder: title, opening, every shipped stage, back to the stage select.
if "${checker[@]}" game content/scripts/whole-game.txt > "$results/game.json"; then
  echo "whole game ok: $(grep -m1 '"scene"' "$results/game.json")"
else
  echo "whole game FAILED"
  status=1
fi

# From a fresh data folder: stage 1 through the opening, then the album, the character book and the item book.
if "${checker[@]}" game content/scripts/collections.txt > "$results/collections.json"; then
  echo "collections ok: $(grep -m1 '"scene"' "$results/collections.json")"
else
  echo "collections FAILED"
  status=1
fi

echo "== random play"
if ! "${checker[@]}" monkey --actions 3000; then
  status=1
fi

sum() { grep -hoE "$1: +[0-9]+" "$results"/*.log | grep -oE '[0-9]+' | awk '{s+=$1} END {print s+0}'; }
echo "$(sum Passed) passed, $(sum Failed) failed"
exit $status

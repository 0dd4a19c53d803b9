#!/usr/bin/env bash
# The level solver side by side with the solver of an earlier commit (default: the one that landed
# before the solver work, cb2c143), on that commit's level files (both read them), interleaved: medians of the wall time
# of `solve` per room, the factor, states per second, and whether both give the same answers
# (solution, states, transitions, soft-locks, failures, stuck actions, dead content).
#   bash bench/solver-compare.sh [ROUNDS] [BASE_COMMIT] [STAGE...]      (default: 3 cb2c143 5 6 8)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-3}"; base="${2:-cb2c143}"; shift 2 2>/dev/null || shift $#
stages=("$@"); [ ${#stages[@]} -gt 0 ] || stages=(5 6 8)

work="$(mktemp -d)"
trap 'git worktree remove --force "$work/base" >/dev/null 2>&1 || true; rm -rf "$work"' EXIT
git worktree add -q --detach "$work/base" "$base"
dotnet build "$work/base/tools/Zeto.LevelCheck" -c Release -v q -nologo > /dev/null
dotnet build tools/Zeto.LevelCheck -c Release -v q -nologo > /dev/null
old="$work/base/tools/Zeto.LevelCheck/bin/Release/net10.0/Zeto.LevelCheck.dll"
new="tools/Zeto.LevelCheck/bin/Release/net10.0/Zeto.LevelCheck.dll"

# answers: the JSON report without its timing and machine fields
answers() { python3 -c 'import json,sys; d=json.load(sys.stdin); [d.pop(k, None) for k in ("seconds", "statesPerSecond", "threads")]; print(json.dumps(d, sort_keys=True))'; }
seconds() { python3 -c 'import json,sys; print(json.load(sys.stdin)["seconds"])'; }
median() { tr ' ' '\n' | grep . | sort -g | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2}'; }

printf '%-8s %8s %9s %9s %7s %11s %s\n' stage states "base s" "now s" factor "states/s" answers
for s in "${stages[@]}"; do
  level="$work/base/content/LevelDatas/stage$(printf %02d "$s").json"
  ta=(); tb=(); same=yes
  for ((r = 0; r < rounds; r++)); do
    a="$(dotnet "$old" solve --json "$level")"; b="$(dotnet "$new" solve --json "$level")"
    ta+=("$(seconds <<< "$a")"); tb+=("$(seconds <<< "$b")")
    [ "$(answers <<< "$a")" = "$(answers <<< "$b")" ] || same=DIFFERENT
  done
  states="$(python3 -c 'import json,sys; print(json.load(sys.stdin)["states"])' <<< "$b")"
  ma="$(echo "${ta[*]}" | median)"; mb="$(echo "${tb[*]}" | median)"
  awk -v s="$s" -v n="$states" -v a="$ma" -v b="$mb" -v same="$same" \
    'BEGIN { printf "%-8s %8d %9.2f %9.2f %6.1fx %11.0f %s\n", s, n, a, b, a / b, n / b, same }'
done

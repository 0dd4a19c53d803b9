#!/usr/bin/env bash
# The solver's answers for every shipped room and every solver test fixture, one line each, so a
# change to the solver shows as a diff of two runs: shortest solution length, states, transitions,
# soft-locks, failures, stuck actions, dead content (and a hash of the whole answer), plus seconds.
#   [SOLVER_DLL=path] bash bench/solve-figures.sh [--no-seconds] [LEVEL...]        (default: content/LevelDatas/stage*.json and the fixtures)
set -euo pipefail
cd "$(dirname "$0")/.."
show_seconds=1
if [ "${1:-}" = "--no-seconds" ]; then show_seconds=0; shift; fi
levels=("$@")
if [ ${#levels[@]} -eq 0 ]; then
  levels=(content/LevelDatas/stage[0-9][0-9].json tests/Zeto.Tests/LevelCheck/Fixtures/solver/LevelDatas/*.json)
fi
# SOLVER_DLL: a checker built elsewhere (a copy of an earlier build), used as it is.
dll="${SOLVER_DLL:-}"
if [ -z "$dll" ]; then
  dotnet build tools/Zeto.LevelCheck -c Release -v q -nologo > /dev/null
  dll=tools/Zeto.LevelCheck/bin/Release/net10.0/Zeto.LevelCheck.dll
fi
printf '%-18s %5s %7s %8s %5s %5s %5s %5s %-12s%s\n' level sol states trans soft fail stuck dead answer "$([ $show_seconds = 1 ] && echo ' seconds')"
for level in "${levels[@]}"; do
  out="$(dotnet "$dll" solve --json "$level" 2>&1 || true)"
  python3 - "$level" "$show_seconds" "$out" <<'PY'
import hashlib, json, os, sys
level, show, out = sys.argv[1], sys.argv[2] == "1", sys.argv[3]
name = os.path.basename(level)
try:
    d = json.loads(out)
except ValueError:
    print(f"{name:<18} cannot be solved: {out.strip().splitlines()[-1] if out.strip() else '?'}")
    sys.exit(0)
secs = d.pop("seconds", 0)
for k in ("statesPerSecond", "threads"):
    d.pop(k, None)
h = hashlib.sha256(json.dumps(d, sort_keys=True).encode()).hexdigest()[:12]
n = lambda k: len(d.get(k) or [])
line = f"{name:<18} {n('solution'):>5} {d['states']:>7} {d['transitions']:>8} {n('softLocks'):>5} {n('failures'):>5} {n('stuck'):>5} {n('deadContent'):>5} {h:<12}"
print(line + (f" {secs:8.2f}" if show else ""))
PY
done

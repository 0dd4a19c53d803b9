#!/usr/bin/env bash
# Texture memory over a run of stages in a real window under Xvfb: the stages' solution scripts
# played in turn, every frame drawn by the desktop renderer.
#
#   bash bench/texture-tour.sh [STAGES] [--laps N] [--keep-textures] [--trim] [--smaps DIR]
#
# STAGES is a comma list (default 1,2,3,1,2,3,1: two laps); --laps N plays every room of the list
# N times over instead. --keep-textures leaves out the release of unused textures after scene
# changes, to compare; --trim returns the C heap's free pages before each reading.
# --smaps DIR writes the process's memory map at the end of each lap (lap1.smaps, ...).
set -euo pipefail
cd "$(dirname "$0")/.."

export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

dotnet build bench/Zeto.Bench -c Release --nologo --verbosity quiet

display=""
for n in $(seq 121 150); do
  if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
done
[ -n "$display" ] || { echo "texture-tour: no free X display number" >&2; exit 1; }

Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
cleanup() {
  kill "$xvfb_pid" 2>/dev/null || true
  wait "$xvfb_pid" 2>/dev/null || true
}
trap cleanup EXIT
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
export DISPLAY="$display"

dotnet bench/Zeto.Bench/bin/Release/net10.0/Zeto.Bench.dll --texture-tour "$@"

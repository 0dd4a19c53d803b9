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

source bench/xvfb.sh
start_screen texture-tour 121 150

dotnet bench/Zeto.Bench/bin/Release/net10.0/Zeto.Bench.dll --texture-tour "$@"

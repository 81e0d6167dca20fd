#!/usr/bin/env bash
# First frame, CPU and peak memory of the desktop game against bench/BareWindow, in rounds under
# Xvfb on two pinned cores, and optionally against an earlier build of the game side by side:
#   RUNS=9 CORES=13,14 bench/startup-pairs.sh [BEFORE_DIR]
# BEFORE_DIR is a copy of an earlier src/Catwalk/bin/Release/net10.0 (cp -a it before a change).
# Each run draws one frame, presents it and quits (`--quit-after 0`; the bare window with
# `--no-capture`), and reports when that frame was shown, so no side times a PNG encoder.
# Rows: bare; warm (a filled data folder); cold (an empty one: all the art is drawn); first
# (an empty data folder, the shipped cache beside the binaries when there is one); each with
# its ratio over the bare window of its own round. COLD=0 skips the cold rows.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-7}
cores=${CORES:-13,14}
before=${1:-}
dotnet build src/Catwalk -c Release -v q -nologo >/dev/null
dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
now=src/Catwalk/bin/Release/net10.0/Catwalk
bare=bench/BareWindow/bin/Release/net10.0/BareWindow
work=$(mktemp -d)
disp=:$(( 500 + RANDOM % 400 ))
Xvfb $disp -screen 0 540x960x24 -nolisten tcp >/dev/null 2>&1 & xpid=$!
trap 'kill $xpid 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 0.5
export DISPLAY=$disp
measure() {
  local label=$1; shift
  local first
  first=$(taskset -c "$cores" /usr/bin/time -f '%e %U %S %M' -o "$work/usage" "$@" 2>&1 | grep -o 'First frame shown [0-9]* ms' | grep -o '[0-9]*' || true)
  read -r wall user sys rss < "$work/usage"
  printf '%s %s %s %s %s\n' "$label" "${first:-nan}" "$wall" "$(echo "$user + $sys" | bc)" "$(( rss / 1024 ))"
}
builds=(now)
[ -n "$before" ] && builds=(before now)
exe() { if [ "$1" = before ]; then echo "$before/Catwalk"; else echo "$now"; fi; }
# Warm data folders: one start to write the art cache, one headless run to let the sound render.
for b in "${builds[@]}"; do
  "$(exe "$b")" --data-dir "$work/warm-$b" --quit-after 0 >/dev/null 2>&1
  "$(exe "$b")" --data-dir "$work/warm-$b" --headless --quit-after 30 >/dev/null 2>&1
done
for i in $(seq "$runs"); do
  measure bare "$bare" --no-capture
  for b in "${builds[@]}"; do
    measure "$b-warm" "$(exe "$b")" --data-dir "$work/warm-$b" --quit-after 0
    if [ "${COLD:-1}" != 0 ]; then
      rm -rf "$work/cold"; measure "$b-cold" "$(exe "$b")" --data-dir "$work/cold" --quit-after 0
    fi
  done
done > "$work/runs.txt"
python3 bench/startup-table.py "$work/runs.txt"

#!/usr/bin/env bash
# Whole-process measurements of the desktop program under Xvfb (software GL):
#   cold and warm start to the first frame (--capture after 0 s), and the frame work time of a
#   screen with 500 sprites and 100 texts at 540x960.
# Needs: apt-get install -y xvfb
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Catwalk -c Release -v q -nologo >/dev/null
exe=src/Catwalk/bin/Release/net10.0/Catwalk
disp=:$(( 500 + RANDOM % 400 ))
Xvfb $disp -screen 0 540x960x24 -nolisten tcp >/dev/null 2>&1 & xpid=$!
trap 'kill $xpid 2>/dev/null || true; rm -rf "$data"' EXIT
sleep 0.5
export DISPLAY=$disp
data=$(mktemp -d)
shot=$(mktemp --suffix .png)
# The program logs when the first frame was captured, counted from the process start; the whole
# run (teardown included) is timed too.
start() {
  local t0 t1 first
  t0=$(date +%s.%N)
  first=$("$exe" --data-dir "$data" --capture "$shot" --after 0 2>&1 | grep -o '[0-9]* ms after the process started' || true)
  t1=$(date +%s.%N)
  echo "first frame ${first:-?}; whole process $(echo "$t1 - $t0" | bc) s"
}
echo "cold start: $(start)"
for i in 1 2 3; do echo "warm start: $(start)"; done
"$exe" --data-dir "$data" --scene Bench --stats --quit-after 6 2>&1 | grep -o 'Frame work over.*' || true

#!/usr/bin/env bash
# Whole-process measurements of the desktop program under Xvfb (software GL), side by side with
# a bare Raylib-cs program opening the same window the same way (bench/BareWindow):
#   cold and warm start to the first frame (--capture after 0 s), whole-process CPU seconds and
#   peak memory, and the frame work time of a screen with 500 sprites and 100 texts at 540x960.
# Needs: apt-get install -y xvfb (and GNU time at /usr/bin/time). RUNS=N sets the warm repeats.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Catwalk -c Release -v q -nologo >/dev/null
dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
exe=src/Catwalk/bin/Release/net10.0/Catwalk
bare=bench/BareWindow/bin/Release/net10.0/BareWindow
runs=${RUNS:-5}
disp=:$(( 500 + RANDOM % 400 ))
Xvfb $disp -screen 0 540x960x24 -nolisten tcp >/dev/null 2>&1 & xpid=$!
data=$(mktemp -d)
shot=$(mktemp --suffix .png)
usage=$(mktemp)
trap 'kill $xpid 2>/dev/null || true; rm -rf "$data" "$shot" "$usage"' EXIT
sleep 0.5
export DISPLAY=$disp
# Each program logs when its first frame was captured, counted from the process start; GNU time
# gives the whole run's wall time, CPU seconds (user + system) and peak resident memory.
measure() {
  local first
  first=$(/usr/bin/time -f '%e %U %S %M' -o "$usage" "$@" 2>&1 | grep -o 'saved to .*, [0-9]* ms after the process started' | grep -o '[0-9]* ms after' | grep -o '^[0-9]*' || true)
  read -r wall user sys rss < "$usage"
  printf 'first frame %5s ms | whole process %5.2f s wall, %5.2f CPU-s, %4d MB peak\n' \
    "${first:-?}" "$wall" "$(echo "$user + $sys" | bc)" "$(( rss / 1024 ))"
}
game() { measure "$exe" --data-dir "$data" --capture "$shot" --after 0; }
floor() { measure "$bare" "$shot"; }
echo "game  cold: $(game)"
# The cold start quits before the sound has rendered; let one run finish it, so the warm starts
# find every cache filled, as a player's second start does.
"$exe" --data-dir "$data" --headless --quit-after 30 >/dev/null 2>&1
for i in $(seq "$runs"); do
  echo "game  warm: $(game)"
  echo "bare  warm: $(floor)"
done
# Peak memory over a longer stay: the home screen for 10 s, and the busy screen.
echo "game  home 10 s: $(measure "$exe" --data-dir "$data" --capture "$shot" --after 10)"
/usr/bin/time -f '%M' -o "$usage" "$exe" --data-dir "$data" --scene Bench --stats --quit-after 6 2>&1 | grep -o 'Frame work over.*' || true
echo "game  Bench scene peak: $(( $(cat "$usage") / 1024 )) MB"

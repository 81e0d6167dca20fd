#!/usr/bin/env bash
# First frame, CPU and peak memory of the release against bench/BareWindow, in pairs under Xvfb:
#   bench/release-startup.sh [dist/catwalk-<version>-linux-x64.tar.gz]   (RUNS=N pairs, default 7)
# Rows: the bare window; the release's first start (installed into a HOME of its own, started by
# its launcher with the data folder removed each run, so only the shipped cache is there); the release's warm start; today's build (dotnet build output) warm and
# cold (empty data folder: it draws all the art). Pinned to two cores (CORES=a,b to choose).
# Needs: apt-get install -y xvfb, GNU time at /usr/bin/time; the tarball from packaging/release.sh.
set -euo pipefail
cd "$(dirname "$0")/.."
tarball=${1:-$(ls -t dist/catwalk-*-linux-x64.tar.gz | head -1)}
runs=${RUNS:-7}
cores=${CORES:-2,3}
dotnet build src/Catwalk -c Release -v q -nologo >/dev/null
dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
work=$(mktemp -d)
disp=:$(( 500 + RANDOM % 400 ))
Xvfb $disp -screen 0 540x960x24 -nolisten tcp >/dev/null 2>&1 & xpid=$!
trap 'kill $xpid 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 0.5
export DISPLAY=$disp
tar -C "$work" -xzf "$tarball"
# Installed as a player would, into a HOME of its own; the first start goes through the launcher.
mkdir -p "$work/home"
HOME=$work/home "$work"/catwalk-*/install.sh >/dev/null
release=$work/home/.local/bin/catwalk
today=src/Catwalk/bin/Release/net10.0/Catwalk
bare=bench/BareWindow/bin/Release/net10.0/BareWindow
shot=$work/shot.png
# SHOWN=1: each program presents one frame and quits, reporting when it was shown (no PNG encoder
# timed on either side; builds before that line existed report nothing), else a capture after 0 s.
if [ "${SHOWN:-0}" = 1 ]; then
  pattern='First frame shown [0-9]* ms after'; bare_args=(--no-capture); frame=(--quit-after 0)
else
  pattern='saved to .*, [0-9]* ms after the process started'; bare_args=("$shot"); frame=(--capture "$shot" --after 0)
fi
# One line per run: label, first frame ms, wall s, CPU s, peak MB.
measure() {
  local label=$1; shift
  local first
  first=$(taskset -c "$cores" /usr/bin/time -f '%e %U %S %M' -o "$work/usage" "$@" 2>&1 | grep -o "$pattern" | grep -o '[0-9]* ms after' | grep -o '^[0-9]*' || true)
  read -r wall user sys rss < "$work/usage"
  printf '%s %s %s %s %s\n' "$label" "${first:-nan}" "$wall" "$(echo "$user + $sys" | bc)" "$(( rss / 1024 ))"
}
# Warm data folders, filled once (the sound renders in the background, so give it time).
"$release" --data-dir "$work/warm-release" --headless --quit-after 1 >/dev/null 2>&1
"$today" --data-dir "$work/warm-today" --capture "$shot" --after 0 >/dev/null 2>&1
"$today" --data-dir "$work/warm-today" --headless --quit-after 30 >/dev/null 2>&1
for i in $(seq "$runs"); do
  measure bare "$bare" "${bare_args[@]}"
  rm -rf "$work/home/.local/share/catwalk"; HOME=$work/home measure release-first "$release" "${frame[@]}"
  measure release-warm "$release" --data-dir "$work/warm-release" "${frame[@]}"
  measure today-warm "$today" --data-dir "$work/warm-today" "${frame[@]}"
  rm -rf "$work/cold"; measure today-cold "$today" --data-dir "$work/cold" "${frame[@]}"
done > "$work/runs.txt"
# Medians with ranges, and each first start over the bare window of its own pair.
python3 bench/startup-table.py "$work/runs.txt"

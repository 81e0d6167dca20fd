#!/usr/bin/env bash
# The desktop game on a disk that fills and is freed while the player does nothing more: the
# change made while it was full lands within seconds by the retry timer. Then the same with a
# SIGTERM just after space returns: the game writes the save and exits 0.
# Needs root (tmpfs mount), xvfb, xdotool, imagemagick and /work/shared/tools/xdrive.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Catwalk -c Release -v q -nologo >/dev/null
game="dotnet src/Catwalk/bin/Release/net10.0/Catwalk.dll --no-ads --quit-after 40"
xdrive=${XDRIVE:-/work/shared/tools/xdrive}
shots=${SHOTS:-/tmp/shots-saves-idle}; mkdir -p "$shots"
cache=$(mktemp -d)
mnt=${MNT:-/mnt/saves-idle}
peek() { python3 - "$1" <<'PY'
import json, base64, sys
try:
    r = json.loads(base64.b64decode(json.load(open(sys.argv[1]))['DataUser']))
    print(f"    file on disk: sound={r['isSoundOn']}")
except Exception as e:
    print('    file on disk unreadable:', e)
PY
}
settings="click 490 50"; sound="click 385 434"

mkdir -p "$mnt"; mountpoint -q "$mnt" || mount -t tmpfs -o size=2m tmpfs "$mnt"
for ending in idle sigterm; do
  rm -rf "${mnt:?}"/*; mkdir -p "$mnt/d"; ln -s "$cache" "$mnt/d/cache"
  printf 'wait 9\n' | "$xdrive" --size 540x960 -- $game --data-dir "$mnt/d" >/dev/null # a first start makes the save
  echo "disk full, sound switched off, space freed, then $ending:"
  ( echo "wait 9"; echo "$settings"; echo "wait 1.5"; sleep 11
    dd if=/dev/zero of="$mnt/filler" bs=4k 2>/dev/null || true
    echo "$sound"; echo "wait 1"; sleep 3
    peek "$mnt/d/preferences.json" >&2
    rm -f "$mnt/filler"; date +"    space freed at %T" >&2
    if [ "$ending" = sigterm ]; then
      pid=$(pgrep -f "^dotnet src/Catwalk/bin/Release/net10.0/Catwalk.dll --no-ads --quit-after 40 --data-dir $mnt/d" | head -1)
      kill -TERM "$pid"; date +"    SIGTERM at %T" >&2; sleep 3
    else
      for s in 1 2 3 4 5 6; do sleep 1; echo "    after ${s} s with no new change:" >&2; peek "$mnt/d/preferences.json" >&2; done
      echo "shot $shots/$ending.png"; echo "wait 1"
    fi ) |
    "$xdrive" --size 540x960 --log "$shots/$ending.log" -- $game --data-dir "$mnt/d" || echo "  xdrive exit $?"
  echo "    after the game ended:"; peek "$mnt/d/preferences.json"
  grep -E "saving fails|Quitting on" "$shots/$ending.log" | sed 's/^/    log: /' || true
done
sleep 1; umount -l "$mnt"; rm -rf "$cache"

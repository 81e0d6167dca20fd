#!/usr/bin/env bash
# The desktop game on a full disk and on a folder that turns read-only while it runs: it plays on,
# the last good save stays, and the change lands once the disk can be written again.
# Needs root (tmpfs mount, chattr), xvfb, xdotool, imagemagick and /work/shared/tools/xdrive.
# Screenshots go to ${SHOTS:-/tmp/shots-saves}.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Catwalk -c Release -v q -nologo >/dev/null
game="dotnet src/Catwalk/bin/Release/net10.0/Catwalk.dll --no-ads --quit-after 30"
xdrive=${XDRIVE:-/work/shared/tools/xdrive}
shots=${SHOTS:-/tmp/shots-saves}; mkdir -p "$shots"
cache=$(mktemp -d) # the caches live elsewhere, so the small disk holds only the save
peek() { python3 - "$1" <<'PY'
import json, base64, sys
try:
    r = json.loads(base64.b64decode(json.load(open(sys.argv[1]))['DataUser']))
    print(f"    file on disk: music={r['isMusicOn']} sound={r['isSoundOn']} vibration={r['isVibrationOn']}")
except Exception as e:
    print('    file on disk unreadable:', e)
PY
}
# Window coordinates: the settings button, then the music, sound and vibration toggles.
settings="click 490 50"; music="click 385 294"; sound="click 385 434"; vibration="click 385 574"

run() { # folder, what to do before the first toggle, what to do before the second
  local dir=$1 block=$2 unblock=$3 name=$4
  ( echo "wait 9"; echo "$settings"; echo "wait 1.5"; sleep 11
    eval "$block"; echo "$sound"; echo "wait 2"; echo "shot $shots/$name-1-blocked.png"; sleep 4
    echo "  sound switched off while the disk cannot be written:" >&2; peek "$dir/preferences.json" >&2
    eval "$unblock"; echo "$vibration"; echo "wait 2"; echo "shot $shots/$name-2-writable.png"; sleep 4
    echo "  vibration switched off once it can:" >&2; peek "$dir/preferences.json" >&2 ) |
    "$xdrive" --size 540x960 --log "$shots/$name.log" -- $game --data-dir "$dir"
  echo "  exit $?; saving lines in the log:"; grep -c "saving fails" "$shots/$name.log" || true
}

echo "full disk (2 MB tmpfs):"
mkdir -p /mnt/full; mountpoint -q /mnt/full || mount -t tmpfs -o size=2m tmpfs /mnt/full
rm -rf /mnt/full/*; mkdir -p /mnt/full/d; ln -s "$cache" /mnt/full/d/cache
printf 'wait 9\n' | "$xdrive" --size 540x960 -- $game --data-dir /mnt/full/d >/dev/null # a first start makes the save
run /mnt/full/d "dd if=/dev/zero of=/mnt/full/filler bs=4k 2>/dev/null || true" "rm -f /mnt/full/filler" full-disk
sleep 1; umount -l /mnt/full

echo "folder turned read-only while the game runs (chattr +i):"
ro=$(mktemp -d); ln -s "$cache" "$ro/cache"
printf 'wait 9\n' | "$xdrive" --size 540x960 -- $game --data-dir "$ro" >/dev/null
run "$ro" "chattr +i $ro" "chattr -i $ro" read-only
chattr +i "$ro"; echo "starting on the read-only folder:"; $game --headless --data-dir "$ro" || echo "  exit $?"; chattr -i "$ro"
rm -rf "$ro" "$cache"

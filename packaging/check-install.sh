#!/usr/bin/env bash
# What a player does with the tarball, on a clean HOME with no dotnet on PATH: extract, install,
# start the game through the launcher headless for 3 s, uninstall, and check ~/.local is as it was.
#   packaging/check-install.sh dist/catwalk-<version>-linux-x64.tar.gz
set -euo pipefail
tarball=$(realpath "$1")
work=$(mktemp -d /tmp/catwalk-check-XXXXXX)
trap 'chmod -R u+w "$work" 2>/dev/null; rm -rf "$work"' EXIT
# A PATH of everything on the usual one except dotnet.
mkdir -p "$work/path" "$work/home/.local" "$work/x"
for d in /usr/local/bin /usr/bin /bin; do
  [ -d "$d" ] || continue
  for t in "$d"/*; do
    n=$(basename "$t"); [ "$n" = dotnet ] || [ -e "$work/path/$n" ] || ln -s "$t" "$work/path/$n"
  done
done
run() { env -i HOME="$work/home" PATH="$work/path" LANG=C.UTF-8 ${DISPLAY:+DISPLAY=$DISPLAY} "$@"; }
listing() { (cd "$work/home" && find .local | sort); }
run sh -c '! command -v dotnet' >/dev/null || { echo "check: dotnet is still on PATH" >&2; exit 1; }

tar -C "$work/x" -xzf "$tarball"
dir=$(echo "$work"/x/catwalk-*)
listing > "$work/before.txt"
run "$dir/install.sh"
for f in bin/catwalk share/applications/io.github.catwalkgame.catwalk.desktop share/metainfo/io.github.catwalkgame.catwalk.metainfo.xml \
         share/icons/hicolor/{16x16,32x32,48x48,64x64,128x128,256x256,512x512}/apps/io.github.catwalkgame.catwalk.png; do
  [ -f "$work/home/.local/$f" ] || { echo "check: install.sh did not place ~/.local/$f" >&2; exit 1; }
done
run "$work/home/.local/bin/catwalk" --version
# Headless: the game on its real clock, no window; it must start and end by itself with 0.
run "$work/home/.local/bin/catwalk" --headless --quit-after 3 > "$work/run.log" 2>&1 || { cat "$work/run.log" >&2; echo "check: the installed game failed" >&2; exit 1; }
echo "check: the installed game ran 3 s headless ($(wc -l < "$work/run.log") log lines)"
run "$dir/uninstall.sh" --purge
listing > "$work/after.txt"
diff -u "$work/before.txt" "$work/after.txt" || { echo "check: uninstall.sh left files behind" >&2; exit 1; }
echo "check: installed, started, uninstalled; ~/.local is as before"

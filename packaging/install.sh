#!/usr/bin/env bash
# Installs Catwalk for this user into ~/.local (no root, nothing outside your home):
#   ~/.local/lib/catwalk/                  the game
#   ~/.local/bin/catwalk                   the launcher
#   ~/.local/share/applications/…desktop   the menu entry
#   ~/.local/share/metainfo/…metainfo.xml  the description software centres read
#   ~/.local/share/icons/hicolor/*/apps/…  the icons
# Every file it places is listed in ~/.local/lib/catwalk/installed-files.txt for uninstall.sh.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
id=io.github.catwalkgame.catwalk
prefix=${XDG_LOCAL_PREFIX:-$HOME/.local}
lib=$prefix/lib/catwalk
bin=$prefix/bin
share=${XDG_DATA_HOME:-$prefix/share}
manifest=$lib/installed-files.txt

[ -x "$here/catwalk/Catwalk" ] || { echo "install: run this from the extracted Catwalk folder" >&2; exit 1; }
if [ -f "$manifest" ]; then
  echo "Catwalk is installed already; removing the old copy first."
  "$here/uninstall.sh" --quiet
fi

placed=()
made=()
# Folders are made one by one and remembered, so uninstall.sh removes only those it made.
mk() {
  local d=$1 missing=()
  while [ ! -d "$d" ]; do missing=("$d" "${missing[@]}"); d=$(dirname "$d"); done
  for d in "${missing[@]}"; do mkdir "$d"; made+=("$d/"); done
}
mk "$lib"; mk "$bin"; mk "$share/applications"; mk "$share/metainfo"
while IFS= read -r -d '' d; do mk "$lib/${d#./}"; done < <(cd "$here/catwalk" && find . -mindepth 1 -type d -print0)
cp -a "$here/catwalk/." "$lib/"
while IFS= read -r -d '' f; do placed+=("$lib/${f#./}"); done < <(cd "$here/catwalk" && find . -type f -print0)

cat > "$bin/catwalk" <<LAUNCHER
#!/bin/sh
exec "$lib/Catwalk" "\$@"
LAUNCHER
chmod 0755 "$bin/catwalk"
placed+=("$bin/catwalk")
cp "$here/uninstall.sh" "$lib/uninstall.sh"
placed+=("$lib/uninstall.sh")

# The entry starts the launcher by its full path: ~/.local/bin is not on every session's PATH.
sed "s|^Exec=catwalk|Exec=$bin/catwalk|" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
placed+=("$share/applications/$id.desktop")
cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
placed+=("$share/metainfo/$id.metainfo.xml")
for png in "$here"/share/icons/hicolor/*/apps/$id.png; do
  size=$(basename "$(dirname "$(dirname "$png")")")
  mk "$share/icons/hicolor/$size/apps"
  cp "$png" "$share/icons/hicolor/$size/apps/"
  placed+=("$share/icons/hicolor/$size/apps/$id.png")
done

printf '%s\n' "${placed[@]}" "$manifest" "${made[@]}" > "$manifest"
echo "Catwalk is installed: start it from your menu or with $bin/catwalk"
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH; the menu entry works regardless.)";; esac

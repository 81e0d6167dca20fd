#!/usr/bin/env bash
# Builds the player's tarball: dist/catwalk-<version>-linux-x64.tar.gz.
#   packaging/release.sh [--skip-validate]
# Publishes the game self-contained (ReadyToRun; settings in src/Catwalk/Catwalk.csproj), fills
# its cache/ with the art and sound the game's own cache builder makes headless (so a first start
# is as warm as a second), adds the desktop files, the icons, the font's licence and the
# installer, and checks the desktop files with desktop-file-validate and appstreamcli if present.
set -euo pipefail
cd "$(dirname "$0")/.."
validate=1
[ "${1:-}" = "--skip-validate" ] && validate=0
id=io.github.catwalkgame.catwalk
rid=linux-x64
version=$(dotnet msbuild src/Catwalk -getProperty:Version -nologo | tr -d '[:space:]')
name=catwalk-$version-$rid
publish=src/Catwalk/bin/Release/net10.0/$rid/publish
stage=dist/$name

if [ $validate = 1 ]; then
  for tool in desktop-file-validate appstreamcli; do
    command -v $tool >/dev/null || { echo "release: $tool missing (apt-get install -y desktop-file-utils appstream), or pass --skip-validate" >&2; exit 1; }
  done
  # Any line at all is a warning or an error: both fail the release.
  out=$(desktop-file-validate packaging/$id.desktop 2>&1) || { echo "$out" >&2; exit 1; }
  [ -z "$out" ] || { echo "$out" >&2; exit 1; }
  appstreamcli validate --no-net --pedantic packaging/$id.metainfo.xml >/dev/null \
    || { appstreamcli validate --no-net --pedantic --explain packaging/$id.metainfo.xml >&2; exit 1; }
fi

rm -rf "$publish" "$stage"
dotnet publish src/Catwalk -c Release -r $rid -nologo -v q
# Symbols of the referenced projects are of no use to a player.
find "$publish" -name '*.pdb' -delete
"$publish/Catwalk" --build-cache "$publish/cache"
# The game only ever reads the shipped cache.
find "$publish/cache" -type f -exec chmod 0444 {} +

mkdir -p "$stage"
cp -a "$publish" "$stage/catwalk"
mkdir -p "$stage/share/applications" "$stage/share/metainfo"
cp packaging/$id.desktop "$stage/share/applications/"
cp packaging/$id.metainfo.xml "$stage/share/metainfo/"
cp -a packaging/icons "$stage/share/icons"
cp packaging/install.sh packaging/uninstall.sh "$stage/"
cp packaging/README.txt "$stage/README.txt"
cp content/fonts/Quicksand-LICENSE.txt "$stage/FONT-LICENSE.txt"
chmod 0755 "$stage/install.sh" "$stage/uninstall.sh"
sed -i "s/@VERSION@/$version/g" "$stage/README.txt"
tar -C dist -czf "dist/$name.tar.gz" --owner=0 --group=0 "$name"
echo "dist/$name.tar.gz ($(du -h "dist/$name.tar.gz" | cut -f1))"

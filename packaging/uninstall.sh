#!/usr/bin/env bash
# Removes exactly what install.sh placed (the list in ~/.local/lib/catwalk/installed-files.txt)
# and the folders it made that are left empty. Your saves stay in ~/.local/share/catwalk unless
# you pass --purge.
set -euo pipefail
prefix=${XDG_LOCAL_PREFIX:-$HOME/.local}
lib=$prefix/lib/catwalk
manifest=$lib/installed-files.txt
quiet=0; purge=0
for a in "$@"; do
  case "$a" in
    --quiet) quiet=1;;
    --purge) purge=1;;
    *) echo "Usage: uninstall.sh [--purge]   (--purge also deletes your saves)" >&2; exit 2;;
  esac
done
data=${XDG_DATA_HOME:-$HOME/.local/share}/catwalk
if [ ! -f "$manifest" ]; then
  # Already removed: --purge may still be asked for the saves it kept.
  if [ $purge = 1 ] && [ -d "$data" ]; then rm -rf -- "$data"; rmdir -- "$(dirname "$data")" 2>/dev/null || true; echo "Your saves are removed."; exit 0; fi
  echo "uninstall: Catwalk is not installed here (no $manifest)" >&2; exit 1
fi
[ $purge = 1 ] && rm -rf -- "$data"

made=()
while IFS= read -r f; do
  # Only our own files: a line that points outside the install's places is skipped.
  case "$f" in "$prefix"/*|"${XDG_DATA_HOME:-$prefix/share}"/*) ;; *) continue;; esac
  [ "$f" = "$manifest" ] && continue
  case "$f" in */) made+=("${f%/}"); continue;; esac
  rm -f -- "$f"
done < "$manifest"
rm -f -- "$manifest"
# The folders install.sh made, deepest first, each only if nothing else has been put in it.
printf '%s\n' "${made[@]}" | awk '{ print length($0) " " $0 }' | sort -rn | cut -d' ' -f2- | while IFS= read -r d; do
  [ -n "$d" ] && rmdir -- "$d" 2>/dev/null || true
done

if [ $quiet = 0 ]; then
  if [ $purge = 1 ]; then echo "Catwalk and your saves are removed."
  else
    echo "Catwalk is removed."
    [ -d "$data" ] && echo "Your saves are kept in $data (uninstall.sh --purge removes them too)."
  fi
fi
exit 0

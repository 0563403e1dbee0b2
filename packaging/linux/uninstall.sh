#!/bin/sh
# Removes what install.sh installed, as listed in ~/.local/lib/puzzlecabinet/installed-files:
# the files, then the folders it made, where they are empty. Progress, settings and logs
# (the game's own files under ~/.local/share/puzzlecabinet, ~/.config and ~/.local/state) stay.
set -eu
: "${HOME:?HOME is not set}"
lib=$HOME/.local/lib/puzzlecabinet
manifest=$lib/installed-files
[ -f "$manifest" ] || { echo "uninstall.sh: PuzzleCabinet is not installed here ($manifest not found)" >&2; exit 1; }
# Only what lies under HOME is removed, whatever the list says.
under_home() { case $1 in "$HOME"/*) case $1 in */../*|*/..) return 1;; esac; return 0;; *) return 1;; esac; }
while IFS= read -r path; do
    under_home "$path" || { echo "uninstall.sh: left alone, not under $HOME: $path" >&2; continue; }
    if [ -L "$path" ] || [ -f "$path" ]; then rm -f "$path"
    elif [ -d "$path" ]; then rmdir "$path" 2>/dev/null || echo "uninstall.sh: $path is kept: it holds other files" >&2
    fi
done <"$manifest"
echo "PuzzleCabinet is uninstalled"

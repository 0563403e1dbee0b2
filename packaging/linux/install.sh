#!/bin/sh
# Installs PuzzleCabinet for the current user, under ~/.local (XDG base directories):
#   the game                ~/.local/lib/puzzlecabinet/
#   the command             ~/.local/bin/puzzlecabinet
#   the desktop's menu      $XDG_DATA_HOME/applications, icons/hicolor, metainfo
# Every file and folder it makes is listed in ~/.local/lib/puzzlecabinet/installed-files,
# which uninstall.sh reads to remove exactly those. Progress and settings are the game's own
# files elsewhere and are neither touched here nor by uninstall.sh.
set -eu
id=example.puzzlecabinet.PuzzleCabinet
here=$(cd "$(dirname "$0")" && pwd)
: "${HOME:?HOME is not set}"
data=${XDG_DATA_HOME:-$HOME/.local/share}
case $data in /*) ;; *) data=$HOME/.local/share ;; esac   # a relative XDG_DATA_HOME is to be ignored
lib=$HOME/.local/lib/puzzlecabinet
bin=$HOME/.local/bin
manifest=$lib/installed-files

# The desktop entry names the program by its full path, between double quotes: a path with a
# character that would need escaping there is refused rather than written half right.
case $lib$data in *[\"\`\$\\\|]*) echo "install.sh: cannot install under $lib and $data (one holds \", \`, \$, \\ or |)" >&2; exit 1 ;; esac
[ -x "$here/PuzzleCabinet" ] || { echo "install.sh: run it from the unpacked archive (PuzzleCabinet not found beside it)" >&2; exit 1; }
if [ -e "$manifest" ]; then "$lib/uninstall.sh" || exit 1; fi

# make_dir DIR: makes DIR and the folders above it that are missing, noting each one made.
made_dirs=""
make_dir() {
    [ -d "$1" ] && return 0
    make_dir "$(dirname "$1")"
    mkdir "$1"
    made_dirs="$1
$made_dirs"
}
installed=""
# put SOURCE TARGET MODE: copies one file and notes it.
put() {
    make_dir "$(dirname "$2")"
    cp "$1" "$2"
    chmod "$3" "$2"
    installed="$installed$2
"
}

files=$(mktemp)
trap 'rm -f "$files"' EXIT
(cd "$here" && find . -type f ! -path './share/*' ! -path './screenshots/*' | sed 's|^\./||' | sort) >"$files"
make_dir "$lib"
while IFS= read -r file; do
    mode=644
    [ -x "$here/$file" ] && mode=755
    put "$here/$file" "$lib/$file" "$mode"
done <"$files"

make_dir "$bin"
ln -sf "$lib/PuzzleCabinet" "$bin/puzzlecabinet"
installed="$installed$bin/puzzlecabinet
"

sed -e "s|^Exec=.*|Exec=\"$lib/PuzzleCabinet\"|" -e "s|^TryExec=.*|TryExec=$lib/PuzzleCabinet|" \
    "$here/share/applications/$id.desktop" >"$files"
put "$files" "$data/applications/$id.desktop" 644
for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    put "$icon" "$data/icons/hicolor/$size/apps/$id.png" 644
done
put "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml" 644

# The list: files first, the list itself, then the folders made, deepest first (as made_dirs is built).
printf '%s%s\n%s' "$installed" "$manifest" "$made_dirs" | sed '/^$/d' >"$manifest"
echo "PuzzleCabinet is installed: find it in the desktop's menu, or run $bin/puzzlecabinet"
case ":$PATH:" in *":$bin:"*) ;; *) echo "($bin is not on your PATH)";; esac

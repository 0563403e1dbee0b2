#!/usr/bin/env bash
# Makes the player's downloads in out/release/ (or $RELEASE_DIR):
#   puzzlecabinet-<version>-linux-x64.tar.gz   the game, its assets, a README, the licences,
#                                              the desktop entry, icons, metainfo, install.sh
#   puzzlecabinet-<version>-win-x64.zip        the game, its assets, a README, the licences
# Each build is self-contained in one executable (ReadyToRun, trimmed as publish.props says)
# with the native drawing library beside it. The version is the project file's.
# The Linux build renders its own icons (--render-icon) and takes the metainfo's screenshots
# (--screenshot) in a window: on a display when there is one, else under Xvfb.
# Usage: packaging/release.sh [linux-x64] [win-x64]      (default: both)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
here=$root/packaging
project=$root/src/PuzzleCabinet/PuzzleCabinet.csproj
id=example.puzzlecabinet.PuzzleCabinet
out=${RELEASE_DIR:-$root/out/release}

die() { echo "release: $*" >&2; exit 1; }

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$project" | head -1)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+([-+][0-9A-Za-z.-]+)?$ ]] || die "the project file's version '$version' is not like 1.2.3"
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')
runtime_version=$(dotnet msbuild "$project" -getProperty:BundledNETCoreAppPackageVersion)
[ $# -gt 0 ] || set -- linux-x64 win-x64
mkdir -p "$out"

# publish RID DIR: the self-contained build; stops on a trim warning that is not known to be harmless.
publish() {
    local log="$out/publish-$1.log"
    dotnet publish "$project" -c Release -r "$1" -p:PlayerRelease=true -nologo -o "$2" >"$log" 2>&1 \
        || { cat "$log"; die "publish for $1 failed"; }
    # Aether.Physics2D warns about its world serializer, which the game never calls (and the
    # library is kept whole); any other trim warning is new and must be looked at first.
    if grep 'warning IL[0-9]' "$log" | grep -v "IL2104: Assembly 'Aether.Physics2D' produced trim warnings" | sort -u | grep .; then
        die "new trim warnings for $1 (see $log)"
    fi
}

# notice PACKAGE VERSION FILE: the package's licence as its nuspec gives it, then its own licence files.
notice() {
    local folder="$packages/${1,,}/${2,,}"
    local nuspec=("$folder"/*.nuspec)
    [ -f "${nuspec[0]}" ] || die "no nuspec for $1 $2 in $packages"
    field() { sed -n "s:.*<$1[^>]*>\(.*\)</$1>.*:\1:p" "${nuspec[0]}" | head -1; }
    {
        echo "$1 $2"
        echo "Licence:   $(field license) $(field licenseUrl)"
        echo "Copyright: $(field copyright)"
        echo "Authors:   $(field authors)"
        echo "Project:   $(field projectUrl)"
        sed -n 's|.*<repository [^>]*url="\([^"]*\)".*|Source:    \1|p' "${nuspec[0]}"
        [ "$1" != Raylib-cs ] || echo "Includes the native raylib library (libraylib.so, raylib.dll), under the same zlib licence."
        for file in "$folder"/LICENSE* "$folder"/license* "$folder"/THIRD-PARTY-NOTICES*; do
            [ -f "$file" ] || continue
            printf '\n---- %s\n\n' "$(basename "$file")"
            cat "$file"
        done
    } >"$3"
}

# licences RID DIR: one notice per package the build ships, and the .NET runtime's.
licences() {
    mkdir -p "$2/licenses"
    local assets="$root/src/PuzzleCabinet/obj/project.assets.json"
    jq -r --arg target "net10.0/$1" '.targets[$target] | to_entries[]
        | select(.value.type == "package" and ((.value.runtime // {}) + (.value.native // {}) | length > 0))
        | .key' "$assets" | while IFS=/ read -r name ver; do
        notice "$name" "$ver" "$2/licenses/$name.txt"
    done
    notice "Microsoft.NETCore.App.Runtime.$1" "$runtime_version" "$2/licenses/dotnet-runtime.txt"
}

display_pid=""
trap '[ -z "$display_pid" ] || kill "$display_pid" 2>/dev/null' EXIT
need_display() {
    [ -z "${DISPLAY:-}" ] || return 0
    local n=70
    while [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ]; do n=$((n + 1)); done
    Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
    display_pid=$!
    export DISPLAY=":$n"
    for _ in $(seq 50); do xdpyinfo >/dev/null 2>&1 && return 0; sleep 0.1; done
    die "Xvfb did not start"
}

# desktop DIR: the entry, icons, screenshots and metainfo of the Linux build.
desktop() {
    local dir=$1 game=$1/PuzzleCabinet
    install -D -m 644 "$here/linux/$id.desktop" "$dir/share/applications/$id.desktop"
    install -m 755 "$here/linux/install.sh" "$here/linux/uninstall.sh" "$dir/"
    for size in 48 128 256; do
        "$game" --render-icon "$size" "$dir/share/icons/hicolor/${size}x$size/apps/$id.png" || die "icon $size"
    done
    need_display
    local data shots="" scene name caption
    data=$(mktemp -d)
    mkdir -p "$dir/screenshots"
    while IFS='|' read -r scene name caption; do
        "$game" --data-dir "$data" --lang en --scene "$scene" --exit-after 2 --screenshot "$dir/screenshots/$name.png" >/dev/null 2>&1 \
            || die "screenshot of $scene"
        shots+="    <screenshot$([ -n "$shots" ] || echo ' type="default"')>
      <caption>$caption</caption>
      <image type=\"source\" width=\"540\" height=\"900\">https://puzzlecabinet.example/screenshots/$name.png</image>
    </screenshot>
"
    done <<'EOF'
menu1|main-menu|The main menu
menu|game-list|The list of puzzles
mad queens|mad-queens|Mad Queens, a puzzle of queens on a board
numbered balls|numbered-balls|Numbered Balls, a puzzle of moving balls
EOF
    rm -rf "$data"
    mkdir -p "$dir/share/metainfo"
    SHOTS=${shots%$'\n'} VERSION=$version DATE=$(date -u -d "@${SOURCE_DATE_EPOCH:-$(date +%s)}" +%F) \
        perl -pe 's/\@SCREENSHOTS\@/$ENV{SHOTS}/; s/\@VERSION\@/$ENV{VERSION}/; s/\@DATE\@/$ENV{DATE}/' \
        "$here/linux/$id.metainfo.xml" >"$dir/share/metainfo/$id.metainfo.xml"
}

for rid in "$@"; do
    case $rid in linux-x64 | win-x64) ;; *) die "unknown target '$rid' (linux-x64 or win-x64)" ;; esac
    name=puzzlecabinet-$version-$rid
    stage=$out/stage-$rid
    rm -rf "$stage"
    dir=$stage/$name
    echo "release: $name"
    publish "$rid" "$dir"
    licences "$rid" "$dir"
    sed "s/@VERSION@/$version/" "$here/README-player.txt" >"$dir/README.txt"
    if [ "$rid" = linux-x64 ]; then
        desktop "$dir"
        tar --sort=name --owner=0 --group=0 --numeric-owner -czf "$out/$name.tar.gz" -C "$stage" "$name"
        echo "release: $out/$name.tar.gz"
    else
        sed -i 's/$/\r/' "$dir/README.txt"
        rm -f "$out/$name.zip"
        (cd "$stage" && zip -qrX "$out/$name.zip" "$name")
        echo "release: $out/$name.zip"
    fi
done

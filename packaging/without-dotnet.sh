#!/usr/bin/env bash
# Runs a command as on a machine without .NET: DOTNET_ROOT and the other DOTNET_ variables
# unset, no dotnet on the PATH and, where a private mount namespace can be had (as root), the
# .NET installation itself hidden under an empty folder. Refuses to run the command when
# dotnet can still be found.
# Usage: packaging/without-dotnet.sh COMMAND [ARGUMENT...]
set -euo pipefail
if [ "${1:-}" != --inside ]; then
    install=""
    if found=$(command -v dotnet); then install=$(dirname "$(readlink -f "$found")"); fi
    if [ -n "${DOTNET_ROOT:-}" ] && [ -d "$DOTNET_ROOT" ]; then install="$install${install:+:}$DOTNET_ROOT"; fi
    if [ -n "$install" ] && unshare --mount --propagation private true 2>/dev/null; then
        exec unshare --mount --propagation private "$0" --inside "$install" "$@"
    fi
    set -- --inside "" "$@"
fi
shift
IFS=: read -ra hidden <<<"$1"
shift
for folder in "${hidden[@]}"; do
    mount -t tmpfs -o size=64k,mode=755 none "$folder" || { echo "without-dotnet: $folder could not be hidden" >&2; exit 1; }
done
for variable in $(compgen -e | grep '^DOTNET_' || true); do unset "$variable"; done
path=""
IFS=: read -ra folders <<<"$PATH"
for folder in "${folders[@]}"; do [ -x "$folder/dotnet" ] || path="$path${path:+:}$folder"; done
export PATH=$path
if command -v dotnet >/dev/null 2>&1; then echo "without-dotnet: dotnet is still found at $(command -v dotnet)" >&2; exit 1; fi
exec "$@"

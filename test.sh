#!/usr/bin/env bash
# Everything that must hold before a change lands. Installs what a fresh Debian or Ubuntu machine lacks.
set -euo pipefail
cd "$(dirname "$(readlink -f "$0")")"

packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3 libxtst6 ffmpeg postgresql redis-server)

stage() {
    echo "== $1 (at ${SECONDS} s)"
    "${@:2}"
}

stage packages tools/install-packages "${packages[@]}"
stage build dotnet build -c Release --nologo -v quiet
stage format dotnet format whitespace . --folder --exclude artifacts --verify-no-changes
stage content ./dev check
# The new player's road in the real window runs beside the tests, since drawing it is slow on software OpenGL.
window_log=$(mktemp)
./dev play new-player --window >"$window_log" 2>&1 &
window=$!
stage tests tools/with-postgres tools/with-redis dotnet test -c Release --no-build --nologo
stage journeys tools/with-postgres tools/with-redis ./dev play all
window_passed() {
    local status=0
    wait "$window" || status=$?
    cat "$window_log"
    return "$status"
}
stage window window_passed
echo "== all green (at ${SECONDS} s)"

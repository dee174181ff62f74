#!/usr/bin/env bash
# Builds the game and starts it. ./run.sh --help lists the options.
set -eu
source "$(dirname "$0")/scripts/common.sh"

install_missing "${drawing_packages[@]}" "${window_packages[@]}"
program="$root/artifacts/bin/Zephan.Desktop/release/Zephan.Desktop.dll"
build src/Zephan.Desktop Release "$program"
exec dotnet "$program" "$@"

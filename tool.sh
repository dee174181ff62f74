#!/usr/bin/env bash
# Runs a development tool. ./tool.sh --help lists the verbs; CONFIGURATION=Release suits the long ones, and is the
# default of those that measure or play for long.
set -eu
source "$(dirname "$0")/scripts/common.sh"

case "${1:-}" in
  bench | monkey) configuration=${CONFIGURATION:-Release} ;;
  *) configuration=${CONFIGURATION:-Debug} ;;
esac
install_missing "${drawing_packages[@]}"
[ "${1:-}" != bench ] || install_missing "${window_packages[@]}" xvfb xauth xdotool x11-utils
program="$root/artifacts/bin/Zephan.Tools/${configuration,,}/Zephan.Tools.dll"
build tools/Zephan.Tools "$configuration" "$program"
exec dotnet "$program" "$@"

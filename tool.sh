#!/usr/bin/env bash
# Runs a development tool. ./tool.sh --help lists the verbs; CONFIGURATION=Release suits the long ones.
set -eu
source "$(dirname "$0")/scripts/common.sh"

configuration=${CONFIGURATION:-Debug}
install_missing "${drawing_packages[@]}"
build tools/Zephan.Tools "$configuration"
exec dotnet "$root/artifacts/bin/Zephan.Tools/$(echo "$configuration" | tr A-Z a-z)/Zephan.Tools.dll" "$@"

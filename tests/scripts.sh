#!/usr/bin/env bash
# Checks that the scripts build again, and ask for system packages again, exactly when something has changed, with
# stand-ins for dotnet and dpkg that note each call.
set -u
cd "$(dirname "$0")/.."

scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
mkdir -p "$scratch/scripts" "$scratch/src/Game" "$scratch/bin"
cp scripts/common.sh "$scratch/scripts/"
touch "$scratch/src/Game/Game.cs" "$scratch/Directory.Build.props" "$scratch/Zephan.slnx" "$scratch/status"
cat >"$scratch/bin/dotnet" <<'FAKE'
#!/usr/bin/env bash
echo "dotnet $*" >>"$(dirname "$0")/calls"
mkdir -p "$(dirname "$0")/../out" && touch "$(dirname "$0")/../out/Game.dll"
FAKE
cat >"$scratch/bin/dpkg-query" <<'FAKE'
#!/usr/bin/env bash
echo "dpkg-query $*" >>"$(dirname "$0")/calls"
for package in "${@:4}"; do echo "$package:install ok installed"; done
FAKE
chmod +x "$scratch/bin/dotnet" "$scratch/bin/dpkg-query"

failed=0

# Runs a step in a fresh shell, as each start of a script is, and says whether the stand-in was called.
step() {
  local expected=$1 what=$2 called=no
  : >"$scratch/bin/calls"
  PATH="$scratch/bin:$PATH" bash -c "source '$scratch/scripts/common.sh'; dpkg_list='$scratch/status'; $3" >/dev/null 2>&1
  grep -q "${4:-dotnet build}" "$scratch/bin/calls" && called=yes
  if [ "$called" != "$expected" ]; then
    echo "FAILED: $what: called $called, expected $expected"
    failed=$((failed + 1))
  fi
}

build='build src/Game Release "$root/out/Game.dll"'
step yes "the first build" "$build"
step no "nothing changed" "$build"
step yes "a source touched" "touch '$scratch/src/Game/Game.cs'; $build"
step no "nothing changed since" "$build"
step yes "a source added" "touch '$scratch/src/Game/More.cs'; $build"
step yes "a source removed" "rm '$scratch/src/Game/More.cs'; $build"
step yes "the program cleaned away" "rm '$scratch/out/Game.dll'; $build"
step no "nothing changed at last" "$build"

step yes "the first look at the packages" "install_missing fonts libgl1" dpkg-query
step no "the same packages" "install_missing fonts libgl1" dpkg-query
step no "fewer packages" "install_missing libgl1" dpkg-query
step yes "another package" "install_missing libgl1 xvfb" dpkg-query
step no "all known" "install_missing fonts xvfb" dpkg-query
step yes "a package installed or removed since" "sleep 0.01; touch '$scratch/status'; install_missing fonts" dpkg-query

[ $failed = 0 ] && echo "Every step built and asked as it should."

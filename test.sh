#!/usr/bin/env bash
# Runs every check and test side by side, and ends with "N passed, N failed".
set -u
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

install_missing "${drawing_packages[@]}" "${window_packages[@]}" xvfb xauth xdotool sqlite3 postgresql
build Zephan.slnx Release || { echo "0 passed, 1 failed"; exit 1; }

logs=artifacts/test-logs
rm -rf "$logs" && mkdir -p "$logs"
names=() jobs=()

start() {
  timeout 20m "${@:2}" >"$logs/$1.log" 2>&1 &
  names+=("$1") jobs+=($!)
}

start format dotnet format whitespace --folder --verify-no-changes --exclude artifacts
start content dotnet artifacts/bin/Zephan.Tools/release/Zephan.Tools.dll check
start shots dotnet artifacts/bin/Zephan.Tools/release/Zephan.Tools.dll shots artifacts/shots
start kills dotnet artifacts/bin/Zephan.Tools/release/Zephan.Tools.dll kills --times 2
start scripts tests/scripts.sh
start window xvfb-run -a -s "-screen 0 1280x1024x24" tests/window.sh
start monkey dotnet artifacts/bin/Zephan.Tools/release/Zephan.Tools.dll monkey --minutes 30
start Zephan.Postgres.Tests tests/postgres.sh dotnet test artifacts/bin/Zephan.Postgres.Tests/release/Zephan.Postgres.Tests.dll
for project in Zephan.Engine.Tests Zephan.Services.Tests AppFramework.Tests; do
  start "$project" dotnet test "artifacts/bin/$project/release/$project.dll"
done

# A process holds one game at a time, so the game's tests are shared out among several.
shares=$((($(getconf _NPROCESSORS_ONLN) * 3 + 3) / 4))
for share in $(seq "$shares"); do
  start "Zephan.Tests.$share" env ZEPHAN_SHARE="$share/$shares" dotnet test artifacts/bin/Zephan.Tests/release/Zephan.Tests.dll
done

# The number after a word in the closing line of a test run.
counted() { sed -nE "s/^(Passed|Failed)! .*$1: +([0-9]+),.*/\2/p" "$2" | tail -n 1; }

passed=0 failed=0
for index in "${!jobs[@]}"; do
  wait "${jobs[index]}"
  status=$? log="$logs/${names[index]}.log"
  good=$(counted Passed "$log") bad=$(counted Failed "$log")
  if [ $status = 0 ] && grep -q "are skipped" "$log"; then
    echo "skipped ${names[index]}: $(grep -m 1 "are skipped" "$log")"
  elif [ $status = 0 ]; then
    echo "ok      ${names[index]}"
    passed=$((passed + ${good:-1}))
  else
    echo "FAILED  ${names[index]}" && tail -n 150 "$log"
    passed=$((passed + ${good:-0})) failed=$((failed + (${bad:-0} > 0 ? ${bad:-0} : 1)))
  fi
done

echo "$passed passed, $failed failed"
[ $failed = 0 ]

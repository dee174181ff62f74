#!/usr/bin/env bash
# Drives the real window with xdotool and reads the effects from the profile. test.sh runs it under Xvfb.
set -u
cd "$(dirname "$0")/.."

game=(dotnet "artifacts/bin/Zephan.Desktop/${1:-release}/Zephan.Desktop.dll")
scratch=$(mktemp -d) pid=
trap '[ -z "$pid" ] || kill -9 "$pid"; rm -rf "$scratch"' EXIT

fail() { echo "$1"; tail -n 30 "$scratch"/*/game.log "$scratch/output"; exit 1; }
saved() { sqlite3 -readonly "$profile/save.db" "SELECT value FROM preferences WHERE key = '$1'" 2>/dev/null; }
logged() { grep -q "$1" "$profile/game.log" 2>/dev/null; }
eventually() { for _ in $(seq 240); do "$@" && return; sleep 0.5; done; return 1; }

refused() {
  local sentence
  sentence=$("${@:2}" 2>&1) && fail "The game ran in spite of $1."
  [ "$(wc -l <<<"$sentence")" = 1 ] || fail "For $1 it said more than a sentence: $sentence"
}

open_game() {
  profile=$scratch/$1
  env "${@:2}" "${game[@]}" --profile "$profile" --size 360x640 --seed 1 >"$scratch/output" 2>&1 &
  pid=$!
  window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Zephan$') || fail "No window opened."
}

close_game() {
  kill -TERM "$pid"
  wait "$pid" || { pid=; fail "The game did not end cleanly."; }
  pid=
  ! logged '\[Error\]' || fail "The game logged an error."
}

refused "having no display" env -u DISPLAY -u WAYLAND_DISPLAY "${game[@]}" --profile "$scratch/untouched"
refused "a bad option" "${game[@]}" --profile "$scratch/untouched" --size big
refused "a profile that cannot be written" "${game[@]}" --profile /dev/null/profile
[ ! -e "$scratch/untouched" ] || fail "A refused start made a profile."

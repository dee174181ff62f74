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
eventually() { for _ in $(seq 120); do "$@" && return; sleep 0.5; done; return 1; }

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

# Holds the button down at a place of the window, lets go, and tells whether a ball has landed by then.
shoot_at() {
  kill -0 "$pid" || { pid=; fail "The game has died."; }
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.5 mouseup 1
  logged "reach final square"
}

refused "having no display" env -u DISPLAY -u WAYLAND_DISPLAY "${game[@]}" --profile "$scratch/untouched"
refused "a bad option" "${game[@]}" --profile "$scratch/untouched" --size big
refused "a profile that cannot be written" "${game[@]}" --profile /dev/null/profile
[ ! -e "$scratch/untouched" ] || fail "A refused start made a profile."

open_game first SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$scratch/heard"
eventually shoot_at 180 300 || fail "A click shot no ball."
logged "through OpenGL" || fail "OpenGL was not used."
refused "a profile in use" "${game[@]}" --profile "$profile"
close_game
[ "$(tr -d '\0' <"$scratch/heard" | wc -c)" -gt 1000 ] || fail "Nothing was heard."
[ "$(saved PlayerData.NewPlayer)" = 1 ] || fail "Nothing was saved."

# With neither OpenGL nor sound, and in a window so much wider that the click lies outside its first size.
open_game second SDL_OPENGL_LIBRARY=none SDL_AUDIO_DRIVER=none
xdotool windowsize --sync "$window" 800 480
eventually shoot_at 400 225 || fail "A click in the resized window shot no ball."
logged "through the CPU" || fail "The CPU did not draw."

kill -9 "$pid" && wait "$pid" 2>/dev/null
pid=
[ "$(saved PlayerData.NewPlayer)" = 1 ] || fail "A killed game lost its save."

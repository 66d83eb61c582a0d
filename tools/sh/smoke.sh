#!/usr/bin/env bash
# Runs the game's real window on a virtual screen of its own, as a player would, and checks what a player would see:
# - on a screen without OpenGL, the game refuses with one line and exit code 3;
# - with a sound device (a silent one made for the purpose), the window opens, runs, and the game ends cleanly within
#   two seconds of SIGTERM;
# - with no sound device at all, it says so in one log line and plays on silently.
# Usage: smoke.sh GAME.dll [SCREENSHOT.png]
set -uo pipefail
game=$1
shot=${2:-}
work=$(mktemp -d)
xvfb_pid=
game_pid=
cleanup() {
  [ -z "$game_pid" ] || kill -KILL "$game_pid" 2>/dev/null
  [ -z "$xvfb_pid" ] || kill "$xvfb_pid" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT
fail() {
  echo "smoke: $*" >&2
  for f in "$work"/game.err "$work"/*/log.txt; do
    [ -s "$f" ] && grep -v ' window: ' "$f" | sed 's/^/  | /' >&2
  done
  exit 1
}

# Starts a virtual screen with the given extra options and points DISPLAY at it.
screen() {
  rm -f "$work/display"
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp "$@" 3>"$work/display" >"$work/xvfb.log" 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
  [ -s "$work/display" ] || fail "the virtual screen did not start"
  export DISPLAY=":$(cat "$work/display")"
}

# Runs the game with the given sound configuration until its window is up for a while, photographs the screen when
# asked, then stops it with SIGTERM and expects a clean end within two seconds.
window_run() {
  local name=$1 sound=$2 photo=${3:-}
  local data="$work/$name"
  ALSA_CONFIG_PATH="$sound" dotnet "$game" --data-dir "$data" >"$work/game.out" 2>"$work/game.err" </dev/null &
  game_pid=$!
  local ready=
  for _ in $(seq 300); do
    grep -qs "Window open" "$data/log.txt" && { ready=1; break; }
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
  done
  [ -n "$ready" ] || fail "$name: the window did not open"
  sleep 2
  kill -0 "$game_pid" 2>/dev/null || fail "$name: the game stopped by itself"
  if [ -n "$photo" ]; then
    import -window root "$photo" || fail "$name: the screen could not be photographed"
  fi

  kill -TERM "$game_pid"
  local stopped=
  for _ in $(seq 20); do
    kill -0 "$game_pid" 2>/dev/null || { stopped=1; break; }
    sleep 0.1
  done
  [ -n "$stopped" ] || fail "$name: the game was still running two seconds after SIGTERM"
  wait "$game_pid"
  local code=$?
  game_pid=
  [ "$code" -eq 0 ] || fail "$name: the game ended with code $code"
}

screen -extension GLX
code=0
dotnet "$game" --data-dir "$work/refused" >"$work/game.out" 2>"$work/game.err" </dev/null || code=$?
[ "$code" -eq 3 ] || fail "on a screen without OpenGL the game ended with code $code, not 3"
[ "$(wc -l <"$work/game.err")" -eq 1 ] || fail "on a screen without OpenGL the game said more than one line"
kill "$xvfb_pid"
wait "$xvfb_pid" 2>/dev/null
xvfb_pid=

screen
printf 'pcm.!default { type null }\n' >"$work/null-sound.conf"
window_run with-sound "$work/null-sound.conf" "$shot"
grep -q "Sound device open" "$work/with-sound/log.txt" || fail "with-sound: the sound device did not open"

: >"$work/no-sound.conf"
window_run without-sound "$work/no-sound.conf"
[ "$(grep -c "plays silently" "$work/without-sound/log.txt")" -eq 1 ] || fail "without-sound: no single line about playing silently"
[ ! -s "$work/game.err" ] || fail "without-sound: the game wrote to the terminal"

echo "smoke: refused a screen without OpenGL; ran with a sound device and without one, each closing on SIGTERM."

#!/usr/bin/env bash
# Runs the game's real window on a virtual screen for a few seconds, then asks it to stop as a terminal would.
# It passes when the window opened, the game kept running, and it ended cleanly within two seconds of SIGTERM.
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
fail() { echo "smoke: $*" >&2; [ -f "$work/game.err" ] && sed 's/^/  | /' "$work/game.err" >&2; exit 1; }

Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$work/display" >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
for _ in $(seq 100); do [ -s "$work/display" ] && break; sleep 0.05; done
[ -s "$work/display" ] || fail "the virtual screen did not start"
export DISPLAY=":$(cat "$work/display")"

dotnet "$game" --data-dir "$work/data" >"$work/game.out" 2>"$work/game.err" </dev/null &
game_pid=$!
ready=
for _ in $(seq 300); do
  grep -qs "Window open" "$work/data/log.txt" && { ready=1; break; }
  kill -0 "$game_pid" 2>/dev/null || break
  sleep 0.1
done
[ -n "$ready" ] || fail "the window did not open"
sleep 2
kill -0 "$game_pid" 2>/dev/null || fail "the game stopped by itself"
if [ -n "$shot" ] && command -v import >/dev/null 2>&1; then
  import -window root "$shot"
fi

kill -TERM "$game_pid"
stopped=
for _ in $(seq 20); do
  kill -0 "$game_pid" 2>/dev/null || { stopped=1; break; }
  sleep 0.1
done
[ -n "$stopped" ] || fail "the game was still running two seconds after SIGTERM"
wait "$game_pid"
code=$?
game_pid=
[ "$code" -eq 0 ] || fail "the game ended with code $code"
[ -s "$work/data/log.txt" ] || fail "the game wrote no log"
echo "smoke: the window opened, ran and closed on SIGTERM."

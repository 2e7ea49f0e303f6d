#!/usr/bin/env bash
# How much CPU the game window takes on the large farm under Xvfb, focused and unfocused: the
# process's user + system time over SECONDS (from /proc/PID/stat), as a percentage of one core.
# Needs Xvfb, xdotool and python3 (the focus is moved with XSetInputFocus; there is no window manager).
#
#   bench/window-cpu.sh [SECONDS] [PROGRAM.dll]     default 30 s, the Release build of this checkout
set -euo pipefail
seconds=${1:-30}
root=$(cd "$(dirname "$0")/.." && pwd)
program=${2:-$root/src/Eggstack.Desktop/bin/Release/net10.0/Eggstack.Desktop.dll}
work=$(mktemp -d)
[ -n "${2:-}" ] || dotnet build -c Release "$root/src/Eggstack.Desktop" -nologo -v q >"$work/build.log"
dotnet build -c Release "$root/bench/Eggstack.Bench" -nologo -v q >"$work/build.log"

Xvfb -displayfd 3 -screen 0 1080x1920x24 3>"$work/display" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
until [ -s "$work/display" ]; do sleep 0.1; done
export DISPLAY=:$(cat "$work/display")

focus() {  # focus WINDOW-ID, or the root window (nothing of the game's) without one
  python3 - "$@" <<'PY'
import ctypes, sys
x = ctypes.cdll.LoadLibrary('libX11.so.6')
x.XOpenDisplay.restype = ctypes.c_void_p
x.XDefaultRootWindow.restype = ctypes.c_ulong
x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
x.XFlush.argtypes = [ctypes.c_void_p]
d = x.XOpenDisplay(None)
x.XSetInputFocus(d, int(sys.argv[1]) if len(sys.argv) > 1 else x.XDefaultRootWindow(d), 1, 0)
x.XFlush(d)
PY
}

ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

for mode in focused unfocused; do
  farm="$work/farm-$mode"
  dotnet run -c Release --no-build --project "$root/bench/Eggstack.Bench" -- --write-large-farm "$farm" >/dev/null
  dotnet "$program" --data-dir "$farm" --size 1080x1920 >/dev/null 2>&1 &
  game=$!
  sleep 15  # the loading screen, then the farm settles
  window=$(xdotool search --name '^Eggstack' | head -1)
  if [ "$mode" = focused ]; then focus "$window"; else focus; fi
  sleep 1
  before=$(ticks $game)
  sleep "$seconds"
  after=$(ticks $game)
  echo "$mode: $(( (after - before) * 100 / $(getconf CLK_TCK) / seconds ))% of a core"
  kill $game
  wait $game 2>/dev/null || true
done

#!/usr/bin/env bash
# Times the game's cold start against an empty raylib window, in alternating pairs under one Xvfb
# server, so a busy machine slows both alike.
#
# Both sides write a PNG of their first frame and exit: the game with `--screenshot FILE --frames 1`
# on a copy of the large farm, and bench/EmptyWindow, which opens a window, draws one frame, writes it
# and exits. A start is timed from just before exec to the PNG's modification time (the first frame
# written), the same for both; the time to the process's exit (the game's includes saving the farm
# and closing audio) is the second figure. Prints each pair and the median ratios (game ÷ empty).
#
#   bench/start-time.sh [PAIRS] [FARM_DIR] [GAME] [EMPTY]
#   e.g. bench/start-time.sh 10 /tmp/large-farm
#
# FARM_DIR is written with `--write-large-farm` when it holds no saves yet. GAME defaults to this
# checkout's Release build (built first); pass another build to time that: a .dll is run with
# `dotnet`, anything else (a published program) as it is. EMPTY likewise names another build of the
# empty window, such as one published the same way as the game.
set -euo pipefail
pairs=${1:-10}
farm=${2:-/tmp/eggstack-start-farm}
root=$(cd "$(dirname "$0")/.." && pwd)
game=${3:-$root/src/Eggstack.Desktop/bin/Release/net10.0/Eggstack.Desktop.dll}
empty=${4:-$root/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll}
work=$(mktemp -d)

build() { dotnet build -c Release "$1" -nologo -v q >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }; }
[ -n "${4:-}" ] || build "$root/bench/EmptyWindow"
[ -n "${3:-}" ] || build "$root/src/Eggstack.Desktop"
if [ ! -d "$farm/saves" ]; then
  build "$root/bench/Eggstack.Bench"
  dotnet "$root/bench/Eggstack.Bench/bin/Release/net10.0/Eggstack.Bench.dll" --write-large-farm "$farm" >/dev/null
fi

# One X server for every run, started before the first, so neither side pays for it.
display=:$((200 + RANDOM % 500))
Xvfb "$display" -screen 0 1080x1920x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
for _ in $(seq 50); do xdpyinfo -display "$display" >/dev/null 2>&1 && break; sleep 0.1; done

DISPLAY=$display python3 - "$pairs" "$farm" "$game" "$empty" "$work" <<'PY'
import os, shutil, statistics, subprocess, sys, time
pairs, farm, game, empty, work = int(sys.argv[1]), *sys.argv[2:]

def program(path):
    return ["dotnet", path] if path.endswith(".dll") else [path]

def timed(command, png):
    # Both clocks are the wall clock: the PNG's modification time is stamped by the kernel in it.
    start = time.time_ns()
    subprocess.run(command, check=True, stdout=subprocess.DEVNULL)
    end = time.time_ns()
    return (os.stat(png).st_mtime_ns - start) / 1e9, (end - start) / 1e9

def game_start(i):
    # Each start gets the farm as written (a run saves when it exits), with whatever else the first
    # start left in its data directory beside the saves, as a player's next start finds it.
    data = f"{work}/farm-{i}"
    shutil.copytree(farm, data)
    if i != "warm":
        shutil.copytree(f"{work}/farm-warm", data, dirs_exist_ok=True, ignore=shutil.ignore_patterns("saves"))
    png = f"{work}/game-{i}.png"
    return timed(program(game) + ["--data-dir", data, "--size", "540x960",
                  "--screenshot", png, "--frames", "1"], png)

def empty_start(i):
    png = f"{work}/empty-{i}.png"
    return timed(program(empty) + [png], png)

# A first start of each warms the disk cache; it is not counted.
game_start("warm"); empty_start("warm")
rows = []
for i in range(pairs):
    (g, gx), (e, ex) = game_start(i), empty_start(i)
    rows.append((g, e, g / e, gx, ex, gx / ex))
    print(f"pair {i + 1}: first frame: game {g:.3f} s, empty window {e:.3f} s, ratio {g / e:.2f}; "
          f"to exit: game {gx:.3f} s, empty window {ex:.3f} s, ratio {gx / ex:.2f}")
m = [statistics.median(column) for column in zip(*rows)]
print(f"median: first frame: game {m[0]:.3f} s, empty window {m[1]:.3f} s, ratio {m[2]:.2f}; "
      f"to exit: game {m[3]:.3f} s, empty window {m[4]:.3f} s, ratio {m[5]:.2f}")
PY

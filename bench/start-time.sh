#!/usr/bin/env bash
# Times the game's cold start against an empty raylib window, in alternating pairs under one Xvfb
# server, so a busy machine slows both alike.
#
# One start is the whole process, from exec to its exit after writing its first frame: the game with
# `--screenshot FILE --frames 1` on a copy of the large farm, and bench/EmptyWindow, which opens a
# window, draws one frame, writes it and exits. Prints each pair and the median ratio (game ÷ empty).
#
#   bench/start-time.sh [PAIRS] [FARM_DIR] [GAME_DLL]
#   e.g. bench/start-time.sh 10 /tmp/large-farm
#
# FARM_DIR is written with `--write-large-farm` when it holds no saves yet. GAME_DLL defaults to this
# checkout's Release build (built first); pass another build, such as a published one, to time that.
set -euo pipefail
pairs=${1:-10}
farm=${2:-/tmp/eggstack-start-farm}
root=$(cd "$(dirname "$0")/.." && pwd)
game=${3:-$root/src/Eggstack.Desktop/bin/Release/net10.0/Eggstack.Desktop.dll}
empty=$root/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll
work=$(mktemp -d)

build() { dotnet build -c Release "$1" -nologo -v q >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }; }
build "$root/bench/EmptyWindow"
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
import shutil, statistics, subprocess, sys, time
pairs, farm, game, empty, work = int(sys.argv[1]), *sys.argv[2:]

def timed(command):
    start = time.perf_counter()
    subprocess.run(command, check=True, stdout=subprocess.DEVNULL)
    return time.perf_counter() - start

def game_start(i):
    # Each start gets the farm as written (a run saves when it exits), with whatever else the first
    # start left in its data directory beside the saves, as a player's next start finds it.
    data = f"{work}/farm-{i}"
    shutil.copytree(farm, data)
    if i != "warm":
        shutil.copytree(f"{work}/farm-warm", data, dirs_exist_ok=True, ignore=shutil.ignore_patterns("saves"))
    return timed(["dotnet", game, "--data-dir", data, "--size", "540x960",
                  "--screenshot", f"{work}/game-{i}.png", "--frames", "1"])

def empty_start(i):
    return timed(["dotnet", empty, f"{work}/empty-{i}.png"])

# A first start of each warms the disk cache; it is not counted.
game_start("warm"); empty_start("warm")
games, empties, ratios = [], [], []
for i in range(pairs):
    g, e = game_start(i), empty_start(i)
    games.append(g); empties.append(e); ratios.append(g / e)
    print(f"pair {i + 1}: game {g:.3f} s, empty window {e:.3f} s, ratio {g / e:.2f}")
print(f"median: game {statistics.median(games):.3f} s, empty window {statistics.median(empties):.3f} s, "
      f"ratio {statistics.median(ratios):.2f}")
PY

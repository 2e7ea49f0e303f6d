#!/usr/bin/env bash
# Compares one benchmark between this checkout and another commit on the same machine, in one run:
# both are built in Release, then run in alternating pairs, so a busy machine slows both alike.
# Prints each pair's means and the ratio of the medians (this checkout ÷ the other commit).
#
#   bench/compare-with.sh REV [FILTER] [PAIRS]      e.g. bench/compare-with.sh HEAD~1 '*LargeFarmBenchmarks*' 5
set -euo pipefail
rev=${1:?usage: bench/compare-with.sh REV [FILTER] [PAIRS]}
filter=${2:-*LargeFarmBenchmarks*}
pairs=${3:-5}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'git -C "$root" worktree remove --force "$work/other" >/dev/null 2>&1 || true; rm -rf "$work"' EXIT

git -C "$root" worktree add -q --detach "$work/other" "$rev"
for tree in "$root" "$work/other"; do
  dotnet build -c Release "$tree/bench/Eggstack.Bench" -nologo -v q >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
done

# Mean of every benchmark in one run, in nanoseconds, from BenchmarkDotNet's JSON report.
run() {
  local tree=$1 out=$2
  rm -rf "$out"
  dotnet "$tree/bench/Eggstack.Bench/bin/Release/net10.0/Eggstack.Bench.dll" \
    --filter "$filter" --job short --exporters json --artifacts "$out" >"$out.log" 2>&1 || { cat "$out.log"; exit 1; }
  python3 - "$out" <<'PY' || { tail -40 "$out.log" >&2; exit 1; }
import glob, json, sys
for report in glob.glob(sys.argv[1] + "/results/*-report-full*.json"):
    for b in json.load(open(report))["Benchmarks"]:
        if b.get("Statistics") is None:
            sys.exit(f'{b["FullName"]} did not run to the end; its log follows')
        print(f'{b["FullName"]}\t{b["Statistics"]["Mean"]:.1f}')
PY
}

for i in $(seq "$pairs"); do
  run "$root" "$work/this-$i" >"$work/this-$i.tsv"
  run "$work/other" "$work/other-$i" >"$work/other-$i.tsv"
done

python3 - "$work" "$pairs" "$rev" <<'PY'
import statistics, sys
work, pairs, rev = sys.argv[1], int(sys.argv[2]), sys.argv[3]
def read(name):
    rows = {}
    for i in range(1, pairs + 1):
        for line in open(f"{work}/{name}-{i}.tsv"):
            key, mean = line.rstrip("\n").split("\t")
            rows.setdefault(key, []).append(float(mean))
    return rows
this, other = read("this"), read("other")
for key in sorted(this):
    a, b = this[key], other.get(key, [])
    if not b:
        print(f"{key}: only in this checkout"); continue
    print(key)
    for i, (x, y) in enumerate(zip(a, b), 1):
        print(f"  pair {i}: this {x/1000:9.1f} us   {rev} {y/1000:9.1f} us   ratio {x/y:.3f}")
    print(f"  median ratio (this / {rev}): {statistics.median(a)/statistics.median(b):.3f}")
PY

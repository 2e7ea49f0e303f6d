#!/usr/bin/env bash
# Times our numbers beside the two common idle-game number designs and plain decimal in one run,
# and prints the README's table: ns and bytes per operation, ours ÷ the best peer, geometric mean.
#
#   bench/number-designs.sh [BenchmarkDotNet options, e.g. --job short]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
cd "$root"
dotnet run -c Release --project bench/Eggstack.Bench -- --filter '*NumberDesignsBenchmarks*' \
  --exporters json --artifacts "$out" "$@" >"$out/run.log" 2>&1 || { tail -40 "$out/run.log"; exit 1; }
python3 - "$out" <<'PY'
import glob, json, math, sys
designs = ["Ours", "DoubleMantissa", "LongMantissa", "Decimal"]
rows = {}
for report in glob.glob(sys.argv[1] + "/results/*-report-full*.json"):
    for b in json.load(open(report))["Benchmarks"]:
        name = b["Method"]
        design = next(d for d in designs if name.endswith(d))
        allocated = (b.get("Memory") or {}).get("BytesAllocatedPerOperation", 0)
        rows.setdefault(name[: -len(design)], {})[design] = (b["Statistics"]["Median"], allocated)
print("| operation | ours | double mantissa | long mantissa | decimal | ours ÷ best peer |")
print("| --- | --- | --- | --- | --- | --- |")
ratios = []
order = ["AddSamePower", "AddFivePowersApart", "MultiplyByNumber", "MultiplyByGrowth", "CompareSamePower", "FormatShort"]
for row in sorted(rows, key=lambda r: order.index(r) if r in order else len(order)):
    cells = rows[row]
    best = min(cells["DoubleMantissa"][0], cells["LongMantissa"][0])
    ratio = cells["Ours"][0] / best
    ratios.append(ratio)
    text = " | ".join(f"{cells[d][0]:.1f} ns / {cells[d][1]} B" for d in designs)
    print(f"| {row} | {text} | {ratio:.2f} |")
print(f"| geometric mean | | | | | {math.exp(sum(map(math.log, ratios)) / len(ratios)):.2f} |")
PY

#!/usr/bin/env bash
# Soak: the bot plays many levels and the fuzzer many fuzzed levels, over many seeds, each run on a fresh data folder,
# several runs at a time. Prints levels played, errors, warnings, peak memory and whether memory grows over a run.
# Exits 1 when any run logged an error, crashed, or did not finish what it was asked.
#
#   tools/soak.sh [--bot-levels N] [--fuzz-levels N] [--bot-per-run N] [--fuzz-per-run N] [--jobs N]
#                 [--config Release|Debug] [--no-build] [--keep DIR]
#
# Defaults: 2000 bot levels in runs of 100, 200 fuzzed levels in runs of 10, as many jobs as half the cores, Release.
set -uo pipefail
cd "$(dirname "$0")/.."

bot_levels=2000 fuzz_levels=200 bot_per_run=100 fuzz_per_run=10 config=Release build=1 keep=""
jobs=$(( $(nproc) / 2 )); [ "$jobs" -lt 1 ] && jobs=1
while [ $# -gt 0 ]; do
  case "$1" in
    --bot-levels) bot_levels=$2; shift 2 ;;
    --fuzz-levels) fuzz_levels=$2; shift 2 ;;
    --bot-per-run) bot_per_run=$2; shift 2 ;;
    --fuzz-per-run) fuzz_per_run=$2; shift 2 ;;
    --jobs) jobs=$2; shift 2 ;;
    --config) config=$2; shift 2 ;;
    --no-build) build=0; shift ;;
    --keep) keep=$2; shift 2 ;;
    -h|--help) sed -n '2,10p' "$0"; exit 0 ;;
    *) echo "soak: unknown option $1" >&2; exit 2 ;;
  esac
done

if [ "$build" -eq 1 ]; then
  dotnet build src/ManeDash -c "$config" -nologo -v quiet >/dev/null || { echo "soak: build failed" >&2; exit 2; }
fi
game="src/ManeDash/bin/$config/net10.0/ManeDash"
[ -x "$game" ] || { echo "soak: $game is missing; build it or drop --no-build" >&2; exit 2; }

work=${keep:-$(mktemp -d)}
mkdir -p "$work"
[ -z "$keep" ] && trap 'rm -rf "$work"' EXIT

# One line per run: kind seed levels-asked; each run writes its output to $work/<kind>-<seed>.out.
plan="$work/plan"
: > "$plan"
seed=1
for (( left=bot_levels; left>0; left-=bot_per_run )); do
  echo "bot $seed $(( left < bot_per_run ? left : bot_per_run ))" >> "$plan"; seed=$((seed + 1))
done
seed=1001
for (( left=fuzz_levels; left>0; left-=fuzz_per_run )); do
  echo "fuzz $seed $(( left < fuzz_per_run ? left : fuzz_per_run ))" >> "$plan"; seed=$((seed + 1))
done

run_one() {
  local kind=$1 seed=$2 levels=$3 game=$4 work=$5
  local data="$work/data-$kind-$seed" out="$work/$kind-$seed.out"
  mkdir -p "$data"
  if [ "$kind" = bot ]; then
    "$game" --headless --autoplay --levels "$levels" --seed "$seed" --no-analytics --data-dir "$data" >"$out" 2>&1
  else
    "$game" --fuzz "$seed" --levels "$levels" --no-analytics --data-dir "$data" >"$out" 2>&1
  fi
  echo "exit $?" >> "$out"
  rm -rf "$data"
}
export -f run_one

start=$(date +%s)
echo "soak: $(grep -c '^bot' "$plan") bot runs ($bot_levels levels), $(grep -c '^fuzz' "$plan") fuzz runs ($fuzz_levels levels), $jobs at a time, $config build"
xargs -P "$jobs" -L 1 bash -c 'run_one "$0" "$1" "$2" '"'$game'"' '"'$work'"'' < "$plan"

awk -v elapsed=$(( $(date +%s) - start )) '
  FNR == 1 { kind = (FILENAME ~ /\/bot-/) ? "bot" : "fuzz"; runs[kind]++ }
  /^level [0-9]+ .*: finished/ { finished++ }
  /^level [0-9]+ / { botlevels++ }
  /^fuzz seed [0-9]+: / { fuzzlevels += $4; fe += $7; fw += $9 }
  /^log: / { errors += $2; warnings += $4 }
  /^\[Error\]/ { if (shown < 10) { print "  " FILENAME ": " $0; shown++ } }
  /peak memory [0-9]+ MB/ { for (i = 1; i <= NF; i++) if ($i == "memory" && $(i - 1) == "peak") { m = $(i + 1) + 0; if (m > peak) peak = m } }
  /^memory: / { line = $0; gsub(/[^0-9 ]/, " ", line); split(line, v, " ")
                first += v[1]; half += v[2]; last += v[4]; hheap += v[7]; lheap += v[8]; growth_runs++; if (v[5] + 0 > span) span = v[5] + 0 }
  /^exit / { if ($2 != 0) { failed++; print "  run failed (exit " $2 "): " FILENAME } }
  END {
    errors += fe; warnings += fw
    printf "soak: %d bot levels played (%d finished) in %d runs; %d fuzzed levels in %d runs; %d s\n", botlevels, finished, runs["bot"], fuzzlevels, runs["fuzz"], elapsed
    printf "soak: %d errors, %d warnings, %d failed runs\n", errors, warnings, failed
    if (growth_runs > 0) {
      # Judged from halfway to the end: the first levels warm caches up and are no leak.
      grows = (last - half) / growth_runs > 0.1 * half / growth_runs || (lheap - hheap) / growth_runs > 0.1 * hheap / growth_runs
      printf "soak: peak memory %d MB; a bot run of %d levels holds %.0f MB after its first level, %.0f MB halfway, %.0f MB at the end (managed heap %.0f MB halfway, %.0f MB at the end): %s\n", peak, span, first / growth_runs, half / growth_runs, last / growth_runs, hheap / growth_runs, lheap / growth_runs, (span < 50 ? "too short a run to judge growth" : grows ? "it grows" : "no growth")
    }
    else
      printf "soak: peak memory %d MB\n", peak
    exit (errors > 0 || failed > 0) ? 1 : 0
  }' "$work"/bot-*.out "$work"/fuzz-*.out

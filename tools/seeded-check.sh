#!/usr/bin/env bash
# The battle guard: 40 headless autopilot battles (seeds 1-5, levels 1, 10, 20, 30, with and without every skill
# mounted), 10 simulated minutes each, in Release. Each run's end state (positions hash, score, highest level,
# kills, cards taken) is compared with tools/seeded-check.expected; any difference means the battle moved.
#
#   tools/seeded-check.sh            build, run the 40, compare (exit 1 on a difference)
#   tools/seeded-check.sh --write    write the expected file anew: only on purpose, when a change is meant to
#                                    alter the battle, and say so in the commit
#   tools/seeded-check.sh --aot      the same 40 with the headless program compiled ahead of time as the Linux
#                                    release is (about a minute more; needs clang and zlib1g-dev): the two builds
#                                    must play the same battles
set -euo pipefail
cd "$(dirname "$0")/.."
expected=tools/seeded-check.expected
write=0 aot=0
[[ "${1:-}" == "--write" ]] && write=1
[[ "${1:-}" == "--aot" ]] && aot=1

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
if (( aot )); then
  # As tools/release.sh compiles the game; the benchmark library's own trim and AOT warnings are not the game's.
  dotnet publish bench/Depthfire.Benchmarks -c Release -r linux-x64 --self-contained -o "$out/aot" -p:PublishAot=true \
    -p:InvariantGlobalization=true -p:TreatWarningsAsErrors=false -p:IlcTreatWarningsAsErrors=false >"$out/publish.log" 2>&1 ||
    { cat "$out/publish.log" >&2; echo "compiling the headless program ahead of time failed" >&2; exit 1; }
  program=("$out/aot/Depthfire.Benchmarks")
else
  dotnet build -c Release bench/Depthfire.Benchmarks -v q -nologo >/dev/null
  program=(dotnet bench/Depthfire.Benchmarks/bin/Release/net10.0/Depthfire.Benchmarks.dll)
fi

jobs=()
for seed in 1 2 3 4 5; do
  for level in 1 10 20 30; do
    for skills in none all; do
      name="seed=$seed level=$level skills=$skills"
      args=(battle 10 --seed "$seed" --level "$level")
      [[ $skills == all ]] && args+=(--skills all)
      jobs+=("$name")
      "${program[@]}" "${args[@]}" >"$out/$seed-$level-$skills.txt" &
      # a few at a time: the machine is shared
      while (( $(jobs -rp | wc -l) >= 4 )); do wait -n; done
    done
  done
done
wait

actual="$out/actual"
for seed in 1 2 3 4 5; do
  for level in 1 10 20 30; do
    for skills in none all; do
      f="$out/$seed-$level-$skills.txt"
      field() { sed -n "s/^$1 *//p" "$f"; }
      printf 'seed=%s level=%s skills=%s | hash %s | score %s | level %s | kills %s | battles %s | cards %s\n' \
        "$seed" "$level" "$skills" "$(field 'positions hash')" "$(field 'highest score')" \
        "$(field 'highest level')" "$(field 'enemies killed')" "$(field 'battles')" "$(field 'cards taken')"
    done
  done
done >"$actual"

if (( write )); then
  cp "$actual" "$expected"
  echo "wrote $expected ($(wc -l <"$expected") runs)"
  exit 0
fi

if diff -u "$expected" "$actual"; then
  echo "seeded check: all $(wc -l <"$expected") runs unchanged"
else
  echo "seeded check: the battle moved (see the lines above: - expected, + now)" >&2
  exit 1
fi

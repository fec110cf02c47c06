#!/usr/bin/env bash
# The battle guard: 40 headless autopilot battles (seeds 1-5, levels 1, 10, 20, 30, with and without every skill
# mounted), 10 simulated minutes each, in Release. Each run's end state (positions hash, score, highest level,
# kills, cards taken) is compared with tools/seeded-check.expected; any difference means the battle moved.
#
#   tools/seeded-check.sh            build, run the 40, compare (exit 1 on a difference)
#   tools/seeded-check.sh --write    write the expected file anew: only on purpose, when a change is meant to
#                                    alter the battle, and say so in the commit
set -euo pipefail
cd "$(dirname "$0")/.."
expected=tools/seeded-check.expected
write=0
[[ "${1:-}" == "--write" ]] && write=1

dotnet build -c Release bench/Depthfire.Benchmarks -v q -nologo >/dev/null
dll=bench/Depthfire.Benchmarks/bin/Release/net10.0/Depthfire.Benchmarks.dll
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

jobs=()
for seed in 1 2 3 4 5; do
  for level in 1 10 20 30; do
    for skills in none all; do
      name="seed=$seed level=$level skills=$skills"
      args=(battle 10 --seed "$seed" --level "$level")
      [[ $skills == all ]] && args+=(--skills all)
      jobs+=("$name")
      dotnet "$dll" "${args[@]}" >"$out/$seed-$level-$skills.txt" &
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

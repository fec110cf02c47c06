#!/usr/bin/env bash
# Where the game thread's waited steps went: plays the seeded headless battle under the system scheduler's trace
# and splits each step after the first minute in which the game thread slept into the time it slept (a lock of the
# runtime, held by its background compiling thread) and the time it then waited, runnable, for a core (the machine's
# other programs), with how long the compiling thread itself was kept off a core meanwhile.
#   bash tools/step-waits.sh [battle options...]     e.g. bash tools/step-waits.sh --skills all
# Needs perf (Debian: linux-perf) and root or kernel.perf_event_paranoid <= -1; Linux only.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet build bench/Depthfire.Benchmarks -c Release >/dev/null
dotnet bench/Depthfire.Benchmarks/bin/Release/net10.0/Depthfire.Benchmarks.dll battle 30 --seed 3 --waits "$@" >"$out/run.txt" &
pid=$!
tiering='".NET Tiered Com"'
perf record -q -a -k CLOCK_MONOTONIC -o "$out/sched.data" \
  -e sched:sched_switch --filter "prev_pid == $pid || next_pid == $pid || prev_comm == $tiering || next_comm == $tiering" \
  -e sched:sched_wakeup --filter "pid == $pid || comm == $tiering" -- tail --pid=$pid -f /dev/null 2>/dev/null
perf script -i "$out/sched.data" -F pid,time,event,trace 2>/dev/null >"$out/sched.txt"
grep -E "^(steps|over 1 ms) after 1 min" "$out/run.txt"
python3 - "$pid" "$out/sched.txt" "$out/run.txt" <<'PY'
import re, sys
pid, trace, run = sys.argv[1], sys.argv[2], sys.argv[3]
rows = []
for line in open(trace):
    m = re.match(r'\s*(\d+)\s+([\d.]+): sched:(\w+): (.*)', line)
    if m:
        rows.append((int(m[1]), float(m[2]), m[3], m[4]))
# This process's compiling thread(s): those that left a core while the event was this process's.
ours = {re.search(r'prev_pid=(\d+)', r[3])[1] for r in rows
        if r[2] == 'sched_switch' and str(r[0]) == pid and '.NET Tiered Com' in r[3].split('==>')[0]}
def timeline(tid):
    ev = []
    for _, t, kind, rest in rows:
        if kind == 'sched_wakeup':
            if re.search(r' pid=(\d+)', rest)[1] == tid:
                ev.append((t, 'wake'))
            continue
        s = re.search(r'prev_pid=(\d+) .*prev_state=(\S+) ==> .*next_pid=(\d+)', rest)
        if s[1] == tid:
            ev.append((t, 'sleep' if s[2].startswith(('S', 'D')) else 'off'))
        if s[3] == tid:
            ev.append((t, 'on'))
    return sorted(ev)
def split(ev, start, end):
    asleep = queued = 0.0
    since, state = None, None
    for t, k in ev:
        if t < start or t > end:
            continue
        if k in ('sleep', 'off'):
            since, state = t, k
        elif k == 'wake' and state == 'sleep':
            asleep += t - since
            since, state = t, 'woken'
        elif k == 'on' and since is not None:
            queued += t - since
            since, state = None, None
    return asleep, queued
game = timeline(pid)
helpers = [timeline(t) for t in ours]
total = [0.0, 0.0, 0.0]
n = 0
for line in open(run):
    m = re.match(r'  waited at ([\d.]+) s  ([\d.]+) ms at frame (\d+) .*?: ([\d.]+) ms on the core', line)
    if not m:
        continue
    start, ms, frame, core = float(m[1]), float(m[2]), m[3], float(m[4])
    asleep, queued = split(game, start, start + ms / 1000)
    held = sum(split(h, start, start + ms / 1000)[1] for h in helpers)
    n += 1
    total = [total[0] + asleep, total[1] + queued, total[2] + held]
    print(f"frame {frame:>6}  {ms:6.2f} ms, {core:.2f} ms on the core, {asleep * 1e3:.2f} ms asleep, "
          f"{queued * 1e3:.2f} ms runnable without a core (the compiling thread {held * 1e3:.2f} ms without one)")
print(f"{n} steps that waited: {total[0] * 1e3:.2f} ms asleep, {total[1] * 1e3:.2f} ms runnable without a core "
      f"(the compiling thread {total[2] * 1e3:.2f} ms without one meanwhile)")
PY

#!/usr/bin/env bash
# Starts the Windows program under wine (Debian: apt-get install wine64) and a virtual display, as a player's
# first minutes would: --version, --help, a bad option, and a --frames 120 --screenshot run of the title.
#   bash tools/try-windows.sh               the win-x64 archive in artifacts/release/ (made first if missing)
#   bash tools/try-windows.sh --compressed  the same program with its single-file bundle compressed, made here
#                                           by tools/release.sh: the form wine 8 can start
#   bash tools/try-windows.sh FOLDER        a folder holding a Depthfire.exe (another way of publishing it)
# Each run has a new wine prefix and data folder, so the atlas is baked as on a first start.
# Prints one line per check and exits 1 if any failed. Not part of CI: see README, "Download and release",
# for what wine can and cannot start today.
set -uo pipefail

command -v wine >/dev/null 2>&1 || { echo "wine is not installed (Debian: apt-get install wine64)" >&2; exit 2; }
# One virtual display for every check, as a player's desktop is: wine's server and its desktop process outlive a
# program by a few seconds, and a check started on a new display while they still hold the last one's (gone)
# crashes in the window's creation.
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"
fi
given=""
if [ $# -gt 0 ] && [ "$1" != --compressed ]; then
  given=$(cd "$1" 2>/dev/null && pwd) || { echo "no folder $1" >&2; exit 2; }
fi
cd "$(dirname "$0")/.."
root=$(pwd)
work=$(mktemp -d)
trap 'wineserver -k >/dev/null 2>&1; rm -rf "$work"' EXIT
export WINEPREFIX="$work/prefix" WINEDEBUG=-all WINEDLLOVERRIDES="mshtml="

if [ "${1:-}" = --compressed ]; then
  DEPTHFIRE_RELEASE_OUT="$work/release" DEPTHFIRE_WINDOWS_COMPRESSED=1 bash tools/release.sh win-x64 >/dev/null || exit 1
  unzip -q "$work"/release/depthfire-*-win-x64.zip -d "$work/unpacked"
  program=$(echo "$work"/unpacked/depthfire-*-win-x64)
elif [ -n "$given" ]; then
  program=$given
else
  archive=$(ls "$root"/artifacts/release/depthfire-*-win-x64.zip 2>/dev/null | head -1)
  if [ -z "$archive" ]; then
    bash tools/release.sh win-x64 >/dev/null || exit 1
    archive=$(ls "$root"/artifacts/release/depthfire-*-win-x64.zip | head -1)
  fi
  unzip -q "$archive" -d "$work/unpacked"
  program=$(echo "$work"/unpacked/depthfire-*-win-x64)
fi
[ -f "$program/Depthfire.exe" ] || { echo "no Depthfire.exe in $program" >&2; exit 2; }

failed=0

# A fresh prefix is made in the background of the first start: make it first, so no check races it.
wineboot -i >/dev/null 2>&1
wineserver -w

check() { # check NAME EXPECTED-EXIT ARGS...: runs the program, says what came of it
  local name=$1 want=$2
  shift 2
  (cd "$program" && timeout 300 wine Depthfire.exe "$@" >"$work/out" 2>"$work/err")
  local code=$?
  if [ "$code" -eq "$want" ]; then
    echo "ok      $name (exit $code)"
  else
    failed=1
    echo "FAILED  $name: exit $code, expected $want; last lines:"
    grep -hv -e '^ALSA lib' -e 'X connection to' "$work/out" "$work/err" | tail -4 | sed 's/^/          /'
    if grep -q 'Failed to load System.Private.CoreLib.dll' "$work/err"; then
      echo "          (wine 8 cannot map the bundle's precompiled libraries: try --compressed)"
    fi
  fi
}

check "--version" 0 --version
grep -q '^Depthfire ' "$work/out" || { failed=1; echo "FAILED  --version printed no version line"; }
check "--help" 0 --help
check "a bad option" 2 --no-such-option
data=$(winepath -w "$work/data" 2>/dev/null)
shot=$(winepath -w "$work/title.png" 2>/dev/null)
check "--frames 120 --screenshot" 0 --data-dir "$data" --frames 120 --screenshot "$shot"
if [ -f "$work/title.png" ]; then
  cp "$work/title.png" "$root/artifacts/wine-title.png" 2>/dev/null && echo "        screenshot: artifacts/wine-title.png"
fi
grep -h -e 'GL renderer' -e 'no OpenGL' "$work/out" "$work/err" 2>/dev/null | sed 's/^/        /'
exit $failed

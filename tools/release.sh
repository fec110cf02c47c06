#!/usr/bin/env bash
# Builds the archives a player downloads, into artifacts/release/:
#   bash tools/release.sh                 every platform
#   bash tools/release.sh linux-x64 ...   only those (linux-x64, win-x64, osx-x64, osx-arm64)
# Linux is compiled ahead of time (needs clang and zlib1g-dev); the others are self-contained single files,
# trimmed and precompiled (ReadyToRun: trimming drops the runtime's own precompiled code, and without it the
# start takes about twice as long), without the runtime's event tracing (EventSourceSupport=false: no tool
# reads it on a player's machine, and setting it up at start reflects over its attributes with generated code).
# Nothing needs .NET on the player's machine.
# DEPTHFIRE_RELEASE_OUT=DIR writes the archives there instead; DEPTHFIRE_WINDOWS_COMPRESSED=1 compresses the
# Windows program's bundle, which wine 8 can start and the usual one it cannot (tools/try-windows.sh --compressed;
# README, "Download and release"): not for players, as it costs every start the unpacking.
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

all=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=("${all[@]}")
for rid in "${rids[@]}"; do
  case " ${all[*]} " in *" $rid "*) ;; *) echo "unknown platform '$rid' (one of: ${all[*]})" >&2; exit 2 ;; esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
out="${DEPTHFIRE_RELEASE_OUT:-$root/artifacts/release}"
mkdir -p "$out"
out=$(cd "$out" && pwd)
stage="$out/stage"
rm -rf "$stage"
mkdir -p "$stage"

number=$(dotnet msbuild src/Depthfire/Depthfire.csproj -getProperty:Version)
commit=$(git rev-parse --short=7 HEAD 2>/dev/null || true)
version="$number${commit:++$commit}"
echo "Depthfire $version: ${rids[*]}"

# The icon files, drawn from the game's art.
dotnet run -c Release --project tools/IconMaker -- "$stage/icons" >/dev/null
icons="$stage/icons"

fill() { # fill TEMPLATE START DATA > FILE
  sed -e "s|@VERSION@|$version|g" -e "s|@NUMBER@|$number|g" -e "s|@START@|$2|" -e "s|@DATA@|$3|" "$1"
}

publish() { # publish RID DIR EXTRA-PROPERTIES...
  local rid=$1 dir=$2
  shift 2
  dotnet publish src/Depthfire/Depthfire.csproj -c Release -r "$rid" --self-contained -o "$dir" \
    -p:DebugType=none -p:StripSymbols=true "$@" >"$stage/publish-$rid.log" 2>&1 ||
    { cat "$stage/publish-$rid.log" >&2; echo "publishing $rid failed" >&2; exit 1; }
  if grep -E "warning (IL|CS)[0-9]+" "$stage/publish-$rid.log" >&2; then
    echo "publishing $rid gave warnings" >&2
    exit 1
  fi
  rm -f "$dir"/*.pdb "$dir"/*.dbg
}

zipdir() { # zipdir ARCHIVE DIR: zip what DIR holds, keeping the executable bits
  rm -f "$1"
  (cd "$2" && zip -qr -X -9 "$1" .)
}

for rid in "${rids[@]}"; do
  name="depthfire-$number-$rid"
  rm -f "$out"/depthfire-*-"$rid".tar.gz "$out"/depthfire-*-"$rid".zip # an older version's
  top="$stage/$rid/$name"
  mkdir -p "$top"
  case $rid in
    linux-x64)
      # No culture data: the game formats with the invariant culture and reads the language from the locale
      # variables itself, so the player's machine needs no ICU library.
      publish "$rid" "$top" -p:PublishAot=true -p:InvariantGlobalization=true
      cp -r "$icons/icons" "$top/icons"
      cp "$icons/depthfire.desktop" tools/release/install-menu-entry.sh "$top/"
      fill tools/release/PLAYING.txt \
        "Unpack the archive anywhere and run ./Depthfire (or double-click it). ./install-menu-entry.sh puts it in your application menu with its icon. It needs an X11 or XWayland desktop with OpenGL 3.3." \
        '$XDG_DATA_HOME/depthfire, or ~/.local/share/depthfire' >"$top/PLAYING.txt"
      ;;
    win-x64)
      compressed=()
      [ "${DEPTHFIRE_WINDOWS_COMPRESSED:-}" = 1 ] && compressed=(-p:EnableCompressionInSingleFile=true)
      publish "$rid" "$top" -p:PublishSingleFile=true -p:PublishTrimmed=true -p:PublishReadyToRun=true -p:EventSourceSupport=false \
        -p:WindowsReleaseIcon="$icons/depthfire.ico" "${compressed[@]}"
      fill tools/release/PLAYING.txt \
        "Unpack the zip anywhere and double-click Depthfire.exe. Windows may warn about a program from an unknown publisher the first time: choose More info, then Run anyway." \
        '%APPDATA%\\Depthfire' >"$top/PLAYING.txt"
      ;;
    osx-*)
      app="$top/Depthfire.app/Contents"
      publish "$rid" "$app/MacOS" -p:PublishSingleFile=true -p:PublishTrimmed=true -p:PublishReadyToRun=true -p:EventSourceSupport=false
      mkdir -p "$app/Resources"
      cp "$icons/depthfire.icns" "$app/Resources/depthfire.icns"
      fill tools/release/Info.plist "" "" >"$app/Info.plist"
      fill tools/release/PLAYING.txt \
        "Unzip, move Depthfire.app to Applications if you like, and open it. The app is not notarised: the first time, Control-click it and choose Open (or allow it under System Settings > Privacy & Security)." \
        '~/Library/Application Support/Depthfire' >"$top/PLAYING.txt"
      ;;
  esac
  cp LICENSE "$top/LICENSE"
  case $rid in
    linux-x64) tar -C "$stage/$rid" -czf "$out/$name.tar.gz" "$name" && echo "$out/$name.tar.gz" ;;
    *) zipdir "$out/$name.zip" "$stage/$rid" && echo "$out/$name.zip" ;;
  esac
done

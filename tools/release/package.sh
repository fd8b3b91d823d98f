#!/usr/bin/env bash
# Builds the player archives of one release from the committed sources:
#   SizzletonChef-VERSION-linux-x64.tar.gz   Native AOT
#   SizzletonChef-VERSION-win-x64.zip        trimmed, ReadyToRun, one executable
#   SizzletonChef-VERSION-osx-arm64.zip      "Sizzleton Chef.app", trimmed, ReadyToRun
#   SizzletonChef-VERSION-osx-x64.zip        the same for Intel Macs
# Usage: tools/release/package.sh VERSION [--out DIR] [--settings FILE] [--rid RID]...
#   VERSION    dotted numbers, e.g. 1.2.0 (written into every place that shows a version)
#   --out      where the archives go (default: dist/)
#   --settings a settings.json of the build (addresses of the store page, the database store …) to ship
#   --rid      build only these platforms (repeatable; default: all four)
# Needs: the .NET SDK, clang (Native AOT), icoutils and icnsutils (icons), zip, git.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"

usage() { sed -n '2,13p' "$0" | sed 's/^# \{0,1\}//' >&2; exit 2; }
[ $# -ge 1 ] || usage
version="$1"; shift
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || { echo "package: VERSION must be three dotted numbers (e.g. 1.2.0), not '$version'" >&2; exit 2; }
out="$root/dist"; settings=""; rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out="$2"; shift 2 ;;
    --settings) settings="$(cd "$(dirname "$2")" && pwd)/$(basename "$2")"; [ -f "$settings" ] || { echo "package: no settings file $2" >&2; exit 2; }; shift 2 ;;
    --rid) rids+=("$2"); shift 2 ;;
    *) usage ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-arm64|osx-x64) ;; *) echo "package: unknown platform $rid" >&2; exit 2 ;; esac
done
for tool in dotnet git zip icotool png2icns; do
  command -v "$tool" >/dev/null || { echo "package: '$tool' is needed (see the comment at the top of this script)" >&2; exit 2; }
done
mkdir -p "$out"; out="$(cd "$out" && pwd)"

work="$(mktemp -d "${TMPDIR:-/tmp}/sizzleton-release.XXXXXX")"
trap 'rm -rf "$work"' EXIT
started=$SECONDS

# A clean copy of the committed tree: nothing left over from a developer's build reaches a player.
mkdir -p "$work/src"
git -C "$root" archive --format=tar HEAD | tar -x -C "$work/src"
src="$work/src"

# The icons, from the one drawing in assets/icon.
icons="$src/assets/icon"
mkdir -p "$work/icon"
icotool -c -o "$work/icon/SizzletonChef.ico" "$icons"/icon-{16,24,32,48,64,128}.png -r "$icons/icon-256.png"
png2icns "$work/icon/SizzletonChef.icns" "$icons"/icon-{16,32,48,128,256,512,1024}.png >/dev/null

common=(-c Release --self-contained -p:Version="$version" -p:IncludeSourceRevisionInInformationalVersion=false
        -p:DebugType=none -p:DebugSymbols=false -p:TrimmerSingleWarn=false -nologo -clp:NoSummary)
publish() {  # RID → $work/publish/RID; fails on any trimming or AOT warning (each is a fault waiting to happen)
  local rid="$1" mode
  case "$rid" in
    linux-x64) mode=(-p:PublishAot=true -p:StripSymbols=true) ;;
    win-x64) mode=(-p:PublishTrimmed=true -p:PublishReadyToRun=true -p:PublishSingleFile=true -p:GameIconFile="$work/icon/SizzletonChef.ico") ;;
    osx-*) mode=(-p:PublishTrimmed=true -p:PublishReadyToRun=true -p:PublishSingleFile=true) ;;
  esac
  # One copy of the sources per platform, so the four builds can run at once without sharing obj/.
  cp -a "$src" "$work/src-$rid"
  if ! dotnet publish "$work/src-$rid/src/Desktop" -r "$rid" "${common[@]}" "${mode[@]}" -o "$work/publish/$rid" > "$work/publish-$rid.log" 2>&1; then
    cat "$work/publish-$rid.log" >&2; echo "package: the $rid build failed" >&2; return 1
  fi
  if grep -qE "warning IL[0-9]+" "$work/publish-$rid.log"; then
    grep -E "warning IL[0-9]+" "$work/publish-$rid.log" | sort -u >&2
    echo "package: the $rid build has trimming or AOT warnings" >&2; return 1
  fi
  cp "$work/src-$rid/src/Desktop/obj/project.assets.json" "$work/publish/$rid.assets.json"
}
pids=()
for rid in "${rids[@]}"; do publish "$rid" & pids+=($!); done
failed=0
for pid in "${pids[@]}"; do wait "$pid" || failed=1; done
[ $failed -eq 0 ] || exit 1

# Licence notices for everything each archive ships, composed by the release tool from the packages the build used.
tool=(dotnet run --project "$src/tools/release/ReleaseTool" -c Release --)
# The Windows build's version texts name the assembly inside it; the player's file is the executable.
[ ! -f "$work/publish/win-x64/SizzletonChef.exe" ] || "${tool[@]}" name-exe "$work/publish/win-x64/SizzletonChef.exe"
for rid in "${rids[@]}"; do
  "${tool[@]}" notices --assets "$work/publish/$rid.assets.json" --rid "$rid" --repo "$src" --out "$work/notices-$rid.txt"
done

# Files a player never needs: symbols, and the build's own leftovers.
strip_build_files() { find "$1" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' -o -name '*.debug' \) -prune -exec rm -rf {} +; }

stage_player_files() {  # RID DIR: the game's files for a folder layout (Linux, Windows)
  local rid="$1" dir="$2"
  mkdir -p "$dir"
  cp -a "$work/publish/$rid/." "$dir/"
  strip_build_files "$dir"
  [ -z "$settings" ] || cp "$settings" "$dir/settings.json"
  cp "$work/notices-$rid.txt" "$dir/THIRD-PARTY-NOTICES.txt"
  sed "s/@VERSION@/$version/g" "$here/player/README-$rid.txt" > "$dir/README.txt"
}

for rid in "${rids[@]}"; do
  name="SizzletonChef-$version-$rid"
  stage="$work/stage/$rid"
  rm -f "$out/$name".*
  case "$rid" in
    linux-x64)
      stage_player_files "$rid" "$stage/$name"
      cp "$here/linux/sizzleton-chef.desktop" "$stage/$name/"
      cp "$here/linux/add-to-menu.sh" "$stage/$name/"
      cp "$icons/icon-512.png" "$stage/$name/sizzleton-chef.png"
      chmod 755 "$stage/$name/SizzletonChef" "$stage/$name/add-to-menu.sh"
      tar --sort=name --owner=0 --group=0 --numeric-owner -C "$stage" -czf "$out/$name.tar.gz" "$name"
      ;;
    win-x64)
      stage_player_files "$rid" "$stage/$name"
      (cd "$stage" && zip -qrX "$out/$name.zip" "$name")
      ;;
    osx-*)
      app="$stage/Sizzleton Chef.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      cp -a "$work/publish/$rid/." "$app/MacOS/"
      strip_build_files "$app/MacOS"
      # The executable and its libraries stay in MacOS; everything the game reads goes to Resources.
      mv "$app/MacOS/assets" "$app/MacOS/DataKPX_112.db" "$app/Resources/"
      [ -z "$settings" ] || cp "$settings" "$app/Resources/settings.json"
      cp "$work/notices-$rid.txt" "$app/Resources/THIRD-PARTY-NOTICES.txt"
      cp "$work/icon/SizzletonChef.icns" "$app/Resources/"
      # The lowest macOS is the highest any shipped binary was built for.
      floor="$("${tool[@]}" macos-floor "$app/MacOS")"
      sed -e "s/@VERSION@/$version/g" -e "s/@MACOS@/$floor/g" "$here/macos/Info.plist" > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      chmod 755 "$app/MacOS/SizzletonChef"
      sed "s/@VERSION@/$version/g" "$here/player/README-osx.txt" > "$stage/README.txt"
      (cd "$stage" && zip -qrXy "$out/$name.zip" "Sizzleton Chef.app" README.txt)
      ;;
  esac
  printf '%-40s %6s MB\n' "$name" "$(du -m "$out/$name".* | cut -f1)"
done
(cd "$out" && sha256sum "SizzletonChef-$version-"*.tar.gz "SizzletonChef-$version-"*.zip 2>/dev/null > "SizzletonChef-$version-SHA256SUMS.txt" || true)
echo "package: ${#rids[@]} archives in $out ($((SECONDS - started)) s)"

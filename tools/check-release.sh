#!/usr/bin/env bash
# Checks the archives tools/release.sh made (in the folder given, default artifacts/): the files each
# holds, the Windows executable's GUI subsystem and icon, the macOS bundles' executables and Info.plist,
# the Linux desktop entry; then unpacks the Linux archive into an empty folder and runs it on a virtual
# screen (Xvfb) until it shows its home screen. Windows and macOS cannot be run here.
# Needs python3 (for the binary formats), unzip, tar and Xvfb.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
archives="$(cd "${1:-$root/artifacts}" && pwd)"
checks="$root/tools/release_checks.py"
version="$(dotnet msbuild "$root/src/DragonTiger.Desktop" -nologo -getProperty:Version)"
home_timeout=120

for tool in python3 unzip tar Xvfb; do
  command -v "$tool" >/dev/null || { echo "check-release: $tool is needed (Debian: apt-get install python3 unzip xvfb)" >&2; exit 1; }
done

work="$(mktemp -d)"
game=""
server=""
display=""
cleanup() {
  for process in $game $server; do
    kill "$process" 2>/dev/null || true
    wait "$process" 2>/dev/null || true
  done
  rm -rf "$work"
}
trap cleanup EXIT

fail() {
  echo "check-release: $*" >&2
  exit 1
}

# Unpacks an archive into a fresh folder of $work and prints the folder.
unpack() {
  local folder="$work/$(basename "$1")"
  mkdir "$folder"
  case "$1" in
    *.zip) unzip -q "$1" -d "$folder" ;;
    *.tar.gz) tar -xzf "$1" -C "$folder" ;;
  esac
  echo "$folder"
}

require_files() {
  local folder="$1"
  shift
  for file in "$@"; do
    [ -e "$folder/$file" ] || fail "$(basename "$folder") lacks $file"
  done
}

# Every archive carries the same resources the game loads: spot-check a picture, a sound, a shader and the
# font with its licence.
resources=(Resources/Textures/app/icon.png Resources/Audios/bgm.wav Resources/Shaders/Grey.fs
  Resources/Fonts/DejaVuSans.ttf Resources/Fonts/DejaVuSans-Bold.ttf Resources/Fonts/LICENSE-DejaVu.txt)

check_windows() {
  local folder
  folder="$(unpack "$archives/dragon-tiger-$version-win-x64.zip")/dragon-tiger-$version-win-x64"
  require_files "$folder" DragonTiger.exe "${resources[@]}"
  python3 "$checks" windows-exe "$folder/DragonTiger.exe" || fail "win-x64"
}

check_mac() {
  local rid="$1" cpu="${1#osx-}" app
  app="$(unpack "$archives/dragon-tiger-$version-$rid.zip")/Dragon Tiger.app/Contents"
  require_files "$app" Info.plist Resources/icon.icns MacOS/DragonTiger "${resources[@]/#/MacOS/}"
  [ -x "$app/MacOS/DragonTiger" ] || fail "$rid: the executable lost its executable bit"
  python3 "$checks" mac-exe "$app/MacOS/DragonTiger" "$cpu" || fail "$rid"
  python3 "$checks" plist "$app/Info.plist" DragonTiger icon "$version" || fail "$rid"
}

check_linux_files() {
  local folder="$1"
  require_files "$folder" DragonTiger libraylib.so dragon-tiger.desktop dragon-tiger.png "${resources[@]}"
  [ -x "$folder/DragonTiger" ] || fail "linux-x64: the executable lost its executable bit"
  for line in "[Desktop Entry]" "Type=Application" "Name=Dragon Tiger" "Exec=/opt/dragon-tiger/DragonTiger" "Icon=/opt/dragon-tiger/dragon-tiger.png"; do
    grep -qxF "$line" "$folder/dragon-tiger.desktop" || fail "linux-x64: the desktop entry lacks '$line'"
  done
}

# Starts Xvfb on a free display, which it reports once it is ready for clients, and sets $display.
start_screen() {
  local reported="$work/display"
  Xvfb -displayfd 3 -screen 0 1280x1200x24 -nolisten tcp 3>"$reported" >/dev/null 2>&1 &
  server=$!
  for _ in $(seq 100); do
    [ -s "$reported" ] && { display=":$(cat "$reported")"; return; }
    kill -0 "$server" 2>/dev/null || break
    sleep 0.1
  done
  fail "Xvfb did not start"
}

# Runs the unpacked game from its own folder with a fresh data folder and the log on; once the log says
# the home screen is on top, asks for a screenshot and checks it shows the home screen.
run_linux() {
  local folder="$1" shots="$work/shots" log="$work/game.log"
  mkdir "$shots"
  start_screen
  (cd "$folder" && DISPLAY="$display" DRAGON_TIGER_LOG=1 exec ./DragonTiger --data-dir "$work/data" --screenshot-dir "$shots") \
    >"$log" 2>&1 &
  game=$!
  local waited=0
  until grep -q "TopView: HomeView" "$log"; do
    kill -0 "$game" 2>/dev/null || fail "linux-x64: the game ended before its home screen: $(tail -5 "$log")"
    [ $waited -lt $((home_timeout * 10)) ] || fail "linux-x64: no home screen within ${home_timeout}s: $(tail -5 "$log")"
    sleep 0.1
    waited=$((waited + 1))
  done
  # The home screen grows in over a fraction of a second: screenshots are taken until one shows it whole.
  local shot=0
  until [ -s "$shots/home-$shot.png" ] && python3 "$checks" home-screen "$shots/home-$shot.png" 2>"$work/why"; do
    shot=$((shot + 1))
    [ $shot -le 50 ] || fail "linux-x64: $(cat "$work/why")"
    echo "home-$shot.png" >"$shots/request.tmp"
    mv "$shots/request.tmp" "$shots/request"
    until [ ! -e "$shots/request" ]; do
      kill -0 "$game" 2>/dev/null || fail "linux-x64: the game ended before its screenshot: $(tail -5 "$log")"
      sleep 0.1
    done
  done
  if grep -q "Exception" "$log"; then fail "linux-x64: $(grep -m1 "Exception" "$log")"; fi
}

check_windows
check_mac osx-arm64
check_mac osx-x64
linux_folder="$(unpack "$archives/dragon-tiger-$version-linux-x64.tar.gz")/dragon-tiger-$version-linux-x64"
check_linux_files "$linux_folder"
run_linux "$linux_folder"
echo "check-release: the four $version archives are complete; the Linux one ran to its home screen"

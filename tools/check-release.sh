#!/usr/bin/env bash
# Checks the archives tools/release.sh made (in the folder given, default artifacts/): the files each
# holds (the game's licence and the notices of what ships among them), the Windows executable's GUI
# subsystem, icon and version information, the macOS bundles' executables, Info.plist and oldest macOS;
# then unpacks the Linux archive into an empty folder, adds it to a scratch application menu with its
# add-to-menu.sh, asks it for --help and --version, and starts it as that menu entry would on a virtual
# screen (Xvfb) until it shows its home screen. Windows and macOS cannot be run here.
# Needs python3 (for the binary formats), unzip, tar and Xvfb.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
archives="$(cd "${1:-$root/artifacts}" && pwd)"
checks="$root/tools/release_checks.py"
version="$(dotnet msbuild "$root/src/DragonTiger.Desktop" -nologo -getProperty:Version)"
raylib_version="$(sed -n 's/.*Include="Raylib-cs" Version="\([^"]*\)".*/\1/p' "$root/src/DragonTiger.Desktop/DragonTiger.Desktop.csproj")"
packages="$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')"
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
  Resources/Fonts/DejaVuSans.ttf Resources/Fonts/DejaVuSans-Bold.ttf Resources/Fonts/LICENSE-DejaVu.txt
  Resources/Fonts/NotoSansSC-Regular.otf Resources/Fonts/LICENSE-NotoCJK.txt Resources/Texts/zh-Hans.txt)
notices=(LICENSE.txt THIRD-PARTY-NOTICES.txt dotnet-THIRD-PARTY-NOTICES.txt)

# The licence and notices are there, and the notices name everything that ships with the game.
check_notices() {
  local folder="$1" name="$2"
  require_files "$folder" "${notices[@]}"
  grep -q "MIT License" "$folder/LICENSE.txt" || fail "$name: LICENSE.txt is not the game's MIT licence"
  for shipped in "raylib (" "Raylib-cs (" "The .NET runtime (" "DejaVu fonts (" "Noto Sans CJK fonts ("; do
    grep -qF "$shipped" "$folder/THIRD-PARTY-NOTICES.txt" || fail "$name: THIRD-PARTY-NOTICES.txt has no notice for '$shipped'"
  done
  grep -q "^License notice for" "$folder/dotnet-THIRD-PARTY-NOTICES.txt" || fail "$name: dotnet-THIRD-PARTY-NOTICES.txt is not the runtime's notices"
}

check_windows() {
  local folder
  folder="$(unpack "$archives/dragon-tiger-$version-win-x64.zip")/dragon-tiger-$version-win-x64"
  require_files "$folder" DragonTiger.exe "${resources[@]}"
  check_notices "$folder" win-x64
  python3 "$checks" windows-exe "$folder/DragonTiger.exe" "Dragon Tiger" "$version" || fail "win-x64"
}

check_mac() {
  local rid="$1" cpu="${1#osx-}" app
  app="$(unpack "$archives/dragon-tiger-$version-$rid.zip")/Dragon Tiger.app/Contents"
  require_files "$app" Info.plist Resources/icon.icns MacOS/DragonTiger "${resources[@]/#/MacOS/}"
  [ -x "$app/MacOS/DragonTiger" ] || fail "$rid: the executable lost its executable bit"
  python3 "$checks" mac-exe "$app/MacOS/DragonTiger" "$cpu" || fail "$rid"
  python3 "$checks" plist "$app/Info.plist" DragonTiger icon "$version" || fail "$rid"
  check_notices "$app/Resources" "$rid"
  # raylib's library is packed inside the executable: its own copy in the package cache says what it needs.
  python3 "$checks" mac-minimum "$app/Info.plist" "$cpu" "$app/MacOS/DragonTiger" \
    "$packages/raylib-cs/$raylib_version/runtimes/$rid/native/libraylib.dylib" || fail "$rid"
}

check_linux_files() {
  local folder="$1"
  require_files "$folder" DragonTiger libraylib.so add-to-menu.sh dragon-tiger.png "${resources[@]}"
  check_notices "$folder" linux-x64
  for program in DragonTiger add-to-menu.sh; do
    [ -x "$folder/$program" ] || fail "linux-x64: $program lost its executable bit"
  done
}

# Runs add-to-menu.sh as the README says, into a scratch data folder, and checks the entry it writes points
# at the unpacked game; sets $entry_exec and $entry_path, how the menu would start it.
add_to_menu() {
  local folder="$1" entry="$work/xdg/applications/dragon-tiger.desktop"
  (cd "$work" && XDG_DATA_HOME="$work/xdg" "$folder/add-to-menu.sh" >/dev/null) || fail "linux-x64: add-to-menu.sh failed"
  [ -f "$entry" ] || fail "linux-x64: add-to-menu.sh wrote no $entry"
  for line in "[Desktop Entry]" "Type=Application" "Name=Dragon Tiger" "Exec=\"$folder/DragonTiger\"" "Path=$folder" "Icon=$folder/dragon-tiger.png"; do
    grep -qxF "$line" "$entry" || fail "linux-x64: the desktop entry lacks '$line'"
  done
  if command -v desktop-file-validate >/dev/null; then
    desktop-file-validate "$entry" || fail "linux-x64: the desktop entry is not valid"
  fi
  entry_exec="$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$entry")"
  entry_path="$(sed -n 's/^Path=//p' "$entry")"
}

# The executable names the game as players know it, with the release's version, and needs no display for it.
check_names() {
  local help version_line
  help="$(env -u DISPLAY -u WAYLAND_DISPLAY "$entry_exec" --help | head -2)" || fail "linux-x64: --help failed"
  version_line="$(env -u DISPLAY -u WAYLAND_DISPLAY "$entry_exec" --version)" || fail "linux-x64: --version failed"
  [ "$version_line" = "Dragon Tiger $version" ] || fail "linux-x64: --version says '$version_line', not 'Dragon Tiger $version'"
  [ "$(echo "$help" | head -1)" = "Dragon Tiger $version, a single-player Dragon Tiger card-betting game" ] || fail "linux-x64: --help begins '$help'"
  case "$help" in *DragonTiger.Desktop*) fail "linux-x64: --help names the project, not the game: '$help'" ;; esac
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

# Runs the unpacked game as its menu entry starts it, with a fresh data folder and the log on; once the log
# says the home screen is on top, asks for a screenshot and checks it shows the home screen.
run_linux() {
  local shots="$work/shots" log="$work/game.log"
  mkdir "$shots"
  start_screen
  (cd "$entry_path" && DISPLAY="$display" DRAGON_TIGER_LOG=1 exec "$entry_exec" --data-dir "$work/data" --screenshot-dir "$shots") \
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
# Unpacked under a name with a space, as a player's folder may be, which the menu entry must quote.
mkdir "$work/my games"
tar -xzf "$archives/dragon-tiger-$version-linux-x64.tar.gz" -C "$work/my games"
linux_folder="$work/my games/dragon-tiger-$version-linux-x64"
check_linux_files "$linux_folder"
add_to_menu "$linux_folder"
check_names
run_linux
echo "check-release: the four $version archives are complete; the Linux one ran from its menu entry to its home screen"

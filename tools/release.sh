#!/usr/bin/env bash
# Makes the game's release archives, one per platform, in the folder given (default artifacts/):
#   dragon-tiger-VERSION-win-x64.zip      DragonTiger.exe and Resources/
#   dragon-tiger-VERSION-osx-arm64.zip    Dragon Tiger.app (Info.plist, the icon, the executable and Resources/)
#   dragon-tiger-VERSION-osx-x64.zip      the same for Intel Macs
#   dragon-tiger-VERSION-linux-x64.tar.gz DragonTiger, libraylib.so, Resources/, the menu icon and add-to-menu.sh
# Each also carries the game's licence and the notices of what ships with it (beside the executable; in a
# bundle's Contents/Resources).
# No .NET install is needed to play. The Windows and macOS executables are each one compressed file holding
# the runtime, the game and raylib's native library, which it unpacks to a cache folder on first start. The
# Linux one is compiled to native code, which starts faster and is a third of the size, with raylib's
# library beside it; native compilation cannot target other systems from Linux.
# Needs the .NET SDK, clang and zlib (Debian: clang zlib1g-dev) for the native build, zip and tar; the
# runtime packs for the other platforms come from the package feed.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/artifacts}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
project="$root/src/DragonTiger.Desktop"
version="$(dotnet msbuild "$project" -nologo -getProperty:Version)"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
# raylib's macOS library is built for macOS 15.0 and later (its LC_BUILD_VERSION), the .NET runtime's for 12.0:
# the bundle asks for the higher, so an older Mac refuses it plainly instead of failing to load it.
mac_minimum=15.0
runtime_version="$(dotnet msbuild "$project" -nologo -getProperty:BundledNETCoreAppPackageVersion)"
packages="$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')"

# Publishes for one runtime into a folder: the executable under the name players see, Resources/ beside it,
# and for a native build raylib's library too.
publish() {
  local rid="$1" folder="$2" name="$3"
  local build=(-p:PublishAot=true)
  [ "$rid" = linux-x64 ] || build=(-p:PublishSingleFile=true -p:EnableCompressionInSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true)
  dotnet publish "$project" -c Release -r "$rid" --self-contained --nologo -v quiet -o "$stage/publish-$rid" \
    "${build[@]}" -p:DebugType=none
  mkdir -p "$folder"
  local built="$stage/publish-$rid/DragonTiger.Desktop"
  [ -e "$built" ] || built="$built.exe"
  mv "$built" "$folder/$name"
  mv "$stage/publish-$rid/Resources" "$folder/Resources"
  [ "$rid" != linux-x64 ] || mv "$stage/publish-$rid/libraylib.so" "$folder/libraylib.so"
}

# The game's licence, our notices and the .NET runtime's own (from the runtime pack the build used: the
# native build's for Linux) into a folder.
notices() {
  local pack="$1" folder="$2"
  local runtime_notices="$packages/$pack/$runtime_version/THIRD-PARTY-NOTICES.TXT"
  [ -f "$runtime_notices" ] || { echo "release: no $runtime_notices to ship" >&2; exit 1; }
  cp "$root/LICENSE" "$folder/LICENSE.txt"
  cp "$root/THIRD-PARTY-NOTICES.txt" "$folder/THIRD-PARTY-NOTICES.txt"
  cp "$runtime_notices" "$folder/dotnet-THIRD-PARTY-NOTICES.txt"
  chmod 644 "$folder/LICENSE.txt" "$folder/THIRD-PARTY-NOTICES.txt" "$folder/dotnet-THIRD-PARTY-NOTICES.txt"
}

# Archives the folders named (relative to $stage/$1), replacing an older archive of the same name.
pack_zip() {
  local base="$1" archive="$2"
  shift 2
  rm -f "$archive"
  (cd "$stage/$base" && zip -qry "$archive" "$@")
}

linux() {
  local name="dragon-tiger-$version-linux-x64"
  local folder="$stage/linux/$name"
  publish linux-x64 "$folder" DragonTiger
  cp "$root/assets/Packaging/icon.png" "$folder/dragon-tiger.png"
  notices microsoft.netcore.app.runtime.nativeaot.linux-x64 "$folder"
  # A desktop entry needs absolute paths, which only the player's machine knows: the script writes one for
  # the folder it sits in, wherever that was unpacked.
  cp "$root/tools/packaging/add-to-menu.sh" "$folder/add-to-menu.sh"
  rm -f "$out/$name.tar.gz"
  tar -czf "$out/$name.tar.gz" -C "$stage/linux" "$name"
}

windows() {
  local name="dragon-tiger-$version-win-x64"
  publish win-x64 "$stage/windows/$name" DragonTiger.exe
  notices microsoft.netcore.app.runtime.win-x64 "$stage/windows/$name"
  pack_zip windows "$out/$name.zip" "$name"
}

# The executable finds Resources/ beside itself, so both live in Contents/MacOS; the bundle's icon is in
# Contents/Resources, where the Finder and the Dock look for it.
mac() {
  local rid="$1" name="dragon-tiger-$version-$1"
  local contents="$stage/$rid/Dragon Tiger.app/Contents"
  publish "$rid" "$contents/MacOS" DragonTiger
  mkdir -p "$contents/Resources"
  cp "$root/assets/Packaging/icon.icns" "$contents/Resources/icon.icns"
  notices "microsoft.netcore.app.runtime.$rid" "$contents/Resources"
  cat >"$contents/Info.plist" <<EOF
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key>
  <string>Dragon Tiger</string>
  <key>CFBundleDisplayName</key>
  <string>Dragon Tiger</string>
  <key>CFBundleIdentifier</key>
  <string>games.dragon-tiger</string>
  <key>CFBundleExecutable</key>
  <string>DragonTiger</string>
  <key>CFBundleIconFile</key>
  <string>icon</string>
  <key>CFBundlePackageType</key>
  <string>APPL</string>
  <key>CFBundleShortVersionString</key>
  <string>$version</string>
  <key>CFBundleVersion</key>
  <string>$version</string>
  <key>LSMinimumSystemVersion</key>
  <string>$mac_minimum</string>
  <key>CFBundleInfoDictionaryVersion</key>
  <string>6.0</string>
  <key>NSHighResolutionCapable</key>
  <true/>
</dict>
</plist>
EOF
  pack_zip "$rid" "$out/$name.zip" "Dragon Tiger.app"
}

linux
windows
mac osx-arm64
mac osx-x64
echo "Release $version archives in $out:"
ls -1 "$out" | grep -F "dragon-tiger-$version-"

#!/usr/bin/env python3
"""What tools/check-release.sh reads inside binary files: the Windows executable's PE header and
resources, a macOS executable's Mach-O header, a bundle's Info.plist, and a screenshot's pixels.
Each command prints nothing and exits 0 when the file is as it should be, else says why and exits 1."""
import plistlib
import struct
import sys
import zlib


def fail(message):
    print(message, file=sys.stderr)
    sys.exit(1)


def pe_resources(data):
    """The resource section of a PE image as (section bytes from the resource root, its virtual address), or None."""
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    sections = struct.unpack_from("<H", data, pe + 6)[0]
    optional_size = struct.unpack_from("<H", data, pe + 20)[0]
    optional = pe + 24
    # Data directory 2 is the resource table.
    resources_rva = struct.unpack_from("<I", data, optional + 112 + 2 * 8)[0]
    table = optional + optional_size
    for i in range(sections):
        _, virtual_size, virtual_address, raw_size, raw_pointer = struct.unpack_from("<8sIIII", data, table + 40 * i)
        if virtual_address <= resources_rva < virtual_address + max(virtual_size, raw_size):
            return raw_pointer + resources_rva - virtual_address, raw_pointer - virtual_address
    return None


def resource_entries(data, root, directory):
    """The (id, offset) entries of one resource directory; an offset with the top bit set is a subdirectory."""
    named, numbered = struct.unpack_from("<HH", data, directory + 12)
    return [struct.unpack_from("<II", data, directory + 16 + 8 * j) for j in range(named + numbered)]


def first_resource(data, root, file_from_rva, kind):
    """The bytes of the first resource of a type (type, then name, then language), or None."""
    for type_id, offset in resource_entries(data, root, root):
        if type_id != kind:
            continue
        entry = offset
        while entry & 0x80000000:
            entry = resource_entries(data, root, root + (entry & 0x7FFFFFFF))[0][1]
        rva, size = struct.unpack_from("<II", data, root + entry)
        return data[file_from_rva + rva:file_from_rva + rva + size]
    return None


def version_strings(block):
    """The name/value strings of a VS_VERSIONINFO block: each node is its length, its value's length, its
    type, a UTF-16 key, then (32-bit aligned) its value and its children."""
    found = {}

    def visit(at, end):
        while at + 6 <= end:
            length, value_length, text = struct.unpack_from("<HHH", block, at)
            if length == 0:
                return
            key_end = at + 6
            while block[key_end:key_end + 2] != b"\0\0":
                key_end += 2
            key = block[at + 6:key_end].decode("utf-16-le")
            value_at = (key_end + 2 + 3) & ~3
            if text == 1 and value_length:
                found[key] = block[value_at:value_at + 2 * value_length].decode("utf-16-le").rstrip("\0")
                children = value_at + 2 * value_length
            else:
                children = value_at + value_length
            visit((children + 3) & ~3, at + length)
            at = (at + length + 3) & ~3

    visit(0, len(block))
    return found


def windows_exe(path, product, version):
    """A 64-bit GUI program (subsystem 2: no console window) with an icon among its resources, and version
    information that names the game as players know it, at the release's version."""
    data = open(path, "rb").read()
    if data[:2] != b"MZ":
        fail(f"{path} is not a Windows executable")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        fail(f"{path} has no PE header")
    optional = pe + 24
    if struct.unpack_from("<H", data, optional)[0] != 0x20B:
        fail(f"{path} is not a 64-bit executable")
    subsystem = struct.unpack_from("<H", data, optional + 68)[0]
    if subsystem != 2:
        fail(f"{path} has PE subsystem {subsystem}, not 2 (a GUI program): it would open a console window")
    located = pe_resources(data)
    if located is None:
        fail(f"{path} has no resources, so no icon")
    root, file_from_rva = located
    # Resource types by number: 14 icon groups, 16 version information.
    if first_resource(data, root, file_from_rva, 14) is None:
        types = [type_id for type_id, _ in resource_entries(data, root, root)]
        fail(f"{path} carries no icon (resource types {types})")
    information = first_resource(data, root, file_from_rva, 16)
    strings = version_strings(information) if information is not None else {}
    expected = {"ProductName": product, "FileDescription": product, "ProductVersion": version}
    wrong = {key: strings.get(key) for key, value in expected.items() if strings.get(key) != value}
    if wrong:
        fail(f"{path}: its version information should say {expected}, found {wrong}")


MACHO_CPUS = {"arm64": 0x0100000C, "x64": 0x01000007}


def mac_exe(path, cpu):
    """A 64-bit Mach-O executable for the given processor, signed (Apple silicon runs nothing unsigned)."""
    data = open(path, "rb").read()
    magic, cpu_type, _, file_type, commands = struct.unpack_from("<IiiII", data, 0)
    if magic != 0xFEEDFACF or file_type != 2:
        fail(f"{path} is not a 64-bit Mach-O executable")
    if cpu_type != MACHO_CPUS[cpu]:
        fail(f"{path} is built for processor type {cpu_type:#x}, not {cpu}")
    offset = 32
    for _ in range(commands):
        command, size = struct.unpack_from("<II", data, offset)
        if command == 0x1D:
            return
        offset += size
    fail(f"{path} carries no code signature")


def macho_minimum(path, cpu=None):
    """The oldest macOS a Mach-O file (or, in a universal file, its slice for the processor) says it runs on,
    from its LC_BUILD_VERSION or LC_VERSION_MIN_MACOSX, as a tuple (15, 0, 0)."""
    data = open(path, "rb").read()
    base = 0
    if struct.unpack_from(">I", data, 0)[0] == 0xCAFEBABE:
        slices = [struct.unpack_from(">iiIII", data, 8 + 20 * i) for i in range(struct.unpack_from(">I", data, 4)[0])]
        chosen = [offset for kind, _, offset, _, _ in slices if cpu is None or kind == MACHO_CPUS[cpu]]
        if not chosen:
            fail(f"{path} has no slice for {cpu}")
        base = chosen[0]
    commands = struct.unpack_from("<I", data, base + 16)[0]
    offset = base + 32
    for _ in range(commands):
        command, size = struct.unpack_from("<II", data, offset)
        if command in (0x32, 0x24):  # LC_BUILD_VERSION (platform, then minos), LC_VERSION_MIN_MACOSX (version)
            packed = struct.unpack_from("<I", data, offset + (12 if command == 0x32 else 8))[0]
            return packed >> 16, (packed >> 8) & 0xFF, packed & 0xFF
        offset += size
    fail(f"{path} names no oldest macOS it runs on")


def mac_minimum(plist_path, cpu, *binaries):
    """The bundle's LSMinimumSystemVersion is no older than what any of its binaries needs, so a Mac the game
    cannot run on refuses it plainly instead of failing to load a library."""
    with open(plist_path, "rb") as file:
        stated = plistlib.load(file).get("LSMinimumSystemVersion")
    if not stated:
        fail(f"{plist_path} has no LSMinimumSystemVersion")
    declared = tuple(([int(part) for part in stated.split(".")] + [0, 0])[:3])
    for binary in binaries:
        needed = macho_minimum(binary, cpu)
        if needed > declared:
            fail(f"{plist_path} says macOS {stated}, but {binary} needs {'.'.join(map(str, needed))}")


def plist(path, executable, icon, version):
    """The keys that make the folder an application the Finder can start and draw."""
    with open(path, "rb") as file:
        keys = plistlib.load(file)
    expected = {
        "CFBundlePackageType": "APPL",
        "CFBundleExecutable": executable,
        "CFBundleIconFile": icon,
        "CFBundleShortVersionString": version,
        "CFBundleName": "Dragon Tiger",
    }
    wrong = {key: keys.get(key) for key, value in expected.items() if keys.get(key) != value}
    if wrong or not keys.get("CFBundleIdentifier"):
        fail(f"{path}: expected {expected} and a bundle identifier, found {wrong or 'no identifier'}")


def png_pixels(path):
    """Width, height and rows of RGBA bytes of an 8-bit RGB or RGBA PNG, as the game's screenshots are."""
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        fail(f"{path} is not a PNG")
    offset, chunks = 8, {}
    while offset < len(data):
        length, kind = struct.unpack_from(">I4s", data, offset)
        chunks.setdefault(kind, []).append(data[offset + 8:offset + 8 + length])
        offset += 12 + length
    width, height, depth, colour = struct.unpack_from(">IIBB", chunks[b"IHDR"][0])
    if depth != 8 or colour not in (2, 6):
        fail(f"{path} is not 8-bit RGB or RGBA")
    channels = 4 if colour == 6 else 3
    raw = zlib.decompress(b"".join(chunks[b"IDAT"]))
    stride = width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        kind = raw[y * (stride + 1)]
        row = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for x in range(stride):
            left = row[x - channels] if x >= channels else 0
            up = previous[x]
            corner = previous[x - channels] if x >= channels else 0
            if kind == 1:
                row[x] = (row[x] + left) & 0xFF
            elif kind == 2:
                row[x] = (row[x] + up) & 0xFF
            elif kind == 3:
                row[x] = (row[x] + (left + up) // 2) & 0xFF
            elif kind == 4:
                guess = left + up - corner
                near = min((abs(guess - left), left), (abs(guess - up), up), (abs(guess - corner), corner), key=lambda c: c[0])
                row[x] = (row[x] + near[1]) & 0xFF
        rows.append(row)
        previous = row
    return width, height, channels, rows


def home_screen(path):
    """The home screen, not the loading screen: the red start button lies where the loading screen shows
    only its backdrop, and the gold digits of the balance sit in the menu bar at the top left."""
    width, height, channels, rows = png_pixels(path)
    if (width, height) != (540, 1080):
        fail(f"{path} is {width}x{height}, not the window's first size 540x1080")

    def count(centre_x, centre_y, size_x, size_y, test):
        # Canvas units (2436 tall, origin at the centre, y up) to the window's pixels.
        scale = height / 2436
        left, right = int(width / 2 + (centre_x - size_x / 2) * scale), int(width / 2 + (centre_x + size_x / 2) * scale)
        top, bottom = int(height / 2 - (centre_y + size_y / 2) * scale), int(height / 2 - (centre_y - size_y / 2) * scale)
        pixels = (rows[y][x * channels:x * channels + 3] for y in range(top, bottom) for x in range(left, right))
        return sum(1 for r, g, b in pixels if test(r, g, b))

    red = count(-200, -410, 60, 60, lambda r, g, b: r > 120 and r > g * 2 and r > b * 2)
    digits = count(-338, 1120, 300, 60, lambda r, g, b: r > 220 and g > 180 and 60 < b < 160)
    if red < 300 or digits < 200:
        fail(f"{path} does not show the home screen ({red} red pixels of the start button, {digits} of the balance)")


COMMANDS = {"windows-exe": windows_exe, "mac-exe": mac_exe, "plist": plist, "mac-minimum": mac_minimum, "home-screen": home_screen}

if __name__ == "__main__":
    if len(sys.argv) < 3 or sys.argv[1] not in COMMANDS:
        fail(f"usage: release_checks.py {{{'|'.join(COMMANDS)}}} FILE [ARGS...]")
    COMMANDS[sys.argv[1]](*sys.argv[2:])

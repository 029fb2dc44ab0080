#!/usr/bin/env bash
# Makes the releases a player downloads: one self-contained folder per system, packed as
#   dist/wexa-velm-VERSION-RID.tar.gz   (linux-x64, osx-arm64, osx-x64)
#   dist/wexa-velm-VERSION-RID.zip      (win-x64)
# Usage: bash tools/publish.sh [RID...]     (default: linux-x64 win-x64)
#
# Each folder holds the executable, the .NET runtime (its unused parts trimmed away), raylib's
# native library, the resources, LICENSE, THIRD-PARTY-NOTICES.md, the packages' own licence
# texts and README.txt; the Linux one also a desktop entry, its installer and the icon in the
# usual sizes. Everything comes from NuGet; the script fails when a shipped component is not
# named in THIRD-PARTY-NOTICES.md, or when the Windows executable would open a console window.
set -euo pipefail

repo=$(cd "$(dirname "$0")/.." && pwd)
cd "$repo"
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64)

fail() { echo "publish: $*" >&2; exit 1; }

for rid in "${rids[@]}"; do
    case $rid in
        linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
        *) fail "unknown system \"$rid\"; use linux-x64, win-x64, osx-arm64 or osx-x64" ;;
    esac
done

# What the script needs from the machine; zip only for Windows releases (Debian's zip package).
command -v dotnet >/dev/null || fail "dotnet is missing: install the .NET 10 SDK (https://dot.net)"
for tool in tar gzip od; do
    command -v "$tool" >/dev/null || fail "$tool is missing"
done
if [[ " ${rids[*]} " == *" win-"* ]] && ! command -v zip >/dev/null; then
    if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
        echo "publish: installing zip (Debian's zip package) for the Windows archive"
        DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends zip >/dev/null ||
            { apt-get update >/dev/null && DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends zip >/dev/null; } ||
            fail "zip could not be installed; install it (sudo apt-get install zip) and run again"
    else
        fail "zip is missing for the Windows archive: sudo apt-get install zip"
    fi
fi

version=$(dotnet msbuild src/Game/Game.csproj -nologo -getProperty:Version)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+ ]] || fail "no version in Directory.Build.props (got \"$version\")"
work="$repo/obj/release"
dist="$repo/dist"
rm -rf "$work"
mkdir -p "$work" "$dist"

echo "publish: WEXA · VELM $version for ${rids[*]}"
dotnet run -c Release --project tools/make-icon -- "$work/icon"

# The Windows executable's subsystem, from its PE header: 2 is a windowed program, 3 a console one.
pe_subsystem() {
    local file=$1 pe
    pe=$(od -An -tu4 -j60 -N4 "$file" | tr -d ' ')
    [[ $(od -An -c -j"$pe" -N2 "$file" | tr -d ' ') == PE ]] || fail "$file is not a PE executable"
    # The optional header follows the 4-byte signature and the 20-byte file header; Subsystem is at 68 in it.
    od -An -tu2 -j$((pe + 24 + 68)) -N2 "$file" | tr -d ' '
}

# Every shipped package and font must be named in THIRD-PARTY-NOTICES.md by its identifier in backticks.
check_notices() {
    local folder=$1 deps=$1/WexaVelm.Desktop.deps.json missing=() name font
    [[ -f $deps ]] || fail "$deps is missing"
    while read -r name; do
        grep -qF "\`$name\`" THIRD-PARTY-NOTICES.md || missing+=("$name")
    done < <(sed -n '/"libraries": {/,/^  }/p' "$deps" | awk -F'"' '/^    "/ { name = $2 } /"type":/ { print name, $4 }' |
        awk '$2 != "project" && $2 != "reference" { print $1 }' |
        sed -e 's|/.*||' -e 's|^runtimepack\.||' -e 's|\.Runtime\.[a-z0-9-]*$||' | sort -u)
    for font in "$folder"/resources/Fonts/*.otf "$folder"/resources/Fonts/*.ttf; do
        [[ -e $font ]] || continue
        grep -qF "\`$(basename "$font")\`" THIRD-PARTY-NOTICES.md || missing+=("$(basename "$font")")
    done
    if compgen -G "$folder/*raylib*" >/dev/null; then
        grep -qF '`raylib`' THIRD-PARTY-NOTICES.md || missing+=(raylib)
    fi
    ((${#missing[@]} == 0)) || fail "THIRD-PARTY-NOTICES.md does not name what the release ships: ${missing[*]}"
}

# A package's own licence files from the NuGet cache, copied into licenses/NAME/.
copy_licence() {
    local package=$1 package_version=$2 target=$3 file
    local cache=${NUGET_PACKAGES:-$HOME/.nuget/packages}/${package,,}/$package_version
    mkdir -p "$target"
    for file in LICENSE LICENSE.TXT LICENSE.txt THIRD-PARTY-NOTICES.TXT THIRD-PARTY-NOTICES.txt; do
        [[ -f $cache/$file ]] && cp "$cache/$file" "$target/"
    done
    compgen -G "$target/LICENSE*" >/dev/null || fail "no licence file in the $package $package_version package ($cache)"
}

deps_version() {
    sed -n "s|^    \"$2/\([^\"]*\)\": {|\1|p" "$1/WexaVelm.Desktop.deps.json" | head -n 1
}

for rid in "${rids[@]}"; do
    name="wexa-velm-$version-$rid"
    folder="$work/$name"
    echo "publish: $name"
    icon_option=()
    [[ $rid == win-* ]] && icon_option=("-p:ApplicationIcon=$work/icon/wexa-velm.ico")
    # Trimming: the framework only (TrimMode=partial trims just the assemblies marked trimmable).
    # The engine finds components' fields and methods by reflection, so the game's own
    # assemblies, Jitter2 and Raylib-cs ship whole and the analysis warnings about them are silenced.
    dotnet publish src/Desktop/Desktop.csproj -nologo -c Release -r "$rid" --self-contained \
        -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true -p:PublishReadyToRun=true \
        -p:DebugType=none -p:DebugSymbols=false "${icon_option[@]}" -o "$folder"

    check_notices "$folder"
    cp LICENSE THIRD-PARTY-NOTICES.md "$folder/"
    sed -e "s/@VERSION@/$version/g" tools/release/README.txt > "$folder/README.txt"
    runtime_version=$(sed -n 's|^    "runtimepack\.Microsoft\.NETCore\.App\.Runtime\.[^/]*/\([^"]*\)": {|\1|p' "$folder/WexaVelm.Desktop.deps.json")
    copy_licence "microsoft.netcore.app.runtime.$rid" "$runtime_version" "$folder/licenses/dotnet"
    copy_licence Jitter2 "$(deps_version "$folder" Jitter2)" "$folder/licenses/jitter2"

    case $rid in
        win-*)
            sed -i 's/$/\r/' "$folder/README.txt" "$folder/LICENSE" "$folder/THIRD-PARTY-NOTICES.md"
            subsystem=$(pe_subsystem "$folder/WexaVelm.Desktop.exe")
            [[ $subsystem == 2 ]] || fail "WexaVelm.Desktop.exe has PE subsystem $subsystem, not 2 (windowed): it would open a console window"
            echo "publish: WexaVelm.Desktop.exe is a windowed program (PE subsystem 2)"
            rm -f "$dist/$name.zip"
            (cd "$work" && zip -qr -9 "$dist/$name.zip" "$name")
            ;;
        linux-*)
            cp tools/release/wexa-velm.desktop tools/release/install-desktop-entry.sh "$folder/"
            chmod +x "$folder/install-desktop-entry.sh"
            for png in "$work"/icon/icon-*.png; do
                size=${png##*/icon-}
                size=${size%.png}
                mkdir -p "$folder/icons/hicolor/${size}x${size}/apps"
                cp "$png" "$folder/icons/hicolor/${size}x${size}/apps/wexa-velm.png"
            done
            cp "$work/icon/icon-256.png" "$folder/wexa-velm.png"
            # On a Linux x86-64 machine the release plays a short scripted tour before it is packed:
            # a trimmed runtime that lost something the game reaches by reflection fails here.
            if [[ $(uname -s)-$(uname -m) == Linux-x86_64 ]]; then
                (cd / && "$folder/WexaVelm.Desktop" --headless --script "$repo/docs/scripts/tour.script" --channel oppo \
                    --settings-dir "$work/smoke-settings" > "$work/smoke.log" 2>&1) ||
                    fail "the release did not play docs/scripts/tour.script (exit $?); see $work/smoke.log"
                echo "publish: the release played docs/scripts/tour.script headless (exit 0)"
            fi
            tar -C "$work" -czf "$dist/$name.tar.gz" --owner=0 --group=0 "$name"
            ;;
        osx-*)
            tar -C "$work" -czf "$dist/$name.tar.gz" --owner=0 --group=0 "$name"
            ;;
    esac
done

echo "publish: done"
ls -l "$dist"/wexa-velm-"$version"-*

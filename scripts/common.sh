# Shared by the scripts here: moves to the project's root, and knows how to build and what the system must have.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

command -v dotnet >/dev/null || { echo "Umbrawake needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2; exit 1; }

# build [PROJECT]: builds in Release, and prints only what went wrong.
build() {
    local output
    output=$(dotnet build "$@" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1) ||
        { awk '!seen[$0]++' <<<"$output" >&2; return 1; }
}

# program NAME: the path of a built program.
program() { echo "artifacts/bin/Umbrawake.$1/release/Umbrawake.$1.dll"; }

# need_packages NAME...: on Debian and its kin, installs those that are missing.
need_packages() {
    local missing=() package sudo=()
    for package in "$@"; do
        [[ $(dpkg-query --show --showformat='${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing system packages: ${missing[*]}"
    ((EUID == 0)) || sudo=(sudo)
    "${sudo[@]}" apt-get update -qq
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

need_opengl() {
    if command -v apt-get >/dev/null; then
        need_packages libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6
    elif [[ $OSTYPE == linux* && $(ldconfig -p 2>/dev/null) != *libGL.so.1* ]]; then
        echo "OpenGL (libGL.so.1) seems to be missing: install your system's Mesa or graphics driver package." >&2
    fi
}

need_virtual_display() {
    if command -v apt-get >/dev/null; then
        need_packages xvfb xauth
    elif ! command -v xvfb-run >/dev/null; then
        echo "'xvfb-run' is missing: install your system's Xvfb package." >&2
        return 1
    fi
}

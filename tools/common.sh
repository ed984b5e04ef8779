# What ./run, ./test and ./bench share: system packages, and builds that are skipped when nothing has changed.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
artifacts=$root/artifacts
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

client_packages=(
    fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji fonts-comfortaa libfontconfig1
    libgl1 libegl1 libgl1-mesa-dri
    libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libpulse0
    libluajit-5.1-2
)
client_sources=(engine minigame_bridge framework minigames servers desktop content)

say() { echo "$*" >&2; }

fail() {
    say "$*"
    exit 1
}

# Runs a command, and shows what it printed only if it fails.
quietly() {
    local output
    output=$("$@" 2>&1) || fail "$output"
}

# Runs a command while no other ./run, ./test or ./bench does. Compiler servers outlive it, so it must not inherit the lock.
exclusively() {
    mkdir -p "$artifacts/stamps"
    {
        flock 9
        "$@" 9>&-
    } 9>"$artifacts/stamps/lock"
}

# Installs those of the named Debian or Ubuntu packages that are missing. Other systems must have them already.
install_packages() {
    command -v dpkg-query >/dev/null || return 0
    local installed package missing=() as_root=()
    installed=$(dpkg-query -W -f '${Package}:${db:Status-Status}\n' "$@" 2>/dev/null || true)
    for package; do
        [[ $'\n'$installed == *$'\n'$package:installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    say "Installing system packages: ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300)
    "${apt[@]}" update >&2 || say "The package lists could not all be updated; trying with those at hand."
    quietly "${apt[@]}" install -y --no-install-recommends "${missing[@]}"
}

# A digest of the names, sizes and times of the files in the given folders and of the build's own settings.
fingerprint() (
    cd "$root"
    { find "$@" Directory.* BannedSymbols.txt Tesk.slnx -type f -printf '%p %s %T@\n' 2>/dev/null || true; } | cksum
)

# build PROJECT FOLDER...: compiles the project or solution, unless the client's sources and the folders are as they were.
build() {
    local project=$1 stamp=$artifacts/stamps/${1//\//-} now
    now=$(fingerprint "${client_sources[@]}" "${@:2}")
    [[ -d $artifacts/bin && -f $stamp && $(<"$stamp") == "$now" ]] && return

    command -v dotnet >/dev/null || fail "Tesk needs the .NET 10 SDK: https://dotnet.microsoft.com/download"
    say "Building $project"
    rm -f "$stamp"
    quietly dotnet build "$root/$project" --verbosity quiet -consoleLoggerParameters:NoSummary
    echo "$now" >"$stamp"
}

program() { echo "$artifacts/bin/$1/release/$1.dll"; }

# The content build decides for itself what is out of date.
build_content() {
    build content
    dotnet "$(program Tesk.Content)" >&2
}

# set_up PROJECT FOLDER...: everything that the project needs in order to start.
set_up() {
    exclusively install_packages "${client_packages[@]}"
    exclusively build "$@"
    exclusively build_content
}

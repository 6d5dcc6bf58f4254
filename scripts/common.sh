# What play, test and playtest share. Sourced, from the repository's root.

# What SDL, OpenGL, Skia and the interface's type need on Debian.
game_packages=(
    libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
    libpulse0 libfontconfig1 fonts-ebgaramond fonts-noto-cjk fonts-dejavu-core
)
virtual_screen_packages=(xvfb xauth)

# Installs those of the named packages that are missing; where there is no apt, names them.
need_packages() {
    [ "$(uname)" = Linux ] || return 0
    if ! command -v apt-get >/dev/null; then
        echo "If this fails, install your system's equivalents of these Debian packages: $*" >&2
        return 0
    fi

    local package installed missing=() as_root=()
    installed=$(dpkg-query -W -f '${Package} ${Status}\n' "$@" 2>/dev/null || true)
    for package in "$@"; do
        grep -q "^$package .* ok installed" <<<"$installed" || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing missing system packages: ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project in Release if any source is newer than its last build. Prints only what goes wrong.
build_if_needed() {
    local project=$1 stamp output
    stamp=artifacts/$(basename "$project").built
    if [ -e "$stamp" ] && [ -z "$(find src tools ./*.props -newer "$stamp" -print -quit)" ]; then
        return 0
    fi

    echo "Building $(basename "$project")..." >&2
    mkdir -p artifacts
    touch "$stamp.$$"
    if ! output=$(dotnet build "$project" --configuration Release --verbosity quiet --nologo -p:RunAnalyzers=false); then
        awk '!seen[$0]++' <<<"$output" >&2
        rm "$stamp.$$"
        return 1
    fi
    mv "$stamp.$$" "$stamp"
}

# Runs a command on a screen of its own, large enough for any picture.
on_virtual_screen() {
    if [ "$(uname)" = Linux ]; then
        env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args='-screen 0 2560x2560x24' "$@"
    else
        "$@"
    fi
}

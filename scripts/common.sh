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

# Runs a command on a screen of its own. Several may start at once: a number that another server holds is passed over.
# Safe under set -e, as scripts/playtest and scripts/test are.
on_own_screen() {
    [ "$(uname)" = Linux ] || { "$@"; return; }
    local number server ready status=1
    ready=$(mktemp)
    # One server starts at a time: two that met the stale lock of a killed one at once could both take its number, and
    # the first to end would take the other's screen with it.
    {
        flock 9
        for number in $(seq 100 199); do
            Xvfb ":$number" -displayfd 3 -screen 0 2560x2560x24 -nolisten tcp 3>"$ready" 9>&- 2>/dev/null &
            server=$!
            while [ ! -s "$ready" ] && kill -0 $server 2>/dev/null; do sleep 0.1; done
            [ -s "$ready" ] && break
            wait $server 2>/dev/null || true
        done
    } 9>"${TMPDIR:-/tmp}/gloamvault-screens.lock"
    if [ -s "$ready" ]; then
        env -u WAYLAND_DISPLAY DISPLAY=":$number" "$@" && status=0 || status=$?
        kill $server
        wait $server 2>/dev/null || true
    else
        echo "No virtual screen would start." >&2
    fi
    rm -f "$ready"
    return $status
}

# Runs the tests in one process for each shard (see tests/Gloamvault.Tests/Support/Shards.cs), on a screen of its own,
# so many at a time, the first named first. Each one's output is printed whole when it ends, with its time. Fails if
# any of them fails.
test_side_by_side() {
    local jobs=$1 logs status=0
    shift
    logs=$(mktemp -d)
    export -f on_own_screen
    printf '%s\n' "$@" | xargs -P "$jobs" -I '{}' bash -c '
        shard=$1 log=$2/${1//[:\/]/-}.log start=$SECONDS
        GLOAMVAULT_SHARD=$shard on_own_screen dotnet test --configuration Release --no-build --nologo >"$log" 2>&1
        status=$?
        { echo "== tests of $shard, $((SECONDS - start)) s"; cat "$log"; } | flock "$2/lock" cat
        exit $status' _ '{}' "$logs" || status=1
    rm -rf "$logs"
    return $status
}

# Shared by ./run, ./test and ./bench: system packages and the release build. Source it; do not run it.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
app=$root/artifacts/app/talevo
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

app_packages=(
    fonts-noto-core fonts-noto-color-emoji libfontconfig1 liblzf1 libthai0
    libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
)
test_packages=(xvfb xauth xdotool xclip x11-apps x11-xkb-utils libasound2)

fail() {
    echo "$1" >&2
    exit 1
}

command -v dotnet >/dev/null || fail "Talevo needs the .NET 10 SDK, and 'dotnet' is not on the PATH."

# An executable finds the runtime by itself only in the system-wide places.
export DOTNET_ROOT=${DOTNET_ROOT:-$(dirname "$(readlink -f "$(command -v dotnet)")")}

install_packages() {
    if ! command -v apt-get >/dev/null; then
        # Said before the first build only: without dpkg there is no telling what is there.
        [ -x "$app" ] || echo "Install your system's equivalents of these Debian packages: $*" >&2
        return 0
    fi

    local installed package missing=() as_root=()
    installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
    for package; do
        grep -qxF "$package installed" <<<"$installed" || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >&2 &&
        "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
            apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2 ||
        fail "Could not install: ${missing[*]}"
}

# Publishes the app unless nothing it is made from has changed since the last time.
build_app() {
    local stamp=$root/artifacts/app.stamp
    if [ -x "$app" ] && [ -f "$stamp" ] &&
        [ -z "$(find "$root"/{src,samples,global.json} "$root"/Directory.* -newer "$stamp" -print -quit 2>/dev/null)" ]; then
        return 0
    fi

    echo "Building Talevo..." >&2
    mkdir -p "$root/artifacts"
    touch "$stamp.new" # Dated before the build, so that an edit made during it counts as a change.
    dotnet publish "$root/src/Talevo.Desktop" -c Release -o "$(dirname "$app")" -v quiet >&2 || fail "The build failed."
    mv "$stamp.new" "$stamp"
}

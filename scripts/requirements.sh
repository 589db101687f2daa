# Shared by play.sh and test.sh: finds out what this machine lacks, and installs it on Debian and Ubuntu.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

missing=()

need_dotnet() {
  if ! dotnet --list-sdks 2>/dev/null | grep -E '^[1-9][0-9]\.' >/dev/null; then
    echo "Forecourt is built with the .NET 10 SDK, which was not found. See https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
}

# need_command COMMAND PACKAGE
need_command() {
  command -v "$1" >/dev/null || missing+=("$2")
}

# need_library FILE PACKAGE. Where the libraries cannot be listed, the game itself says what it could not load.
need_library() {
  local libraries
  libraries=$(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p 2>/dev/null) || return 0
  [[ $libraries == *"$1"* ]] || missing+=("$2")
}

need_window_libraries() {
  [[ $(uname) == Linux ]] || return 0
  need_library libGL.so.1 libgl1
  need_library libX11.so.6 libx11-6
  need_library libXext.so.6 libxext6
  need_library libXcursor.so.1 libxcursor1
  need_library libXfixes.so.3 libxfixes3
  need_library libXi.so.6 libxi6
  need_library libXrandr.so.2 libxrandr2
}

need_virtual_screen() {
  need_command Xvfb xvfb
  need_command xauth xauth
  need_command xdotool xdotool
  need_library libGLX_mesa.so.0 libglx-mesa0
  compgen -G '/usr/lib*/dri/swrast_dri.so' >/dev/null || compgen -G '/usr/lib/*/dri/swrast_dri.so' >/dev/null ||
    missing+=(libgl1-mesa-dri)
}

install_missing() {
  ((${#missing[@]})) || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Please install what your system has for these Debian packages: ${missing[*]}" >&2
    exit 1
  fi

  echo "Installing system packages that Forecourt needs: ${missing[*]}"
  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  ((EUID == 0)) || as_root=(sudo "${as_root[@]}")
  "${as_root[@]}" apt-get update -qq || true
  if ! "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"; then
    echo "That failed. Please run: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# build PROJECT: in Release, and silent unless it fails.
build() {
  local output
  output=$(dotnet build "$@" --configuration Release --verbosity quiet --disable-build-servers 2>&1) || {
    echo "$output" >&2
    exit 1
  }
}

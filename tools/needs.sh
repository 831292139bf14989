# Sourced by the root scripts: makes sure that the machine has what a command needs beyond the .NET SDK.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libxext6)
offscreen_packages=(libgl1 libgl1-mesa-dri libegl1 libegl-mesa0)

fail() {
  echo "$0: $1" >&2
  exit 1
}

# Installs the Debian packages that are missing, or names them where it may not. Other systems are taken on trust.
need() {
  dotnet --list-sdks 2>/dev/null | grep -q '^10\.' || fail "the .NET 10 SDK is missing; see https://dot.net"
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    sudo -n true 2>/dev/null || fail "packages are missing; run: sudo apt-get install ${missing[*]}"
    as_root=(sudo -n)
  fi
  echo "Installing ${missing[*]}" >&2
  local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  { "${apt[@]}" update && "${apt[@]}" install -y --no-install-recommends "${missing[@]}"; } >/dev/null ||
    fail "could not install ${missing[*]}"
}

# Says nothing unless the build fails.
build() {
  local said
  said=$(dotnet build "$@" -c Release -v quiet 2>&1) || { echo "$said" >&2; exit 1; }
}

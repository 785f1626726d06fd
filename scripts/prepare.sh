# Shared by run.sh, test.sh and bench.sh, which source it from the top of the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 TESTINGPLATFORM_TELEMETRY_OPTOUT=1

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libfontconfig1 fonts-wqy-microhei fonts-dejavu-core)
SCREEN_PACKAGES=(xvfb xauth)
TEST_PACKAGES=("${PLAY_PACKAGES[@]}" "${SCREEN_PACKAGES[@]}" xdotool nginx-light openssl curl gzip)

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH."

# Installs those of the Debian packages that are missing; on any other system, names them.
need_packages() {
  if ! command -v apt-get >/dev/null; then
    echo "This needs your system's equivalents of these Debian packages: $*" >&2
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [ "$(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -cx installed)" != 0 ] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Could not install: ${missing[*]}"
}

# Builds a project or the solution for release, and prints only what went wrong.
build() {
  local log
  log=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || fail "$log"
}

# Shared by ./play, ./test, ./dev and .ci/run: install what is missing, build only when something changed.
# Source it from the repository's top folder.

QB_ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
QB_CONFIG=Release
QB_BIN="$QB_ROOT/artifacts/bin"
QB_STAMPS="$QB_ROOT/artifacts/stamps"

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# What the window, the sound device and the type need at run time; the art and type bakers find fonts through
# fontconfig.
QB_RUNTIME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
  "libasound2t64|libasound2" libfontconfig1 fonts-play fonts-noto-cjk)
# A virtual screen, for what draws with the game's renderer where there is no display.
QB_SCREEN_PACKAGES=(xvfb)
# What the tests add: that virtual screen, and a way to photograph it.
QB_TEST_PACKAGES=("${QB_SCREEN_PACKAGES[@]}" xauth imagemagick)

qb_say() { printf '%s\n' "$*" >&2; }

qb_as_root() {
  if [ "$(id -u)" = 0 ]; then
    "$@"
  elif command -v sudo >/dev/null 2>&1; then
    sudo "$@"
  else
    qb_say "Installing needs root and there is no sudo: run as root: $*"
    return 1
  fi
}

qb_installed() { [ "$(dpkg-query -W -f='${db:Status-Status}' "$1" 2>/dev/null)" = installed ]; }

qb_has_candidate() {
  local candidate
  candidate=$(apt-cache policy "$1" 2>/dev/null | awk '/Candidate:/ { print $2 }')
  [ -n "$candidate" ] && [ "$candidate" != "(none)" ]
}

# Each argument is a package name or alternatives "a|b"; installs those that are missing, after saying which.
qb_need_packages() {
  command -v dpkg-query >/dev/null 2>&1 || return 0
  local wanted=() alts=() item alt found
  for item in "$@"; do
    found=
    IFS='|' read -r -a alts <<<"$item"
    for alt in "${alts[@]}"; do
      if qb_installed "$alt"; then found=1; break; fi
    done
    [ -n "$found" ] || wanted+=("$item")
  done
  [ ${#wanted[@]} -gt 0 ] || return 0

  qb_say "Installing system packages that are missing: ${wanted[*]}"
  export DEBIAN_FRONTEND=noninteractive
  qb_as_root apt-get update -qq || return 1
  local names=()
  for item in "${wanted[@]}"; do
    IFS='|' read -r -a alts <<<"$item"
    found=
    for alt in "${alts[@]}"; do
      if qb_has_candidate "$alt"; then names+=("$alt"); found=1; break; fi
    done
    [ -n "$found" ] || qb_say "No package offers ${item//|/ or }; going on without it."
  done
  [ ${#names[@]} -gt 0 ] || return 0
  local log
  log=$(mktemp)
  if ! qb_as_root apt-get install -y -qq --no-install-recommends "${names[@]}" </dev/null >"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    return 1
  fi
  rm -f "$log"
}

QB_DOTNET_MAJOR=10

qb_has_dotnet_sdk() {
  command -v dotnet >/dev/null 2>&1 || return 1
  local sdks
  sdks=$(dotnet --list-sdks 2>/dev/null) || return 1
  [[ $'\n'"$sdks" == *$'\n'"$QB_DOTNET_MAJOR".* ]]
}

# The .NET SDK that the projects target: from the system's packages where they offer it, else the one thing that the
# user must install by hand.
qb_need_dotnet() {
  qb_has_dotnet_sdk && return 0
  qb_need_packages "dotnet-sdk-$QB_DOTNET_MAJOR.0" || true
  qb_has_dotnet_sdk && return 0
  if command -v dotnet >/dev/null 2>&1; then
    qb_say "The .NET $QB_DOTNET_MAJOR SDK is needed; this machine's 'dotnet' has only:"
    dotnet --list-sdks >&2 || true
  else
    qb_say "The .NET $QB_DOTNET_MAJOR SDK is needed and 'dotnet' is not on the PATH."
  fi
  qb_say "Install the .NET $QB_DOTNET_MAJOR SDK, then run this again."
  exit 1
}

# True when a file under the given paths is newer than the stamp, or the stamp is missing.
qb_stale() {
  local stamp=$1
  shift
  [ -f "$stamp" ] || return 0
  local path
  for path in "$@"; do
    [ -e "$QB_ROOT/$path" ] || continue
    if [ -n "$(find "$QB_ROOT/$path" \( -name bin -o -name obj -o -name TestResults \) -prune -o -newer "$stamp" -print -quit)" ]; then
      return 0
    fi
  done
  return 1
}

# Builds in the shared configuration; says nothing unless the build fails, and then shows its errors.
qb_quiet_build() {
  local out
  out=$(mktemp)
  if dotnet build "$@" -c "$QB_CONFIG" -nologo -v quiet -clp:ErrorsOnly >"$out" 2>&1; then
    rm -f "$out"
    return 0
  fi
  grep -E 'error|Error' "$out" | sort -u >&2 || cat "$out" >&2
  rm -f "$out"
  return 1
}

QB_BUILD_INPUTS=(src content Directory.Build.props Directory.Packages.props Quellbrin.slnx global.json NuGet.config nuget.config)

# Builds one project (and what it uses) in the shared configuration when an input changed since its last build.
qb_build() {
  local project=$1 name
  shift
  name=$(basename "$project" .csproj)
  local stamp="$QB_STAMPS/$name"
  if qb_stale "$stamp" "${QB_BUILD_INPUTS[@]}" "$@" || [ ! -f "$QB_BIN/$name/${QB_CONFIG,,}/$name.dll" ]; then
    mkdir -p "$QB_STAMPS"
    local started="$QB_STAMPS/.$name.started"
    touch "$started"
    qb_say "Building $name."
    qb_quiet_build "$QB_ROOT/$project" || return 1
    mv "$started" "$stamp"
  fi
}

qb_dll() { printf '%s\n' "$QB_BIN/$1/${QB_CONFIG,,}/$1.dll"; }

# Builds the whole solution; what it built then counts as up to date for ./play and ./dev.
qb_build_solution() {
  mkdir -p "$QB_STAMPS"
  local started="$QB_STAMPS/.solution.started"
  touch "$started"
  qb_quiet_build "$QB_ROOT/Quellbrin.slnx" "$@" || return 1
  local name
  for name in Quellbrin.Desktop Quellbrin.Dev; do
    cp -p "$started" "$QB_STAMPS/$name"
  done
  rm -f "$started"
}

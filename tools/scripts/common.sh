# Shared by ./run, ./test and ./dev. Leaves the working directory alone, so that paths in arguments keep their meaning.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The runtime starts half a dozen threads before the game's own code runs, each of which would take a C heap of its own,
# and the threads started later would be dealt out among them all: each heap keeps free memory of its own. Two are enough.
export MALLOC_ARENA_MAX=2

drawing_packages=(libfontconfig1 fonts-noto-cjk)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1 libgl1-mesa-dri)
window_test_packages=(xvfb xdotool)

if ! command -v dotnet >/dev/null; then
  echo "Frostline needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing.
ensure_packages() {
  if ! command -v dpkg-query >/dev/null; then
    if [ "$(uname)" = Linux ] && [ ! -d "$root/artifacts" ]; then
      echo "Frostline needs this system's equivalents of these Debian packages: $*" >&2
    fi
    return
  fi

  local installed package missing=() sudo=()
  installed=$(dpkg-query -W -f='${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qxF "$package installed" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2 || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 </dev/null ||
    echo "Could not install ${missing[*]}; going on without them." >&2
}

# Builds a project or the solution, and prints only what went wrong.
build() {
  local output
  [ -d "$root/artifacts" ] || echo "Building Frostline for the first time..." >&2
  output=$(cd "$root" && dotnet build "$1" -c Release -v quiet 2>&1 </dev/null) || { echo "$output" >&2; return 1; }
}

# What the game is built from, as one line: every file's path, size and time of change. Empty where find cannot say.
sources_stamp() {
  local listing
  listing=$(cd "$root" && find src content Directory.Build.props Directory.Build.targets Directory.Packages.props \
    global.json Frostline.slnx -type f -printf '%p\t%s\t%T@\n' 2>/dev/null | LC_ALL=C sort) || true
  [ -z "$listing" ] || cksum <<<"$listing"
}

# Builds a project unless nothing it is built from has changed since it was last built so: the build's own check of that
# takes seconds. The stamp lives with the build output, so a fresh clone or a cleaned checkout always builds.
build_if_changed() {
  local stamp="$root/artifacts/stamps/${1//\//.}" sources
  sources=$(sources_stamp)
  if [ -n "$sources" ] && [ -f "$stamp" ] && [ "$(cat "$stamp")" = "$sources" ] && [ -f "$(program "${1##*/}")" ]; then
    return 0
  fi

  rm -f "$stamp"
  build "$1"
  [ -n "$sources" ] || return 0
  mkdir -p "$(dirname "$stamp")"
  echo "$sources" >"$stamp"
}

# The path of a project's built program.
program() {
  echo "$root/artifacts/bin/$1/release/Frostline.$1.dll"
}

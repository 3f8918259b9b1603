# The Debian packages that the commands need. "a|b" is one package that releases name differently.
game_packages=(
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libgl1 libgl1-mesa-dri 'libasound2t64|libasound2' libpulse0
  libfontconfig1 fonts-quicksand fonts-noto-core fonts-noto-cjk
)
test_packages=(xvfb xdotool vorbis-tools)
sound_packages=(fluidsynth fluid-soundfont-gm espeak-ng vorbis-tools)

# Installs those of the packages that are missing. Where it cannot, it names them and goes on: much works without.
need() {
  command -v dpkg-query >/dev/null || return 0

  local installed package missing=()
  installed=$(dpkg-query --show --showformat '${db:Status-Status} ${Package}\n')
  for package in "$@"; do
    grep -qxE "installed ($package)" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  as_root apt-get update -qq >&2 || true
  local names
  mapfile -t names < <(for package in "${missing[@]}"; do name_here "$package"; done)
  as_root env DEBIAN_FRONTEND=noninteractive \
    apt-get install -qq --yes --no-install-recommends -o DPkg::Lock::Timeout=120 "${names[@]}" >/dev/null ||
    echo "That failed. Please run: sudo apt-get install ${names[*]}" >&2
}

# Of "a|b", the name that this release knows.
name_here() {
  if apt-cache show "${1%|*}" >/dev/null 2>&1; then echo "${1%|*}"; else echo "${1#*|}"; fi
}

# Asks for a password only where somebody can type it.
as_root() {
  if [ "$(id -u)" = 0 ]; then
    "$@"
  elif ! command -v sudo >/dev/null; then
    return 1
  elif [ -t 0 ]; then
    sudo "$@"
  else
    sudo --non-interactive "$@"
  fi
}

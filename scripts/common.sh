# Shared by run.sh, tool.sh and test.sh.

here=${BASH_SOURCE[0]%/*}
root=$(cd "$here/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji)
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1)

# What dpkg knows of the installed packages, rewritten by it whenever one comes or goes.
dpkg_list=/var/lib/dpkg/status

command -v dotnet >/dev/null || { echo "Zephan needs the .NET 10 SDK, and dotnet is not on the path." >&2; exit 1; }

# Installs those of the given Debian packages that are missing. Other systems bring their own. Those found installed
# are noted, and dpkg is asked again only once its own list has changed since.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local package known="$root/artifacts/built/packages" installed="" missing=() as_root=()
  if [ -f "$known" ] && [ "$known" -nt "$dpkg_list" ]; then
    IFS= read -r installed <"$known" || :
    for package; do
      [[ "$installed" == *" $package "* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0
  else
    installed=" "
  fi

  # One question for them all: each asked separately would add a fifth of a second. The note takes the time from
  # before the question, so that a package installed meanwhile is asked about the next time.
  mkdir -p "${known%/*}"
  touch "$known.next"
  installed+="$(dpkg-query -W -f '${Package}:${Status}\n' "$@" 2>/dev/null | sed -n 's/:.* ok installed$//p' | tr '\n' ' ')"
  echo "$installed" >"$known.new" && touch -r "$known.next" "$known.new" && mv "$known.new" "$known"
  rm -f "$known.next"
  missing=()
  for package; do
    [[ "$installed" == *" $package "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing the missing system packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >&2 ||
    echo "They could not be installed; trying without them." >&2
}

# Builds a project or the solution, and speaks only if that fails; a program named third must be there after it. A
# build that nothing has changed since is not checked again: asking the compiler takes seconds, and a look at the
# times of the sources a few hundredths of one. A file removed or renamed changes its folder's time, so it is noticed
# too, and so is a program cleaned away since.
build() {
  local output name="$1-$2" program="${3:-}"
  local sources=("$root/src" "$root"/Directory.*.props "$root"/Directory.*.targets "$root/Zephan.slnx")
  name=${name//\//-}
  local stamp="$root/artifacts/built/${name,,}"
  case "$1" in
    tools/*) sources+=("$root/tools") ;;
    Zephan.slnx) sources+=("$root/tools" "$root/tests") ;;
  esac
  if [ -f "$stamp" ] && { [ -z "$program" ] || [ -f "$program" ]; } &&
    [ -z "$(find "${sources[@]}" -newer "$stamp" -print -quit 2>/dev/null)" ]; then
    return 0
  fi
  mkdir -p "${stamp%/*}"
  # Taken before the build, so that a source changed while it runs is built the next time.
  touch "$stamp.next"
  output=$(dotnet build "$root/$1" -c "$2" -v quiet -nodeReuse:false -clp:NoSummary 2>&1) || { rm -f "$stamp.next"; echo "$output" >&2; return 1; }
  mv "$stamp.next" "$stamp"
}

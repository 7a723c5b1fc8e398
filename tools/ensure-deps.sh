#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks for building, running and testing the app.
# Idempotent: packages already present are left alone. As root it installs with apt-get;
# otherwise it prints the exact command to run and fails.
set -u

need=()
have_pkg() { dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"; }

# The window draws through Mesa's OpenGL; text uses DejaVu Sans; tests open the window under Xvfb;
# the voice packs are spoken by espeak-ng when they are built; the voice service speaks its answers
# with espeak-ng and encodes them to MP3 with lame; the facts' emoji are the pictures of the
# Noto colour emoji font.
for p in fonts-dejavu-core fonts-noto-color-emoji libgl1 libgl1-mesa-dri xvfb xauth espeak-ng lame; do
  have_pkg "$p" || need+=("$p")
done

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is missing: install it (see https://learn.microsoft.com/dotnet/core/install/linux-debian) and run this again." >&2
  exit 1
fi

apt_install() {
  export DEBIAN_FRONTEND=noninteractive
  apt-get install -y --no-install-recommends "$@" >>/tmp/playroom-apt.log 2>&1 && return 0
  apt-get update >/dev/null 2>&1 || true
  apt-get install -y --no-install-recommends "$@" >>/tmp/playroom-apt.log 2>&1
}

if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing: ${need[*]}"
    apt_install "${need[@]}" || {
      echo "apt-get could not install ${need[*]} (see /tmp/playroom-apt.log)" >&2
      exit 1
    }
  else
    echo "Missing packages. Run:" >&2
    echo "  sudo apt-get install -y ${need[*]}" >&2
    exit 1
  fi
fi
# The tests need none of what follows (the pack builder and the scenes fall back to drawn maps), so
# ./test passes --tests and does not wait on a 250 MB download on a fresh machine.
[ "${1:-}" = "--tests" ] && exit 0
# Real geography for the printed globes and maps, which the pack builder turns into map pictures.
# Both are wanted, not needed: without them the builder draws its own maps and says so. A failed
# try (offline, say) is remembered in build/setup so that every later run does not wait on it
# again; remove that folder to try once more.
root="$(cd "$(dirname "$0")/.." && pwd)"
tried="$root/build/setup"
mkdir -p "$tried"
# - The satellite-colour earth of Debian's stellarium-data (about 250 MB) under the physical maps, and
#   its planet maps and Milky Way for the spaceship trip.
if ! have_pkg stellarium-data; then
  if [ -f "$tried/stellarium-data.failed" ]; then
    echo "stellarium-data is missing (an earlier install failed; rm -r build/setup to retry): physical maps and planets get drawn colours" >&2
  elif [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing: stellarium-data (about 250 MB, for the physical map's colours and the planets' maps)"
    apt_install stellarium-data || {
      touch "$tried/stellarium-data.failed"
      echo "stellarium-data could not be installed (see /tmp/playroom-apt.log): physical maps and planets get drawn colours" >&2
    }
  else
    echo "stellarium-data is not installed: physical maps and planets get drawn colours (sudo apt-get install stellarium-data)" >&2
  fi
fi
# - Natural Earth's country shapes from the npm package world-atlas, into build/node.
world_atlas=2.0.2
atlas="$root/build/node/node_modules/world-atlas/package.json"
if [ ! -f "$atlas" ] || ! grep -q "\"version\": \"$world_atlas\"" "$atlas"; then
  if [ -f "$tried/world-atlas.failed" ]; then
    echo "world-atlas is missing (an earlier install failed; rm -r build/setup to retry): maps get drawn countries" >&2
  elif command -v npm >/dev/null 2>&1; then
    echo "installing: world-atlas@$world_atlas (npm, Natural Earth's countries)"
    mkdir -p "$root/build/node"
    npm install --prefix "$root/build/node" --no-audit --no-fund --silent "world-atlas@$world_atlas" >/tmp/playroom-npm.log 2>&1 || {
      touch "$tried/world-atlas.failed"
      echo "npm could not install world-atlas@$world_atlas (see /tmp/playroom-npm.log): maps get drawn countries" >&2
    }
  else
    echo "npm is missing: maps get drawn countries instead of Natural Earth's (install npm)" >&2
  fi
fi
exit 0

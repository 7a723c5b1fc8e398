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

if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing: ${need[*]}"
    export DEBIAN_FRONTEND=noninteractive
    if ! apt-get install -y --no-install-recommends "${need[@]}" >/tmp/playroom-apt.log 2>&1; then
      apt-get update >/dev/null 2>&1 || true
      apt-get install -y --no-install-recommends "${need[@]}" >>/tmp/playroom-apt.log 2>&1 || {
        echo "apt-get could not install ${need[*]} (see /tmp/playroom-apt.log)" >&2
        exit 1
      }
    fi
  else
    echo "Missing packages. Run:" >&2
    echo "  sudo apt-get install -y ${need[*]}" >&2
    exit 1
  fi
fi
exit 0

#!/usr/bin/env sh
# Installs a published build for the current user (or under PREFIX): the game, an `orbin` command, the menu entry
# and the icons. Publish first: dotnet publish src/Orbin.Desktop -p:PublishProfile=linux-x64
# Uninstall: packaging/linux/install.sh --uninstall
set -eu
here=$(cd "$(dirname "$0")" && pwd)
build=${BUILD:-$here/../../artifacts/publish/linux-x64}
prefix=${PREFIX:-$HOME/.local}
share=$prefix/share
sizes="48 64 128 256 512"

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$prefix/lib/orbin"
  rm -f "$prefix/bin/orbin" "$share/applications/orbin.desktop"
  for s in $sizes; do rm -f "$share/icons/hicolor/${s}x${s}/apps/orbin.png"; done
  echo "Orbin removed from $prefix (saves and settings stay where they are)"
  exit 0
fi

if [ ! -x "$build/Orbin.Desktop" ]; then
  echo "no published build in $build: run dotnet publish src/Orbin.Desktop -p:PublishProfile=linux-x64 first" >&2
  exit 1
fi

mkdir -p "$prefix/lib" "$prefix/bin" "$share/applications"
rm -rf "$prefix/lib/orbin"
cp -R "$build" "$prefix/lib/orbin"
# A small launcher rather than a link: the game finds its content beside the real executable.
printf '#!/usr/bin/env sh\nexec "%s/lib/orbin/Orbin.Desktop" "$@"\n' "$prefix" > "$prefix/bin/orbin"
chmod +x "$prefix/bin/orbin"
sed "s|^Exec=orbin|Exec=$prefix/bin/orbin|" "$here/orbin.desktop" > "$share/applications/orbin.desktop"
for s in $sizes; do
  mkdir -p "$share/icons/hicolor/${s}x${s}/apps"
  cp "$here/icons/hicolor/${s}x${s}/apps/orbin.png" "$share/icons/hicolor/${s}x${s}/apps/orbin.png"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$share/icons/hicolor" || true
echo "Orbin installed in $prefix: run 'orbin' or pick it from the games menu"

#!/bin/sh
# Installs Mane Dash into PREFIX (default ~/.local): the game under lib/mane-dash, the mane-dash command in bin, and
# the menu entry, icon and metainfo under share. Run it again to update; remove those paths to uninstall.
set -eu
src="$(cd "$(dirname "$0")" && pwd)"
prefix="${1:-$HOME/.local}"
id=dev.manedash.ManeDash
mkdir -p "$prefix/lib" "$prefix/bin" "$prefix/share/applications" "$prefix/share/metainfo" "$prefix/share/icons/hicolor/scalable/apps"
rm -rf "$prefix/lib/mane-dash"
cp -R "$src/lib/mane-dash" "$prefix/lib/mane-dash"
cp "$src/bin/mane-dash" "$prefix/bin/mane-dash"
# The menu starts the installed command by its full path, whether or not PREFIX/bin is on the PATH.
sed "s|^Exec=mane-dash|Exec=$prefix/bin/mane-dash|" "$src/share/applications/$id.desktop" > "$prefix/share/applications/$id.desktop"
cp "$src/share/metainfo/$id.metainfo.xml" "$prefix/share/metainfo/"
cp "$src/share/icons/hicolor/scalable/apps/$id.svg" "$prefix/share/icons/hicolor/scalable/apps/"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/share/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" || true
echo "Mane Dash installed in $prefix; start it from the menu or with $prefix/bin/mane-dash"

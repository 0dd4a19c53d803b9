#!/usr/bin/env bash
# Builds a self-contained linux-x64 folder of the game (no .NET SDK or runtime needed to run it),
# with a .desktop entry and the icon: publish/zeto-linux-x64/. Start it with ./Zeto.Desktop there,
# or install the entry with: bash publish/zeto-linux-x64/install-desktop-entry.sh
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh

out="publish/zeto-linux-x64"
rm -rf "$out"
dotnet publish src/Zeto.Desktop -c Release -r linux-x64 --self-contained true \
  -p:PublishReadyToRun=false -p:DebugType=none --nologo --verbosity quiet -o "$out"

cp content/sprites/icon/zeto.png "$out/zeto.png"
cat > "$out/zeto.desktop" <<'ENTRY'
[Desktop Entry]
Type=Application
Name=Zeto
Comment=Escape the hotel before dawn
Exec=Zeto.Desktop
Icon=zeto
Terminal=false
Categories=Game;AdventureGame;
ENTRY

# Writes the entry with this folder's absolute paths into the user's applications menu.
cat > "$out/install-desktop-entry.sh" <<'INSTALL'
#!/usr/bin/env bash
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed -e "s|^Exec=.*|Exec=\"$here/Zeto.Desktop\"|" -e "s|^Icon=.*|Icon=$here/zeto.png|" "$here/zeto.desktop" > "$apps/zeto.desktop"
echo "installed $apps/zeto.desktop"
INSTALL
chmod +x "$out/install-desktop-entry.sh" "$out/Zeto.Desktop"
echo "published $out ($(du -sh "$out" | cut -f1))"

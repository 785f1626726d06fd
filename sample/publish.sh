#!/usr/bin/env bash
# sample/publish.sh OUT [CONTENT_URL API_URL]: after a Release build, makes the application folder OUT/App and publishes the
# packages into OUT/Site. The application asks the servers at the two URLs, by default those of the sample's own folder
# (ports 8081 and 8082 on loopback). Run it again after a change to the game logic or the content, and OUT/Site holds an update.
set -euo pipefail
[ $# = 1 ] || [ $# = 3 ] || { echo "Usage: $0 OUT [CONTENT_URL API_URL]" >&2; exit 2; }
mkdir -p "$1"
out=$(cd "$1" && pwd)
content_url=${2:-http://127.0.0.1:8081}
api_url=${3:-http://127.0.0.1:8082}
cd "$(dirname "$0")"
tool=../artifacts/bin/Vorlan.ContentTool/release/vorlan-content

[ -f "$out/private.pem" ] || "$tool" keygen "$out/private.pem" >"$out/public.pem"

rm -rf "$out/App" "$out/Sources"
cp -R App "$out/App"
public_key=$(awk '{ printf "%s\\\\n", $0 }' "$out/public.pem")
sed "s|\"publicKey\": \"\"|\"publicKey\": \"$public_key\"|" App/app.json >"$out/App/app.json"
for file in Resources/VorlanEngineGlobalSettings.json Scenes/Main.json; do
  sed "s|http://127.0.0.1:8081|$content_url|g; s|http://127.0.0.1:8082|$api_url|g" "App/$file" >"$out/App/$file"
done

cp -R Content "$out/Sources"
mkdir -p "$out/Sources/DefaultPackage/Code"
cp ../artifacts/bin/GameLogic/release/GameLogic.dll "$out/Sources/DefaultPackage/Code/GameLogic.dll.bytes"

for package in DefaultPackage VideoPackage; do
  # A version made of the content: the same sources publish nothing new.
  sum=$(cd "$out/Sources/$package" && find . -type f -exec cksum {} + | LC_ALL=C sort | cksum | cut -d ' ' -f 1)
  "$tool" build "$out/Sources/$package" "$out/Site/$package" --package "$package" --version "$(printf '1.0-%08x' "$sum")" \
    --key "$out/private.pem" | tail -n 1
done

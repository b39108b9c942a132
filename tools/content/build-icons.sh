#!/usr/bin/env bash
# Rebuilds content/pictures/icons.png and icons.json from the Noto Emoji pictures of the npm package
# emoji-datasource-google (Apache-2.0). The package goes to a temporary folder and is removed afterwards:
# only the packed atlas is kept in the repository. Pictures and their compositions are listed in icons.spec.json.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
package="emoji-datasource-google@16.0.0"

work="$(mktemp -d "${TMPDIR:-/tmp}/farmstead-icons.XXXXXX")"
trap 'rm -rf "$work"' EXIT

npm install --no-save --no-package-lock --no-audit --no-fund --ignore-scripts --prefix "$work" "$package" >/dev/null
node "$here/pack-icons.mjs" \
  --emoji "$work/node_modules/emoji-datasource-google" \
  --spec "$here/icons.spec.json" \
  --out "$repo/content/pictures"

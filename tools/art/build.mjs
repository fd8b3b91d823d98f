// Rebuilds every sprite into assets/sprites/<resource path>.png, the size manifest, the path list,
// the fonts, the game's icon (assets/icon) and a contact sheet for review.  Run: npm install && node build.mjs
import fs from 'node:fs';
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import { SpriteSet, FONT_SEMIBOLD, FONT_BOLD, FONT_DIR, usedEmoji } from './lib/core.mjs';
import { drawKitchens } from './lib/kitchens.mjs';
import { drawUi } from './lib/ui.mjs';
import { drawCharacters } from './lib/chars.mjs';
import { drawScenes } from './lib/scenes.mjs';
import { gamePaths } from './lib/paths.mjs';
import { writeContactSheet } from './lib/contact.mjs';
import { writeKitchenPreview } from './lib/preview.mjs';
import { writeIcons } from './lib/icon.mjs';

const here = path.dirname(fileURLToPath(import.meta.url));
const root = path.resolve(here, '..', '..');
const spriteDir = path.join(root, 'assets', 'sprites');

// Start clean so a renamed picture never lingers.
fs.rmSync(spriteDir, { recursive: true, force: true });
fs.mkdirSync(spriteDir, { recursive: true });

const S = new SpriteSet(spriteDir);
drawKitchens(S);
drawUi(S);
drawCharacters(S);
drawScenes(S);

const manifest = Object.fromEntries([...S.sizes.entries()].sort(([a], [b]) => (a < b ? -1 : a > b ? 1 : 0)));
fs.writeFileSync(path.join(spriteDir, 'manifest.json'), JSON.stringify(manifest, null, 1) + '\n');

// Every path the game code can ask for must have been drawn.
const wanted = gamePaths();
const missing = Object.values(wanted).flatMap((groups) => Object.values(groups).flat()).filter((p) => !S.has(p));
if (missing.length) {
  console.error('missing sprites:\n  ' + [...new Set(missing)].join('\n  '));
  process.exit(1);
}
fs.writeFileSync(path.join(here, 'paths.json'), JSON.stringify(wanted, null, 1) + '\n');
// The pictures that may run into a side of their frame, and which sides (every other edge is clear).
const edges = [...S.edges.entries()].sort(([a], [b]) => (a < b ? -1 : a > b ? 1 : 0));
fs.writeFileSync(path.join(here, 'edges.json'), '{\n' + edges.map(([p, sides]) => ` ${JSON.stringify(p)}: ${JSON.stringify(sides)}`).join(',\n') + '\n}\n');

const fontDir = path.join(root, 'assets', 'fonts');
fs.mkdirSync(fontDir, { recursive: true });
fs.copyFileSync(FONT_SEMIBOLD, path.join(fontDir, 'Fredoka-SemiBold.ttf'));
fs.copyFileSync(FONT_BOLD, path.join(fontDir, 'Fredoka-Bold.ttf'));
fs.copyFileSync(path.join(FONT_DIR, 'LICENSE_FONT'), path.join(fontDir, 'OFL.txt'));

writeIcons(path.join(root, 'assets', 'icon'));
fs.writeFileSync(path.join(here, 'emoji-used.txt'), usedEmoji().join('\n') + '\n');

const pages = writeContactSheet(spriteDir, manifest, here);
writeKitchenPreview(spriteDir, manifest, path.join(here, 'preview-kitchen.png'));
console.log(`${S.sizes.size} sprites, ${Object.keys(wanted).length} kitchens/groups checked, contact sheet: ${pages.join(', ')}`);

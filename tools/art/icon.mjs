// Rebuilds only the game's icon (assets/icon/icon-<size>.png); build.mjs makes it with everything else.
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import { writeIcons } from './lib/icon.mjs';

const here = path.dirname(fileURLToPath(import.meta.url));
const n = writeIcons(path.resolve(here, '..', '..', 'assets', 'icon'));
console.log(`${n} icon sizes written to assets/icon`);

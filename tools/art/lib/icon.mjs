// The game's icon: one drawing, rendered at every size the desktop systems ask for. The release script turns
// these PNGs into the Windows .ico and the macOS .icns; the Linux launcher entry and the window use them as they are.
import fs from 'node:fs';
import path from 'node:path';
import { Resvg } from '@resvg/resvg-js';
import { DEFS, P, em, ell, pathd, rrect, sparkle } from './core.mjs';

export const ICON_SIZES = [16, 24, 32, 48, 64, 128, 256, 512, 1024];
const SIDE = 1024;

// A warm tile (square, rounded as the systems round their own; a margin so the shadow stays inside), a hot pan
// with a lobster on it, sparkles of sizzle, and the chef's hat tipped over the pan's rim.
function drawing() {
  const tile = rrect(64, 64, 896, 896, 200, 'url(#gIconTile)', { filter: 'iconShadow' }) +
    rrect(64, 64, 896, 448, 200, 'url(#gShine)', { opacity: 0.35 });
  const pan = pathd('M700 690 L900 890', 'none', { stroke: '#2f2a28', sw: 86 }) +
    pathd('M700 690 L900 890', 'none', { stroke: P.wood2, sw: 54 }) +
    ell(470, 600, 330, 300, 'url(#gIron)', { stroke: P.ink, sw: 22 }) +
    ell(470, 588, 268, 240, '#2b2624');
  const lobster = em('lobster', 470, 590, 430, { rot: -35 });
  const sizzle = sparkle(200, 330, 46) + sparkle(770, 360, 38) + sparkle(800, 520, 26);
  const hatCx = 360, hatCy = 250;
  const hat = `<g transform="rotate(-14 ${hatCx} ${hatCy})">` +
    pathd(`M${hatCx - 150} ${hatCy + 40} Q${hatCx - 250} ${hatCy - 90} ${hatCx - 90} ${hatCy - 100} Q${hatCx} ${hatCy - 210} ${hatCx + 90} ${hatCy - 100} Q${hatCx + 250} ${hatCy - 90} ${hatCx + 150} ${hatCy + 40} Z`, P.white, { stroke: P.ink, sw: 22 }) +
    rrect(hatCx - 160, hatCy + 20, 320, 96, 30, P.white, { stroke: P.ink, sw: 22 }) +
    pathd(`M${hatCx - 60} ${hatCy + 10} L${hatCx - 50} ${hatCy - 70} M${hatCx + 50} ${hatCy + 10} L${hatCx + 56} ${hatCy - 70}`, 'none', { stroke: '#e4dcd2', sw: 18 }) +
    '</g>';
  const defs = `<defs>
<linearGradient id="gIconTile" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="${P.yellow}"/><stop offset="0.55" stop-color="${P.orange}"/><stop offset="1" stop-color="${P.red}"/></linearGradient>
<filter id="iconShadow" x="-10%" y="-10%" width="120%" height="125%"><feDropShadow dx="0" dy="16" stdDeviation="14" flood-color="#5b3a29" flood-opacity="0.35"/></filter>
</defs>`;
  return `<svg xmlns="http://www.w3.org/2000/svg" width="${SIDE}" height="${SIDE}" viewBox="0 0 ${SIDE} ${SIDE}">${DEFS}${defs}${tile}${pan}${sizzle}${lobster}${hat}</svg>`;
}

// Writes icon-<size>.png for every size into `dir` (emptied first, so a dropped size never lingers).
export function writeIcons(dir) {
  fs.rmSync(dir, { recursive: true, force: true });
  fs.mkdirSync(dir, { recursive: true });
  const svg = drawing();
  for (const size of ICON_SIZES) {
    const png = new Resvg(svg, { fitTo: { mode: 'width', value: size }, shapeRendering: 2 }).render().asPng();
    fs.writeFileSync(path.join(dir, `icon-${size}.png`), png);
  }
  return ICON_SIZES.length;
}

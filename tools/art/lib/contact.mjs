// Review sheets: every sprite as a labelled thumbnail on a checker background.
import fs from 'node:fs';
import path from 'node:path';
import { renderSvg } from './core.mjs';

/**
 * `entries` holds [path, [w, h]] pairs. The PNGs are embedded as base64, so the SVG handed to
 * renderSvg refers to no outside files; a sprite missing from `spriteDir` makes readFileSync throw
 * and no sheet comes back.
 */
function sheet(entries, spriteDir, cols, cell, title) {
  const label = 26, pad = 10;
  const rows = Math.ceil(entries.length / cols);
  const W = cols * cell, H = rows * (cell + label) + 60;
  let s = `<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="${W}" height="${H}">` +
    `<defs><pattern id="chk" width="16" height="16" patternUnits="userSpaceOnUse"><rect width="16" height="16" fill="#f4ede2"/><rect width="8" height="8" fill="#e6dccd"/><rect x="8" y="8" width="8" height="8" fill="#e6dccd"/></pattern></defs>` +
    `<rect width="100%" height="100%" fill="#fffaf2"/><text x="12" y="40" font-family="Fredoka" font-weight="700" font-size="30" fill="#5b3a29">${title}</text>`;
  entries.forEach(([p, [w, h]], i) => {
    const x = (i % cols) * cell, y = 60 + Math.floor(i / cols) * (cell + label);
    // The cap of 1 keeps small sprites at their own size. In a 130 px cell a 200x150 sprite gets
    // min(110/200, 110/150, 1) = 0.55 and is drawn 110x82.5.
    const k = Math.min((cell - pad * 2) / w, (cell - pad * 2) / h, 1);
    const dw = w * k, dh = h * k;
    const data = fs.readFileSync(path.join(spriteDir, `${p}.png`)).toString('base64');
    s += `<rect x="${x + 4}" y="${y + 4}" width="${cell - 8}" height="${cell - 8}" rx="8" fill="url(#chk)"/>`;
    s += `<image x="${x + (cell - dw) / 2}" y="${y + (cell - dh) / 2}" width="${dw}" height="${dh}" xlink:href="data:image/png;base64,${data}"/>`;
    // Long paths keep their tail: 29 characters plus the ellipsis make 30.
    const name = p.length > 30 ? '…' + p.slice(-29) : p;
    s += `<text x="${x + cell / 2}" y="${y + cell + 16}" font-family="Fredoka" font-weight="600" font-size="${cell < 150 ? 10 : 13}" fill="#5b3a29" text-anchor="middle">${name} ${w}x${h}</text>`;
  });
  return renderSvg(s + '</svg>');
}

// contact-sheet.png holds everything; contact-sheet-NN.png split it into readable pages.
export function writeContactSheet(spriteDir, manifest, outDir) {
  // Old sheets go first, since a shorter manifest would otherwise leave higher-numbered pages from
  // an earlier run behind.
  for (const f of fs.readdirSync(outDir)) if (/^contact-sheet.*\.png$/.test(f)) fs.rmSync(path.join(outDir, f));
  const entries = Object.entries(manifest);
  const written = [];
  fs.writeFileSync(path.join(outDir, 'contact-sheet.png'), sheet(entries, spriteDir, 20, 130, `All sprites (${entries.length})`));
  written.push('contact-sheet.png');
  const per = 48;
  // 100 sprites give pages 01 to 03 with 48, 48 and 4 entries. An empty manifest skips the loop,
  // so `part` has at least one entry when its ends form the title.
  for (let i = 0, n = 1; i < entries.length; i += per, n++) {
    const name = `contact-sheet-${String(n).padStart(2, '0')}.png`;
    const part = entries.slice(i, i + per);
    fs.writeFileSync(path.join(outDir, name), sheet(part, spriteDir, 8, 220, `${part[0][0]} … ${part[part.length - 1][0]}`));
    written.push(name);
  }
  return written;
}

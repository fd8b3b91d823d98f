// Shared drawing kit: emoji lookup, palette, filters and the sprite writer.
import fs from 'node:fs';
import path from 'node:path';
import { createRequire } from 'node:module';
import { Resvg } from '@resvg/resvg-js';

const require = createRequire(import.meta.url);
const iconsFile = require.resolve('@iconify-json/fluent-emoji-flat/icons.json');
const ICONS = JSON.parse(fs.readFileSync(iconsFile, 'utf8'));

export const FONT_DIR = path.dirname(require.resolve('@expo-google-fonts/fredoka/package.json'));
export const FONT_SEMIBOLD = path.join(FONT_DIR, '600SemiBold', 'Fredoka_600SemiBold.ttf');
export const FONT_BOLD = path.join(FONT_DIR, '700Bold', 'Fredoka_700Bold.ttf');

const used = new Set();
export const usedEmoji = () => [...used].sort();

function body(name) {
  let icon = ICONS.icons[name];
  if (!icon && ICONS.aliases?.[name]) icon = ICONS.icons[ICONS.aliases[name].parent];
  if (!icon) throw new Error(`emoji not in Fluent Emoji Flat: ${name}`);
  used.add(name);
  return icon.body;
}

// Emoji centred at (cx, cy), `size` px wide. Options: rot (deg), flip, filter id, opacity.
export function em(name, cx, cy, size, o = {}) {
  const s = size / 32;
  const sx = o.flip ? -s : s;
  const sy = o.flipY ? -s : s;
  const f = o.filter ? ` filter="url(#${o.filter})"` : '';
  const op = o.opacity != null ? ` opacity="${o.opacity}"` : '';
  return `<g${f}${op}><g transform="translate(${cx} ${cy}) rotate(${o.rot || 0}) scale(${sx} ${sy}) translate(-16 -16)">${body(name)}</g></g>`;
}

// One warm casual palette for everything.
export const P = {
  ink: '#5b3a29',        // outline brown, never pure black
  inkSoft: '#8a5a3c',
  cream: '#fff6e6',
  cream2: '#f7e4c4',
  wood: '#c98a4b', wood2: '#a8693a', wood3: '#7d4a2a', woodLight: '#e2aa6a',
  red: '#ef5a45', red2: '#c63d31',
  orange: '#ff9d3a', orange2: '#e07a1f',
  yellow: '#ffd55a', yellow2: '#f2b61f',
  green: '#6cc25a', green2: '#3f9a3e',
  mint: '#5fd0b0', teal: '#2fa39a', teal2: '#1f7d77',
  sky: '#72c6f2', blue: '#3d8fe0', blue2: '#2a69b8',
  plum: '#9a63d8', plum2: '#6f41ad',
  pink: '#ff8fb0',
  steel: '#cfd8e0', steel2: '#98a6b3', steel3: '#6c7a88',
  gold: '#ffcf4a', gold2: '#e0a21c', gold3: '#b87a0c',
  copper: '#e08a55', copper2: '#b2603a',
  white: '#ffffff',
  charcoal: '#3d3431',
  skin: ['#ffd9b8', '#e9ae7e', '#a8693f'],
  skinShade: ['#f2bf98', '#cf8f60', '#8a5230'],
};

export const DEFS = `<defs>
<filter id="sh" x="-25%" y="-25%" width="150%" height="160%"><feDropShadow dx="0" dy="4" stdDeviation="3" flood-color="#5b3a29" flood-opacity="0.30"/></filter>
<filter id="shs" x="-25%" y="-25%" width="150%" height="160%"><feDropShadow dx="0" dy="2" stdDeviation="1.5" flood-color="#5b3a29" flood-opacity="0.35"/></filter>
<filter id="blur6"><feGaussianBlur stdDeviation="6"/></filter>
<filter id="blur2"><feGaussianBlur stdDeviation="2"/></filter>
<filter id="rawsea" color-interpolation-filters="sRGB"><feColorMatrix type="hueRotate" values="205"/><feColorMatrix type="saturate" values="0.55"/><feComponentTransfer><feFuncR type="linear" slope="0.85"/><feFuncG type="linear" slope="0.9"/><feFuncB type="linear" slope="0.95"/></feComponentTransfer></filter>
<filter id="rawfish" color-interpolation-filters="sRGB"><feColorMatrix type="saturate" values="0.35"/><feComponentTransfer><feFuncR type="linear" slope="0.9" intercept="0.08"/><feFuncG type="linear" slope="0.9" intercept="0.08"/><feFuncB type="linear" slope="0.9" intercept="0.12"/></feComponentTransfer></filter>
<filter id="golden" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" values="0.60 0.70 0.30 0 0.12  0.38 0.45 0.20 0 0.05  0.10 0.15 0.05 0 0  0 0 0 1 0"/></filter>
<filter id="seared" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" values="0.62 0.20 0.08 0 0.02  0.34 0.22 0.08 0 0.01  0.18 0.12 0.06 0 0  0 0 0 1 0"/></filter>
<filter id="burnt" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" values="0.12 0.16 0.04 0 0.11  0.09 0.12 0.03 0 0.08  0.08 0.10 0.03 0 0.07  0 0 0 1 0"/></filter>
<filter id="grey" color-interpolation-filters="sRGB"><feColorMatrix type="saturate" values="0"/><feComponentTransfer><feFuncR type="linear" slope="0.55" intercept="0.30"/><feFuncG type="linear" slope="0.55" intercept="0.30"/><feFuncB type="linear" slope="0.55" intercept="0.32"/></feComponentTransfer></filter>
<filter id="dim" color-interpolation-filters="sRGB"><feComponentTransfer><feFuncR type="linear" slope="0.8"/><feFuncG type="linear" slope="0.8"/><feFuncB type="linear" slope="0.8"/></feComponentTransfer></filter>
<linearGradient id="gSteel" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#eef3f7"/><stop offset="0.5" stop-color="#c4cfd9"/><stop offset="1" stop-color="#8d9cab"/></linearGradient>
<linearGradient id="gChrome" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#ffffff"/><stop offset="0.35" stop-color="#d5e1ec"/><stop offset="0.55" stop-color="#9fb1c2"/><stop offset="0.8" stop-color="#e7eef5"/><stop offset="1" stop-color="#8fa2b4"/></linearGradient>
<linearGradient id="gGold" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#fff1a8"/><stop offset="0.4" stop-color="#ffcf4a"/><stop offset="0.7" stop-color="#e0a21c"/><stop offset="1" stop-color="#ffe07a"/></linearGradient>
<linearGradient id="gCopper" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#ffc29a"/><stop offset="0.5" stop-color="#e08a55"/><stop offset="1" stop-color="#a8552f"/></linearGradient>
<linearGradient id="gIron" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6b6664"/><stop offset="1" stop-color="#3d3836"/></linearGradient>
<linearGradient id="gWood" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#e2aa6a"/><stop offset="1" stop-color="#b87840"/></linearGradient>
<linearGradient id="gGlass" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#ffffff" stop-opacity="0.85"/><stop offset="0.5" stop-color="#dff3ff" stop-opacity="0.55"/><stop offset="1" stop-color="#bfe4fa" stop-opacity="0.8"/></linearGradient>
<linearGradient id="gShine" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffffff" stop-opacity="0.6"/><stop offset="1" stop-color="#ffffff" stop-opacity="0"/></linearGradient>
<radialGradient id="gGlow"><stop offset="0" stop-color="#fff7c2" stop-opacity="0.95"/><stop offset="1" stop-color="#fff7c2" stop-opacity="0"/></radialGradient>
<radialGradient id="gSmoke"><stop offset="0" stop-color="#b9b4b0" stop-opacity="0.95"/><stop offset="0.6" stop-color="#a29d99" stop-opacity="0.7"/><stop offset="1" stop-color="#a29d99" stop-opacity="0"/></radialGradient>
</defs>`;

export const svgDoc = (w, h, inner) =>
  `<svg xmlns="http://www.w3.org/2000/svg" width="${w}" height="${h}" viewBox="0 0 ${w} ${h}">${DEFS}${inner}</svg>`;

export function renderSvg(svg, extraFonts = []) {
  const r = new Resvg(svg, {
    fitTo: { mode: 'original' },
    font: { fontFiles: [FONT_SEMIBOLD, FONT_BOLD, ...extraFonts], loadSystemFonts: false, defaultFontFamily: 'Fredoka' },
    shapeRendering: 2,
    textRendering: 1,
  });
  return r.render().asPng();
}

// Collects sprites; `add` renders one PNG at its resource path.
export class SpriteSet {
  constructor(outDir) {
    this.outDir = outDir;
    this.sizes = new Map();
  }
  add(resPath, w, h, inner) {
    if (this.sizes.has(resPath)) throw new Error(`sprite drawn twice: ${resPath}`);
    const file = path.join(this.outDir, `${resPath}.png`);
    fs.mkdirSync(path.dirname(file), { recursive: true });
    fs.writeFileSync(file, renderSvg(svgDoc(w, h, inner)));
    this.sizes.set(resPath, [w, h]);
  }
  has(resPath) { return this.sizes.has(resPath); }
}

// Small shape helpers.
export const rrect = (x, y, w, h, r, fill, o = {}) =>
  `<rect x="${x}" y="${y}" width="${w}" height="${h}" rx="${r}" fill="${fill}"${o.stroke ? ` stroke="${o.stroke}" stroke-width="${o.sw || 4}"` : ''}${o.filter ? ` filter="url(#${o.filter})"` : ''}${o.opacity != null ? ` opacity="${o.opacity}"` : ''}/>`;
export const ell = (cx, cy, rx, ry, fill, o = {}) =>
  `<ellipse cx="${cx}" cy="${cy}" rx="${rx}" ry="${ry}" fill="${fill}"${o.stroke ? ` stroke="${o.stroke}" stroke-width="${o.sw || 4}"` : ''}${o.filter ? ` filter="url(#${o.filter})"` : ''}${o.opacity != null ? ` opacity="${o.opacity}"` : ''}/>`;
export const pathd = (d, fill, o = {}) =>
  `<path d="${d}" fill="${fill}"${o.stroke ? ` stroke="${o.stroke}" stroke-width="${o.sw || 4}" stroke-linejoin="round" stroke-linecap="round"` : ''}${o.filter ? ` filter="url(#${o.filter})"` : ''}${o.opacity != null ? ` opacity="${o.opacity}"` : ''}/>`;
export const g = (inner, o = {}) =>
  `<g${o.t ? ` transform="${o.t}"` : ''}${o.filter ? ` filter="url(#${o.filter})"` : ''}${o.opacity != null ? ` opacity="${o.opacity}"` : ''}>${inner}</g>`;
export const text = (x, y, s, size, fill, o = {}) =>
  `<text x="${x}" y="${y}" font-family="Fredoka" font-weight="${o.weight || 700}" font-size="${size}" fill="${fill}" text-anchor="${o.anchor || 'middle'}"${o.stroke ? ` stroke="${o.stroke}" stroke-width="${o.sw || 4}" paint-order="stroke" stroke-linejoin="round"` : ''}>${s}</text>`;

// Four-point sparkle, used as the "premium" mark of rank 3 and in effects.
export const sparkle = (cx, cy, r, fill = '#fff8c4') =>
  `<path d="M${cx} ${cy - r} Q${cx + r * 0.18} ${cy - r * 0.18} ${cx + r} ${cy} Q${cx + r * 0.18} ${cy + r * 0.18} ${cx} ${cy + r} Q${cx - r * 0.18} ${cy + r * 0.18} ${cx - r} ${cy} Q${cx - r * 0.18} ${cy - r * 0.18} ${cx} ${cy - r}Z" fill="${fill}" stroke="#e0a21c" stroke-width="${Math.max(1, r / 8)}"/>`;

// Rising smoke puffs over burnt food.
export const smoke = (cx, cy, s = 1) =>
  [[-0.3, 0, 0.32], [0.05, -0.28, 0.4], [0.32, -0.05, 0.3], [-0.05, -0.62, 0.3]]
    .map(([dx, dy, r]) => `<circle cx="${cx + dx * 60 * s}" cy="${cy + dy * 60 * s}" r="${r * 60 * s}" fill="url(#gSmoke)"/>`).join('');

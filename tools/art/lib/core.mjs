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
<filter id="deep" color-interpolation-filters="sRGB"><feColorMatrix type="saturate" values="0.6"/><feComponentTransfer><feFuncR type="linear" slope="0.3" intercept="0.08"/><feFuncG type="linear" slope="0.3" intercept="0.07"/><feFuncB type="linear" slope="0.34" intercept="0.07"/></feComponentTransfer></filter>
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

const rendered = (svg, extraFonts = []) => new Resvg(svg, {
  fitTo: { mode: 'original' },
  font: { fontFiles: [FONT_SEMIBOLD, FONT_BOLD, ...extraFonts], loadSystemFonts: false, defaultFontFamily: 'Fredoka' },
  shapeRendering: 2,
  textRendering: 1,
}).render();

export const renderSvg = (svg, extraFonts = []) => rendered(svg, extraFonts).asPng();

// ---------- clean edges ----------
// A picture is drawn scaled and filtered, so anything on its outermost pixels shows as a hard cut (and, where
// the sampler reaches across, as a thin line on the opposite side). Only pictures that fill their frame on
// purpose (backgrounds, bars) or join another part there (legs under a body) may touch a side; everything
// else is fitted inside its frame with a clear margin.
const MARGIN = 1;
const MIN_FIT = 0.85;
export const SIDES = ['top', 'bottom', 'left', 'right'];

// The sides of a rendered image that have a visible pixel on their outermost row or column.
export function touchedSides(img) {
  const { width: w, height: h } = img, px = img.pixels;
  const a = (x, y) => px[(y * w + x) * 4 + 3];
  const any = (n, f) => { for (let i = 0; i < n; i++) if (f(i) > 0) return true; return false; };
  return SIDES.filter((side) => ({
    top: () => any(w, (x) => a(x, 0)), bottom: () => any(w, (x) => a(x, h - 1)),
    left: () => any(h, (y) => a(0, y)), right: () => any(h, (y) => a(w - 1, y)),
  })[side]());
}

// Where the visible pixels of `inner` reach, frame coordinates, when nothing clips them (strokes, shadows and filters included).
function reach(w, h, inner) {
  const pad = Math.ceil(Math.max(w, h) / 2);
  const W = w + 2 * pad, H = h + 2 * pad;
  const img = rendered(`<svg xmlns="http://www.w3.org/2000/svg" width="${W}" height="${H}" viewBox="${-pad} ${-pad} ${W} ${H}">${DEFS}${inner}</svg>`);
  const px = img.pixels;
  let x0 = W, y0 = H, x1 = -1, y1 = -1;
  for (let y = 0; y < H; y++) for (let x = 0; x < W; x++) {
    if (px[(y * W + x) * 4 + 3] === 0) continue;
    if (x < x0) x0 = x; if (x > x1) x1 = x; if (y < y0) y0 = y; if (y > y1) y1 = y;
  }
  return x1 < 0 ? null : { x0: x0 - pad, y0: y0 - pad, x1: x1 + 1 - pad, y1: y1 + 1 - pad };
}

// `inner` shrunk just enough to keep MARGIN clear on every side not in `edges`. It shrinks toward the side it
// may touch (so a part that sits on its frame's edge stays there), else toward the centre (so its anchor holds).
export function fitInside(w, h, inner, edges) {
  const b = reach(w, h, inner);
  if (!b) return inner;
  const may = (side) => edges.includes(side);
  const px = may('left') ? 0 : may('right') ? w : w / 2;
  const py = may('top') ? 0 : may('bottom') ? h : h / 2;
  const limits = [
    !may('left') && b.x0 < MARGIN ? (px - MARGIN) / (px - b.x0) : 1,
    !may('right') && b.x1 > w - MARGIN ? (w - MARGIN - px) / (b.x1 - px) : 1,
    !may('top') && b.y0 < MARGIN ? (py - MARGIN) / (py - b.y0) : 1,
    !may('bottom') && b.y1 > h - MARGIN ? (h - MARGIN - py) / (b.y1 - py) : 1,
  ];
  const s = Math.min(...limits);
  if (s >= 1) return inner;
  // More than a little would change how the picture reads: its drawing must be made to fit instead.
  if (s < MIN_FIT) throw new Error(`runs far out of its ${w}x${h} frame (it would have to shrink to ${s.toFixed(2)})`);
  const k = Math.floor(s * 1000) / 1000;
  return `<g transform="translate(${px} ${py}) scale(${k}) translate(${-px} ${-py})">${inner}</g>`;
}

// Collects sprites; `add` renders one PNG at its resource path.
export class SpriteSet {
  constructor(outDir) {
    this.outDir = outDir;
    this.sizes = new Map();
    this.edges = new Map();   // the pictures that may touch a side, and which
  }
  // o.edges: the sides ('top', 'bottom', 'left', 'right', or 'all') the picture may run into; see fitInside.
  add(resPath, w, h, inner, o = {}) {
    if (this.sizes.has(resPath)) throw new Error(`sprite drawn twice: ${resPath}`);
    const edges = o.edges === 'all' ? SIDES : o.edges ?? [];
    let fitted;
    try { fitted = edges.length === SIDES.length ? inner : fitInside(w, h, inner, edges); } catch (e) { throw new Error(`${resPath} ${e.message}`); }
    const img = rendered(svgDoc(w, h, fitted));
    const stray = touchedSides(img).filter((side) => !edges.includes(side));
    if (stray.length) throw new Error(`${resPath} runs into its ${stray.join(', ')} edge`);
    const file = path.join(this.outDir, `${resPath}.png`);
    fs.mkdirSync(path.dirname(file), { recursive: true });
    fs.writeFileSync(file, img.asPng());
    this.sizes.set(resPath, [w, h]);
    if (edges.length) this.edges.set(resPath, [...edges]);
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

// Rising smoke puffs over burnt food, 55 px high (times s). Where the picture's top is nearer they start lower,
// over the food (by up to half their height), and only then get smaller, so they are never cut.
const SMOKE_HIGH = 55.2;
export const smoke = (cx, cy, s = 1) => {
  const base = Math.max(cy, Math.min(SMOKE_HIGH * s + 1, cy + SMOKE_HIGH * s * 0.5));
  const k = Math.min(s, Math.max(0, base - 1) / SMOKE_HIGH);
  return [[-0.3, 0, 0.32], [0.05, -0.28, 0.4], [0.32, -0.05, 0.3], [-0.05, -0.62, 0.3]]
    .map(([dx, dy, r]) => `<circle cx="${cx + dx * 60 * k}" cy="${base + dy * 60 * k}" r="${r * 60 * k}" fill="url(#gSmoke)"/>`).join('');
};

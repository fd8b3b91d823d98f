// Our own vector props: plates, bowls, trays, pans, slices, drizzles. Rank 1..3 = plain, nicer, premium.
import { P, em, ell, rrect, pathd, g, sparkle, smoke } from './core.mjs';

/**
 * Clamps rank into 1..3, so 0 draws the plain version and 7 the premium one. It does not round:
 * 2.5 passes through, misses the === tests, and so takes the last branch of each colour choice
 * without the rank 3 extras. Pass whole numbers.
 */
const rk = (r) => Math.max(1, Math.min(3, r));

/**
 * Centred on cx, cy, with the height fixed at 0.42 of w. The pieces are joined in paint order,
 * since later SVG markup covers earlier: shadow, rim, rank bands, well, highlight. Reordering them
 * would bury the bands or the well.
 */
export function plate(cx, cy, w, rank) {
  rank = rk(rank);
  const h = w * 0.42;
  const rim = rank === 3 ? '#fffaf0' : P.white;
  const edge = rank === 1 ? '#cdbba7' : rank === 2 ? P.blue2 : P.gold3;
  const well = rank === 1 ? '#f1e9df' : rank === 2 ? '#eaf3fb' : '#fdf1d6';
  let s = ell(cx, cy + h * 0.12, w / 2, h / 2, '#5b3a29', { opacity: 0.18 });
  // Stroke widths scale with w but have a floor, so small plates keep a visible outline: here w /
  // 45 takes over from the floor of 2 once w passes 90.
  s += ell(cx, cy, w / 2, h / 2, rim, { stroke: edge, sw: Math.max(2, w / 45) });
  if (rank === 2) s += ell(cx, cy, w * 0.43, h * 0.4, 'none', { stroke: P.blue, sw: Math.max(2, w / 40) });
  if (rank === 3) {
    s += ell(cx, cy, w * 0.44, h * 0.41, 'none', { stroke: P.gold, sw: Math.max(3, w / 30) });
    // Twelve beads, one every 30 degrees, sit between the gold band and the outer edge. At w 300
    // the band is 132 from the centre, the beads 141 and the edge 150.
    for (let i = 0; i < 12; i++) {
      const a = (i / 12) * Math.PI * 2;
      s += ell(cx + Math.cos(a) * w * 0.47, cy + Math.sin(a) * h * 0.46, w / 60, w / 60, P.gold2);
    }
  }
  s += ell(cx, cy + h * 0.03, w * 0.33, h * 0.3, well);
  s += pathd(`M${cx - w * 0.36} ${cy - h * 0.18} Q${cx - w * 0.2} ${cy - h * 0.42} ${cx + w * 0.05} ${cy - h * 0.42}`, 'none', { stroke: '#ffffff', sw: Math.max(2, w / 40), opacity: 0.9 });
  return s;
}

// Rank garnish placed on the plate rim.
export function garnish(cx, cy, size, rank) {
  // Rank 1 yields an empty string rather than null, so the result can be joined to other markup
  // without a check. Offsets are fractions of size: at 40, the cherries sit 22 right and 4 down,
  // drawn at 28.
  rank = rk(rank);
  if (rank === 1) return '';
  let s = em('herb', cx, cy, size, { rot: -20 });
  if (rank === 3) s += em('cherries', cx + size * 0.55, cy + size * 0.1, size * 0.7) + sparkle(cx - size * 0.2, cy - size * 0.65, size * 0.3);
  return s;
}

/**
 * Here cx, cy is the middle of the opening, not of the whole bowl: the body hangs from cy down to
 * about cy + h / 2. fill is the paint for the contents, and o.shine turns off their highlight.
 */
export function bowl(cx, cy, w, rank, fill, o = {}) {
  rank = rk(rank);
  const h = w * 0.55;
  const body = rank === 1 ? P.white : rank === 2 ? '#e9f4ff' : '#fff6dc';
  const edge = rank === 1 ? '#c9b7a3' : rank === 2 ? P.blue2 : P.gold3;
  let s = ell(cx, cy + h * 0.55, w * 0.42, h * 0.12, '#5b3a29', { opacity: 0.2 });
  s += pathd(`M${cx - w / 2} ${cy} Q${cx - w / 2} ${cy + h * 0.62} ${cx - w * 0.2} ${cy + h * 0.5} L${cx + w * 0.2} ${cy + h * 0.5} Q${cx + w / 2} ${cy + h * 0.62} ${cx + w / 2} ${cy} Z`, body, { stroke: edge, sw: Math.max(2, w / 40) });
  if (rank === 2) s += pathd(`M${cx - w * 0.44} ${cy + h * 0.2} Q${cx} ${cy + h * 0.42} ${cx + w * 0.44} ${cy + h * 0.2}`, 'none', { stroke: P.blue, sw: Math.max(2, w / 28) });
  // The premium foot overlaps the base so no gap shows: at w 200, h is 110, the base lies 55 below
  // cy and the foot runs from about 51 to 64.
  if (rank === 3) {
    s += pathd(`M${cx - w * 0.44} ${cy + h * 0.2} Q${cx} ${cy + h * 0.42} ${cx + w * 0.44} ${cy + h * 0.2}`, 'none', { stroke: P.gold, sw: Math.max(3, w / 22) });
    s += rrect(cx - w * 0.18, cy + h * 0.46, w * 0.36, h * 0.12, h * 0.05, P.gold2);
  }
  // The opening goes on after the body because its ellipse hides the straight top edge of the body
  // path. The contents then stop at 0.45 of w against 0.5 for the opening, which leaves a ring of
  // rim showing.
  s += ell(cx, cy, w / 2, h * 0.2, body, { stroke: edge, sw: Math.max(2, w / 40) });
  s += ell(cx, cy + h * 0.01, w * 0.45, h * 0.15, fill);
  // Compared with false exactly, so leaving shine out keeps the highlight.
  if (o.shine !== false) s += ell(cx - w * 0.12, cy - h * 0.03, w * 0.12, h * 0.04, '#ffffff', { opacity: 0.45 });
  return s;
}

// Raw-ingredient tray: wooden crate, steel tray with ice, gold-rim enamel tray with ice.
export function tray(x, y, w, h, rank) {
  // x, y is the top left corner, unlike the centred plate and bowl. The SVG holding this markup
  // has to define the gradients gWood, gSteel and gGold that the fills refer to.
  rank = rk(rank);
  let s = ell(x + w / 2, y + h - 4, w * 0.48, 10, '#5b3a29', { opacity: 0.22 });
  if (rank === 1) {
    s += rrect(x, y, w, h, 10, 'url(#gWood)', { stroke: P.wood3, sw: 4 });
    // Two lines, at one third and two thirds of the height, split the crate into three planks.
    for (let i = 1; i < 3; i++) s += pathd(`M${x + 6} ${y + (h * i) / 3} H${x + w - 6}`, 'none', { stroke: P.wood2, sw: 3 });
    s += rrect(x + 4, y + 4, w - 8, h * 0.26, 6, '#f0c48a');
  } else if (rank === 2) {
    s += rrect(x, y, w, h, 14, 'url(#gSteel)', { stroke: P.steel3, sw: 4 });
    s += rrect(x + 8, y + 8, w - 16, h - 16, 10, '#dff3ff', { stroke: '#a9cde3', sw: 2 });
    // The spacing divides w - 40 by 5 so the last cube stays inside the inner panel. At w 200 the
    // cubes start at 14, 46 and so on to 174, ending at 190, where the panel ends at 192. Odd
    // cubes sit 6 lower.
    for (let i = 0; i < 6; i++) s += rrect(x + 14 + (i * (w - 40)) / 5, y + h * 0.55 + (i % 2) * 6, 16, 14, 4, '#ffffff', { opacity: 0.9 });
  } else {
    // The gold rim spills 3 past the given box on each side, plus half its stroke of 4, so leave a
    // margin of 5 around a rank 3 tray.
    s += rrect(x - 3, y - 3, w + 6, h + 6, 18, 'url(#gGold)', { stroke: P.gold3, sw: 4 });
    s += rrect(x + 8, y + 8, w - 16, h - 16, 12, '#2a69b8');
    s += rrect(x + 13, y + 13, w - 26, h - 26, 9, '#dff3ff');
    for (let i = 0; i < 7; i++) s += rrect(x + 16 + (i * (w - 44)) / 6, y + h * 0.55 + (i % 2) * 7, 15, 13, 4, '#ffffff', { opacity: 0.95 });
  }
  return s;
}

/**
 * Takes the same box and rank as tray() but returns just the front lip along the bottom, so it can
 * be laid over whatever is drawn on the tray. Rank 3 widens by 3 on each side to line up with the
 * wider gold rim.
 */
export function trayTop(x, y, w, h, rank) {
  rank = rk(rank);
  if (rank === 1) return rrect(x, y + h - 16, w, 16, 6, P.wood2, { stroke: P.wood3, sw: 3 });
  if (rank === 2) return rrect(x, y + h - 14, w, 14, 6, P.steel2, { stroke: P.steel3, sw: 3 });
  return rrect(x - 3, y + h - 14, w + 6, 16, 7, 'url(#gGold)', { stroke: P.gold3, sw: 3 }) + sparkle(x + w - 14, y + 12, 11);
}

// Top view frying pan (the food picture is drawn over it by the game).
export function pan(cx, cy, r, rank, o = {}) {
  rank = rk(rank);
  const rimFill = rank === 1 ? 'url(#gIron)' : rank === 2 ? 'url(#gCopper)' : 'url(#gChrome)';
  const inside = rank === 1 ? '#4a4442' : rank === 2 ? '#5a4d48' : '#55606b';
  const handle = rank === 1 ? P.wood3 : rank === 2 ? '#3d3836' : 'url(#gGold)';
  // The handle is drawn around the origin, rotated, then moved to cx, cy. At r 100 it spans 85 to
  // 180 on the right or -180 to -85 on the left, and the opposite angles make both sides droop by
  // 10 degrees.
  const hx = o.handleLeft ? -1 : 1;
  let s = `<g transform="translate(${cx} ${cy}) rotate(${hx > 0 ? 10 : -10})">` +
    rrect(hx > 0 ? r * 0.85 : -r * 0.85 - r * 0.95, -r * 0.13, r * 0.95, r * 0.26, r * 0.12, handle, { stroke: P.ink, sw: 3 }) + '</g>';
  // The pan body is painted after the handle, so the rim hides the handle's inner end, which
  // starts inside it at 0.85 of r.
  s += ell(cx, cy + r * 0.1, r * 1.02, r * 0.72, '#5b3a29', { opacity: 0.2 });
  s += ell(cx, cy, r, r * 0.68, rimFill, { stroke: P.ink, sw: 3 });
  s += ell(cx, cy + r * 0.03, r * 0.84, r * 0.55, inside);
  s += pathd(`M${cx - r * 0.6} ${cy - r * 0.3} Q${cx - r * 0.2} ${cy - r * 0.52} ${cx + r * 0.3} ${cy - r * 0.46}`, 'none', { stroke: '#ffffff', sw: 3, opacity: 0.35 });
  if (rank === 3) s += sparkle(cx + r * 0.78, cy - r * 0.5, r * 0.16);
  return s;
}

// Gas ring under a pan.
export function burner(cx, cy, r) {
  // Given the same centre and r as pan(), the dark base shows beyond the rim: at r 100 it reaches
  // 112, while the ring at 90 is covered.
  return ell(cx, cy + r * 0.08, r * 1.12, r * 0.78, '#2f2a28') + ell(cx, cy, r * 0.9, r * 0.6, 'none', { stroke: '#5d5552', sw: 6 });
}

/**
 * The hole is a darker ellipse painted on top, not a cut-out, so whatever lies beneath the ring
 * does not show through it.
 */
export const pineappleRing = (cx, cy, r) =>
  ell(cx, cy, r, r * 0.78, '#ffd54a', { stroke: '#d9961c', sw: Math.max(2, r / 7) }) +
  ell(cx, cy, r * 0.72, r * 0.55, 'none', { stroke: '#ffe98c', sw: Math.max(1.5, r / 10) }) +
  ell(cx, cy, r * 0.3, r * 0.23, '#f3b43a', { stroke: '#d9961c', sw: Math.max(1.5, r / 10) });

export function citrusSlice(cx, cy, r, flesh = '#ffe35c', rind = '#f2c417') {
  let s = ell(cx, cy, r, r * 0.8, rind, { stroke: '#c99a10', sw: Math.max(1.5, r / 9) }) + ell(cx, cy, r * 0.82, r * 0.65, '#fff8d0');
  for (let i = 0; i < 8; i++) {
    // Each wedge fills 85% of its 45 degree share, about 38 degrees, and the remaining 7 or so let
    // the pale pith show as a divider. The arc's sweep flag of 1 matches angles that grow
    // clockwise, as y points down.
    const a = (i / 8) * Math.PI * 2, a2 = ((i + 0.85) / 8) * Math.PI * 2;
    s += pathd(`M${cx} ${cy} L${cx + Math.cos(a) * r * 0.72} ${cy + Math.sin(a) * r * 0.58} A${r * 0.72} ${r * 0.58} 0 0 1 ${cx + Math.cos(a2) * r * 0.72} ${cy + Math.sin(a2) * r * 0.58} Z`, flesh);
  }
  return s;
}

export function tomatoSlice(cx, cy, r) {
  let s = ell(cx, cy, r, r * 0.8, '#e8402f', { stroke: '#b52b20', sw: Math.max(1.5, r / 9) }) + ell(cx, cy, r * 0.78, r * 0.6, '#ff6b55');
  for (let i = 0; i < 4; i++) {
    // The 0.4 radian offset, about 23 degrees, turns the four seed pockets off the horizontal and
    // vertical axes.
    const a = (i / 4) * Math.PI * 2 + 0.4;
    s += ell(cx + Math.cos(a) * r * 0.42, cy + Math.sin(a) * r * 0.33, r * 0.22, r * 0.16, '#ffd36b') +
      ell(cx + Math.cos(a) * r * 0.42, cy + Math.sin(a) * r * 0.33, r * 0.07, r * 0.05, '#f4f0c0');
  }
  return s + ell(cx, cy, r * 0.12, r * 0.1, '#ffb0a0');
}

// Wavy sauce line across food.
export function drizzle(x1, y, x2, amp, color, width) {
  // Five relative curves, each ending back at height y, bend up and down in turn, starting
  // upwards. A quadratic curve reaches half its control height, so amp 10 gives humps of 5.
  const n = 5, step = (x2 - x1) / n;
  let d = `M${x1} ${y}`;
  for (let i = 0; i < n; i++) d += ` q${step / 2} ${i % 2 ? amp : -amp} ${step} 0`;
  // The same path is stroked three times, widest first: a faint dark outline, the sauce, then a
  // thin gloss. The outline shows 1.5 on each side.
  return pathd(d, 'none', { stroke: '#00000022', sw: width + 3 }) + pathd(d, 'none', { stroke: color, sw: width }) +
    pathd(d, 'none', { stroke: '#ffffff', sw: Math.max(1, width / 4), opacity: 0.35 });
}

// Salmon fillet drawn in three cook states.
export function salmonFillet(cx, cy, w, state) {
  const h = w * 0.55;
  // 'plated': the served fillet keeps its salmon pink, so it never reads as the steak beside it.
  const base = state === 'raw' ? '#ff9a76' : state === 'done' ? '#e9874f' : state === 'plated' ? '#ff8a62' : '#3b2e2a';
  // 'burnt' has no test of its own in the colour choices: it is the fallback. Another unknown
  // state would get the dark colours too, but not the embers and smoke, which need the exact word.
  const edge = state === 'raw' ? '#e0694a' : state === 'done' ? '#b15a2c' : state === 'plated' ? '#e0603c' : '#221a18';
  const stripe = state === 'raw' ? '#ffe1d2' : state === 'done' ? '#ffc58f' : state === 'plated' ? '#ffe9dc' : '#4b3b36';
  let s = pathd(`M${cx - w / 2} ${cy + h * 0.1} Q${cx - w / 2} ${cy - h / 2} ${cx - w * 0.1} ${cy - h / 2} L${cx + w * 0.38} ${cy - h * 0.32} Q${cx + w / 2} ${cy - h * 0.2} ${cx + w * 0.45} ${cy + h * 0.15} Q${cx + w * 0.3} ${cy + h / 2} ${cx - w * 0.1} ${cy + h / 2} Q${cx - w / 2} ${cy + h / 2} ${cx - w / 2} ${cy + h * 0.1}Z`, base, { stroke: edge, sw: Math.max(2, w / 36) });
  for (let i = 0; i < 4; i++) {
    const x = cx - w * 0.28 + i * w * 0.2;
    s += pathd(`M${x} ${cy - h * 0.4} Q${x + w * 0.1} ${cy} ${x - w * 0.02} ${cy + h * 0.4}`, 'none', { stroke: stripe, sw: Math.max(2, w / 28) });
  }
  if (state === 'raw') s += rrect(cx - w * 0.5, cy + h * 0.18, w * 0.95, h * 0.16, h * 0.08, '#b9c2c9', { opacity: 0.85 });
  // The marks get a box smaller than the fillet, 0.8 of w by 0.7 of h, to keep them within its
  // outline.
  if (state === 'done') s += grillMarks(cx, cy, w * 0.8, h * 0.7, '#7a3a18');
  if (state === 'plated') s += grillMarks(cx, cy, w * 0.8, h * 0.7, '#c4552f');
  if (state === 'burnt') s += embers(cx, cy, w * 0.7, h * 0.6) + smoke(cx, cy - h * 0.55, w / 120);
  return s;
}

/**
 * Returns three parallel slashes rising to the right, to be placed over a food already drawn. At w
 * 100 their middles are at -30, 0 and 30 and they reach 46 either side of cx.
 */
export function grillMarks(cx, cy, w, h, color) {
  let s = '';
  for (let i = -1; i <= 1; i++) {
    const x = cx + i * w * 0.3;
    s += pathd(`M${x - w * 0.16} ${cy + h * 0.4} L${x + w * 0.16} ${cy - h * 0.4}`, 'none', { stroke: color, sw: Math.max(3, w / 14), opacity: 0.8 });
  }
  return s;
}

export function embers(cx, cy, w, h) {
  let s = '';
  // Fixed offsets, as fractions of the box, give the same picture on each run. Ember size depends
  // on w alone; h just spreads them vertically.
  const pts = [[-0.3, 0.1], [0.2, -0.2], [0.35, 0.25], [-0.05, 0.3], [0.05, -0.05]];
  for (const [dx, dy] of pts) s += ell(cx + dx * w, cy + dy * h, w * 0.05, w * 0.04, '#ff7a2a', { opacity: 0.85 });
  return s;
}

// Burnt look over an emoji food: charred colours, ember glow and smoke.
export function charred(name, cx, cy, size, o = {}) {
  // filter comes after the spread, so it replaces a filter passed in o while other options still
  // apply. Embers and smoke stay outside the filter and keep their colours.
  return em(name, cx, cy, size, { ...o, filter: 'burnt' }) + embers(cx, cy, size * 0.6, size * 0.5) + smoke(cx, cy - size * 0.45, size / 110);
}

// Shiny machine body: plastic, chrome, chrome+gold.
export function machineBody(x, y, w, h, rank, accent) {
  rank = rk(rank);
  // accent colours the whole body at rank 1. From rank 2 the body turns chrome and accent moves to
  // the strip along the top.
  const fill = rank === 1 ? accent : rank === 2 ? 'url(#gChrome)' : 'url(#gChrome)';
  const edge = rank === 3 ? P.gold3 : P.ink;
  let s = ell(x + w / 2, y + h, w * 0.5, 12, '#5b3a29', { opacity: 0.25 });
  s += rrect(x, y, w, h, 22, fill, { stroke: edge, sw: rank === 3 ? 6 : 4 });
  if (rank >= 2) s += rrect(x + 10, y + 10, w - 20, h * 0.22, 12, accent, { stroke: P.ink, sw: 3 });
  if (rank === 3) {
    s += rrect(x + 4, y + h - 22, w - 8, 16, 8, 'url(#gGold)');
    s += sparkle(x + w - 18, y + 20, 14) + sparkle(x + 20, y + h * 0.45, 9);
  }
  // Painted last so the gloss runs across the accent strip as well as the body.
  s += rrect(x + 12, y + 14, w * 0.18, h * 0.6, 8, 'url(#gShine)');
  return s;
}

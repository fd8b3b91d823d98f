// Full-screen backgrounds (1920x1080), counters, tables and chairs, and the map pictures.
import { P, em, ell, rrect, pathd, g, sparkle, text } from './core.mjs';

const W = 1920, H = 1080;
const FLOOR_Y = 560;   // wall meets floor; walkers stay between y 612 and 900
const COUNTER_Y = 868; // top edge of the counter band that hides the chef's legs

/**
 * x and y are the top left of the door leaf. The frame is 14 px wider on each side and at the top
 * but ends level with the leaf's foot, so a door whose y + h equals FLOOR_Y stands on the floor
 * line. The sign starts 70 px above y and needs that room free.
 */
function door(x, y, w, h, color, sign) {
  let s = rrect(x - 14, y - 14, w + 28, h + 14, 16, P.wood3);
  s += rrect(x, y, w, h, 10, color, { stroke: P.ink, sw: 5 });
  s += rrect(x + 18, y + 20, w - 36, h * 0.42, 10, '#bfe8ff', { stroke: P.ink, sw: 4 });
  s += rrect(x + 18, y + h * 0.55, w - 36, h * 0.34, 10, 'none', { stroke: '#00000033', sw: 4 });
  s += ell(x + w - 22, y + h * 0.55, 8, 8, P.gold, { stroke: P.ink, sw: 3 });
  s += rrect(x + w / 2 - 60, y - 70, 120, 46, 14, P.cream, { stroke: P.ink, sw: 4 }) + text(x + w / 2, y - 36, sign, 30, P.ink);
  return s;
}

/**
 * Paints the frame, then the view clipped to the pane, then the glazing bars, outline and glare
 * over it. view is a function that gets the pane's rectangle and returns SVG; it may draw past the
 * edges because the clip cuts it off.
 */
function windowPane(x, y, w, h, frame, view) {
  let s = rrect(x - 12, y - 12, w + 24, h + 24, 22, frame, { stroke: P.ink, sw: 5 });
  // The clip id is built from x alone, so windows within one picture need different x values; two
  // with the same x would share an id and the wrong clip could apply.
  s += `<clipPath id="wc${x}"><rect x="${x}" y="${y}" width="${w}" height="${h}" rx="12"/></clipPath>`;
  s += `<g clip-path="url(#wc${x})">${view(x, y, w, h)}</g>`;
  s += pathd(`M${x + w / 2} ${y} V${y + h} M${x} ${y + h * 0.5} H${x + w}`, 'none', { stroke: frame, sw: 10 });
  s += rrect(x, y, w, h, 12, 'none', { stroke: P.ink, sw: 4 });
  s += pathd(`M${x + 16} ${y + 40} L${x + 50} ${y + 10}`, 'none', { stroke: '#ffffff', sw: 6, opacity: 0.6 });
  return s;
}

/**
 * Sky fills the top 55% and sea the rest. The wave is one curve of width w / 4 continued by three
 * t segments, so it spans the pane at whatever width is given.
 */
const seaView = (x, y, w, h) => rrect(x, y, w, h * 0.55, 0, '#9fe0ff') + rrect(x, y + h * 0.55, w, h * 0.45, 0, '#3aa6d8') +
  ell(x + w * 0.75, y + h * 0.22, 26, 26, '#fff3a0') + pathd(`M${x} ${y + h * 0.62} q${w / 8} -10 ${w / 4} 0 t${w / 4} 0 t${w / 4} 0 t${w / 4} 0`, 'none', { stroke: '#bfefff', sw: 5 }) +
  em('sailboat', x + w * 0.3, y + h * 0.46, 60);
/**
 * The hills are painted after the sun and hide its lower part. In a pane at y 170 with h 240 the
 * sun reaches from 294 to 382, while the hill line at mid-width lies at about 357.
 */
const sunsetView = (x, y, w, h) => rrect(x, y, w, h, 0, '#ffb36b') + rrect(x, y, w, h * 0.45, 0, '#ff8a70') + ell(x + w * 0.5, y + h * 0.7, 44, 44, '#ffe08a') +
  pathd(`M${x} ${y + h} L${x} ${y + h * 0.72} Q${x + w * 0.25} ${y + h * 0.6} ${x + w * 0.5} ${y + h * 0.78} Q${x + w * 0.75} ${y + h * 0.62} ${x + w} ${y + h * 0.74} L${x + w} ${y + h} Z`, '#6a9a4a');
/**
 * Four houses, one per quarter of the width, with tops alternating at 40% and 55% of the height.
 * Each is a full h tall and so runs out below the pane, relying on the clip in windowPane.
 */
const cityView = (x, y, w, h) => rrect(x, y, w, h, 0, '#a8dcff') + [0, 1, 2, 3].map((i) => rrect(x + i * w / 4 + 6, y + h * (0.4 + (i % 2) * 0.15), w / 4 - 12, h, 4, ['#f2b6a0', '#c9d6f0', '#f7d99a', '#bfe3c0'][i])).join('');

/**
 * Fills the area from FLOOR_Y to the bottom edge. Rows and columns may overrun the picture, which
 * is harmless because the canvas cuts them off. A kind other than 'planks' or 'tiles' gets the
 * checks.
 */
function floor(kind) {
  let s = '';
  if (kind === 'planks') {
    s += rrect(0, FLOOR_Y, W, H - FLOOR_Y, 0, '#d9a066');
    for (let i = 0; i < 9; i++) s += pathd(`M0 ${FLOOR_Y + 14 + i * 58} H${W}`, 'none', { stroke: '#b98050', sw: 4 });
    // Odd rows are shifted by half a plank, 120 px, so joints do not line up from row to row; the
    // modulo brings joints past the right edge back inside.
    for (let r = 0; r < 9; r++) for (let c = 0; c < 9; c++) s += pathd(`M${((c * 240 + (r % 2) * 120) % W)} ${FLOOR_Y + 14 + r * 58} v58`, 'none', { stroke: '#c58d58', sw: 3 });
  } else if (kind === 'tiles') {
    // square terracotta tiles in a checker, so the floor never reads as the brick wall
    s += rrect(0, FLOOR_Y, W, H - FLOOR_Y, 0, '#b9744f');
    // The pitch is 96 by 72 and each tile 90 by 66, which leaves 6 px of the base colour as grout.
    // 21 columns give 2016 px and 8 rows 576, enough to cover 1920 by 520.
    for (let r = 0; r < 8; r++) for (let c = 0; c < 21; c++) s += rrect(c * 96 + 3, FLOOR_Y + r * 72 + 3, 90, 66, 6, (r + c) % 2 ? '#d08a5f' : '#dea079');
  } else {
    s += rrect(0, FLOOR_Y, W, H - FLOOR_Y, 0, '#f5efe6');
    // Only the dark squares are drawn; the light ones are the base showing through. 24 x 80 is
    // exactly W.
    for (let r = 0; r < 9; r++) for (let c = 0; c < 24; c++) if ((r + c) % 2) s += rrect(c * 80, FLOOR_Y + r * 60, 80, 60, 0, '#4b4a55');
  }
  s += rrect(0, FLOOR_Y, W, 40, 0, '#000000', { opacity: 0.08 });
  return s;
}

/**
 * Layers the room from back to front, so the order of the calls matters: the top band and the
 * wainscot cover the ends of the wall pattern, and windows, doors and decor lie over the wall and
 * the rug.
 */
function kitchenBg(theme) {
  let s = rrect(0, 0, W, FLOOR_Y, 0, theme.wall);
  s += theme.wallPattern();
  s += rrect(0, 0, W, 118, 0, theme.wallTop);
  s += rrect(0, FLOOR_Y - 110, W, 110, 0, theme.wainscot);
  for (let x = 0; x < W; x += 80) s += pathd(`M${x} ${FLOOR_Y - 106} V${FLOOR_Y - 4}`, 'none', { stroke: '#00000018', sw: 4 });
  s += rrect(0, FLOOR_Y - 118, W, 14, 4, theme.trim, { stroke: P.ink, sw: 3 });
  // The floor is painted next and covers this strip from FLOOR_Y down, so only its upper 8 px,
  // from 552 to 560, remain as a skirting board.
  s += rrect(0, FLOOR_Y - 8, W, 18, 0, theme.trim, { stroke: P.ink, sw: 3 });
  s += floor(theme.floor);
  // a runner from the entrance to the left edge
  s += rrect(0, 640, 380, 90, 20, theme.rug, { opacity: 0.85 }) + rrect(12, 652, 356, 66, 14, 'none', { stroke: '#ffffff', sw: 4, opacity: 0.6 });
  for (const [x, w] of theme.windows) s += windowPane(x, 170, w, 240, theme.frame, theme.view);
  // 250 + 310 = 560 puts the doors on the floor line. The two are mirror images in position: 1920
  // - 60 - 170 = 1690.
  s += door(60, 250, 170, 310, theme.door, 'IN');
  s += door(1690, 250, 170, 310, theme.door, 'OUT');
  s += theme.decor();
  return s;
}

/**
 * Keyed by kitchen name, which drawScenes also uses for COUNTERS and the output paths. The view
 * functions are read when this object is built, so they must be defined above it; wallPattern and
 * decor run later, when kitchenBg calls them. Each windows entry is [x, width].
 */
const THEMES = {
  Seafood: {
    wall: '#bfe7ea', wallTop: '#8fd0d6', wainscot: '#5fb3bd', trim: '#f7f1e3', frame: '#f7f1e3', door: '#e28d52', rug: '#2fa39a', floor: 'planks', view: seaView,
    windows: [[380, 240], [800, 320], [1300, 240]],
    wallPattern: () => [...Array(14)].map((_, i) => pathd(`M${i * 150} 140 q40 -18 75 0 t75 0`, 'none', { stroke: '#ffffff', sw: 4, opacity: 0.35 })).join(''),
    // A lifebuoy: radius 40 with a 20 px stroke makes a red band from 30 to 50. The four white
    // bars start at radius 30 and are 20 long, so they cross just that band, a quarter turn apart.
    decor: () => ell(690, 300, 40, 40, 'none', { stroke: P.red, sw: 20 }) + ell(690, 300, 40, 40, 'none', { stroke: '#ffffff', sw: 20, opacity: 0 }) +
      [0, 1, 2, 3].map((i) => pathd(`M${690 + Math.cos(i * Math.PI / 2 + 0.8) * 30} ${300 + Math.sin(i * Math.PI / 2 + 0.8) * 30} l${Math.cos(i * Math.PI / 2 + 0.8) * 20} ${Math.sin(i * Math.PI / 2 + 0.8) * 20}`, 'none', { stroke: '#ffffff', sw: 18 })).join('') +
      em('anchor', 1200, 290, 80) + em('tropical-fish', 1620, 170, 70) + em('spiral-shell', 300, 190, 56) + em('potted-plant', 300, 500, 90) + em('potted-plant', 1620, 500, 90),
  },
  BBQ: {
    wall: '#e7b58a', wallTop: '#b5643a', wainscot: '#8a4a2a', trim: '#f2d3a6', frame: '#7d4a2a', door: '#b5643a', rug: '#c63d31', floor: 'tiles', view: sunsetView,
    windows: [[380, 240], [820, 280], [1300, 240]],
    // Bricks repeat every 120 px, and even rows start 60 px to the left of the odd ones, which
    // gives a running bond with cut bricks at the left edge.
    wallPattern: () => { let b = ''; for (let r = 0; r < 11; r++) for (let c = 0; c < 17; c++) b += rrect(c * 120 + (r % 2) * 60 - 60 + 4, 118 + r * 30 + 3, 112, 24, 4, '#dca57a', { opacity: 0.7 }); return b; },
    decor: () => em('red-paper-lantern', 330, 150, 80) + em('red-paper-lantern', 1590, 150, 80) + em('cactus', 300, 500, 90) + em('cactus', 1620, 500, 90) +
      rrect(1150, 240, 90, 120, 10, P.cream, { stroke: P.ink, sw: 4 }) + em('cut-of-meat', 1195, 290, 60) + text(1195, 350, 'BBQ', 24, P.red2),
  },
  Burger: {
    wall: '#ffe3d6', wallTop: '#ef5a45', wainscot: '#ef5a45', trim: '#ffffff', frame: '#c8d3de', door: '#3d8fe0', rug: '#3d8fe0', floor: 'checks', view: cityView,
    windows: [[380, 240], [820, 280], [1300, 240]],
    // The stripes start at the bottom of the top band, 118, and are 332 high, so they end at 450,
    // where the wainscot begins. Moving either band means changing this height.
    wallPattern: () => [...Array(25)].map((_, i) => rrect(i * 80, 118, 40, FLOOR_Y - 228, 0, '#ffd0c0', { opacity: 0.6 })).join(''),
    decor: () => em('hamburger', 1200, 180, 90) + em('hot-dog', 700, 180, 80) + em('potted-plant', 300, 500, 90) + em('potted-plant', 1620, 500, 90),
  },
};

/**
 * Drawn in its own coordinates, where y 0 is the counter's top edge; h is 1080 - 868 = 212. The
 * worktop comes after the front and its pattern, so it covers their upper edge, and the dark strip
 * from 34 to 44 is its shadow on the front.
 */
function counter(theme) {
  const h = H - COUNTER_Y;
  let s = rrect(0, 18, W, h, 0, theme.front);
  s += theme.frontPattern(h);
  s += rrect(0, 0, W, 34, 8, theme.top, { stroke: P.ink, sw: 5 });
  s += rrect(0, 4, W, 10, 5, '#ffffff', { opacity: 0.35 });
  s += rrect(0, 34, W, 10, 0, '#000000', { opacity: 0.18 });
  return s;
}

/**
 * frontPattern gets h from counter, and the patterns start at 48 or lower to stay below the
 * worktop and its shadow. 'url(#gChrome)' is a reference to an SVG paint, so that id has to exist
 * in the document the art is placed in.
 */
const COUNTERS = {
  Seafood: { top: '#f7f1e3', front: '#2fa39a', frontPattern: (h) => [...Array(24)].map((_, i) => rrect(i * 80 + 6, 56, 68, h - 70, 10, '#5fc9bd', { opacity: 0.6 })).join('') },
  BBQ: { top: '#c98a4b', front: '#8a4a2a', frontPattern: (h) => { let b = ''; for (let r = 0; r < 6; r++) for (let c = 0; c < 17; c++) b += rrect(c * 120 + (r % 2) * 60 - 60 + 4, 48 + r * 30, 112, 24, 4, '#a45a34'); return b; } },
  Burger: { top: 'url(#gChrome)', front: '#ef5a45', frontPattern: (h) => rrect(0, 70, W, 26, 0, '#ffffff') + rrect(0, 120, W, 12, 0, '#ffffff') },
};

/**
 * Laid out for a 240 by 160 canvas around x 120. The top is painted after the leg and hides its
 * upper end.
 */
function table(top, leg) {
  return ell(120, 146, 104, 12, '#5b3a29', { opacity: 0.25 }) + rrect(104, 48, 32, 96, 8, leg, { stroke: P.ink, sw: 4 }) + ell(120, 140, 50, 10, leg, { stroke: P.ink, sw: 4 }) +
    ell(120, 46, 112, 30, top, { stroke: P.ink, sw: 5 }) + ell(120, 40, 96, 20, '#ffffff', { opacity: 0.25 });
}

/**
 * Laid out for a 110 by 150 canvas. The legs start at 104, 2 px inside the seat, so no gap shows
 * between them.
 */
function chair(seat, back) {
  // side view facing right: back rest on the left
  return ell(58, 146, 46, 8, '#5b3a29', { opacity: 0.25 }) + rrect(10, 6, 22, 100, 10, back, { stroke: P.ink, sw: 4 }) +
    rrect(10, 84, 92, 22, 10, seat, { stroke: P.ink, sw: 4 }) + rrect(16, 104, 12, 40, 5, P.wood3, { stroke: P.ink, sw: 3 }) + rrect(84, 104, 12, 40, 5, P.wood3, { stroke: P.ink, sw: 3 });
}

function worldMap() {
  let s = rrect(0, 0, W, H, 0, '#5cc4e8');
  // Multiplying and taking the remainder scatters the waves without random numbers, so the picture
  // is the same on each build: i = 10 gives x 50, y 230. The island painted next hides those
  // inside it.
  for (let i = 0; i < 20; i++) s += pathd(`M${(i * 197) % W} ${(i * 131) % H} q20 -10 40 0 t40 0`, 'none', { stroke: '#9fe0ff', sw: 5 });
  s += pathd('M160 300 Q120 120 420 110 Q760 40 1100 120 Q1500 60 1760 220 Q1880 480 1740 760 Q1600 1010 1100 960 Q700 1040 400 930 Q120 820 160 560 Z', '#f3dc9a', { stroke: '#e2b86a', sw: 10 });
  // The grass lies inside the sand outline above, and the ring left between them is the beach.
  // Change the two outlines together.
  s += pathd('M220 330 Q200 170 440 160 Q770 100 1100 170 Q1470 120 1700 260 Q1800 480 1680 730 Q1560 950 1100 905 Q720 980 430 880 Q200 790 220 560 Z', '#8fd16a', { stroke: '#6cb24e', sw: 8 });
  s += pathd('M380 700 C600 560 700 800 960 640 S1350 420 1560 600', 'none', { stroke: '#f2d3a6', sw: 44 }) +
    pathd('M380 700 C600 560 700 800 960 640 S1350 420 1560 600', 'none', { stroke: '#ffffff', sw: 6, opacity: 0.6 });
  // The side road starts at 960 640, the point where the two curves of the main road join; if that
  // point moves, this start must move too.
  s += pathd('M960 640 C980 480 1000 380 1100 300', 'none', { stroke: '#f2d3a6', sw: 36 });
  // The water's top left is under the settings and shop buttons: the boats sail at the bottom corners.
  const trees = [[300, 420], [520, 300], [760, 250], [1300, 230], [1600, 380], [1500, 820], [700, 860], [300, 800], [1200, 800], [1000, 230]];
  // The kind of tree follows from x: a multiple of 3 gives an evergreen. 300 is one and 520 is
  // not, so shifting a tree sideways can change its kind.
  for (const [x, y] of trees) s += em(x % 3 ? 'deciduous-tree' : 'evergreen-tree', x, y, 80);
  s += em('palm-tree', 240, 620, 100) + em('palm-tree', 1720, 640, 100) + em('sailboat', 1820, 960, 90) + em('sailboat', 150, 985, 80) + em('fountain', 960, 780, 100);
  return s;
}

function levelMap() {
  let s = rrect(0, 0, W, H, 0, '#9ed87a');
  // The map lays this picture side by side: a grass spot cut by one side goes on at the other, so tiles join unseen.
  for (let i = 0; i < 40; i++) {
    const x = (i * 211) % W, y = 140 + ((i * 337) % 900);
    // A spot reaches 40 px to each side, so one nearer than that to an edge needs a copy a full
    // width away. For i = 9, x is 1899 and the copy at -21 shows the 19 px cut off on the right. 0
    // means no copy.
    const wrap = x < 40 ? W : x > W - 40 ? -W : 0;
    s += ell(x, y, 40, 16, '#8cc96a');
    if (wrap) s += ell(x + wrap, y, 40, 16, '#8cc96a');
  }
  // The sky reaches down past the map's top bar, so the sun and the clouds stand whole under it (clear of the
  // gear and the watch button at the sides).
  s += rrect(0, 0, W, 230, 0, '#bfe8ff') + pathd(`M0 230 Q240 180 480 230 T960 230 T1440 230 T1920 230 V260 H0 Z`, '#8cc96a');
  s += ell(1560, 168, 44, 44, '#fff3a0');
  s += em('cloud', 330, 165, 110) + em('cloud', 1100, 172, 96);
  // The winding road under the level buttons: one rise and one dip per picture, leaving and entering each side at
  // the same height and slope, so the road runs on smoothly from tile to tile (LevelMapLayout.RoadY samples it).
  s += pathd('M0 600 C320 420 640 420 960 600 S1600 780 1920 600', 'none', { stroke: '#f2d3a6', sw: 90 });
  // Uses the same curve as the road above, as its centre line, so both must change together. The
  // road peaks at y 465 and dips to 735.
  s += pathd('M0 600 C320 420 640 420 960 600 S1600 780 1920 600', 'none', { stroke: '#ffffff', sw: 8, opacity: 0.5 });
  // These are drawn once without a wrapped copy, so they keep well away from the left and right
  // edges. Their y values also stay outside 420 to 780, the band the 90 px wide road moves in.
  const deco = [[200, 300, 'deciduous-tree'], [600, 820, 'evergreen-tree'], [1000, 300, 'tulip'], [1300, 880, 'deciduous-tree'], [1700, 320, 'evergreen-tree'], [420, 940, 'sunflower'], [1600, 900, 'blossom'], [900, 940, 'herb']];
  for (const [x, y, n] of deco) s += em(n, x, y, 90);
  return s;
}

/**
 * Draws a restaurant in a 320 by 280 box, used both as a picture of its own and inside the popup
 * pictures. kind must be one of the keys below; another leaves look undefined and the first use of
 * it throws.
 */
function building(kind) {
  const w = 320, h = 280;
  const look = {
    Seafood: { wall: '#bfe7ea', roof: '#2fa39a', emoji: 'lobster', sign: 'Seafood' },
    BBQ: { wall: '#e7b58a', roof: '#c63d31', emoji: 'cut-of-meat', sign: 'BBQ' },
    Burger: { wall: '#ffe3d6', roof: '#ef5a45', emoji: 'hamburger', sign: 'Burger' },
    Donut: { wall: '#ffe0ef', roof: '#ff8fb0', emoji: 'doughnut', sign: 'Donut' },
    Sushi: { wall: '#f7f1e3', roof: '#3d3836', emoji: 'sushi', sign: 'Sushi' },
  }[kind];
  let s = ell(160, 268, 140, 12, '#5b3a29', { opacity: 0.25 });
  s += rrect(40, 120, 240, 146, 14, look.wall, { stroke: P.ink, sw: 5 });
  s += pathd('M18 128 L160 40 L302 128 Z', look.roof, { stroke: P.ink, sw: 6 });
  s += pathd('M18 128 L302 128 L290 150 L30 150 Z', '#ffffff', { stroke: P.ink, sw: 4 });
  // Stripes 19 px wide at a pitch of 38 leave equal white gaps, which makes the white strip a
  // striped awning in the roof colour.
  for (let i = 0; i < 7; i++) s += rrect(30 + i * 38, 128, 19, 22, 0, look.roof, { opacity: 0.9 });
  s += rrect(130, 180, 60, 86, 8, P.wood2, { stroke: P.ink, sw: 4 }) + ell(178, 226, 5, 5, P.gold);
  s += rrect(60, 176, 56, 50, 8, '#bfe8ff', { stroke: P.ink, sw: 4 }) + rrect(204, 176, 56, 50, 8, '#bfe8ff', { stroke: P.ink, sw: 4 });
  // The sign covers the tip of the roof at y 40, so it has to come after the roof.
  s += rrect(90, 4, 140, 50, 16, P.cream, { stroke: P.ink, sw: 4 }) + text(160, 40, look.sign, 28, P.ink);
  s += em(look.emoji, 160, 96, 62);
  return s;
}

/**
 * Hands each finished picture to S under its resource path, with the canvas size its drawing
 * function was laid out for; changing a size here means changing the coordinates there.
 */
export function drawScenes(S) {
  for (const k of ['Seafood', 'BBQ', 'Burger']) {
    S.add(`${k}/BG`, W, H, kitchenBg(THEMES[k]), { edges: 'all' });
    // The canvas is 232 px high: 212 of counter below COUNTER_Y plus 20, because the front starts
    // at 18 and ends at 230.
    S.add(`${k}/Counter`, W, H - COUNTER_Y + 20, counter(COUNTERS[k]), { edges: ['top', 'left', 'right'] });
  }
  S.add('Seafood/Table', 240, 160, table('#f7f1e3', '#7d8fa0'));
  S.add('Seafood/Chair', 110, 150, chair('#2fa39a', '#5fb3bd'));
  S.add('BBQ/Table', 240, 160, table('#c98a4b', P.wood3));
  S.add('BBQ/Chair', 110, 150, chair('#c63d31', P.wood2));
  S.add('Burger/Table', 240, 160, table('#ffffff', '#98a6b3'));
  S.add('Burger/Chair', 110, 150, chair('#ef5a45', '#c63d31'));
  S.add('Map/WorldBG', W, H, worldMap(), { edges: 'all' });
  S.add('Map/LevelBG', W, H, levelMap(), { edges: 'all' });
  // Donut and Sushi go without the _Item ending that the other three carry; gamePaths lists
  // Map/Donut, Map/Sushi and Map/Burger_Item in just that form.
  for (const k of ['Seafood', 'BBQ', 'Burger', 'Donut', 'Sushi']) S.add(k === 'Donut' || k === 'Sushi' ? `Map/${k}` : `Map/${k}_Item`, 320, 280, building(k));
  // Restaurant pictures of the unlock popup.
  S.add('Map/BBQBG', 440, 300, rrect(4, 4, 432, 292, 30, '#ffb36b', { stroke: P.ink, sw: 5 }) + g(building('BBQ'), { t: 'translate(60 14)' }) + sparkle(60, 60, 16) + sparkle(390, 80, 12));
  // The shift of 60 centres the 320 px building in the 440 px picture, and 14 + 280 = 294 keeps
  // its foot inside the 300 px height.
  S.add('Map/SeafoodBG', 440, 300, rrect(4, 4, 432, 292, 30, '#9fe0ff', { stroke: P.ink, sw: 5 }) + g(building('Seafood'), { t: 'translate(60 14)' }) + sparkle(60, 60, 16) + sparkle(390, 80, 12));
}

// Interface pictures: clocks, icons, boosters, map buttons, panels, buttons, bars, markers, effects.
import { P, em, ell, rrect, pathd, g, sparkle, text, smoke } from './core.mjs';
import { plate } from './shapes.mjs';

// Round badge behind an icon, shared by icon buttons and boosters.
const disc = (cx, cy, r, fill, edge = P.ink) =>
  ell(cx, cy + r * 0.08, r, r, '#5b3a29', { opacity: 0.25 }) + ell(cx, cy, r, r, fill, { stroke: edge, sw: Math.max(3, r / 14) }) +
  pathd(`M${cx - r * 0.62} ${cy - r * 0.45} Q${cx} ${cy - r * 0.95} ${cx + r * 0.62} ${cy - r * 0.45}`, 'none', { stroke: '#ffffff', sw: r / 9, opacity: 0.45 });

const lockBadge = (cx, cy, s) => em('locked', cx, cy, s);
/**
 * The bar runs from -0.7r to +0.7r on both axes, so each end lies about 0.99r from the centre and
 * meets the ring. Ring and bar share one width, r / 4.5, so the sign keeps its proportions at any
 * size: r = 38 gives strokes about 8.4 wide.
 */
const prohibited = (cx, cy, r) =>
  ell(cx, cy, r, r, 'none', { stroke: '#e8402f', sw: r / 4.5 }) + pathd(`M${cx - r * 0.7} ${cy - r * 0.7} L${cx + r * 0.7} ${cy + r * 0.7}`, 'none', { stroke: '#e8402f', sw: r / 4.5 });

/**
 * Each clock is two sprites of the same 240x240 size, so the Full ring lands on its face when both
 * are placed at the same spot. The ring is centred on (120, 128), which is the face's (c, c + 8);
 * move one centre and the other must follow.
 */
function clocks(S) {
  // Shapes paint in the order they are joined, so the crown and side button come first and the
  // body covers their lower ends. The white dial ends at radius 68 and the rim's outline begins at
  // 97, which leaves the band where the ring sprite, spanning 73 to 95, is laid.
  const face = (ring, rim) => {
    const c = 120;
    let s = rrect(c - 16, 4, 32, 22, 6, rim, { stroke: P.ink, sw: 4 }) + rrect(c - 8, 20, 16, 14, 3, P.steel2, { stroke: P.ink, sw: 3 });
    s += pathd(`M${c + 62} ${c - 84} l14 -14`, 'none', { stroke: P.ink, sw: 10 }) + pathd(`M${c + 62} ${c - 84} l14 -14`, 'none', { stroke: rim, sw: 5 });
    s += ell(c, c + 12, 100, 100, '#5b3a29', { opacity: 0.25 });
    s += ell(c, c + 8, 100, 100, rim, { stroke: P.ink, sw: 6 });
    s += ell(c, c + 8, 84, 84, ring, { opacity: 0.25 });
    s += ell(c, c + 8, 66, 66, P.white, { stroke: P.ink, sw: 4 });
    // Twelve ticks, 30 degrees apart, all ending at radius 60. When i is 0, 3, 6 or 9 the tick
    // starts at 50 and is 5 wide; the others start at 56 and are 3 wide.
    for (let i = 0; i < 12; i++) {
      const a = (i / 12) * Math.PI * 2;
      const r1 = i % 3 ? 56 : 50;
      s += pathd(`M${c + Math.cos(a) * r1} ${c + 8 + Math.sin(a) * r1} L${c + Math.cos(a) * 60} ${c + 8 + Math.sin(a) * 60}`, 'none', { stroke: P.ink, sw: i % 3 ? 3 : 5 });
    }
    // Both hands start at the dial's centre, (c, c + 8), and are painted after the ticks. The
    // black hub has to come after them, since it hides the place where their ends meet.
    s += pathd(`M${c} ${c + 8} L${c} ${c - 36}`, 'none', { stroke: P.ink, sw: 7 }) + pathd(`M${c} ${c + 8} L${c + 26} ${c + 20}`, 'none', { stroke: ring, sw: 6 });
    s += ell(c, c + 8, 8, 8, P.ink);
    return s;
  };
  // The ring sprite is drawn on top of the face and filled radially by the game.
  const ring = (col) => ell(120, 128, 84, 84, 'none', { stroke: col, sw: 22 }) + ell(120, 128, 84, 84, 'none', { stroke: '#ffffff', sw: 4, opacity: 0.35 });
  // The colour given to face as its ring is the one given to ring for the Full sprite, so the pale
  // band under the ring is a faint tint of the same colour. Change them together.
  S.add('Clock/Clock1', 240, 240, face(P.green, P.mint));
  S.add('Clock/Clock1Full', 240, 240, ring(P.green));
  S.add('Clock/Clock2', 240, 240, face(P.red, '#ff8a70'));
  S.add('Clock/Clock2Full', 240, 240, ring(P.red));
}

function icons(S) {
  // Every icon is drawn in a 96x96 box, so (48, 48) is the middle that the coordinates below are
  // measured around.
  const I = (name, inner) => S.add(`Icon/${name}`, 96, 96, inner);
  I('Coins', em('coin', 36, 58, 52) + em('coin', 60, 54, 52) + em('coin', 48, 36, 56));
  I('Gems', em('gem-stone', 48, 50, 84));
  I('Heart', em('red-heart', 48, 50, 86));
  // A like is a happy customer's thumbs-up, not a heart: the heart is the player's lives.
  I('Like', em('thumbs-up', 48, 50, 84));
  I('Dishes', em('fork-and-knife-with-plate', 48, 50, 86));
  I('star', em('star', 48, 48, 90));
  // Two stars on one centre make the empty slot: the outer has the outline and the inner, with
  // radii 30 and 13 instead of 42 and 18, is a paler filling. Its size is close to that of the
  // 'star' icon, so one can stand in the other's place.
  I('StarEmpty', pathd(starD(48, 50, 42, 18), '#d8c8b4', { stroke: '#a68e74', sw: 5 }) + pathd(starD(48, 50, 30, 13), '#e8dccb'));
  I('TypeCus', em('busts-in-silhouette', 48, 50, 84));
  I('TypeTime', em('stopwatch', 48, 50, 84));
  I('trash', em('wastebasket', 48, 50, 82));
  I('noburn', em('fire', 48, 50, 70) + prohibited(48, 50, 38));
  I('leave', em('door', 58, 48, 76) + em('person-walking', 34, 56, 62, { flip: true }) + em('anger-symbol', 22, 22, 30));
  // The off picture is the on picture with a beige disc and the red sign painted last, over the
  // emoji. The argument o goes to em as it is and is undefined for the music buttons.
  const btn = (name, emoji, off, o) =>
    I(name, disc(48, 46, 40, off ? '#e9ddcc' : P.mint) + em(emoji, 48, 46, 54, o) + (off ? prohibited(48, 46, 30) : ''));
  // The speaker emoji is pale grey, which beside the dark note reads as switched off: it is drawn as dark as the note.
  btn('SoundOn', 'speaker-high-volume', false, { filter: 'deep' });
  // The off button needs the same filter as the on button, otherwise the speaker itself would
  // change shade between the two states.
  btn('SoundOff', 'speaker-high-volume', true, { filter: 'deep' });
  btn('MusicOn', 'musical-note', false);
  btn('MusicOff', 'musical-note', true);
}

/**
 * Returns the path of a five-pointed star as ten corners, 36 degrees apart, taking the outer
 * radius R and the inner radius r in turn. The start angle of -90 degrees puts the first point
 * straight up, as y grows downwards. For starD(48, 50, 42, 18) the path begins "M48.0 8.0 L58.6
 * 35.4". Functions above this constant may use it because they run only when drawUi is called,
 * after the module has loaded.
 */
export const starD = (cx, cy, R, r) => {
  let d = '';
  for (let i = 0; i < 10; i++) {
    const a = -Math.PI / 2 + (i * Math.PI) / 5, rad = i % 2 ? r : R;
    d += `${i ? 'L' : 'M'}${(cx + Math.cos(a) * rad).toFixed(1)} ${(cy + Math.sin(a) * rad).toFixed(1)} `;
  }
  return d + 'Z';
};

/**
 * Most boosters get two sprites from one drawing: the plain one and a second name with a look. The
 * names do not tell which look: 'speedLock' and 'cookfastlock' are only greyed, while 'lock_pan',
 * 'clocklock' and 'doubleLock' also carry the padlock. Go by the last argument, and keep the names
 * as they are, since they are the keys the sprites are stored under.
 */
function boosters(S) {
  // look: 'locked' greys the booster and badges it with a padlock; 'used' (an in-level booster spent for this
  // level, shown beside its green tick) only greys it, since a padlock there reads as "locked".
  const B = (name, fill, inner, look) => S.add(`BoostGP/${name}`, 130, 130,
    look ? g(disc(65, 62, 56, fill) + inner, { filter: 'grey' }) + (look === 'locked' ? lockBadge(96, 96, 48) : '') : disc(65, 62, 56, fill) + inner);
  // The drawings that are needed in two looks are built once here, so the plain and the greyed
  // sprite cannot drift apart. Each number pill is joined after its emoji so that it lies on top,
  // with its text last.
  const speed = em('running-shoe', 62, 64, 70) + em('dashing-away', 30, 56, 36, { flip: true });
  const cookfast = em('cooking', 60, 68, 66) + em('high-voltage', 88, 38, 42);
  const nofire = em('fire', 65, 62, 58) + prohibited(65, 62, 34);
  const half = em('stopwatch', 60, 62, 70) + rrect(70, 78, 48, 32, 12, P.white, { stroke: P.ink, sw: 3 }) + text(94, 102, '½', 28, P.red2);
  const dbl = em('coin', 50, 66, 58) + em('coin', 70, 56, 58) + rrect(66, 80, 52, 32, 12, P.yellow, { stroke: P.ink, sw: 3 }) + text(92, 104, 'x2', 24, P.ink);
  B('speed', P.sky, speed); B('speedLock', P.sky, speed, 'used');
  // Patience is time given back to waiting customers: a calm face and an hourglass, no heart (that is the lives).
  B('patience', P.pink, em('relieved-face', 54, 60, 64) + em('hourglass-not-done', 88, 80, 46));
  B('cookfast', P.yellow, cookfast); B('cookfastlock', P.yellow, cookfast, 'used');
  // The padlock is added outside the greyed group, so it keeps its own colours on the grey
  // booster.
  B('nofire', P.mint, nofire); B('lock_pan', P.mint, nofire, 'locked');
  B('cook', P.orange, half); B('clocklock', P.orange, half, 'locked');
  B('doublecoins', P.green, dbl); B('doubleLock', P.green, dbl, 'locked');
  B('morecus', P.plum, em('busts-in-silhouette', 58, 60, 64) + rrect(68, 80, 52, 32, 12, P.white, { stroke: P.ink, sw: 3 }) + text(94, 104, '+3', 24, P.green2));
  B('moretime', P.blue, em('alarm-clock', 58, 60, 64) + rrect(64, 80, 58, 32, 12, P.white, { stroke: P.ink, sw: 3 }) + text(93, 104, '+30', 22, P.green2));
}

function mapPictures(S) {
  // Draws three stars with the first k lit, counted from the left: starRow(2) lights the left and
  // middle ones and leaves the right one dull. The middle star is larger and higher. A lit star
  // gets a second, half-size star on top, moved 2 left and 3 up, as its shine.
  const starRow = (k) => {
    let s = '';
    [[34, 38, 26], [80, 30, 32], [126, 38, 26]].forEach(([x, y, r], i) => {
      s += i < k ? pathd(starD(x, y, r, r * 0.46), P.yellow, { stroke: P.gold3, sw: 4 }) + pathd(starD(x - 2, y - 3, r * 0.5, r * 0.22), '#fff2a6')
        : pathd(starD(x, y, r, r * 0.46), '#cdbda8', { stroke: '#9c8469', sw: 4 });
    });
    return s;
  };
  // The loop includes 3, so it makes four sprites, 'Map/0_star' to 'Map/3_star'. Do not mix these
  // up with 'Map/3star' below, which is a level button and has no stars on it.
  for (let k = 0; k <= 3; k++) S.add(`Map/${k}_star`, 160, 70, starRow(k));
  // The edge disc is larger than the fill and sits 4 lower, so 10 units of it show at the bottom
  // (128 against 118) and 2 at the top. That uneven rim makes the button look raised.
  const levelBtn = (fill, edge) => ell(70, 76, 60, 60, '#5b3a29', { opacity: 0.3 }) + ell(70, 68, 60, 60, edge) + ell(70, 64, 54, 54, fill) +
    pathd('M34 46 Q70 14 106 46', 'none', { stroke: '#ffffff', sw: 8, opacity: 0.45 });
  S.add('Map/3star', 140, 140, levelBtn(P.orange, P.orange2));
  S.add('Map/LevelLock', 140, 140, g(levelBtn('#cdbda8', '#9c8469')) + em('locked', 70, 64, 56));
  // Here the whole picture goes into the greyed group, the red play badge included, so the hidden
  // button has no coloured part left.
  const watch = (hide) => {
    const s = disc(75, 72, 64, P.green) + em('clapper-board', 70, 70, 74) + ell(104, 100, 22, 22, P.red, { stroke: P.ink, sw: 3 }) + pathd('M98 90 L114 100 L98 110 Z', P.white);
    return hide ? g(s, { filter: 'grey' }) : s;
  };
  S.add('Map/btnWatch', 150, 150, watch(false));
  S.add('Map/btnWatchHide', 150, 150, watch(true));
  // The mystery reward of the level map: a wrapped gift that will not say what is inside.
  S.add('Map/Mystery', 260, 260, ell(130, 214, 96, 22, '#5b3a29', { opacity: 0.25 }) + em('wrapped-gift', 130, 134, 210) +
    disc(200, 62, 46, P.white, P.red) + em('red-question-mark', 200, 60, 64) + em('sparkles', 52, 52, 58));
  S.add('Map/Lock', 120, 120, disc(60, 58, 48, '#f1e4d0') + em('locked', 60, 56, 64));
  // The pin's round top is an arc of radius 45 between x = 20 and x = 110, exactly half a circle,
  // so its radius must stay half of that distance. Hat, eyes and mouth follow the head because
  // they are painted over it; the hat rises to about y = 9, above the pin's top at 17.
  S.add('Map/Avatar', 130, 150, pathd('M65 146 Q20 92 20 62 A45 45 0 1 1 110 62 Q110 92 65 146 Z', P.white, { stroke: P.red, sw: 6, filter: 'sh' }) +
    ell(65, 66, 34, 34, P.skin[0], { stroke: P.ink, sw: 3 }) + chefHatSmall(65, 34) + ell(54, 66, 4, 5, P.ink) + ell(76, 66, 4, 5, P.ink) +
    pathd('M54 80 Q65 90 76 80', 'none', { stroke: P.ink, sw: 4 }) + ell(46, 76, 6, 4, P.pink, { opacity: 0.7 }) + ell(84, 76, 6, 4, P.pink, { opacity: 0.7 }));
}

/**
 * Draws the hat around a point of its crown, not its middle: the band reaches down to cy + 22 and
 * the crown up to about cy - 25, as the curve goes only halfway to its control point at cy - 34.
 * The crown is painted second so that it covers the band's upper edge.
 */
export const chefHatSmall = (cx, cy) =>
  rrect(cx - 26, cy + 6, 52, 16, 5, P.white, { stroke: P.ink, sw: 3 }) +
  pathd(`M${cx - 24} ${cy + 8} Q${cx - 38} ${cy - 14} ${cx - 14} ${cy - 16} Q${cx} ${cy - 34} ${cx + 14} ${cy - 16} Q${cx + 38} ${cy - 14} ${cx + 24} ${cy + 8} Z`, P.white, { stroke: P.ink, sw: 3 });

function panels(S) {
  // Margins and corner radii are fixed numbers, so a larger panel gets more room inside and not a
  // thicker frame. At 900x640 the wood covers 8 to 892 across and the cream 26 to 874, and the
  // same 18 units of wood show on all four sides.
  const panel = (w, h) => rrect(8, 14, w - 16, h - 20, 36, '#5b3a29', { opacity: 0.25 }) + rrect(8, 6, w - 16, h - 20, 36, P.wood, { stroke: P.ink, sw: 6 }) +
    rrect(26, 24, w - 52, h - 56, 26, P.cream, { stroke: P.wood2, sw: 4 }) + rrect(40, 36, w - 80, 18, 9, '#ffffff', { opacity: 0.5 });
  // The size is given twice, once for the canvas and once for the drawing, and both must agree or
  // the frame is cut off or leaves a gap.
  S.add('UI/Panel', 900, 640, panel(900, 640));
  S.add('UI/PanelSmall', 640, 440, panel(640, 440));
  S.add('UI/PanelInner', 400, 160, rrect(4, 4, 392, 152, 24, P.cream2, { stroke: '#e0c9a4', sw: 4 }));
  // The two tails are painted first and reach to x = 70 and x = 570, under the band that spans 50
  // to 590, so their inner ends stay hidden.
  S.add('UI/Ribbon', 640, 130, pathd('M10 44 L70 44 L50 80 L70 116 L10 116 L34 80 Z', P.red2, { stroke: P.ink, sw: 5 }) +
    pathd('M630 44 L570 44 L590 80 L570 116 L630 116 L606 80 Z', P.red2, { stroke: P.ink, sw: 5 }) +
    rrect(50, 14, 540, 86, 26, P.red, { stroke: P.ink, sw: 6 }) + rrect(70, 24, 500, 16, 8, '#ffffff', { opacity: 0.35 }));
  // The dark slab has the size of the coloured one but lies 10 lower, so a 10-unit lip shows below
  // the button.
  const button = (fill, dark) => rrect(6, 16, 308, 90, 34, dark) + rrect(6, 6, 308, 90, 34, fill, { stroke: P.ink, sw: 5 }) +
    rrect(26, 14, 268, 26, 13, '#ffffff', { opacity: 0.35 });
  for (const [n, f, d] of [['Green', P.green, P.green2], ['Orange', P.orange, P.orange2], ['Blue', P.blue, P.blue2], ['Red', P.red, P.red2], ['Grey', '#c8bcae', '#9c8f82']]) {
    S.add(`UI/Btn${n}`, 320, 112, button(f, d));
  }
  // The symbol is joined last so that it lies over the shine, and it must be centred on (50, 48),
  // the middle of the coloured disc, not on the canvas middle. The pause bars, for example, span
  // 34 to 66 across and 28 to 68 down.
  const round = (fill, inner) => ell(50, 54, 44, 44, '#5b3a29', { opacity: 0.3 }) + ell(50, 48, 44, 44, fill, { stroke: P.ink, sw: 5 }) +
    pathd('M22 32 Q50 6 78 32', 'none', { stroke: '#ffffff', sw: 6, opacity: 0.4 }) + inner;
  S.add('UI/BtnClose', 100, 100, round(P.red, pathd('M34 32 L66 64 M66 32 L34 64', 'none', { stroke: P.white, sw: 12 })));
  S.add('UI/BtnPause', 100, 100, round(P.orange, rrect(34, 28, 12, 40, 5, P.white) + rrect(54, 28, 12, 40, 5, P.white)));
  S.add('UI/BtnPlay', 100, 100, round(P.green, pathd('M40 28 L70 48 L40 68 Z', P.white, { stroke: P.white, sw: 6 })));
  S.add('UI/BtnSetting', 100, 100, round(P.blue, em('gear', 50, 48, 54)));
  S.add('UI/BtnShop', 100, 100, round(P.plum, em('shopping-cart', 50, 48, 56)));
  S.add('UI/BtnHome', 100, 100, round(P.teal, em('house', 50, 46, 54)));
  S.add('UI/BtnUpgrade', 100, 100, round(P.green, pathd('M50 22 L74 50 L60 50 L60 74 L40 74 L40 50 L26 50 Z', P.white, { stroke: P.white, sw: 4 })));
  S.add('UI/BtnPlus', 60, 60, ell(30, 32, 26, 26, '#5b3a29', { opacity: 0.3 }) + ell(30, 28, 26, 26, P.green, { stroke: P.ink, sw: 4 }) + pathd('M30 16 L30 40 M18 28 L42 28', 'none', { stroke: P.white, sw: 8 }));
  S.add('UI/TabOn', 280, 90, rrect(4, 4, 272, 82, 24, P.orange, { stroke: P.ink, sw: 5 }) + rrect(20, 12, 240, 18, 9, '#ffffff', { opacity: 0.35 }));
  // Both tabs end at y = 86, but this one starts at 10 instead of 4, so the chosen tab stands
  // taller while the bottoms stay in line.
  S.add('UI/TabOff', 280, 90, rrect(4, 10, 272, 76, 24, '#d9c7ad', { stroke: '#9c8469', sw: 5 }));
  S.add('UI/Badge', 52, 52, ell(26, 26, 22, 22, P.red, { stroke: P.white, sw: 4 }));
  // The gold fill is looked up by id, so the finished SVG has to define a gradient called gGold.
  S.add('UI/Best', 180, 70, pathd('M8 14 L172 14 L160 35 L172 56 L8 56 L20 35 Z', 'url(#gGold)', { stroke: P.gold3, sw: 4 }) + text(90, 47, 'MAX', 30, P.white, { stroke: P.gold3, sw: 5 }) + sparkle(160, 14, 10));
  // The dark groove is 580x30 at (10, 9), exactly the size of the two fill sprites below. Resize
  // one and the other two must change with it.
  S.add('UI/ProgressBG', 600, 48, rrect(3, 3, 594, 42, 21, '#8a5a3c', { stroke: P.ink, sw: 4 }) + rrect(10, 9, 580, 30, 15, '#6d452e'));
  S.add('UI/ProgressFill', 580, 30, rrect(0, 0, 580, 30, 15, P.green) + rrect(8, 4, 564, 9, 4.5, '#ffffff', { opacity: 0.45 }), { edges: 'all' });
  S.add('UI/ProgressFillGold', 580, 30, rrect(0, 0, 580, 30, 15, P.yellow2) + rrect(8, 4, 564, 9, 4.5, '#ffffff', { opacity: 0.5 }), { edges: 'all' });
  // The wood starts at -20 and is 1960 wide, so its outline and rounded corners at the top, left
  // and right fall outside the canvas and the bar seems to run on. Its bottom ends at 110 of 120
  // and stays visible, which is why that side is not in the edges list.
  S.add('UI/TopBar', 1920, 120, rrect(-20, -20, 1960, 130, 30, P.wood, { stroke: P.ink, sw: 6 }) + rrect(0, 70, 1920, 14, 0, '#ffffff', { opacity: 0.0 }) +
    pathd('M0 96 H1920', 'none', { stroke: P.wood2, sw: 6 }) + rrect(20, 12, 1880, 16, 8, '#ffffff', { opacity: 0.25 }), { edges: ['top', 'left', 'right'] });
  S.add('UI/CounterPill', 280, 76, rrect(4, 8, 272, 62, 31, '#5b3a29', { opacity: 0.25 }) + rrect(4, 4, 272, 62, 31, '#7a4a2c', { stroke: P.ink, sw: 4 }) + rrect(14, 10, 252, 14, 7, '#ffffff', { opacity: 0.18 }));
  S.add('UI/ArrowUp', 44, 52, pathd('M22 4 L40 26 L29 26 L29 48 L15 48 L15 26 L4 26 Z', P.green, { stroke: P.ink, sw: 3 }));
  // This is ArrowUp turned over, each y replaced by 52 - y, so a change to one shape needs the
  // mirrored change here.
  S.add('UI/ArrowDown', 44, 52, pathd('M22 48 L40 26 L29 26 L29 4 L15 4 L15 26 L4 26 Z', P.red, { stroke: P.ink, sw: 3 }));
  S.add('UI/Check', 64, 64, ell(32, 32, 28, 28, P.green, { stroke: P.white, sw: 4 }) + pathd('M18 33 L28 43 L46 22', 'none', { stroke: P.white, sw: 8 }));
  S.add('UI/LockSmall', 64, 64, em('locked', 32, 32, 58));
  S.add('UI/Backdrop', 8, 8, rrect(0, 0, 8, 8, 0, '#2b1a10'), { edges: 'all' });
  // Eight dots stand 45 degrees apart, and their opacity climbs from 0.25 for the first to about
  // 0.91 for the last. The brightest is thus next to the faintest, which reads as a trail when the
  // sprite is turned.
  S.add('UI/Spinner', 96, 96, [...Array(8)].map((_, i) => {
    const a = (i / 8) * Math.PI * 2;
    return ell(48 + Math.cos(a) * 34, 48 + Math.sin(a) * 34, 9, 9, P.orange, { opacity: 0.25 + (i / 8) * 0.75 });
  }).join(''));
}

function kitchenUi(S) {
  // Order bubble: white cloud with a tail pointing down at the customer.
  const bubble = (w, h) => {
    // The value b is the y where the bubble's body ends; the 48 units below it belong to the tail.
    // With w = h = 200, b is 152 and the tail runs from (80, 149) to its tip at (94, 194) and back
    // to (122, 149). It is placed from w / 2, so the wide bubble keeps the same tail in its
    // middle.
    const b = h - 48, tail = `M${w / 2 - 20} ${b - 3} Q${w / 2 - 4} ${b + 14} ${w / 2 - 6} ${h - 6} Q${w / 2 + 12} ${b + 16} ${w / 2 + 22} ${b - 3}`;
    // The tail is painted twice on purpose. The first has an outline, then the body's own outline
    // crosses it, and the second, without an outline, wipes out that crossing line so tail and
    // body become one shape.
    return rrect(6, 10, w - 12, b - 4, 40, '#5b3a29', { opacity: 0.18 }) + pathd(tail + ' Z', P.white, { stroke: P.ink, sw: 5 }) +
      rrect(6, 4, w - 12, b - 4, 40, P.white, { stroke: P.ink, sw: 5 }) + pathd(tail + ' Z', P.white) + rrect(22, 14, w - 44, 14, 7, '#eaf6ff');
  };
  S.add('UI/Bubble', 200, 200, bubble(200, 200));
  S.add('UI/BubbleWide', 320, 200, bubble(320, 200));
  S.add('UI/Plate', 110, 52, plate(55, 26, 104, 1));
  // The groove is 168x18 at (6, 6), the size of the TimeBar sprites below, so a full bar fills it
  // exactly.
  S.add('UI/TimeBarBG', 180, 30, rrect(2, 2, 176, 26, 13, '#8a5a3c', { stroke: P.ink, sw: 3 }) + rrect(6, 6, 168, 18, 9, '#5e3b26'), { edges: 'all' });
  for (const [i, c] of [[0, P.green], [1, P.orange], [2, P.red]]) S.add(`UI/TimeBar${i}`, 168, 18, rrect(0, 0, 168, 18, 9, c) + rrect(6, 3, 156, 5, 2.5, '#ffffff', { opacity: 0.5 }), { edges: 'all' });
  // Pending tap marker: a bouncing arrow over the tapped station.
  S.add('UI/CheckClick', 70, 80, ell(35, 70, 22, 7, '#5b3a29', { opacity: 0.25 }) + pathd('M35 64 L60 34 L46 34 L46 6 L24 6 L24 34 L10 34 Z', P.yellow, { stroke: P.ink, sw: 4 }) + rrect(28, 10, 7, 22, 3.5, '#ffffff', { opacity: 0.6 }));
  // Shown above the chef when both hands are busy.
  S.add('UI/HandsFull', 110, 100, rrect(6, 6, 98, 76, 26, P.white, { stroke: P.ink, sw: 4 }) + pathd('M45 82 L55 96 L65 82 Z', P.white, { stroke: P.ink, sw: 4 }) +
    rrect(40, 78, 30, 8, 0, P.white) + em('raised-hand', 40, 44, 40, { rot: -12 }) + em('raised-hand', 68, 44, 40, { flip: true, rot: 12 }) + ell(84, 24, 14, 14, P.red, { stroke: P.white, sw: 3 }) +
    pathd('M78 18 L90 30 M90 18 L78 30', 'none', { stroke: P.white, sw: 4 }));
  // The coins are joined row by row from the bottom, three, two and one, so each higher coin
  // overlaps those it rests on.
  S.add('UI/CoinPile', 130, 90, ell(65, 78, 56, 10, '#5b3a29', { opacity: 0.25 }) + em('coin', 34, 62, 46, { rot: -10 }) + em('coin', 96, 64, 46, { rot: 12 }) +
    em('coin', 64, 64, 48) + em('coin', 48, 44, 46, { rot: -6 }) + em('coin', 80, 44, 46, { rot: 8 }) + em('coin', 64, 26, 46) + sparkle(104, 20, 10));
  S.add('UI/Fire', 140, 64, em('fire', 34, 36, 50) + em('fire', 70, 32, 58) + em('fire', 106, 36, 50));
  S.add('UI/NoFire', 80, 80, disc(40, 40, 34, P.white) + em('fire', 40, 40, 40) + prohibited(40, 40, 26));
  S.add('UI/Smoke', 100, 100, smoke(50, 70, 1.1));
  S.add('UI/Sparkle', 64, 64, sparkle(32, 32, 28));
  S.add('UI/Glow', 200, 200, ell(100, 100, 98, 98, 'url(#gGlow)'));
  S.add('UI/Shadow', 140, 40, ell(70, 20, 66, 16, '#3d2618', { opacity: 0.3 }));
  // Covers a station that the level has not opened yet.
  S.add('UI/LockCover', 220, 180, rrect(8, 20, 204, 150, 24, '#5b3a29', { opacity: 0.25 }) + rrect(8, 12, 204, 150, 24, '#b9a58e', { stroke: P.ink, sw: 5 }) +
    [0, 1, 2].map((i) => pathd(`M14 ${52 + i * 40} H206`, 'none', { stroke: '#9c8469', sw: 4 })).join('') + em('locked', 110, 86, 86));
  S.add('UI/TutorialHand', 110, 110, em('backhand-index-pointing-down', 55, 55, 100));
  S.add('UI/Shelf', 170, 70, rrect(6, 34, 158, 24, 8, P.wood, { stroke: P.ink, sw: 4 }) + rrect(20, 56, 14, 12, 3, P.wood3) + rrect(136, 56, 14, 12, 3, P.wood3) + rrect(14, 38, 142, 7, 3.5, '#ffffff', { opacity: 0.3 }));
  // The lid is painted after the body and covers y = 24 to 44, which hides the body's top edge at
  // 40.
  S.add('UI/Bin', 130, 150, ell(65, 140, 52, 8, '#5b3a29', { opacity: 0.25 }) + pathd('M20 40 L30 138 L100 138 L110 40 Z', P.teal, { stroke: P.ink, sw: 5 }) +
    [44, 65, 86].map((x) => pathd(`M${x} 54 L${x} 124`, 'none', { stroke: P.teal2, sw: 6 })).join('') +
    rrect(10, 24, 110, 20, 10, P.teal2, { stroke: P.ink, sw: 5 }) + rrect(50, 10, 30, 16, 8, P.teal2, { stroke: P.ink, sw: 4 }) + em('recycling-symbol', 65, 90, 34, { opacity: 0.8 }));
}

function templates(S) {
  S.add('Prefab/Bonus', 180, 70, rrect(4, 8, 172, 56, 28, '#5b3a29', { opacity: 0.25 }) + rrect(4, 4, 172, 56, 28, P.cream, { stroke: P.gold3, sw: 4 }) + em('coin', 34, 32, 50));
  // The three dots grow from opacity 0.4 through 0.7 to 1.
  S.add('Prefab/LoadAds', 560, 320, rrect(8, 16, 544, 296, 36, '#5b3a29', { opacity: 0.25 }) + rrect(8, 8, 544, 296, 36, P.cream, { stroke: P.ink, sw: 6 }) +
    rrect(24, 22, 512, 60, 24, P.plum, { stroke: P.ink, sw: 4 }) + em('film-projector', 170, 180, 120) + em('popcorn', 300, 186, 90) +
    [0, 1, 2].map((i) => ell(400 + i * 34, 200, 12, 12, P.orange, { opacity: 0.4 + i * 0.3 })).join(''));
  S.add('FairyDust', 64, 64, ell(32, 32, 30, 30, 'url(#gGlow)') + sparkle(32, 32, 22) + sparkle(52, 14, 7) + sparkle(12, 50, 6));
}

/**
 * Adds all interface sprites to S, which needs an add method taking a name, width, height, SVG
 * fragment and optional settings. The groups share no state, so a new group only has to be called
 * from here.
 */
export function drawUi(S) {
  clocks(S);
  icons(S);
  boosters(S);
  mapPictures(S);
  panels(S);
  kitchenUi(S);
  templates(S);
}

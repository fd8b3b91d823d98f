// Food, dishes and stations of the three kitchens, one function per picture family.
import { P, em, ell, rrect, pathd, g, sparkle, smoke, text } from './core.mjs';
import {
  plate, garnish, bowl, tray, trayTop, pan, burner, pineappleRing, citrusSlice, tomatoSlice, drizzle,
  salmonFillet, grillMarks, embers, charred, machineBody,
} from './shapes.mjs';

/**
 * Shared by seafood and bbq; burger has its own list that starts at 0. The picture functions
 * compare ranks with ===, so they must stay numbers, and a rank above 3 would fall into the last
 * branch of many colour choices.
 */
export const RANKS = [1, 2, 3];
/**
 * Below rank 3 this gives an empty string, so callers can append it without a test of their own.
 */
const glint = (r, x, y, s) => (r === 3 ? sparkle(x, y, s) : '');
// Three wisps rising 40 px (times s) from (cx, cy), lower where the picture's top is nearer, so they are never cut.
const steam = (cx, cy, s = 1) => {
  // Each wisp is two curves that climb 2 * rise apiece, so the total height is 4 * rise. The
  // second limit stops the tip 4 * s below the top of the picture: steam(60, 22, 0.7) wants 28 px
  // but gets 22 - 2.8 = 19.2, so rise is 4.8 and the tip ends at y = 2.8. `cy` has to be larger
  // than 4 * s, or the wisps would point downwards.
  const rise = Math.min(40 * s, cy - 4 * s) / 4;
  return [-1, 0, 1].map((i) =>
    pathd(`M${cx + i * 14 * s} ${cy} q${-7 * s} ${-rise} 0 ${-2 * rise} q${7 * s} ${-rise} 0 ${-2 * rise}`, 'none', { stroke: '#ffffff', sw: 3.5 * s, opacity: 0.8 })).join('');
};

// ---------- shared drink and bowl pictures ----------

function juiceGlass(w, h, r, full) {
  // `tw` and `bw` are half widths at the rim and at the base, so the glass tapers downwards. The
  // pieces are stacked from back to front: shadow, glass, juice and decorations, then the outline
  // and the highlights.
  const cx = w / 2, top = h * 0.2, bot = h * 0.93, tw = w * 0.36, bw = w * 0.27;
  let s = ell(cx, bot, bw * 1.1, 6, '#5b3a29', { opacity: 0.2 });
  const glassPath = `M${cx - tw} ${top} L${cx - bw} ${bot - 6} Q${cx} ${bot + 4} ${cx + bw} ${bot - 6} L${cx + tw} ${top} Z`;
  s += pathd(glassPath, 'url(#gGlass)');
  if (full) {
    const ly = top + (bot - top) * 0.12;
    // The juice surface lies 12% of the way down, so its half width moves the same 12% from `tw`
    // towards `bw`; with w = 110 that is 39.6 - 9.9 * 0.12 = 38.4. Change the two 0.12 factors
    // together, or the surface no longer meets the walls.
    const jw = tw - (tw - bw) * 0.12;
    s += pathd(`M${cx - jw} ${ly} L${cx - bw + 2} ${bot - 8} Q${cx} ${bot + 1} ${cx + bw - 2} ${bot - 8} L${cx + jw} ${ly} Z`, '#ff9d2e');
    s += ell(cx, ly, jw, 5, '#ffc15a');
    if (r >= 2) s += pathd(`M${cx + 4} ${ly + 2} L${cx + tw * 0.9} ${top - h * 0.16}`, 'none', { stroke: r === 3 ? '#ff5f8a' : '#3fb5e8', sw: 6 });
    if (r >= 2) s += citrusSlice(cx - tw * 0.85, top + 4, w * 0.17, '#ffb347', '#ff8c1a');
    if (r === 3) {
      s += pathd(`M${cx + tw * 0.2} ${top - 2} L${cx + tw * 0.2} ${top - h * 0.14}`, 'none', { stroke: P.wood3, sw: 3 });
      // A quadratic curve gets only halfway to its control point. In the 110x160 picture the
      // canopy's base is at y = 12.8 and the control point at -16, so the peak is at -1.6, just
      // above the frame. S.add then shrinks the whole drawing slightly to bring it back inside.
      s += pathd(`M${cx - tw * 0.35} ${top - h * 0.12} Q${cx + tw * 0.2} ${top - h * 0.3} ${cx + tw * 0.75} ${top - h * 0.12} Z`, '#ff6f91', { stroke: '#d0446a', sw: 2 });
      s += em('cherries', cx + tw * 0.35, top + 2, w * 0.26);
    }
  }
  // The same path is drawn again without a fill, so that the rim and walls lie over the juice and
  // the decorations, which would otherwise cover them.
  s += pathd(glassPath, 'none', { stroke: r === 3 ? P.gold2 : '#8fb7d0', sw: r === 3 ? 4 : 3 });
  if (r >= 2) s += pathd(`M${cx - bw * 0.9} ${bot - h * 0.12} Q${cx} ${bot - h * 0.06} ${cx + bw * 0.9} ${bot - h * 0.12}`, 'none', { stroke: r === 3 ? P.gold : '#9ad3f2', sw: 4 });
  s += pathd(`M${cx - tw * 0.7} ${top + 10} L${cx - bw * 0.65} ${bot - 18}`, 'none', { stroke: '#ffffff', sw: 4, opacity: 0.8 });
  if (r === 3) s += sparkle(cx + tw * 0.6, top + h * 0.3, 7);
  return s;
}

function wineGlass(w, h, r, full) {
  // The stem and foot come before the bowl because the stem starts 2 px above `bowlB` and the bowl
  // has to overlap that joint.
  const cx = w / 2, top = h * 0.12, bowlB = h * 0.58, foot = h * 0.94, bw = w * 0.36;
  let s = ell(cx, foot, w * 0.3, 5, '#5b3a29', { opacity: 0.2 });
  const stem = r === 3 ? 'url(#gGold)' : '#d8ecf7';
  s += rrect(cx - 3, bowlB - 2, 6, foot - bowlB, 3, stem, { stroke: r === 3 ? P.gold3 : '#8fb7d0', sw: 2 });
  s += ell(cx, foot - 2, w * 0.26, 6, stem, { stroke: r === 3 ? P.gold3 : '#8fb7d0', sw: 2 });
  const bowlD = `M${cx - bw} ${top} Q${cx - bw * 1.05} ${bowlB} ${cx} ${bowlB} Q${cx + bw * 1.05} ${bowlB} ${cx + bw} ${top} Z`;
  s += pathd(bowlD, 'url(#gGlass)');
  if (full) {
    // The wine starts 35% down from the rim. Its sides use 0.98 * bw and its floor ends 2 px above
    // `bowlB`, which keeps it just within the glass outline drawn afterwards.
    const ly = top + (bowlB - top) * 0.35;
    s += pathd(`M${cx - bw * 0.98} ${ly} Q${cx - bw} ${bowlB - 2} ${cx} ${bowlB - 2} Q${cx + bw} ${bowlB - 2} ${cx + bw * 0.98} ${ly} Z`, '#b3204f');
    s += ell(cx, ly, bw * 0.97, 4, '#d94a74');
  }
  s += pathd(bowlD, 'none', { stroke: r === 3 ? P.gold2 : '#8fb7d0', sw: 3 });
  s += pathd(`M${cx - bw * 0.65} ${top + 6} Q${cx - bw * 0.75} ${bowlB - 16} ${cx - bw * 0.3} ${bowlB - 8}`, 'none', { stroke: '#ffffff', sw: 3, opacity: 0.8 });
  // The grapes need a full glass, while the sparkle below marks rank 3 on the empty one too.
  if (r >= 2 && full) s += em('grapes', cx + bw * 0.95, top + 6, w * 0.3, { rot: 20 });
  if (r === 3) s += sparkle(cx - bw * 0.9, top - 2, 7);
  return s;
}

function soupBowl(w, h, r, soup, bits) {
  // `bits` is a callback that gets the centre of the soup surface and the picture width and must
  // return SVG text. Its pieces go in after the bowl, so they float on the soup, and before the
  // herb and steam, which may cover them.
  let s = bowl(w / 2, h * 0.42, w * 0.92, r, soup);
  s += bits(w / 2, h * 0.42, w);
  if (r >= 2) s += em('herb', w * 0.66, h * 0.36, w * 0.22, { rot: 30 });
  if (r === 3) s += sparkle(w * 0.2, h * 0.18, w * 0.08);
  return s + steam(w / 2, h * 0.28, w / 140);
}

// ---------- Seafood ----------

function seafood(S) {
  // S.add throws when a path is used twice, so each path in this loop has to contain the rank.
  // Pictures without a rank are added after the loop; inside it they would fail on the second
  // pass.
  for (const r of RANKS) {
    const up = `Seafood/Up${r}`;
    S.add(`${up}/Cup_null`, 110, 160, juiceGlass(110, 160, r, false));
    S.add(`${up}/Cup_Full`, 110, 160, juiceGlass(110, 160, r, true));

    // The lobster is 102, 108 or 114 px wide by rank. The digit in the name is the cooking stage:
    // 1 is tinted by a raw filter, 2 has the emoji's own colours plus steam, and 3 is charred and
    // gets no glint.
    const lobSize = 96 + r * 6;
    S.add(`${up}/Lobster1`, 120, 110, em('lobster', 60, 58, lobSize, { rot: -35, filter: 'rawsea' }) + glint(r, 100, 20, 9));
    S.add(`${up}/Lobster2`, 120, 110, em('lobster', 60, 60, lobSize, { rot: -35 }) + steam(60, 30, 0.8) + glint(r, 100, 20, 9));
    S.add(`${up}/Lobster3`, 120, 110, charred('lobster', 60, 60, lobSize, { rot: -35 }));

    const fishSize = 92 + r * 6;
    S.add(`${up}/Fish1`, 120, 90, em('fish', 60, 46, fishSize, { filter: 'rawfish' }) + glint(r, 100, 16, 8));
    // Unlike the cooked lobster, the cooked fish is recoloured by the `golden` filter and then
    // gets grill marks on top.
    S.add(`${up}/Fish2`, 120, 90, em('fish', 60, 46, fishSize, { filter: 'golden' }) + grillMarks(55, 48, 56, 36, '#7a3a18') + steam(60, 22, 0.7) + glint(r, 100, 16, 8));
    S.add(`${up}/Fish3`, 120, 90, charred('fish', 60, 48, fishSize));

    S.add(`${up}/Soup`, 90, 70, soupBowl(90, 70, r, '#f07a3c', (cx, cy, w) =>
      em('shrimp', cx - w * 0.14, cy - 1, w * 0.26, { rot: -15 }) + ell(cx + w * 0.14, cy + 1, w * 0.07, w * 0.035, '#fff1c8') + ell(cx + w * 0.02, cy + 3, w * 0.05, w * 0.025, '#7fc75a')));

    // Raw lobster tray
    let s = tray(10, 40, 180, 100, r);
    // The lobsters are spread evenly from x = 50 to 150: two at 50 and 150, or three at 50, 100
    // and 150. The count must stay above 1, because the spacing divides by nL - 1.
    const nL = r === 1 ? 2 : 3;
    for (let i = 0; i < nL; i++) s += em('lobster', 50 + i * (100 / (nL - 1)), 72 + (i % 2) * 8, 78, { rot: -30 + i * 12, filter: 'rawsea' });
    // `tray` lies under the food and `trayTop` over it. Both calls need the same position, size
    // and rank for the two layers to line up.
    s += trayTop(10, 40, 180, 100, r);
    S.add(`${up}/Lobster`, 200, 150, s);

    // Assigned with = and not +=, so the picture just saved does not carry over into this one. The
    // later reuses of `s` in this loop depend on the same thing.
    s = tray(10, 40, 180, 100, r);
    const nF = r === 1 ? 2 : 3;
    for (let i = 0; i < nF; i++) s += em('fish', 55 + i * (90 / (nF - 1)), 78 - (i % 2) * 10, 74, { rot: i % 2 ? 12 : -8, filter: 'rawfish' });
    s += trayTop(10, 40, 180, 100, r);
    S.add(`${up}/Fish`, 200, 150, s);

    // Pieces added later cover earlier ones, so the third ring, higher up at y = 50, overlaps the
    // other two.
    s = bowl(75, 62, 138, r, '#f7c948') + pineappleRing(52, 58, 24) + pineappleRing(96, 60, 24) + pineappleRing(74, 50, 24) +
      em('pineapple', 118, 40, 56, { rot: 18 }) + glint(r, 20, 22, 10);
    S.add(`${up}/Pineapple`, 150, 130, s);

    s = bowl(75, 62, 138, r, '#ffb46b') + drizzle(35, 60, 110, 3, '#ffd9a8', 5) +
      pathd('M100 58 L128 18', 'none', { stroke: r === 3 ? P.gold2 : P.steel3, sw: 7 }) + ell(96, 60, 14, 7, r === 3 ? P.gold : P.steel) + glint(r, 22, 24, 10);
    S.add(`${up}/Sauce`, 150, 130, s);

    s = bowl(75, 62, 138, r, '#fff3b0') + citrusSlice(52, 58, 22) + citrusSlice(95, 60, 22) + citrusSlice(73, 51, 22) +
      em('lemon', 120, 40, 50, { rot: -10 }) + glint(r, 22, 22, 10);
    S.add(`${up}/Lemon`, 150, 130, s);

    // One bottle design is passed, so from rank 2 on the caddy shows it twice.
    S.add(`${up}/Ketchup`, 150, 130, condiment(150, 130, r, [['#e8402f', '#ffffff']]));

    S.add(`${up}/Juice`, 200, 250, juiceMachine(r));
    S.add(`${up}/PotSoup`, 220, 200, soupPot(r, '#f07a3c'));
    // The two pans are the same drawing saved under two paths, so a change to panStation alters
    // both.
    S.add(`${up}/PanLobster`, 220, 150, panStation(r));
    S.add(`${up}/PanFish`, 220, 150, panStation(r));

    for (const [id, name] of [[1, 'Lobster'], [2, 'Fish']]) {
      // Stage and rank both go into the file name: `Lobster3_1` is the third stage at rank 1. Two
      // foods, three stages and three ranks make 18 pictures.
      for (let stage = 1; stage <= 3; stage++) S.add(`Seafood/FoodOrder/${name}${stage}_${r}`, 120, 100, seafoodDish(name, stage, r));
    }
  }
  S.add('Seafood/FoodOrder/BK1', 70, 70, em('shortcake', 35, 36, 66));
  S.add('Seafood/FoodOrder/BK2', 70, 70, em('cupcake', 35, 36, 64));
  S.add('Seafood/BK_1', 160, 170, cakeStand(160, 170, 'shortcake', P.pink));
  S.add('Seafood/BK_2', 160, 170, cakeStand(160, 170, 'cupcake', P.mint));
  // The food is placed at x = 104 to match the burner and pan in panStation; if that centre moves,
  // both of these pictures need the same shift. The station is fixed at rank 2.
  S.add('Seafood/BepTom', 220, 150, panStation(2) + em('lobster', 104, 66, 80, { rot: -35 }));
  S.add('Seafood/BepCa', 220, 150, panStation(2) + em('fish', 104, 66, 78, { filter: 'golden' }));
}

function seafoodDish(name, stage, r) {
  // Stages build up: 1 is the main food alone, 2 adds fruit slices and 3 adds sauce as well. Rank
  // goes to the plate and the garnish and leaves the food unchanged. Any name other than 'Lobster'
  // is drawn as the fish.
  let s = plate(60, 64, 112, r);
  if (name === 'Lobster') {
    s += em('lobster', 58, 52, 84, { rot: -60 });
    if (stage >= 2) s += pineappleRing(36, 70, 15) + pineappleRing(82, 72, 15);
    if (stage >= 3) s += drizzle(30, 50, 90, 4, '#ff9f3f', 5) + drizzle(34, 58, 86, 3, '#ffe0a6', 3);
  } else {
    s += em('fish', 58, 56, 86, { filter: 'golden' }) + grillMarks(54, 57, 48, 30, '#7a3a18');
    if (stage >= 2) s += citrusSlice(84, 70, 15) + citrusSlice(34, 72, 13);
    if (stage >= 3) s += drizzle(30, 50, 88, 4, '#e8402f', 5);
  }
  return s + garnish(98, 44, 24, r);
}

function cakeStand(w, h, cake, accent) {
  // Stacked from the floor upwards: shadow, stem, foot, plate, cakes and then the glass dome. The
  // dome has to follow the cakes to look as if it covers them, and it starts at 0.64 * h, the
  // height of the plate's centre.
  let s = ell(w / 2, h - 10, w * 0.42, 9, '#5b3a29', { opacity: 0.22 });
  s += rrect(w / 2 - 8, h * 0.62, 16, h * 0.3, 6, P.wood2, { stroke: P.ink, sw: 3 });
  s += ell(w / 2, h - 14, w * 0.3, 9, P.wood, { stroke: P.ink, sw: 3 });
  s += ell(w / 2, h * 0.64, w * 0.46, 12, P.white, { stroke: '#cdbba7', sw: 3 });
  s += em(cake, w * 0.35, h * 0.5, w * 0.4) + em(cake, w * 0.65, h * 0.5, w * 0.4) + em(cake, w * 0.5, h * 0.43, w * 0.42);
  s += pathd(`M${w * 0.06} ${h * 0.64} Q${w * 0.06} ${h * 0.1} ${w / 2} ${h * 0.1} Q${w * 0.94} ${h * 0.1} ${w * 0.94} ${h * 0.64} Z`, 'url(#gGlass)', { stroke: '#8fb7d0', sw: 3, opacity: 0.75 });
  s += ell(w / 2, h * 0.08, 9, 7, accent, { stroke: P.ink, sw: 2 });
  s += pathd(`M${w * 0.18} ${h * 0.5} Q${w * 0.18} ${h * 0.22} ${w * 0.4} ${h * 0.17}`, 'none', { stroke: '#ffffff', sw: 5, opacity: 0.8 });
  return s;
}

function condiment(w, h, r, bottles) {
  let s = ell(w / 2, h - 10, w * 0.42, 9, '#5b3a29', { opacity: 0.22 });
  const caddy = r === 1 ? P.wood : r === 2 ? 'url(#gSteel)' : 'url(#gGold)';
  const n = r === 1 ? 1 : 2;
  // The index wraps round the list. One design at rank 2 is repeated, while two designs at rank 1
  // show just the first. `bottles` must not be empty, since the destructuring below would then
  // fail.
  const list = Array.from({ length: n }, (_, i) => bottles[i % bottles.length]);
  list.forEach(([c, cap], i) => {
    // A single bottle stands in the middle. Two stand 46 px apart, at 52 and 98 when w = 150; the
    // bodies are 40 px wide, which leaves a 6 px gap.
    const x = w / 2 + (n === 1 ? 0 : (i - 0.5) * 46);
    s += pathd(`M${x - 20} ${h - 30} L${x - 20} ${h * 0.38} Q${x - 20} ${h * 0.26} ${x - 10} ${h * 0.24} L${x - 8} ${h * 0.14} L${x + 8} ${h * 0.14} L${x + 10} ${h * 0.24} Q${x + 20} ${h * 0.26} ${x + 20} ${h * 0.38} L${x + 20} ${h - 30} Z`, c, { stroke: P.ink, sw: 3 });
    s += pathd(`M${x - 6} ${h * 0.14} L${x - 2} ${h * 0.04} L${x + 2} ${h * 0.04} L${x + 6} ${h * 0.14} Z`, cap, { stroke: P.ink, sw: 2 });
    s += rrect(x - 14, h * 0.46, 28, 22, 6, '#fff6e6', { stroke: P.ink, sw: 2 });
    s += em('tomato', x, h * 0.46 + 11, 16);
    s += rrect(x - 15, h * 0.3, 5, h * 0.4, 3, '#ffffff', { opacity: 0.45 });
  });
  // Drawn after the bottles so that its front hides their flat bottoms: they end at h - 30 and the
  // caddy starts at h - 36.
  s += rrect(w * 0.12, h - 36, w * 0.76, 26, 8, caddy, { stroke: r === 3 ? P.gold3 : P.ink, sw: 3 });
  if (r === 3) s += sparkle(w * 0.82, h * 0.2, 10);
  return s;
}

function juiceMachine(r) {
  const w = 200, h = 250;
  let s = machineBody(20, 40, 160, 190, r, P.orange);
  // fruit hopper on top
  s += rrect(45, 8, 110, 50, 18, 'url(#gGlass)', { stroke: '#8fb7d0', sw: 3 });
  s += em('tangerine', 75, 34, 40) + em('tangerine', 110, 30, 40) + em('tangerine', 92, 20, 36);
  // one tap per cup slot
  for (let i = 0; i < r; i++) {
    // The row stays centred on x = 100 for any count: rank 1 gives 100, rank 2 gives 77 and 123,
    // rank 3 gives 54, 100 and 146. wineMachine and coffeeMachine use the same formula.
    const x = 100 + (i - (r - 1) / 2) * 46;
    s += rrect(x - 12, 118, 24, 30, 6, r === 3 ? 'url(#gGold)' : P.steel3, { stroke: P.ink, sw: 3 });
    s += ell(x, 152, 5, 6, '#ff9d2e');
  }
  s += rrect(36, 200, 128, 14, 6, P.steel2, { stroke: P.ink, sw: 3 });
  s += ell(150, 88, 10, 10, r === 1 ? P.green : P.mint, { stroke: P.ink, sw: 2 });
  return s;
}

function soupPot(r, soup) {
  // The gas ring's transform squashes heights around y = 166, the ring's own centre, so the centre
  // stays put while a point 40 px above it ends up 18 px above, at 148.
  const w = 220, h = 200;
  // The gas ring seen from the side, flattened so that all of it fits under the pot.
  let s = g(burner(110, 166, 78), { t: 'translate(0 166) scale(1 0.45) translate(0 -166)' });
  const body = r === 1 ? 'url(#gSteel)' : r === 2 ? 'url(#gCopper)' : 'url(#gChrome)';
  const edge = r === 3 ? P.gold3 : P.ink;
  // The handles come before the pot body, which covers their inner ends and makes them look
  // attached.
  s += rrect(8, 96, 26, 16, 8, r === 3 ? 'url(#gGold)' : P.charcoal, { stroke: P.ink, sw: 3 });
  s += rrect(186, 96, 26, 16, 8, r === 3 ? 'url(#gGold)' : P.charcoal, { stroke: P.ink, sw: 3 });
  s += pathd('M28 70 L34 160 Q110 180 186 160 L192 70 Z', body, { stroke: edge, sw: 4 });
  // The metal ellipse is 10 px wider on each side than the soup ellipse laid over it, and the part
  // left showing forms the rim.
  s += ell(110, 70, 82, 20, r === 3 ? 'url(#gGold)' : P.steel2, { stroke: edge, sw: 4 });
  s += ell(110, 72, 72, 15, soup);
  s += ell(88, 70, 12, 5, '#ffd0a0', { opacity: 0.8 }) + ell(130, 74, 9, 4, '#ffd0a0', { opacity: 0.7 });
  s += rrect(40, 86, 16, 62, 8, '#ffffff', { opacity: 0.35 });
  if (r >= 2) s += pathd('M34 128 Q110 146 186 128', 'none', { stroke: r === 3 ? P.gold : P.copper2, sw: 5 });
  if (r === 3) s += sparkle(172, 40, 14) + sparkle(40, 58, 9);
  s += steam(110, 50, 1.2);
  return s;
}

function panStation(r) {
  // The burner goes first so that the pan sits on top of it. Both are centred on x = 104, which
  // seafood relies on when it puts food on this station.
  return burner(104, 86, 62) + pan(104, 80, 66, r);
}

// ---------- BBQ ----------

function bbq(S) {
  // The same scheme as in seafood: the rank is part of each path in the loop, and names ending in
  // 1, 2 and 3 under Up are the raw, cooked and burnt stages.
  for (const r of RANKS) {
    const up = `BBQ/Up${r}`;
    S.add(`${up}/Cup_null`, 90, 120, wineGlass(90, 120, r, false));
    S.add(`${up}/Cup_Full`, 90, 120, wineGlass(90, 120, r, true));

    const st = 118 + r * 6;
    S.add(`${up}/Bittet1`, 150, 115, em('cut-of-meat', 75, 58, st) + glint(r, 132, 18, 9));
    S.add(`${up}/Bittet2`, 150, 115, em('cut-of-meat', 75, 58, st, { filter: 'seared' }) + grillMarks(70, 60, 84, 60, '#3d1f10') + steam(75, 30, 0.8) + glint(r, 132, 18, 9));
    S.add(`${up}/Bittet3`, 150, 115, charred('cut-of-meat', 75, 60, st));

    const sw = 108 + r * 6;
    // The salmon takes a state word where the steak takes a filter or `charred`. salmonDish passes
    // a fourth state, 'plated'.
    S.add(`${up}/Salmon1`, 140, 100, salmonFillet(70, 54, sw, 'raw') + glint(r, 124, 16, 8));
    S.add(`${up}/Salmon2`, 140, 100, salmonFillet(70, 54, sw, 'done') + steam(70, 26, 0.7) + glint(r, 124, 16, 8));
    S.add(`${up}/Salmon3`, 140, 100, salmonFillet(70, 56, sw, 'burnt'));

    S.add(`${up}/Soup`, 100, 80, soupBowl(100, 80, r, '#b8562c', (cx, cy, w) =>
      ell(cx - w * 0.14, cy, w * 0.08, w * 0.05, '#7a3a18') + ell(cx + w * 0.1, cy + 2, w * 0.07, w * 0.04, '#7a3a18') +
      ell(cx + w * 0.02, cy - 3, w * 0.06, w * 0.035, '#ff9d3a') + ell(cx - w * 0.02, cy + 4, w * 0.04, w * 0.025, '#7fc75a')));

    let s = tray(10, 40, 180, 100, r);
    // Used by both trays below, and it must stay above 1 because each divides by nS - 1. The
    // steaks run from x = 52 to 148 and the fillets from 54 to 146.
    const nS = r === 1 ? 2 : 3;
    for (let i = 0; i < nS; i++) s += em('cut-of-meat', 52 + i * (96 / (nS - 1)), 80 - (i % 2) * 8, 70, { rot: -10 + i * 10 });
    s += trayTop(10, 40, 180, 100, r);
    S.add(`${up}/Bittet`, 200, 150, s);

    s = tray(10, 40, 180, 100, r);
    for (let i = 0; i < nS; i++) s += salmonFillet(54 + i * (92 / (nS - 1)), 82 - (i % 2) * 8, 66, 'raw');
    s += trayTop(10, 40, 180, 100, r);
    S.add(`${up}/Salmon`, 200, 150, s);

    S.add(`${up}/Tomato`, 150, 130, bowl(75, 62, 138, r, '#ff8a70') + tomatoSlice(50, 58, 22) + tomatoSlice(96, 60, 22) + tomatoSlice(73, 50, 22) +
      em('tomato', 118, 40, 48) + glint(r, 22, 22, 10));
    S.add(`${up}/Lectuce`, 150, 130, bowl(75, 66, 138, r, '#8fd16a') + em('leafy-green', 56, 48, 60, { rot: -20 }) + em('leafy-green', 96, 48, 60, { rot: 25 }) +
      em('leafy-green', 76, 40, 56) + glint(r, 22, 22, 10));
    S.add(`${up}/Sauce`, 150, 130, gravyBoat(r));
    S.add(`${up}/Fried`, 150, 130, friesBasket(r));

    S.add(`${up}/MachineWine`, 200, 250, wineMachine(r));
    S.add(`${up}/PotSoup`, 220, 200, soupPot(r, '#b8562c'));
    // The accent colour shows at rank 2 only, so at ranks 1 and 3 the steak and salmon grills are
    // identical pictures.
    S.add(`${up}/BittetGill`, 300, 180, grill(r, P.red));
    S.add(`${up}/SalmonGill`, 300, 180, grill(r, P.teal));

    // Finished dishes have stages 2 and 3 and no stage 1. The steak names have an underscore
    // before the stage and the salmon names do not; these strings become the file paths, so keep
    // the spelling.
    S.add(`BBQ/Food/Bittet_2_${r}`, 120, 100, steakDish(2, r));
    S.add(`BBQ/Food/Bittet_3_${r}`, 120, 100, steakDish(3, r));
    S.add(`BBQ/Food/Salmon2_${r}`, 120, 100, salmonDish(2, r));
    S.add(`BBQ/Food/Salmon3_${r}`, 120, 100, salmonDish(3, r));
  }
  S.add('BBQ/Food/BanhKem', 100, 95, em('birthday-cake', 50, 50, 90));
  S.add('BBQ/CakeStand', 160, 170, cakeStand(160, 170, 'birthday-cake', P.yellow));
}

function steakDish(stage, r) {
  // The seared steak and the tomato slices are on the plate at both stages; stage 3 adds the
  // leaves.
  let s = plate(60, 64, 112, r);
  s += em('cut-of-meat', 56, 54, 78, { filter: 'seared' }) + grillMarks(54, 56, 54, 40, '#3d1f10');
  s += tomatoSlice(88, 68, 14) + tomatoSlice(76, 76, 13);
  if (stage >= 3) s += em('leafy-green', 30, 62, 40, { rot: -30 }) + em('leafy-green', 40, 74, 34, { rot: 10 });
  return s + garnish(96, 42, 22, r);
}

function salmonDish(stage, r) {
  let s = plate(60, 64, 112, r);
  s += salmonFillet(54, 56, 70, 'plated');
  s += drizzle(26, 52, 82, 4, '#f4e3b0', 5) + ell(84, 66, 10, 6, '#f4e3b0', { stroke: '#d8c088', sw: 2 });
  if (stage >= 3) s += em('french-fries', 90, 58, 44, { rot: 15 });
  // The garnish goes to the lower left here, clear of the fries that stage 3 puts on the right.
  return s + garnish(30, 76, 22, r);
}

function gravyBoat(r) {
  const w = 150, h = 130;
  const body = r === 1 ? P.white : r === 2 ? '#e9f4ff' : '#fff6dc';
  const edge = r === 1 ? '#c9b7a3' : r === 2 ? P.blue2 : P.gold3;
  // The saucer lies behind the boat. The gravy ellipse is drawn over the boat's body to show its
  // open top, and the handle comes later, as an open stroke on the left side.
  let s = ell(75, 112, 56, 9, '#5b3a29', { opacity: 0.22 });
  s += ell(75, 108, 54, 10, body, { stroke: edge, sw: 3 });
  s += pathd('M22 60 Q24 100 70 100 Q118 100 124 66 L142 48 L118 56 Z', body, { stroke: edge, sw: 4 });
  s += ell(76, 60, 50, 12, '#7a3a18');
  s += ell(64, 58, 14, 4, '#b5643a');
  s += pathd('M24 64 Q2 60 10 82 Q16 94 30 88', 'none', { stroke: edge, sw: 6 });
  if (r >= 2) s += pathd('M30 84 Q72 100 118 80', 'none', { stroke: r === 3 ? P.gold : P.blue, sw: 5 });
  if (r === 3) s += sparkle(124, 26, 11);
  return s;
}

function friesBasket(r) {
  const w = 150, h = 130;
  let s = ell(75, 118, 56, 8, '#5b3a29', { opacity: 0.22 });
  // The fries come first, so the basket front and its rim hide their lower parts and they seem to
  // stand inside.
  s += em('french-fries', 55, 56, 76, { rot: -8 }) + em('french-fries', 96, 58, 76, { rot: 8 });
  const basket = r === 1 ? P.wood : r === 2 ? 'url(#gSteel)' : 'url(#gGold)';
  s += pathd('M18 78 L30 118 L120 118 L132 78 Z', basket, { stroke: r === 3 ? P.gold3 : P.ink, sw: 4 });
  // The slats are 21 px apart at the top and 19 px at the bottom, so they lean inwards with the
  // tapering basket: the first runs from x = 34 to 40, the last from 118 to 116.
  for (let i = 0; i < 5; i++) s += pathd(`M${34 + i * 21} 82 L${40 + i * 19} 114`, 'none', { stroke: r === 1 ? P.wood2 : P.steel3, sw: 2.5 });
  s += rrect(14, 72, 122, 12, 6, r === 1 ? P.wood2 : r === 2 ? P.red : P.gold2, { stroke: P.ink, sw: 3 });
  if (r === 3) s += sparkle(128, 26, 11);
  return s;
}

function wineMachine(r) {
  let s = machineBody(20, 40, 160, 190, r, P.plum);
  // barrel on top
  s += rrect(40, 4, 120, 56, 24, 'url(#gWood)', { stroke: P.wood3, sw: 4 });
  // The hoops follow the wood of the barrel and the grapes follow the hoops; each would be hidden
  // if drawn earlier.
  s += pathd('M60 6 L60 58 M140 6 L140 58', 'none', { stroke: r === 3 ? P.gold2 : P.steel3, sw: 5 });
  s += em('grapes', 100, 32, 38);
  for (let i = 0; i < r; i++) {
    const x = 100 + (i - (r - 1) / 2) * 46;
    s += rrect(x - 12, 118, 24, 30, 6, r === 3 ? 'url(#gGold)' : P.steel3, { stroke: P.ink, sw: 3 });
    s += ell(x, 152, 5, 6, '#b3204f');
  }
  s += rrect(36, 200, 128, 14, 6, P.steel2, { stroke: P.ink, sw: 3 });
  s += ell(150, 88, 10, 10, r === 1 ? P.yellow : P.mint, { stroke: P.ink, sw: 2 });
  return s;
}

// Grill with two cooking spots.
function grill(r, accent) {
  const w = 300, h = 180;
  // The shadow's lower edge is at 168 + 12 = 180, exactly the picture's height. S.add keeps 1 px
  // clear, so it scales the whole grill down by about 1%.
  let s = ell(150, 168, 140, 12, '#5b3a29', { opacity: 0.25 });
  const body = r === 1 ? 'url(#gIron)' : r === 2 ? accent : 'url(#gChrome)';
  s += rrect(30, 120, 14, 50, 5, P.charcoal) + rrect(256, 120, 14, 50, 5, P.charcoal);
  s += rrect(10, 50, 280, 90, 22, body, { stroke: r === 3 ? P.gold3 : P.ink, sw: r === 3 ? 6 : 4 });
  s += rrect(22, 40, 256, 60, 16, '#2f2a28', { stroke: P.ink, sw: 3 });
  // Eleven bars, 23.2 px apart, run from x = 34 to 266, which leaves 12 px free at both ends of
  // the dark cooking area. Change the count and the spacing together.
  for (let i = 0; i < 11; i++) s += pathd(`M${34 + i * 23.2} 46 L${34 + i * 23.2} 94`, 'none', { stroke: r === 3 ? '#c8d3de' : '#6f6865', sw: 4 });
  // These two glows mark the cooking spots. `blur2` is a filter id from DEFS in core.mjs, which
  // svgDoc puts into each sprite.
  s += ell(88, 70, 46, 14, '#ff7a2a', { opacity: 0.25, filter: 'blur2' }) + ell(212, 70, 46, 14, '#ff7a2a', { opacity: 0.25, filter: 'blur2' });
  for (let i = 0; i < 3; i++) s += ell(60 + i * 90, 122, 12, 8, r === 3 ? P.gold : P.steel2, { stroke: P.ink, sw: 2 });
  if (r === 2) s += rrect(24, 104, 252, 8, 4, '#ffffff', { opacity: 0.4 });
  if (r === 3) s += rrect(14, 128, 272, 10, 5, 'url(#gGold)') + sparkle(276, 46, 14) + sparkle(26, 120, 9);
  return s;
}

// ---------- Burger ----------

function patty(cx, cy, w, state) {
  // A state other than 'raw' or 'done' gets the dark colours, but the embers and smoke need the
  // exact word 'burnt'.
  const h = w * 0.62;
  const fill = state === 'raw' ? '#e8746a' : state === 'done' ? '#8b4a26' : '#2f2522';
  const edge = state === 'raw' ? '#c2504a' : state === 'done' ? '#5e2e14' : '#181210';
  let s = ell(cx, cy + h * 0.12, w / 2, h / 2, '#5b3a29', { opacity: 0.2 });
  s += ell(cx, cy, w / 2, h / 2, fill, { stroke: edge, sw: 3 });
  // The specks are placed as fractions of the patty's width and height, so the 58 px patties on
  // the tray keep the same pattern as the 88 px one.
  if (state === 'raw') for (const [dx, dy] of [[-0.2, -0.1], [0.15, 0.1], [0.05, -0.22], [-0.1, 0.2]]) s += ell(cx + dx * w, cy + dy * h, w * 0.06, w * 0.04, '#ffc2b8');
  if (state === 'done') s += grillMarks(cx, cy, w * 0.8, h * 0.8, '#3d1f10') + ell(cx - w * 0.15, cy - h * 0.2, w * 0.15, h * 0.08, '#ffffff', { opacity: 0.25 });
  // There is little room above the patty. For patty(50, 36, 88, 'burnt') the smoke is asked to
  // start at y = 8.7 with scale 0.73; `smoke` moves it down to about 29 and reduces it to about
  // 0.51 so that it is not cut off.
  if (state === 'burnt') s += embers(cx, cy, w * 0.6, h * 0.5) + smoke(cx, cy - h * 0.5, w / 120);
  return s;
}

function sausage(cx, cy, w, state) {
  const h = w * 0.3;
  const fill = state === 'raw' ? '#f0a3a0' : state === 'done' ? '#c4502f' : '#2f2522';
  const edge = state === 'raw' ? '#cf7a76' : state === 'done' ? '#8a3018' : '#181210';
  // A corner radius of half the height makes the ends fully round.
  let s = rrect(cx - w / 2, cy - h / 2, w, h, h / 2, fill, { stroke: edge, sw: 3 });
  s += rrect(cx - w * 0.38, cy - h * 0.32, w * 0.6, h * 0.18, h * 0.09, '#ffffff', { opacity: state === 'burnt' ? 0.08 : 0.4 });
  // Three slanted cuts at -0.2, 0 and 0.2 of the width. Their positions scale with the sausage,
  // but their 10 px slant does not.
  if (state === 'done') for (let i = -1; i <= 1; i++) s += pathd(`M${cx + i * w * 0.2 - 5} ${cy + h * 0.35} L${cx + i * w * 0.2 + 5} ${cy - h * 0.35}`, 'none', { stroke: '#5e1f0e', sw: 3 });
  if (state === 'burnt') s += embers(cx, cy, w * 0.6, h * 0.5) + smoke(cx, cy - h * 0.6, w / 140);
  return s;
}

function griddle(r, label) {
  const w = 240, h = 160;
  // As with the grill, the shadow reaches the bottom of the frame (150 + 10 = 160), so S.add
  // shrinks the picture by a little over 1%.
  let s = ell(120, 150, 112, 10, '#5b3a29', { opacity: 0.25 });
  const body = r <= 1 ? 'url(#gIron)' : r === 2 ? 'url(#gSteel)' : 'url(#gChrome)';
  s += rrect(10, 40, 220, 100, 20, body, { stroke: r === 3 ? P.gold3 : P.ink, sw: r === 3 ? 6 : 4 });
  s += rrect(24, 30, 192, 70, 14, '#3a3533', { stroke: P.ink, sw: 3 });
  // The label 'hd' adds six rollers from y = 38 to 94, inside the dark plate that spans 30 to 100.
  // Any other label leaves the plate flat.
  if (label === 'hd') for (let i = 0; i < 6; i++) s += rrect(30, 38 + i * 10, 180, 6, 3, r === 3 ? '#dfe7ee' : '#8c8683');
  for (let i = 0; i < 3; i++) s += ell(60 + i * 60, 122, 10, 8, r === 3 ? P.gold : P.red, { stroke: P.ink, sw: 2 });
  if (r === 3) s += sparkle(218, 38, 13);
  return s;
}

function burger(S) {
  for (const r of [0, 1, 2, 3]) {
    const up = `Burger/Up${r}`;
    // Rank 0 has its own folder but is drawn as rank 1, so Up0 and Up1 get the same pictures. Pass
    // `q` and not `r` to the drawing functions: with 0, condiment would choose its gold caddy and
    // coffeeMachine would draw no spouts.
    const q = Math.max(1, r);
    // The single patties and sausages take no rank, so they look the same in all four folders.
    S.add(`${up}/meat1`, 100, 70, patty(50, 34, 88, 'raw'));
    S.add(`${up}/meat2`, 100, 70, patty(50, 34, 88, 'done') + steam(50, 18, 0.6));
    S.add(`${up}/meat3`, 100, 70, patty(50, 36, 88, 'burnt'));
    S.add(`${up}/sausage1`, 110, 50, sausage(55, 28, 96, 'raw'));
    S.add(`${up}/sausage2`, 110, 50, sausage(55, 28, 96, 'done'));
    S.add(`${up}/sausage3`, 110, 50, sausage(55, 30, 96, 'burnt'));
    S.add(`${up}/Fried`, 80, 90, em('french-fries', 40, 46, 78) + glint(q, 68, 14, 7));
    S.add(`${up}/cup0`, 80, 90, coffeeCup(q, false));
    S.add(`${up}/cup1`, 80, 90, coffeeCup(q, true));

    let s = tray(10, 40, 180, 100, q);
    for (let i = 0; i < 3; i++) s += patty(50 + i * 50, 86 - (i % 2) * 8, 58, 'raw');
    S.add(`${up}/meat_disk`, 200, 150, s + trayTop(10, 40, 180, 100, q));
    s = tray(10, 40, 180, 100, q);
    // The sausages are 42 px high and 20 px apart, so each covers about half of the one before it.
    for (let i = 0; i < 3; i++) s += sausage(100, 66 + i * 20, 140, 'raw');
    S.add(`${up}/sausage_disk`, 200, 150, s + trayTop(10, 40, 180, 100, q));
    S.add(`${up}/hbg_bun`, 170, 130, breadBasket(q, 'bun'));
    S.add(`${up}/hd_bun`, 170, 130, breadBasket(q, 'long'));
    S.add(`${up}/lettuce`, 150, 130, bowl(75, 66, 138, q, '#8fd16a') + em('leafy-green', 58, 48, 58, { rot: -20 }) + em('leafy-green', 94, 48, 58, { rot: 25 }) + glint(q, 22, 22, 10));
    // With two designs, ranks 0 and 1 show just the red bottle; from rank 2 the yellow one joins
    // it.
    S.add(`${up}/Sauce`, 150, 130, condiment(150, 130, q, [['#e8402f', '#ffffff'], ['#f6c21c', '#ffffff']]));
    S.add(`${up}/StoveBG`, 240, 160, griddle(q, 'bg'));
    S.add(`${up}/StoveHD`, 240, 160, griddle(q, 'hd'));
    S.add(`${up}/Coffee`, 200, 240, coffeeMachine(q));
    S.add(`${up}/Machine_Fried`, 210, 220, fryer(q));
  }
}

function coffeeCup(r, full) {
  let s = ell(40, 80, 30, 6, '#5b3a29', { opacity: 0.2 });
  const cup = r === 1 ? P.white : r === 2 ? '#e9f4ff' : '#fff6dc';
  const edge = r === 1 ? '#c9b7a3' : r === 2 ? P.blue2 : P.gold3;
  s += ell(40, 78, 32, 7, cup, { stroke: edge, sw: 2 });
  // Drawn before the cup body, which covers both ends of the open stroke so that the handle looks
  // joined on.
  s += pathd('M58 40 Q76 42 72 56 Q68 66 56 64', 'none', { stroke: edge, sw: 5 });
  s += pathd('M14 34 L20 70 Q40 80 60 70 L66 34 Z', cup, { stroke: edge, sw: 3 });
  if (r >= 2) s += pathd('M17 50 Q40 58 63 50', 'none', { stroke: r === 3 ? P.gold : P.blue, sw: 4 });
  s += ell(40, 34, 26, 7, full ? '#6b3a1e' : '#efe6dc', { stroke: edge, sw: 2 });
  if (full) s += ell(36, 33, 9, 3, '#c7925f') + steam(40, 24, 0.5);
  if (r === 3) s += sparkle(68, 20, 7);
  return s;
}

function breadBasket(r, kind) {
  let s = ell(85, 118, 66, 8, '#5b3a29', { opacity: 0.22 });
  if (kind === 'bun') {
    // The middle bun comes last and overlaps the two beside it.
    for (const [x, y] of [[52, 62], [118, 62], [85, 50]]) s += ell(x, y, 32, 22, '#f0a850', { stroke: '#b8752a', sw: 3 }) + ell(x - 6, y - 8, 12, 5, '#ffd79a') + ell(x + 6, y - 4, 2, 1.5, '#fff6e0') + ell(x - 10, y - 2, 2, 1.5, '#fff6e0');
  } else {
    // The loaves are 24 px high and 16 px apart, so each overlaps the last by 8 px. The lowest
    // starts at y = 72 and is mostly hidden by the basket front, which begins at 76.
    for (let i = 0; i < 3; i++) s += rrect(28, 40 + i * 16, 114, 24, 12, '#f2b35c', { stroke: '#b8752a', sw: 3 });
  }
  const b = r === 1 ? P.wood : r === 2 ? P.red : 'url(#gGold)';
  s += pathd('M14 76 L28 118 L142 118 L156 76 Z', b, { stroke: r === 3 ? P.gold3 : P.ink, sw: 4 });
  s += pathd('M20 84 L150 84 M24 98 L146 98', 'none', { stroke: '#ffffff', sw: 3, opacity: 0.35 });
  if (r === 3) s += sparkle(150, 30, 11);
  return s;
}

function coffeeMachine(r) {
  let s = machineBody(20, 30, 160, 190, r, P.wood3);
  s += rrect(40, 6, 120, 40, 14, '#3a2618', { stroke: P.ink, sw: 3 });
  s += ell(100, 26, 40, 10, '#6b3a1e');
  // The rank sets the number of spouts, from one to three, spaced as in the juice machine.
  for (let i = 0; i < r; i++) {
    const x = 100 + (i - (r - 1) / 2) * 46;
    s += rrect(x - 12, 108, 24, 28, 6, r === 3 ? 'url(#gGold)' : P.steel3, { stroke: P.ink, sw: 3 });
  }
  s += rrect(36, 190, 128, 14, 6, P.steel2, { stroke: P.ink, sw: 3 });
  s += ell(152, 80, 9, 9, P.red, { stroke: P.ink, sw: 2 }) + ell(152, 104, 9, 9, P.green, { stroke: P.ink, sw: 2 });
  return s;
}

function fryer(r) {
  let s = machineBody(15, 70, 180, 140, r, P.red);
  s += rrect(30, 56, 150, 34, 10, '#d9a441', { stroke: P.ink, sw: 3 });
  s += ell(105, 64, 66, 8, '#f2c45a');
  for (let i = 0; i < r; i++) {
    // The same centring as for the taps, but around x = 105 with a step of 52: three baskets stand
    // at 53, 105 and 157. They are 40 px wide at the top, so 12 px stays free between them.
    const x = 105 + (i - (r - 1) / 2) * 52;
    s += pathd(`M${x} 22 L${x} 6`, 'none', { stroke: P.ink, sw: 5 });
    s += pathd(`M${x - 20} 20 L${x - 16} 62 L${x + 16} 62 L${x + 20} 20 Z`, 'url(#gSteel)', { stroke: P.ink, sw: 3 });
    // The fries follow the steel basket and are therefore seen in front of it; drawn earlier they
    // would be hidden.
    s += em('french-fries', x, 38, 30);
  }
  s += rrect(40, 120, 130, 50, 12, '#ffffff', { opacity: 0.25 });
  return s;
}

/**
 * `S` needs an `add` method like SpriteSet's. The kitchens write under separate folders, so their
 * paths cannot clash. Nothing here catches an error from S.add: the first picture that does not
 * fit stops the run, and the PNGs written before it stay on disk.
 */
export function drawKitchens(S) {
  seafood(S);
  bbq(S);
  burger(S);
}

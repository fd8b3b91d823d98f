// Character parts that the game's procedural painter assembles into customers and the chef.
// Frames (pixel coordinates inside each sprite) are listed in paths.md so the painter can line them up.
import { P, ell, rrect, pathd } from './core.mjs';

// Rig parts share the head's (or the hip's) frame and are laid over one another by the painters: where they
// run out of it (a puff, a bun, a ponytail, the top of a leg under the body) they keep their place, never shrunk.
const RIG = { edges: ['top', 'left'] };
/**
 * The default for head, face and hair, and the fixed centre for the chef's hat and moustache.
 * Moving it shifts them together, which keeps the layers aligned.
 */
const HC = { x: 70, y: 76, r: 48 };          // head circle in the 140x140 head frame
/**
 * The order matters: the position here is the index into P.skin and P.skinShade.
 */
const SKINS = ['light', 'tan', 'brown'];
/**
 * Each entry is the main colour and its darker trim; the key becomes part of the sprite path.
 */
const CLOTHES = {
  red: ['#ef5a45', '#c63d31'], blue: ['#3d8fe0', '#2a69b8'], green: ['#6cc25a', '#3f9a3e'],
  purple: ['#9a63d8', '#6f41ad'], yellow: ['#ffc93c', '#e0a21c'],
};
/**
 * The keys name the sprites and also select the extra shapes in hair. short has no branch there
 * and gets the base shape alone.
 */
const HAIR = {
  short: '#7a4a2a', pony: '#f2c45a', curly: '#3b2a26', bun: '#e0663a',
};

/**
 * Builds the head from back to front, since later shapes paint over earlier ones. The skin must be
 * listed in SKINS: indexOf gives -1 for another name and both colours come out undefined.
 */
function head(skin, look, cx = HC.x, cy = HC.y, r = HC.r) {
  const k = SKINS.indexOf(skin), fill = P.skin[k], shade = P.skinShade[k];
  let s = rrect(cx - 14, cy + r - 12, 28, 22, 8, shade);                 // neck
  // Ears go in before the head so that its ellipse hides their inner halves.
  if (look === 'front') s += ell(cx - r + 2, cy + 6, 10, 13, fill, { stroke: P.ink, sw: 3 }) + ell(cx + r - 2, cy + 6, 10, 13, fill, { stroke: P.ink, sw: 3 });
  s += ell(cx, cy, r, r * 0.98, fill, { stroke: P.ink, sw: 4 });
  // The profile looks right: the nose bulges from the right edge, and the single ear is drawn
  // after the head because it lies on top of it.
  if (look === 'side') {
    s += pathd(`M${cx + r - 4} ${cy - 2} Q${cx + r + 12} ${cy + 8} ${cx + r - 2} ${cy + 16}`, fill, { stroke: P.ink, sw: 3 });
    s += ell(cx - 8, cy + 4, 9, 12, shade, { stroke: P.ink, sw: 3 });
  }
  if (look !== 'back') s += ell(cx - r * 0.3, cy - r * 0.45, r * 0.28, r * 0.14, '#ffffff', { opacity: 0.25 });
  return s;
}

// Mood features only, drawn over the head in the same frame.
function face(mood, look, cx = HC.x, cy = HC.y) {
  // From the front the eyes sit at x = 53 and 87 in the default frame. In profile one eye at 96
  // and a mouth centred on 100 move toward the side it looks to.
  const eyes = look === 'front' ? [cx - 17, cx + 17] : [cx + 26];
  const mx = look === 'front' ? cx : cx + 30, my = cy + 22;
  let s = '';
  const dot = (x, y) => ell(x, y, 5.5, 7, P.ink) + ell(x + 1.8, y - 2.5, 1.8, 2.2, '#ffffff');
  // y grows downward, so up places the control point above the ends and the closed eye arches like
  // a smile.
  const arc = (x, y, up) => pathd(`M${x - 7} ${y + (up ? 2 : -2)} Q${x} ${y + (up ? -7 : 7)} ${x + 7} ${y + (up ? 2 : -2)}`, 'none', { stroke: P.ink, sw: 4 });
  // From the front each cheek moves 6 outward from its eye, to 47 and 93; in profile it moves 4
  // back.
  const blush = (op) => eyes.map((x) => ell(x + (look === 'front' ? (x < cx ? -6 : 6) : -4), cy + 14, 8, 5, P.pink, { opacity: op })).join('');
  // A positive tilt raises the left end and lowers the right: with 4 they lie at y = 58 and 66.
  const brow = (x, tilt) => pathd(`M${x - 8} ${cy - 14 - tilt} L${x + 8} ${cy - 14 + tilt}`, 'none', { stroke: P.ink, sw: 4 });
  // A mood without a case yields an empty string, so a new one needs its drawing here as well as
  // its name in drawCharacters.
  switch (mood) {
    case 'normal':
      s += eyes.map((x) => dot(x, cy)).join('') + blush(0.45);
      s += pathd(`M${mx - 9} ${my} Q${mx} ${my + 8} ${mx + 9} ${my}`, 'none', { stroke: P.ink, sw: 4 });
      break;
    case 'happy':
      s += eyes.map((x) => arc(x, cy, true)).join('') + blush(0.8);
      s += pathd(`M${mx - 13} ${my - 3} Q${mx} ${my + 18} ${mx + 13} ${my - 3} Z`, '#b83a3a', { stroke: P.ink, sw: 3.5 }) + ell(mx, my + 7, 6, 3, '#ff8f8f');
      break;
    case 'eating':
      s += eyes.map((x) => arc(x, cy, true)).join('') + blush(0.6);
      // The full cheek sits beside the mouth from the front and on it in profile. Faces are not
      // made per skin, so it takes the first skin's shade at half opacity.
      s += ell(mx, my + 2, 8, 6, '#b83a3a', { stroke: P.ink, sw: 3 }) + ell(mx + (look === 'front' ? 18 : 0), my - 2, 7, 6, P.skinShade[0], { opacity: 0.5 });
      break;
    case 'sad':
      // The two brows tilt in opposite directions, lifting the inner ends; the angry case flips
      // the signs and pulls them down.
      s += eyes.map((x, i) => dot(x, cy + 2) + brow(x, look === 'front' ? (i ? 4 : -4) : -4)).join('');
      s += pathd(`M${mx - 9} ${my + 6} Q${mx} ${my - 3} ${mx + 9} ${my + 6}`, 'none', { stroke: P.ink, sw: 4 });
      // One tear only, below the first eye, which is the left one in the front view.
      s += pathd(`M${eyes[0] - 2} ${cy + 10} q-5 10 0 14 q5 -4 0 -14Z`, P.sky, { stroke: P.blue2, sw: 1.5 });
      break;
    case 'angry':
      s += eyes.map((x, i) => dot(x, cy + 2) + brow(x, look === 'front' ? (i ? -5 : 5) : 5)).join('');
      s += pathd(`M${mx - 10} ${my + 6} Q${mx} ${my - 4} ${mx + 10} ${my + 6} Z`, '#8a2b2b', { stroke: P.ink, sw: 3.5 });
      s += eyes.map((x) => ell(x, cy + 14, 9, 5, P.red, { opacity: 0.45 })).join('');
      // The relative strokes close into a small diamond, x 88 to 100 and y 36 to 48, in the same
      // spot for both looks.
      s += pathd(`M${cx + 24} ${cy - 40} l6 6 m-12 0 l6 -6 m0 12 l6 -6 m-12 0 l6 6`, 'none', { stroke: P.red2, sw: 3.5 });
      break;
  }
  return s;
}

/**
 * Draws a base shape for the look, adds what the style needs and finishes with a pale shine. Any
 * look other than back or front is treated as the right-facing profile.
 */
function hair(style, look, cx = HC.x, cy = HC.y, r = HC.r) {
  const c = HAIR[style], e = { stroke: P.ink, sw: 3.5 };
  // Runs from the left temple over the crown to the right one; extra must draw the fringe back to
  // the start and close the path.
  const top = (extra = '') => pathd(`M${cx - r - 2} ${cy + 2} Q${cx - r - 4} ${cy - r - 8} ${cx} ${cy - r - 6} Q${cx + r + 4} ${cy - r - 8} ${cx + r + 2} ${cy + 2} ${extra}`, c, e);
  // Slightly wider than the head and centred 2 higher, so from behind it hides nearly all of the
  // skin.
  const back = () => ell(cx, cy - 2, r + 3, r + 1, c, e);
  let s = '';
  if (look === 'back') {
    s += back();
    if (style === 'pony') s += pathd(`M${cx - 12} ${cy + 20} Q${cx} ${cy + 74} ${cx + 12} ${cy + 20} Z`, c, e);
    if (style === 'bun') s += ell(cx, cy - r - 6, 20, 18, c, e);
    // Six curls along the crown from x = 34 to 106.5, every second one 4 lower so the row looks
    // uneven.
    if (style === 'curly') for (let i = 0; i < 6; i++) s += ell(cx - 36 + i * 14.5, cy - r + 4 + (i % 2) * 4, 12, 12, c, e);
    return s + pathd(`M${cx - 20} ${cy - 20} Q${cx} ${cy - 30} ${cx + 20} ${cy - 20}`, 'none', { stroke: '#ffffff', sw: 3, opacity: 0.25 });
  }
  if (look === 'front') {
    // From the front the pony style shows as a lock on each side. They come before the fringe,
    // which then covers their upper ends.
    if (style === 'pony') s += rrect(cx - r - 6, cy - 10, 20, 60, 10, c, e) + rrect(cx + r - 14, cy - 10, 20, 60, 10, c, e);
    s += top(`Q${cx + r * 0.5} ${cy - r * 0.55} ${cx + 6} ${cy - r * 0.6} Q${cx - r * 0.4} ${cy - r * 0.2} ${cx - r - 2} ${cy + 2} Z`);
    // Centred at y = 18 with a radius of 18, the bun touches the frame's top and its outline
    // crosses it, so hair is added with RIG.
    if (style === 'bun') s += ell(cx, cy - r - 10, 20, 18, c, e);
    if (style === 'curly') for (let i = 0; i < 6; i++) s += ell(cx - 38 + i * 15, cy - r + 2 + (i % 2) * 5, 12, 12, c, e);
  } else {
    // facing right: hair covers the back half of the head
    s += pathd(`M${cx + r * 0.55} ${cy - r * 0.75} Q${cx} ${cy - r - 10} ${cx - r - 4} ${cy - 8} Q${cx - r - 2} ${cy + r * 0.6} ${cx - r * 0.4} ${cy + r * 0.5} Q${cx - 20} ${cy - 8} ${cx + r * 0.1} ${cy - r * 0.35} Q${cx + r * 0.6} ${cy - r * 0.35} ${cx + r * 0.85} ${cy - r * 0.4} Z`, c, e);
    // The tail swings out to about x = 1, and its outline passes the left edge, the other side RIG
    // allows.
    if (style === 'pony') s += pathd(`M${cx - r + 2} ${cy - 6} Q${cx - r - 34} ${cy + 10} ${cx - r - 14} ${cy + 48} Q${cx - r - 4} ${cy + 14} ${cx - r + 10} ${cy + 8} Z`, c, e);
    if (style === 'bun') s += ell(cx - 14, cy - r - 8, 20, 18, c, e);
    // The first curl hangs 16 lower, at the back of the head, so the row follows the skull round.
    if (style === 'curly') for (let i = 0; i < 5; i++) s += ell(cx - 44 + i * 14, cy - r + 4 + (i % 2) * 4 + (i === 0 ? 16 : 0), 12, 12, c, e);
  }
  return s + pathd(`M${cx - 22} ${cy - r + 4} Q${cx} ${cy - r - 4} ${cx + 18} ${cy - r + 2}`, 'none', { stroke: '#ffffff', sw: 3, opacity: 0.3 });
}

// Torso 120x130: neck at (60, 8), hips along y = 124.
function torso(main, dark, look, o = {}) {
  // Both widths are centred on x = 60, so the neck stays in place when the look changes: the body
  // starts at 22 in profile and at 8 otherwise.
  const w = look === 'side' ? 76 : 104, x = 60 - w / 2;
  let s = pathd(`M${x + 8} 24 Q${x} 24 ${x} 40 L${x + 4} 118 Q${x + 4} 126 ${x + 14} 126 L${x + w - 14} 126 Q${x + w - 4} 126 ${x + w - 4} 118 L${x + w} 40 Q${x + w} 24 ${x + w - 8} 24 Q60 10 ${x + 8} 24 Z`, main, { stroke: P.ink, sw: 4 });
  s += rrect(x + 4, 100, w - 8, 12, 4, dark, { opacity: 0.9 });
  if (look === 'front') {
    // The chef skips this collar because drawCharacters lays a red neckerchief there.
    s += o.chef ? '' : pathd('M44 22 Q60 44 76 22', o.collar || dark, { stroke: P.ink, sw: 3 });
  }
  s += rrect(x + 10, 32, 10, 60, 5, '#ffffff', { opacity: 0.22 });
  return s;
}

/**
 * Sleeve, cuff, hand, in that order, so the hand overlaps the sleeve's end. It reaches y = 87,
 * just inside the 90-high frame.
 */
function arm(main, skin, o = {}) {
  let s = rrect(6, 4, 24, 64, 12, main, { stroke: P.ink, sw: 4 });
  if (o.cuff) s += rrect(5, 56, 26, 12, 6, o.cuff, { stroke: P.ink, sw: 3 });
  s += ell(18, 76, 12, 11, skin, { stroke: P.ink, sw: 3.5 });
  return s;
}

function leg(pants, shoe, look) {
  // Seated, the thigh runs sideways and the shin hangs from its right end. The shoe reaches about
  // x = 84, which is why this sprite is 86 wide and the standing ones 48.
  if (look === 'sit') {
    return rrect(4, 4, 64, 26, 12, pants, { stroke: P.ink, sw: 4 }) + rrect(48, 8, 24, 50, 11, pants, { stroke: P.ink, sw: 4 }) +
      pathd('M46 52 L46 68 L82 68 Q84 56 72 54 Z', shoe, { stroke: P.ink, sw: 3.5 });
  }
  let s = rrect(8, 2, 26, 58, 11, pants, { stroke: P.ink, sw: 4 });
  s += look === 'side' ? pathd('M6 56 L6 70 L44 70 Q46 58 32 56 Z', shoe, { stroke: P.ink, sw: 3.5 })
    : rrect(4, 54, 34, 16, 8, shoe, { stroke: P.ink, sw: 3.5 });
  return s;
}

function chefHat(look) {
  // Same 140x140 frame as the head; the puff rises above the frame top edge area.
  const { x: cx, y: cy, r } = HC;
  let s = rrect(cx - r + 4, cy - r - 8, 2 * r - 8, 26, 8, P.white, { stroke: P.ink, sw: 4 });
  const puff = look === 'side'
    ? `M${cx - r + 6} ${cy - r - 6} Q${cx - r - 16} ${cy - r - 44} ${cx - 14} ${cy - r - 50} Q${cx + 6} ${cy - r - 70} ${cx + 26} ${cy - r - 46} Q${cx + r + 10} ${cy - r - 40} ${cx + r - 10} ${cy - r - 6} Z`
    : `M${cx - r + 6} ${cy - r - 6} Q${cx - r - 18} ${cy - r - 46} ${cx - 18} ${cy - r - 48} Q${cx} ${cy - r - 74} ${cx + 18} ${cy - r - 48} Q${cx + r + 18} ${cy - r - 46} ${cx + r - 6} ${cy - r - 6} Z`;
  // The puff is put in front of the string, so it is painted first and the band covers its lower
  // edge. Its upper points lie above the frame, at y = -20 from the front.
  s = pathd(puff, P.white, { stroke: P.ink, sw: 4 }) + s;
  s += pathd(`M${cx - 16} ${cy - r - 14} L${cx - 12} ${cy - r - 36} M${cx + 10} ${cy - r - 14} L${cx + 12} ${cy - r - 36}`, 'none', { stroke: '#e4dcd2', sw: 4 });
  return s;
}

/**
 * The chef has one expression, the normal face, with a moustache painted over it. That is centred
 * at y = 90, just above the mouth at 98.
 */
function chefFace(look) {
  const { x: cx, y: cy } = HC;
  let s = face('normal', look);
  const mx = look === 'front' ? cx : cx + 30, my = cy + 14;
  s += look === 'front'
    ? pathd(`M${mx} ${my} Q${mx - 12} ${my - 6} ${mx - 22} ${my + 4} Q${mx - 12} ${my + 2} ${mx} ${my + 5} Q${mx + 12} ${my + 2} ${mx + 22} ${my + 4} Q${mx + 12} ${my - 6} ${mx} ${my} Z`, '#6b3f25', { stroke: P.ink, sw: 2.5 })
    : pathd(`M${mx - 4} ${my} Q${mx - 14} ${my - 2} ${mx - 20} ${my + 6} Q${mx - 8} ${my + 4} ${mx + 4} ${my + 4} Z`, '#6b3f25', { stroke: P.ink, sw: 2.5 });
  return s;
}

/**
 * Adds each part under a path made from the keys above and the look. Renaming a key therefore
 * renames sprites, and build.mjs exits with an error if a path the game wants was not added.
 */
export function drawCharacters(S) {
  const looks = ['front', 'side', 'back'];
  SKINS.forEach((skin) => {
    for (const look of looks) S.add(`Char/Cus/Head_${skin}_${look}`, 140, 140, head(skin, look));
    S.add(`Char/Cus/Hand_${skin}`, 30, 30, ell(15, 15, 12, 11, P.skin[SKINS.indexOf(skin)], { stroke: P.ink, sw: 3.5 }));
  });
  // Moods have no back view, as no features show from behind.
  for (const mood of ['normal', 'sad', 'angry', 'eating', 'happy']) {
    for (const look of ['front', 'side']) S.add(`Char/Cus/Face_${mood}_${look}`, 140, 140, face(mood, look));
  }
  for (const style of Object.keys(HAIR)) for (const look of looks) S.add(`Char/Cus/Hair_${style}_${look}`, 140, 140, hair(style, look), RIG);
  for (const [name, [main, dark]] of Object.entries(CLOTHES)) {
    for (const look of looks) S.add(`Char/Cus/Body_${name}_${look}`, 120, 130, torso(main, dark, look));
    // Arms vary by clothing colour and not by skin, so the hand on them has the first skin's
    // colour.
    S.add(`Char/Cus/Arm_${name}`, 36, 90, arm(main, P.skin[0]));
  }
  for (const look of ['front', 'side', 'sit']) S.add(`Char/Cus/Leg_${look}`, look === 'sit' ? 86 : 48, 74, leg('#4a5f8a', '#5b3a29', look), RIG);

  for (const look of looks) {
    // The chef's hair is part of the head sprite, whereas customers get hair as a separate layer
    // to combine freely.
    S.add(`Char/Chef/Head_${look}`, 140, 140, head('light', look) + (look === 'back' ? hair('short', 'back') : hair('short', look === 'front' ? 'front' : 'side')));
    S.add(`Char/Chef/Hat_${look}`, 140, 140, chefHat(look), RIG);
    // Later pieces cover the torso: from the front two columns of buttons at y = 50, 68 and 86,
    // then the neckerchief; in profile just a red knot at the neck.
    const jacket = torso(P.white, '#e4dcd2', look, { chef: true }) +
      (look === 'front' ? [0, 1, 2].map((i) => ell(48, 50 + i * 18, 4, 4, '#c9b7a3') + ell(72, 50 + i * 18, 4, 4, '#c9b7a3')).join('') +
        pathd('M42 22 L60 40 L78 22 L70 18 L60 26 L50 18 Z', P.red, { stroke: P.ink, sw: 3 }) : '') +
      (look === 'side' ? ell(66, 26, 14, 7, P.red, { stroke: P.ink, sw: 3 }) : '') +
      rrect(look === 'side' ? 26 : 12, 92, look === 'side' ? 68 : 96, 14, 5, '#d9cfc3', { opacity: look === 'back' ? 0.6 : 0 });
    S.add(`Char/Chef/Body_${look}`, 120, 130, jacket);
  }
  for (const look of ['front', 'side']) S.add(`Char/Chef/Face_${look}`, 140, 140, chefFace(look));
  S.add('Char/Chef/Arm', 36, 90, arm(P.white, P.skin[0], { cuff: '#e4dcd2' }));
  S.add('Char/Chef/Hand', 30, 30, ell(15, 15, 12, 11, P.skin[0], { stroke: P.ink, sw: 3.5 }));
  // The chef gets standing legs only, in the same 48x74 frame as the customers' standing ones.
  S.add('Char/Chef/Leg_front', 48, 74, leg('#4b4a55', '#2f2a28', 'front'), RIG);
  S.add('Char/Chef/Leg_side', 48, 74, leg('#4b4a55', '#2f2a28', 'side'), RIG);
  S.add('Char/Chef/Apron', 90, 80, pathd('M10 4 L80 4 L86 70 Q45 80 4 70 Z', '#f4efe8', { stroke: P.ink, sw: 3.5 }) + rrect(30, 20, 30, 20, 6, '#e4dcd2', { stroke: P.ink, sw: 2.5 }));
}


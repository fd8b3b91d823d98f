// A mock-up of the Seafood kitchen built from the finished PNGs, to judge sizes and the character
// frames together (review only, git-ignored).
import fs from 'node:fs';
import path from 'node:path';
import { renderSvg } from './core.mjs';

/**
 * Builds one SVG string by appending images in painter's order, so a later image covers an earlier
 * one, then writes the rendered result to outFile. manifest maps a sprite path without extension
 * to its [width, height]. A path missing there makes the destructuring in img throw, and a missing
 * PNG makes the read throw, so the sprites must be on disk first.
 */
export function writeKitchenPreview(spriteDir, manifest, outFile) {
  const img = (p, x, y, o = {}) => {
    const [w, h] = manifest[p];
    const s = o.s || 1, dw = w * s, dh = h * s;
    const data = fs.readFileSync(path.join(spriteDir, `${p}.png`)).toString('base64');
    // Mirrors the sprite about its own centre line, so it stays in place: with x = 600, a point at
    // 580 lands on 1200 - 580 = 620.
    const flip = o.flip ? ` transform="translate(${2 * x} 0) scale(-1 1)"` : '';
    return `<image${flip} x="${x - dw / 2}" y="${y - dh / 2}" width="${dw}" height="${dh}" xlink:href="data:image/png;base64,${data}"/>`;
  };
  // Customer standing or seated (side look), feet at y.
  const customer = (x, y, o) => {
    const look = o.look, legs = o.sit ? 'sit' : look === 'back' ? 'front' : look;
    let s = img('UI/Shadow', x, y, { s: 0.8 });
    if (o.sit) s += img('Char/Cus/Leg_sit', x + 22, y - 70, { flip: o.flip });
    else s += img(`Char/Cus/Leg_${legs}`, x - 16, y - 37, { flip: o.flip }) + img(`Char/Cus/Leg_${legs}`, x + 16, y - 37, { flip: o.flip });
    // Centre of the body; head, face and hair share one point 108 above it. Seated at y 720 the
    // body is at 590 and the head at 482.
    const by = o.sit ? y - 130 : y - 125;
    s += img(`Char/Cus/Arm_${o.cloth}`, x - 40, by - 10, { flip: o.flip }) + img(`Char/Cus/Body_${o.cloth}_${look}`, x, by, { flip: o.flip });
    s += img(`Char/Cus/Head_${o.skin}_${look}`, x, by - 108, { flip: o.flip });
    if (look !== 'back') s += img(`Char/Cus/Face_${o.mood}_${look}`, x, by - 108, { flip: o.flip });
    s += img(`Char/Cus/Hair_${o.hair}_${look}`, x, by - 108, { flip: o.flip });
    // The second arm is a mirrored copy painted last, in front of the body. A side look shows just
    // the first arm, which lies behind the body.
    if (look !== 'side') s += img(`Char/Cus/Arm_${o.cloth}`, x + 40, by - 10, { flip: true });
    return s;
  };
  const chef = (x, y) => img('Char/Chef/Leg_front', x - 16, y - 37) + img('Char/Chef/Leg_front', x + 16, y - 37) +
    img('Char/Chef/Arm', x - 44, y - 135) + img('Char/Chef/Arm', x + 44, y - 135, { flip: true }) + img('Char/Chef/Body_front', x, y - 125) +
    img('Char/Chef/Head_front', x, y - 233) + img('Char/Chef/Face_front', x, y - 233) + img('Char/Chef/Hat_front', x, y - 233) +
    img('Seafood/FoodOrder/Lobster3_2', x - 60, y - 96, { s: 0.75 }) + img('Seafood/Up2/Cup_Full', x + 64, y - 80, { s: 0.6 });
  // Two dishes sit at (i - 0.5) * 130, which is -65 and +65 from the centre. That spacing is
  // centred for two dishes only.
  const bubble = (x, y, dishes) => img(dishes.length > 1 ? 'UI/BubbleWide' : 'UI/Bubble', x, y) +
    dishes.map((d, i) => img(d[0], x + (dishes.length > 1 ? (i - 0.5) * 130 : 0), y - 34, { s: d[1] })).join('') +
    img('UI/TimeBarBG', x, y + 40) + img('UI/TimeBar0', x, y + 40, { s: 1 });
  let s = `<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="1920" height="1080">`;
  s += img('Seafood/BG', 960, 540) + img('UI/TopBar', 960, 60);
  // tables at point 3 and 4 (canvas y -144 → screen 684), places either side
  for (const tx of [816, 1392]) {
    // The chair art faces right, so the right-hand one is flipped to face the table. Seats at 816
    // and 1392 plus or minus 215 give 601, 1031, 1177 and 1607; the seated customers below use
    // nearly the same x.
    s += img('Seafood/Chair', tx - 215, 640) + img('Seafood/Chair', tx + 215, 640, { flip: true });
    s += img('Seafood/Table', tx, 660);
  }
  s += customer(600, 720, { look: 'side', sit: true, cloth: 'red', skin: 'light', hair: 'short', mood: 'normal' });
  s += customer(1032, 720, { look: 'side', sit: true, flip: true, cloth: 'blue', skin: 'brown', hair: 'curly', mood: 'sad' });
  s += customer(1176, 720, { look: 'side', sit: true, cloth: 'purple', skin: 'tan', hair: 'pony', mood: 'angry' });
  s += customer(300, 760, { look: 'front', cloth: 'green', skin: 'light', hair: 'bun', mood: 'happy' });
  s += img('UI/CoinPile', 1392, 610);
  s += bubble(600, 330, [['Seafood/FoodOrder/Lobster3_1', 0.9]]);
  s += bubble(1032, 330, [['Seafood/FoodOrder/Fish2_1', 0.9], ['Seafood/Up1/Cup_Full', 0.6]]);
  s += bubble(1176, 330, [['Seafood/Up1/Soup', 1.3]]);
  s += chef(1000, 900);
  // Painted after the chef, so it covers the legs, and before the stations, which stand on it.
  s += img('Seafood/Counter', 960, 1080 - 106);
  const stations = [['Seafood/Up1/Lobster', 300], ['Seafood/Up1/PanLobster', 520], ['Seafood/Up1/Pineapple', 700], ['Seafood/Up1/Sauce', 840],
    ['Seafood/Up2/Juice', 980], ['Seafood/Up3/PotSoup', 1150], ['Seafood/Up1/Fish', 1340], ['Seafood/Up3/PanFish', 1540], ['Seafood/BK_1', 1720]];
  for (const [p, x] of stations) s += img(p, x, 990);
  // Food shares the x of its pan (520 here, 1540 below) and is added after the stations, or the
  // pan would cover it.
  s += img('Seafood/Up1/Lobster2', 520, 985) + img('Clock/Clock1', 600, 930, { s: 0.35 }) + img('Clock/Clock1Full', 600, 930, { s: 0.35 });
  s += img('Seafood/Up3/Fish3', 1540, 985) + img('UI/CheckClick', 1340, 900) + img('UI/LockCover', 1720, 985, { s: 0.85 });
  fs.writeFileSync(outFile, renderSvg(s + '</svg>'));
}

// Every resource path the game code builds, grouped by kitchen and screen. build.mjs fails when one
// of them was not drawn; paths.json (written from this) lets the C# side check the same list.
const R = [1, 2, 3];
/**
 * Expands every pattern for one rank before moving to the next: ['a{0}', 'b{0}'] gives a1, b1, a2,
 * b2, a3, b3. Only the first {0} in a pattern is replaced. A pattern without {0} would come out
 * once per rank, which is why unranked paths such as Seafood/BK_1 are listed outside this helper.
 */
const each = (fmt, ranks = R) => ranks.flatMap((r) => fmt.map((f) => f.replace('{0}', r)));

/**
 * Returns a fresh object of exactly two levels, group and then screen, with a flat array of paths
 * at the bottom. build.mjs flattens just those levels, so a deeper nesting would hand it objects
 * or arrays instead of paths. Entries carry no .png and must match the names given to
 * SpriteSet.add exactly, including case. A path may appear on several screens, as Seafood/Up1/Soup
 * does under dishes, timers and upgrades. In the mapped templates only the ${...} part is filled
 * at once; {0} stays as text for each, so Lobster1 becomes Seafood/FoodOrder/Lobster1_{0} and then
 * Seafood/FoodOrder/Lobster1_1.
 */
export function gamePaths() {
  return {
    Seafood: {
      dishes: [
        ...each(['Seafood/Up{0}/Cup_Full', 'Seafood/Up{0}/Soup']),
        ...each(['Lobster1', 'Lobster2', 'Lobster3', 'Fish1', 'Fish2', 'Fish3'].map((d) => `Seafood/FoodOrder/${d}_{0}`)),
        'Seafood/FoodOrder/BK1', 'Seafood/FoodOrder/BK2',
      ],
      timers: each(['Cup_null', 'Cup_Full', 'Lobster1', 'Lobster2', 'Lobster3', 'Fish1', 'Fish2', 'Fish3', 'Soup'].map((n) => `Seafood/Up{0}/${n}`)),
      stations: [
        ...each(['Lobster', 'Pineapple', 'Sauce', 'Fish', 'Lemon', 'Ketchup', 'Juice', 'PotSoup'].map((n) => `Seafood/Up{0}/${n}`)),
        'Seafood/BK_1', 'Seafood/BK_2', 'Seafood/BepTom', 'Seafood/BepCa',
      ],
      upgrades: each(['Juice', 'PotSoup', 'Lobster', 'Pineapple', 'Sauce', 'Fish', 'Lemon', 'Ketchup', 'Soup', 'Cup_Full'].map((n) => `Seafood/Up{0}/${n}`))
        .concat(['Seafood/BepTom', 'Seafood/BepCa']),
    },
    BBQ: {
      dishes: [
        ...each(['BBQ/Up{0}/Cup_Full', 'BBQ/Up{0}/Bittet2', 'BBQ/Up{0}/Salmon2', 'BBQ/Up{0}/Soup']),
        ...each(['Bittet_2_', 'Bittet_3_', 'Salmon2_', 'Salmon3_'].map((d) => `BBQ/Food/${d}{0}`)),
        'BBQ/Food/BanhKem',
      ],
      timers: each(['Cup_null', 'Cup_Full', 'Bittet1', 'Bittet2', 'Bittet3', 'Salmon1', 'Salmon2', 'Salmon3', 'Soup'].map((n) => `BBQ/Up{0}/${n}`)),
      stations: each(['MachineWine', 'BittetGill', 'SalmonGill', 'PotSoup', 'Bittet', 'Tomato', 'Lectuce', 'Salmon', 'Sauce', 'Fried'].map((n) => `BBQ/Up{0}/${n}`)),
      upgrades: each(['MachineWine', 'BittetGill', 'SalmonGill', 'PotSoup', 'Bittet', 'Tomato', 'Lectuce', 'Salmon', 'Sauce', 'Fried', 'Soup', 'Cup_Full'].map((n) => `BBQ/Up{0}/${n}`)),
    },
    Burger: {
      // Burger ranks run 0..3; an item never bought is at rank 0.
      timers: each(['meat1', 'meat2', 'meat3', 'sausage1', 'sausage2', 'sausage3', 'Fried', 'cup0', 'cup1'].map((n) => `Burger/Up{0}/${n}`), [0, 1, 2, 3]),
      stations: each(['Coffee', 'meat_disk', 'StoveBG', 'hbg_bun', 'lettuce', 'sausage_disk', 'StoveHD', 'hd_bun', 'Sauce', 'Machine_Fried'].map((n) => `Burger/Up{0}/${n}`), [0, 1, 2, 3]),
      upgrades: each(['StoveBG', 'StoveHD', 'Coffee', 'Machine_Fried', 'meat_disk', 'hbg_bun', 'lettuce', 'sausage_disk', 'hd_bun', 'Sauce', 'cup1', 'Fried'].map((n) => `Burger/Up{0}/${n}`), [0, 1, 2, 3]),
    },
    Shared: {
      clocks: ['Clock/Clock1', 'Clock/Clock1Full', 'Clock/Clock2', 'Clock/Clock2Full'],
      icons: ['Coins', 'Dishes', 'Gems', 'Heart', 'Like', 'MusicOff', 'MusicOn', 'SoundOff', 'SoundOn', 'StarEmpty', 'TypeCus', 'TypeTime', 'leave', 'noburn', 'star', 'trash'].map((n) => `Icon/${n}`),
      boosters: ['clocklock', 'cook', 'cookfast', 'cookfastlock', 'doubleLock', 'doublecoins', 'lock_pan', 'nofire', 'patience', 'speed', 'speedLock'].map((n) => `BoostGP/${n}`),
      map: ['0_star', '1_star', '2_star', '3_star', '3star', 'BBQBG', 'Burger_Item', 'Donut', 'Sushi', 'btnWatch', 'btnWatchHide', 'Mystery'].map((n) => `Map/${n}`),
      templates: ['Prefab/Bonus', 'Prefab/LoadAds', 'FairyDust'],
    },
  };
}

/*
 * Creates the node trees of the daily bonus, the mystery gift and the reward effect, and fills in
 * the fields of the component that runs each one. The public methods don't depend on each other:
 * each takes a root, builds under it and returns its component. Both popups start from
 * EndPopupParts.Panel, while the effect makes its own full-screen layer. Placements come from
 * RewardLayout, and pictures from the two arrays here, whose order matters because they are read
 * by index.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the reward screens of the maps: the daily-bonus popup and the reward effect.</summary>
public static class RewardPopups
{
    /// <summary>Pictures of rewards 1..11: coins, gems, a heart, then the boosters in reward order.</summary>
    public static readonly string[] RewardPictures =
    {
        "Icon/Coins", "Icon/Gems", "Icon/Heart", "BoostGP/morecus", "BoostGP/moretime", "BoostGP/speed",
        "BoostGP/patience", "BoostGP/cookfast", "BoostGP/doublecoins", "BoostGP/cook", "BoostGP/nofire",
    };

    /// <summary>Pictures of a day's reward by kind: coins, gems, the three-more-customers booster.</summary>
    public static readonly string[] DailyPictures = { "Icon/Coins", "Icon/Gems", "BoostGP/morecus" };

    /// <summary>
    /// Builds the daily popup with placeholder texts ("Day 1", "0") and the coin picture; the real
    /// day and amount are for the DailyBonus component to fill in through the fields set here. The
    /// backdrop that Panel returns is not needed and is dropped.
    /// </summary>
    public static DailyBonus BuildDailyBonus(GameObject root)
    {
        var (panel, popup, _) = EndPopupParts.Panel(root, "DailyLayer", "DailyBonus");
        // The reward must be taken: no close button and Esc does nothing.
        popup.ClosesOnBack = false;
        var daily = panel.AddComponent<DailyBonus>();
        daily.imgBG = panel;
        daily.popup = popup;
        // ToList makes a copy, so a change to the component's list leaves the shared array as it
        // is.
        daily.lstSprite = DailyPictures.ToList();
        EndPopupParts.Ribbon(panel, "Daily Bonus");

        // Days count from 1 and the list from 0, so the tile of day n ends up at days[n - 1]. Keep
        // the tiles in ascending order.
        for (int day = 1; day <= DailyBonusCycle.Days; day++) daily.days.Add(BuildDay(panel, day));

        daily.txtDay = Ui.Label(panel, "Today", "Day 1", 44f, RewardLayout.TodayPosition, new Vector2(600, 60), Palette.Brown, style: FontStyle.Bold);
        Ui.Picture(panel, "Glow", "UI/Glow", RewardLayout.RewardIconPosition, RewardLayout.RewardGlowSize);
        daily.Icon = Ui.Picture(panel, "Icon", DailyPictures[0], RewardLayout.RewardIconPosition, RewardLayout.RewardIconSize);
        // Pulses the icon between its normal size and 1.08 times that, 0.7 seconds each way; -1
        // loops means without end. Unscaled keeps it moving when game time is slowed or stopped.
        daily.Icon.GameObject.ScaleTo(1.08f, 0.7f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).Unscaled();
        daily.txtNumreaward = Ui.Label(panel, "Amount", "0", 96f, RewardLayout.RewardAmountPosition, RewardLayout.RewardAmountSize,
            Palette.Tomato, TextAnchor.MiddleLeft, FontStyle.Bold);
        daily.txtNumreaward.OutlineColor = Color.White;
        daily.txtNumreaward.OutlineWidth = 6f;

        daily.btnGetIt = Ui.Button(panel, "GetIt", "Get it", RewardLayout.GetItPosition, RewardLayout.ButtonSize, Palette.Mint, daily.GetIt, 56f);
        // VideoButton.Build returns more than the button, but only the button is kept. DoubleDaily
        // is bound here, so the component must already be on the panel.
        daily.btnDouble = VideoButton.Build(panel, "Double", "Double", RewardLayout.DoublePosition, RewardLayout.ButtonSize, daily.DoubleDaily, 52f).button;
        return daily;
    }

    /// <summary>The mystery reward of the level map, inactive until it is due.</summary>
    public static MysteryAds BuildMysteryAds(GameObject root)
    {
        var (panel, popup, backdrop) = EndPopupParts.Panel(root, "MysteryLayer", "MysteryAds");
        popup.ClosesOnBack = false; // Esc goes through the popup's own close, which lets the avatar walk on
        var mystery = panel.AddComponent<MysteryAds>();
        mystery.ObjBG = panel;
        mystery.popup = popup;
        mystery.imgBlack = backdrop;
        EndPopupParts.Ribbon(panel, "Mystery Gift");
        var close = Ui.Picture(panel, "Close", "UI/BtnClose", RewardLayout.MysteryClosePosition, new Vector2(100, 100), Palette.Tomato);
        // Turned on so that the picture takes taps; the Button added next relies on it.
        close.RaycastTarget = true;
        mystery.btnClose = close.GameObject.AddComponent<Button>();
        mystery.btnClose.OnClick.AddListener(mystery.Close);
        // Ties the close picture to the pad's Back action, the same role the button has on screen.
        PadHint.Mark(close.GameObject, PadAction.Back);

        Ui.Picture(panel, "Glow", "UI/Glow", RewardLayout.MysteryBoxPosition, RewardLayout.MysteryGlowSize);
        var box = Ui.Picture(panel, "Box", "Map/Mystery", RewardLayout.MysteryBoxPosition, RewardLayout.MysteryBoxSize, Palette.Tomato);
        // The sway is on the box alone, so the glow behind it stays still.
        box.GameObject.AddComponent<SwayEffect>().Degrees = RewardLayout.MysteryWobble;
        var text = Ui.Label(panel, "Text", "Watch a short video to open the gift: a booster, gems or coins!", 38f,
            RewardLayout.MysteryTextPosition, RewardLayout.MysteryTextSize, Palette.DarkBrown, style: FontStyle.Bold);
        text.Wrap = true;
        mystery.btnClaim = VideoButton.Build(panel, "Claim", "Open it", RewardLayout.MysteryClaimPosition, RewardLayout.ButtonSize, mystery.Claim, 52f).button;
        return mystery;
    }

    /// <summary>
    /// Builds one tile of the strip and gives its changing parts to a DailyDayTile. It starts in
    /// the plain look, cream with value "0" and no check mark, and carries both face colours so
    /// that the tile can switch between them.
    /// </summary>
    private static DailyDayTile BuildDay(GameObject panel, int day)
    {
        // Centres the strip on x = 0 by measuring each day from the middle one. With seven days
        // the middle is (7 + 1) / 2 = 4, so day 1 lands at -3 × 124 = -372, day 4 at 0 and day 7
        // at 372. The 2f keeps the division in floating point, which an even number of days would
        // need.
        float x = (day - (DailyBonusCycle.Days + 1) / 2f) * RewardLayout.DaySpacing;
        var face = Ui.Panel(panel, "Day" + day, new Vector2(x, RewardLayout.StripY), RewardLayout.DaySize, Palette.Cream, 24f);
        face.RaycastTarget = false;
        var node = face.GameObject;
        var tile = node.AddComponent<DailyDayTile>();
        tile.face = face;
        tile.todayColor = Palette.Butter;
        tile.otherColor = Palette.Cream;
        Ui.Label(node, "Caption", "Day " + day, 26f, RewardLayout.DayCaptionPosition, new Vector2(104, 34), Palette.Brown, style: FontStyle.Bold);
        // IconIndex has to return a valid index into DailyPictures, 0 to 2; a new kind of reward
        // needs a picture there too.
        tile.icon = Ui.Picture(node, "Icon", DailyPictures[DailyBonus.IconIndex(day)], RewardLayout.DayIconPosition, RewardLayout.DayIconSize);
        tile.txtValue = Ui.Label(node, "Value", "0", 32f, RewardLayout.DayValuePosition, new Vector2(104, 40), Palette.DarkBrown, style: FontStyle.Bold);
        tile.check = Ui.Picture(node, "Check", "UI/Check", RewardLayout.DayCheckPosition, RewardLayout.DayCheckSize, Palette.Mint).GameObject;
        tile.check.SetActive(false);
        return tile;
    }

    /// <summary>The reward effect, inactive until a reward shows; it flies to the top bar's coin and gem points.</summary>
    public static RewardEffect BuildRewardEffect(GameObject root)
    {
        var layer = Ui.Fill(root, "RewardEffect");
        var effect = layer.AddComponent<RewardEffect>();
        effect.LstSprIcon = RewardPictures.ToList();
        // The burst: the screen dims behind a turning ring of sparkles while the reward is shown.
        var burst = Ui.Fill(layer, "Burst");
        var shade = Ui.Fill(burst, "Shade").AddComponent<Image>();
        shade.Color = Palette.Backdrop with { A = RewardLayout.EffectShadeAlpha };
        shade.RaycastTarget = false;
        var spin = Ui.Node(burst, "Spin", Vector2.Zero, RewardLayout.EffectBurstSize);
        Ui.Picture(spin, "Glow", "UI/Glow", Vector2.Zero, RewardLayout.EffectBurstSize);
        for (int i = 0; i < 6; i++)
        {
            // Six sparkles at steps of 60° make an even ring of radius 620 × 0.3 = 186: number 0
            // sits at (186, 0), number 1 at about (93, 161). They are children of the spin node,
            // so turning that node carries the whole ring round.
            float a = i * MathF.PI / 3f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * RewardLayout.EffectBurstSize.X * 0.3f;
            Ui.Picture(spin, "Sparkle" + i, "UI/Sparkle", at, new Vector2(70, 70));
        }
        var turn = spin.AddComponent<RotateEffect>();
        turn.Speed = -60f / RewardEffect.BurstSeconds;      // a sixth of a turn, anticlockwise, while the reward shows
        // Runs on real time, so the ring also turns while game time is stopped.
        turn.Unscaled = true;
        effect.ObjEffect = burst;
        // Icon and amount plate hang on the layer and not on the burst, so they neither turn with
        // the ring nor vanish when the burst alone is hidden.
        effect.imgIcon = Ui.Picture(layer, "Icon", RewardPictures[0], Vector2.Zero, RewardLayout.EffectIconSize);
        var plate = Ui.Panel(layer, "AmountPlate", RewardLayout.EffectAmountPosition, RewardLayout.EffectAmountSize,
            Palette.DarkBrown with { A = 0.85f }, RewardLayout.EffectAmountSize.Y / 2);
        plate.RaycastTarget = false;
        effect.ObjAmount = plate.GameObject;
        effect.txtNumReward = Ui.Label(plate.GameObject, "Amount", "0", 72f, Vector2.Zero, RewardLayout.EffectAmountSize - new Vector2(30, 10),
            Color.White, style: FontStyle.Bold);
        // Hidden only after all the parts are built and assigned, so the effect is complete when
        // it is first activated.
        layer.SetActive(false);
        return effect;
    }
}

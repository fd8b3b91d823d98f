/*
 * Assembles the level popup once, as a tree of pictures, labels and buttons, and hands the parts
 * that change to a LevelScreen, with the booster slots in a ManageBoost of their own. Taps go
 * straight to methods of those two components. What depends on the level's type is left to a
 * callback stored in the screen, which moves parts already built instead of building them again.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Level;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the level popup of the level map: ribbon, goal card, the three pre-level boosters and Play.</summary>
public static class LevelMapPopup
{
    /// <summary>
    /// These three arrays share one index, the slot from left to right, with the handler arrays in
    /// BuildBoosts and LevelMapLayout.BoostX. Reordering one alone would put a picture or name over
    /// another booster's action.
    /// </summary>
    private static readonly string[] BoostPictures = { "BoostGP/nofire", "BoostGP/cook", "BoostGP/doublecoins" };
    private static readonly string[] LockPictures = { "BoostGP/lock_pan", "BoostGP/clocklock", "BoostGP/doubleLock" };
    private static readonly string[] BoostNames = { "No Fire", "Half Time", "Double Price" };

    public static LevelScreen Build(GameObject root)
    {
        var (panel, popup, _) = EndPopupParts.Panel(root, "LevelLayer", "LevelScreen");
        popup.ClosesOnBack = true;
        var screen = panel.AddComponent<LevelScreen>();
        screen.popup = popup;
        screen.targetTranform = panel;
        screen.txtLevel = EndPopupParts.Ribbon(panel, "Level 1");
        var close = Ui.Picture(panel, "Close", "UI/BtnClose", LevelMapLayout.ClosePosition, new Vector2(100, 100), Palette.Tomato);
        close.RaycastTarget = true;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(screen.Close);
        PadHint.Mark(close.GameObject, PadAction.Back);

        BuildGoal(panel, screen);
        // Built after the goal card so that it is drawn over it: its centre, y 260, lies on the
        // card's top edge (185 + 75).
        RelaxedMark.Build(panel, LevelMapLayout.RelaxedMarkPosition);
        var caption = Ui.Label(panel, "BoostCaption", "Choose your boosters", 36f, LevelMapLayout.BoostCaptionPosition,
            new Vector2(700, 50), Palette.Brown, style: FontStyle.Bold);
        caption.RaycastTarget = false;
        screen.boosts = BuildBoosts(panel);

        screen.btnPlay = Ui.Button(panel, "Play", "Play", LevelMapLayout.PlayPosition, LevelMapLayout.PlaySize, Palette.Mint, screen.StartGame, 58f);
        screen.btnPlay.GameObject.AddComponent<UIButtonHandle>();
        screen.btnUpgrade = EndPopupParts.IconButton(panel, "Upgrade", "UI/BtnUpgrade", LevelMapLayout.UpgradePosition, screen.ShowUpgrade);
        // Set after BuildGoal and BuildBoosts, because Arrange relies on the target label, goal
        // icon and booster row they store. The caption is not kept in the screen, so the closure
        // carries it.
        screen.ArrangeFor = type => Arrange(screen, caption.Transform, type);
        return screen;
    }

    /// <summary>
    /// Fits the popup to a level type. Positions are set outright from the layout's constants, not
    /// added to the current ones, so repeated calls never pile up.
    /// </summary>
    private static void Arrange(LevelScreen screen, RectTransform caption, int type)
    {
        // The lift applies only when the type has no rule icon and its likes need no explaining.
        // It raises the caption from y 6 to 42, into the band the rule line (36 to 100) would
        // fill, so with a rule showing the two would overlap.
        float lift = LevelType.Of(type).RuleIcon == null && !LevelScreen.ExplainsLikes(type) ? LevelMapLayout.NoRuleLift : 0f;
        caption.AnchoredPosition = LevelMapLayout.BoostCaptionPosition + new Vector2(0, lift);
        screen.boosts!.Transform.AnchoredPosition = new Vector2(0, lift);
        // A likes goal hides the number and moves the icon from x -300 to -240 on the card.
        bool likes = LevelType.Of(type).Goal == LevelGoal.Likes;
        screen.txtTarget!.GameObject.SetActive(!likes);
        screen.IconFinish!.Transform.AnchoredPosition = likes ? LevelMapLayout.GoalIconAlonePosition : LevelMapLayout.GoalIconPosition;
    }

    private static void BuildGoal(GameObject panel, LevelScreen screen)
    {
        var card = Ui.Panel(panel, "Goal", LevelMapLayout.GoalCardPosition, LevelMapLayout.GoalCardSize, Palette.Cream, 34f);
        card.RaycastTarget = false;
        screen.IconFinish = Ui.Picture(card.GameObject, "Icon", "Icon/Coins", LevelMapLayout.GoalIconPosition, new Vector2(110, 110));
        screen.IconFinish.GameObject.AddComponent<IconLevel>();
        screen.txtTarget = Ui.Label(card.GameObject, "Target", "0", 76f, LevelMapLayout.TargetPosition, new Vector2(170, 100),
            Palette.Tomato, style: FontStyle.Bold);
        screen.txtGoal = Ui.Label(card.GameObject, "Text", "", 44f, LevelMapLayout.GoalTextPosition, new Vector2(430, 60),
            Palette.DarkBrown, style: FontStyle.Bold);
        screen.txtLimit = Ui.Label(card.GameObject, "Limit", "", 34f, LevelMapLayout.LimitTextPosition, new Vector2(430, 50), Palette.Brown);

        // The rule hangs on the panel, not on the card, so its position is measured from the
        // panel's centre and it stands just below the card.
        var rule = Ui.Node(panel, "Rule", LevelMapLayout.RulePosition, new Vector2(700, 64));
        screen.IconCondition = Ui.Picture(rule, "Icon", "Icon/noburn", new Vector2(-250, 0), new Vector2(60, 60));
        screen.txtRule = Ui.Label(rule, "Text", "", 34f, new Vector2(40, 0), new Vector2(520, 56), Palette.Tomato, style: FontStyle.Bold);
    }

    private static ManageBoost BuildBoosts(GameObject panel)
    {
        // Centred on the panel, so children use panel coordinates, and moving this one node lifts
        // slots, names and hint together.
        var row = Ui.Node(panel, "Boosts", Vector2.Zero, EndPopupParts.PanelSize);
        var boosts = row.AddComponent<ManageBoost>();
        Action[] use = { boosts.OnUsingBoost1, boosts.OnUsingBoost2, boosts.OnUsingBoost3 };
        Action[] locked = { boosts.ShowLockBoostNofire, boosts.ShowLockBoostDoubleFast, boosts.ShowLockBoostDoublePrice };
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(LevelMapLayout.BoostX[i], LevelMapLayout.BoostRowY);
            var slot = Ui.Panel(row, "Boost" + (i + 1), at, LevelMapLayout.BoostSlotSize, Palette.Cream, 40f);
            slot.RaycastTarget = false;

            var item = Ui.Picture(slot.GameObject, "Item", BoostPictures[i], Vector2.Zero, new Vector2(130, 130));
            item.RaycastTarget = true;
            var button = item.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(use[i]);
            // Check and count badge are children of the item, so they are shown or hidden along
            // with it; the lock picture below is its sibling and can be switched separately.
            var check = Ui.Picture(item.GameObject, "Check", "UI/Check", LevelMapLayout.BoostCheckOffset, new Vector2(64, 64), Palette.Mint);
            var badge = Ui.Picture(item.GameObject, "Count", "UI/Badge", LevelMapLayout.BoostCountOffset, new Vector2(58, 58), Palette.Tomato);
            var count = Ui.Label(badge.GameObject, "Value", "0", 34f, Vector2.Zero, new Vector2(50, 44), Color.White, style: FontStyle.Bold);

            var lockLook = Ui.Picture(slot.GameObject, "Locked", LockPictures[i], Vector2.Zero, new Vector2(130, 130));
            lockLook.RaycastTarget = true;
            lockLook.GameObject.AddComponent<Button>().OnClick.AddListener(locked[i]);
            lockLook.GameObject.SetActive(false);

            Ui.Label(row, "Name" + (i + 1), BoostNames[i], 30f, new Vector2(at.X, LevelMapLayout.BoostNameY), LevelMapLayout.BoostNameSize, Palette.Brown);

            // One entry per pass in each list keeps index i on the same booster in all four.
            boosts.LstBoostItem.Add(button);
            boosts.LstCheck.Add(check.GameObject);
            boosts.LstNumBoost.Add(count);
            boosts.LstLockBoost.Add(lockLook.GameObject);
        }
        // Hints start at y -138 and drift to -107, and are built after the slots so that they are
        // drawn over them.
        boosts.HintPositions = LevelMapLayout.BoostX.Select(x => new Vector2(x, LevelMapLayout.BoostHintY)).ToArray();
        boosts.InfoBoost = UnlockHint.Build(row, LevelMapLayout.BoostHintSize, 32f, LevelMapLayout.BoostHintDriftY);
        return boosts;
    }
}

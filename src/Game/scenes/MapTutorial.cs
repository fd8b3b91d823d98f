using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Level;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the two map tutorials: their steps' spotlights, hands and cards.</summary>
public static class MapTutorial
{
    // The world map's card sits in the sea corner under the Seafood restaurant, clear of every building and
    // sign; the level map's under its road, clear of the popup.
    public static readonly Vector2 WorldCardPosition = new(-555, -405);
    public static readonly Vector2 WorldCardSize = new(760, 230);
    public static readonly Vector2 LevelCardPosition = new(0, 300);
    /// <summary>
    /// Where the world map's hand points from the middle of the restaurant's right edge, in shares of its picture:
    /// down and in, onto its wall by the window, so the hand lies over the grass beside it and clear of its name sign.
    /// </summary>
    public static readonly Vector2 WorldHandAim = new(-0.12f, -0.2f);
    public static readonly Vector2 PopupCardPosition = new(0, -462);
    /// <summary>How far under its card's top a grown level popup's buttons keep, while a lesson card lies under it.</summary>
    public static readonly float PopupCardTop = PopupCardPosition.Y + TutorialParts.CardSize.Y / 2 + 16f;
    /// <summary>Over the top of the upgrade screen, clear of the first item it points at.</summary>
    public static readonly Vector2 ScreenCardPosition = new(0, 300);
    /// <summary>A rule card sits over the popup's Play, under the rule it explains; its button stays on the canvas.</summary>
    /// <summary>
    /// A rule's card stands under the level popup, its button on its left (the save notice's corner is the
    /// right one), so neither covers the popup's Play button or its booster names.
    /// </summary>
    public static readonly Vector2 RuleCardPosition = new(80, -462);
    public static readonly Vector2 RuleCardSize = new(900, 150);
    public static readonly Vector2 RuleButtonOffset = new(-(RuleCardSize.X / 2 + 24 + TutorialParts.CardButtonSize.X / 2), 0);

    public const string WorldText = "Welcome to Sizzleton Town! Tap the Seafood restaurant to open your first kitchen.";
    public const string FirstLevelText = "This is your first level. Tap it to see what the customers want!";
    public const string PlayText = "Ready? Tap Play to start cooking!";
    public const string UpgradeText = "Coins buy kitchen upgrades. Tap the arrow to see them!";
    public const string FirstItemText = "Make the Juice Machine faster: tap its price!";
    public const string BuyText = "Tap Upgrade: your juice will be ready sooner from now on!";
    public static readonly string[] BoostTexts =
    {
        "New booster: No Fire! Nothing burns while it's on. Tap it to take it along.",
        "New booster: Half Time! Everything cooks in half the time. Tap it to take it along.",
        "New booster: Double Price! Every dish pays twice. Tap it to take it along.",
    };
    public const string PlayBoostText = "Booster packed! Tap Play to cook with it.";
    public static readonly string[] RuleTexts =
    {
        "Careful: nothing may go in the bin here. Cook only what customers order!",
        "No burnt food in this level! Take everything off the pan in time.",
        "Nobody may leave hungry here! Serve the one who has waited longest first.",
    };
    public const string ReadLabel = "Got it!";

    public static TutorialMap1 BuildWorld(GameObject root, GameObject seafood)
    {
        var layer = Ui.Fill(root, "TutorialMap1");
        layer.SetActive(false);
        var tutorial = layer.AddComponent<TutorialMap1>();
        tutorial.Lit = seafood;
        var step = Step<UIDefaultMask>(layer, "Step0", seafood, WorldText, WorldCardPosition, HandFrom.Right, WorldCardSize);
        if (step.Find("Hand/Arm") is { } arm) arm.Transform.LocalPosition += WorldHandAim * seafood.Transform.Rect.Size;
        step.GetComponent<Spotlight>()!.RaycastTarget = false;   // it shows the way; the settings and the rest still answer
        tutorial.Tutorial.Add(step);
        return tutorial;
    }

    public static TutorialMap BuildLevelMap(GameObject root, GameObject firstLevel, LevelScreen popup, UIUpgradeRes? upgrades)
    {
        var layer = Ui.Fill(root, "TutorialMap");
        layer.SetActive(false);
        var tutorial = layer.AddComponent<TutorialMap>();
        tutorial.levelScreen = popup;
        tutorial.upgradeScreen = upgrades;
        void Add(GameObject step, GameObject? asked)
        {
            tutorial.Tutorial.Add(step);
            tutorial.Targets.Add(asked);
        }
        var between = Ui.Fill(layer, "Step0");
        between.SetActive(false);
        Add(between, null);   // nothing to point at while a popup pops in; taps go where they go
        var play = popup.btnPlay!.GameObject;
        // From below: above level 1 stands the avatar, whom a hand from above would seem to point at.
        Add(Step<UIDefaultMask>(layer, "Step1", firstLevel, FirstLevelText, LevelCardPosition, HandFrom.Below), firstLevel);
        Add(Step<UIDefaultMask1>(layer, "Step2", play, PlayText, PopupCardPosition, HandFrom.Right), play);
        var upgrade = popup.btnUpgrade!.GameObject;
        Add(Step<UIDefaultMask>(layer, "Step3", upgrade, UpgradeText, PopupCardPosition, HandFrom.Right), upgrade);
        // Grown with the text, the popup keeps its buttons above the lesson cards that lie under it.
        if (popup.popup?.GameObject.Parent?.GetComponent<GrowWithText>() is { } grow)
            foreach (var button in new[] { play, upgrade })
                grow.Above.Add((button.Transform, () => tutorial.CardUnderPopup ? PopupCardTop : null));
        var item = upgrades?.LstItem.FirstOrDefault(r => r.id == TutorialMap.LessonItem)?.btnUpgrade?.GameObject;
        Add(item == null ? Missing(layer, "Step4") : Step<UIDefaultMask1>(layer, "Step4", item, FirstItemText, ScreenCardPosition, HandFrom.Below), item);
        var boosts = popup.boosts!.LstBoostItem;
        // The outer boosters are pointed at from the empty side of the panel; from above, a hand lies over the
        // heading of the row and the level's time limit. The middle one has a neighbour on either side.
        // The light holds the booster's whole slot (its card and its count), not just the picture that takes the tap.
        for (int i = 0; i < BoostTexts.Length; i++)
            Add(Step<UIDefaultMask>(layer, "Step" + (TutorialMap.NoFireBoost + i), boosts[i].GameObject, BoostTexts[i], PopupCardPosition,
                i == 0 ? HandFrom.Left : i == BoostTexts.Length - 1 ? HandFrom.Right : HandFrom.Above, lit: boosts[i].GameObject.Parent), boosts[i].GameObject);
        // From the left: right of Play stands the upgrade button, which a hand there would seem to point at.
        Add(Step<UIDefaultMask1>(layer, "Step8", play, PlayBoostText, PopupCardPosition, HandFrom.Left), play);
        Action[] rules = { tutorial.OnCompleteTusNoTrash, tutorial.OnCompleteTusNoFire, tutorial.OnCompleteTusNoLeave };
        var ruleIcon = popup.IconCondition!.GameObject;
        for (int i = 0; i < RuleTexts.Length; i++)
        {
            var (step, button) = RuleCard(layer, "Step" + (TutorialMap.NoTrash + i), ruleIcon, RuleTexts[i], rules[i]);
            Add(step, button);
        }
        var buy = upgrades?.ObjItemInfo?.btnUpgrade?.GameObject;
        Add(buy == null ? Missing(layer, "Step12") : Step<UIDefaultMask1>(layer, "Step12", buy, BuyText, PopupCardPosition, HandFrom.Right), buy);
        return tutorial;
    }

    /// <summary>A step this map cannot show (its screen belongs to another restaurant).</summary>
    private static GameObject Missing(GameObject layer, string name)
    {
        var step = Ui.Fill(layer, name);
        step.SetActive(false);
        return step;
    }

    /// <summary>
    /// A rule card: the popup's rule sign lit, the card over the lower part of the popup with its button,
    /// which is the only thing that answers until the rule is read.
    /// </summary>
    private static (GameObject Step, GameObject Button) RuleCard(GameObject layer, string name, GameObject ruleIcon, string text, Action read)
    {
        var root = Ui.Fill(layer, name);
        root.SetActive(false);
        TutorialParts.Spot<UIDefaultMask>(root, ruleIcon);
        Ui.Fill(root, "Blocker").AddComponent<Image>().Color = Color.Clear;
        var button = TutorialParts.Card(root, text, RuleCardPosition, ReadLabel, RuleCardSize, wrap: true, RuleButtonOffset)!;
        button.OnClick.AddListener(read);
        return (root, button.GameObject);
    }

    /// <summary>Moves the tutorial layer just under the root-level layer that holds <paramref name="above"/>.</summary>
    public static void PlaceUnder(Component tutorial, GameObject above)
    {
        var layer = tutorial.GameObject;
        var holder = above;
        while (holder.Parent != null && holder.Parent != layer.Parent) holder = holder.Parent;
        if (holder.Parent != layer.Parent) return;
        layer.SetSiblingIndex(holder.SiblingIndex);
        if (layer.SiblingIndex > holder.SiblingIndex) holder.SetSiblingIndex(layer.SiblingIndex);
    }

    /// <summary>A step: the darkening holed round the target (or what holds it), the hand over it (the target takes the tap), the card.</summary>
    private static GameObject Step<T>(GameObject layer, string name, GameObject target, string text, Vector2 card, HandFrom hand = HandFrom.Above,
        Vector2? cardSize = null, GameObject? lit = null)
        where T : SpotlightMask, new()
    {
        var root = Ui.Fill(layer, name);
        root.SetActive(false);
        TutorialParts.Spot<T>(root, lit ?? target);
        var pointer = TutorialParts.Hand(root, target, hand);
        pointer.RaycastTarget = false;
        pointer.GameObject.AddComponent<StayOver>().target = target;
        TutorialParts.Card(root, text, card, size: cardSize, wrap: true);
        return root;
    }
}

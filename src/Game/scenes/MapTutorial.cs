using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Builds the two map tutorials: their steps' spotlights, hands and cards.</summary>
public static class MapTutorial
{
    // The world map's card floats under the top bar; the level map's under its road, clear of the popup.
    public static readonly Vector2 WorldCardPosition = new(0, 330);
    public static readonly Vector2 LevelCardPosition = new(0, 300);
    public static readonly Vector2 PopupCardPosition = new(0, -462);

    public const string WorldText = "Welcome to Sizzleton Town! Tap the Seafood restaurant to open your first kitchen.";
    public const string FirstLevelText = "This is your first level. Tap it to see what the customers want!";
    public const string PlayText = "Ready? Tap Play to start cooking!";

    public static TutorialMap1 BuildWorld(GameObject root, GameObject seafood)
    {
        var layer = Ui.Fill(root, "TutorialMap1");
        layer.SetActive(false);
        var tutorial = layer.AddComponent<TutorialMap1>();
        var step = Step<UIDefaultMask>(layer, "Step0", seafood, WorldText, WorldCardPosition);
        step.GetComponent<Spotlight>()!.RaycastTarget = false;   // it shows the way; the settings and the rest still answer
        tutorial.Tutorial.Add(step);
        return tutorial;
    }

    public static TutorialMap BuildLevelMap(GameObject root, GameObject firstLevel, LevelScreen popup)
    {
        var layer = Ui.Fill(root, "TutorialMap");
        layer.SetActive(false);
        var tutorial = layer.AddComponent<TutorialMap>();
        tutorial.levelScreen = popup;
        var between = Ui.Fill(layer, "Step0");
        between.SetActive(false);
        tutorial.Tutorial.Add(between);   // nothing to point at while the popup pops in; taps go where they go
        tutorial.Tutorial.Add(Step<UIDefaultMask>(layer, "Step1", firstLevel, FirstLevelText, LevelCardPosition));
        tutorial.Tutorial.Add(Step<UIDefaultMask1>(layer, "Step2", popup.btnPlay!.GameObject, PlayText, PopupCardPosition, handFromRight: true));
        return tutorial;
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

    /// <summary>A step: the darkening holed round the target, the hand over it (the target takes the tap), the card.</summary>
    private static GameObject Step<T>(GameObject layer, string name, GameObject target, string text, Vector2 card, bool handFromRight = false)
        where T : SpotlightMask, new()
    {
        var root = Ui.Fill(layer, name);
        root.SetActive(false);
        TutorialParts.Spot<T>(root, target);
        var hand = TutorialParts.Hand(root, target, handFromRight);
        hand.RaycastTarget = false;
        hand.GameObject.AddComponent<StayOver>().target = target;
        TutorialParts.Card(root, text, card);
        return root;
    }
}

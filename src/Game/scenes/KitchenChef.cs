using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Scenes;

/// <summary>Builds the chef: his walker, the drawn figure, the two hand pictures, the full-hands sign and the waiting sign.</summary>
public static class KitchenChef
{
    public static readonly Vector2 FullHandOffset = new(0, 330);
    /// <summary>The waiting sign's clock, just over the chef's hat, a little larger than a pan's clock.</summary>
    public static readonly Vector2 WaitingOffset = new(0, 225);
    public const float WaitingClockScale = 0.42f;

    public static MainChar Build(GameObject parent)
    {
        var chef = Ui.Node(parent, "Chef", Vector2.Zero, new Vector2(160, 300));
        chef.Transform.Pivot = new Vector2(0.5f, 0f);
        chef.SetActive(false);
        var layer = chef.AddComponent<SortingGroup>();
        layer.SortingLayerName = "CharInBar";
        chef.AddComponent<PathWalker>();
        var body = Ui.Node(chef, "Body", Vector2.Zero, new Vector2(160, 300));
        body.Transform.Anchor = new Vector2(0.5f, 0f); // the figure stands on the chef's feet
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.Painter = new ChefPainter();
        var hands = chef.AddComponent<ControlHand>();
        (hands.HandLeft, hands.FoodLeft) = Hand(chef, "HandLeft");
        (hands.HandRight, hands.FoodRight) = Hand(chef, "HandRight");
        var full = Ui.Picture(chef, "FullHand", "UI/HandsFull", Vector2.Zero);
        full.Transform.LocalPosition = FullHandOffset;
        full.GameObject.SetActive(false);
        var waiting = KitchenParts.ClockFace(chef, "Waiting", WaitingOffset, WaitingClockScale);
        waiting.SetActive(false);
        var main = chef.AddComponent<MainChar>();
        main._controlHand = hands;
        main.ObjSkeleton = skeleton;
        main.ObjMesh = layer;
        main._ObjFullHand = full.GameObject;
        main._ObjWaiting = waiting;
        main.imgWaitingRing = waiting.Find("Ring")?.GetComponent<Image>();
        return main;
    }

    /// <summary>A hand picture: the figure draws the dish in its hand, so the picture itself stays undrawn.</summary>
    private static (GameObject, Image) Hand(GameObject chef, string name)
    {
        var hand = Ui.Node(chef, name, Vector2.Zero, new Vector2(10, 10));
        var food = Ui.Node(hand, "Food", Vector2.Zero, new Vector2(80, 80)).AddComponent<Image>();
        food.Enabled = false;
        food.RaycastTarget = false;
        hand.SetActive(false);
        return (hand, food);
    }
}

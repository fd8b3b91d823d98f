/*
 * Paints the chef on a FigureStage and checks both the sprites drawn and the hand positions the
 * painter reports. The painter and the stage are shared by the steps of a test, so a dish set in
 * one step stays in hand until it is cleared. Tests call Paint before HandAnchor, because Paint is
 * what gives the skeleton its view, animation, time and flip. xUnit builds a new instance for each
 * test, so nothing held carries over.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Characters;

public class ChefPainterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the painter exists when the stage
    /// takes it.
    /// </summary>
    private readonly ChefPainter _chef = new();
    private readonly FigureStage _stage;

    public ChefPainterTests() { _stage = new FigureStage(_chef); }
    public void Dispose() => _stage.Dispose();

    private static readonly string[] Animations =
    {
        AnimName.STAND, AnimName.STAND_HAND_1, AnimName.STAND_HAND_2, AnimName.WALK, AnimName.WALK_HAND1, AnimName.WALK_HAND2,
        AnimName.WALK_HAND_1, AnimName.WALK_HAND_2, AnimName.HAPPY,
    };

    /// <summary>
    /// x and y shift the dish from its hand, and scale multiplies the picture's size.
    /// </summary>
    private static HeldDish Dish(string path, float x, float y, float scale) => new(Resources.LoadSprite(path)!, new Vector2(x, y), scale);

    [Fact]
    public void Every_animation_paints_in_every_look_with_hat_apron_and_existing_parts()
    {
        // Three views, nine animations and three times make 81 paints on one stage, so changes
        // from one animation to the next are exercised too.
        foreach (var view in new[] { SkeletonAnimation.Front, SkeletonAnimation.Back, SkeletonAnimation.Side })
        foreach (var anim in Animations)
        foreach (float t in new[] { 0f, 0.3f, 1.7f })
        {
            var drawn = _stage.Paint(view, anim, t);
            Assert.Contains(drawn, d => d.Path == $"Char/Chef/Hat_{view}");
            Assert.Contains(drawn, d => d.Path == $"Char/Chef/Body_{view}");
            // The apron must show from the front and the side and must be absent from the back.
            Assert.Equal(view != SkeletonAnimation.Back, drawn.Any(d => d.Path == "Char/Chef/Apron"));
        }
        Assert.NotNull(_stage.Skeleton.Painter);
        // The log gathers lines from all the paints above, so one check at the end covers them.
        Assert.DoesNotContain(_stage.LogLines, l => l.Contains("no picture"));
    }

    /// <summary>
    /// The last two rows are one pose with and without the flip: the anchors change sign, so
    /// HandAnchor reports positions after mirroring.
    /// </summary>
    [Theory]
    [InlineData("front", "STAND-HAND-2", false, 72f, -72f)]
    [InlineData("back", "WALK-HAND-2", false, 72f, -72f)]
    [InlineData("side", "WALK-HAND2", false, 65f, -60f)]
    [InlineData("side", "WALK-HAND2", true, -65f, 60f)]
    public void Carrying_hands_sit_where_the_hand_pictures_go(string view, string anim, bool flip, float leftX, float rightX)
    {
        _stage.Paint(view, anim, 0.2f, flip);
        var left = _chef.HandAnchor(_stage.Skeleton, ChefHand.Left);
        var right = _chef.HandAnchor(_stage.Skeleton, ChefHand.Right);
        // The margin of 4 leaves room for movement within the animation.
        Assert.InRange(left.X, leftX - 4f, leftX + 4f);
        Assert.InRange(right.X, rightX - 4f, rightX + 4f);
        Assert.InRange(left.Y, 100f, 135f);                                   // at the waist, in front of the apron
    }

    [Fact]
    public void A_held_dish_is_drawn_at_its_hand_with_its_offset_and_scale_and_goes_when_cleared()
    {
        _chef.SetHeldDish(ChefHand.Left, Dish("Seafood/FoodOrder/Lobster3_2", 0, -5, 0.75f));
        _chef.SetHeldDish(ChefHand.Right, Dish("Seafood/Up2/Cup_Full", -5, 23, 0.6f));
        var drawn = _stage.Paint(SkeletonAnimation.Front, AnimName.STAND_HAND_2, 0.5f);
        var hand = _chef.HandAnchor(_stage.Skeleton, ChefHand.Left);
        var lobster = drawn.First("Seafood/FoodOrder/Lobster3_2");
        Assert.Equal(90f, lobster.Size.X, 1);                                 // 120 px at 0.75
        // The picture's centre need not lie exactly on the hand plus the offset, so a distance of
        // up to 25 passes.
        Assert.InRange(Vector2.Distance(lobster.Centre, hand + new Vector2(0, -5)), 0f, 25f);
        var cup = drawn.First("Seafood/Up2/Cup_Full");
        // 66 at a scale of 0.6 means a picture 110 px wide.
        Assert.Equal(66f, cup.Size.X, 1);
        Assert.True(cup.Centre.X < 0f);                                       // the right hand is on the -x side

        // Clearing one hand must leave the other alone: the cup goes and the lobster stays.
        _chef.SetHeldDish(ChefHand.Right, null);
        drawn = _stage.Paint(SkeletonAnimation.Front, AnimName.STAND_HAND_1, 0.5f);
        Assert.DoesNotContain(drawn, d => d.Path == "Seafood/Up2/Cup_Full");
        Assert.Contains(drawn, d => d.Path == "Seafood/FoodOrder/Lobster3_2");
    }

    [Fact]
    public void A_hand_with_a_dish_holds_it_steady_even_in_a_plain_walk_while_an_empty_hand_swings()
    {
        // The same two times are painted with the hand empty and then loaded. The empty hand must
        // shift by more than 20 sideways, the loaded one by at most 8 in all.
        _stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.1f);
        var swingA = _chef.HandAnchor(_stage.Skeleton, ChefHand.Left);
        _stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.3f);
        var swingB = _chef.HandAnchor(_stage.Skeleton, ChefHand.Left);
        Assert.True(MathF.Abs(swingA.X - swingB.X) > 20f);

        _chef.SetHeldDish(ChefHand.Left, Dish("Seafood/Up1/Soup", -1, -5, 1f));
        _stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.1f);
        var heldA = _chef.HandAnchor(_stage.Skeleton, ChefHand.Left);
        _stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.3f);
        var heldB = _chef.HandAnchor(_stage.Skeleton, ChefHand.Left);
        Assert.InRange(Vector2.Distance(heldA, heldB), 0f, 8f);
        Assert.InRange(heldA.X, 55f, 75f);
    }

    [Fact]
    public void The_win_cheer_throws_both_arms_up_without_dishes_and_plays_once()
    {
        _chef.SetHeldDish(ChefHand.Left, Dish("Seafood/Up1/Soup", -1, -5, 1f));
        var drawn = _stage.Paint(SkeletonAnimation.Front, AnimName.HAPPY, 0.25f, loop: false);
        // The soup is still set on the painter here; the cheer only leaves it undrawn.
        Assert.DoesNotContain(drawn, d => d.Path == "Seafood/Up1/Soup");
        // Above 200 is well over the 100 to 135 at which a carrying hand sits.
        Assert.True(_chef.HandAnchor(_stage.Skeleton, ChefHand.Left).Y > 200f);
        Assert.True(_chef.HandAnchor(_stage.Skeleton, ChefHand.Right).Y > 200f);
        Assert.Equal("Char/Cus/Face_happy_front", drawn.Face());
        // Same animation and loop setting, so Paint does not start it again but only moves the
        // time to 5, past the end. Without looping, that completes it.
        _stage.Paint(SkeletonAnimation.Front, AnimName.HAPPY, 5f, loop: false);
        Assert.True(_stage.Skeleton.IsComplete);
    }
}

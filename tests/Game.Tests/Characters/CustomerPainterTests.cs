/*
 * Paints customers in their different looks and checks pose, face and mirroring from the sprites
 * that FigureStage reads back. Paths tell which part was drawn, and centres and sizes tell how it
 * moved. The painter remembers posture and mood between paints, so the order of Paint calls within
 * a test matters, and some calls are made only to set the posture. Each test builds its own stage
 * to start from a fresh painter.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Characters;

public class CustomerPainterTests
{
    private static readonly string[] Views = { SkeletonAnimation.Front, SkeletonAnimation.Back, SkeletonAnimation.Side };
    private static readonly string[] Animations =
        { AnimName.WALK, AnimName.SIT, AnimName.SIT_EAT, AnimName.SIT_ORDER, AnimName.HAPPY, AnimName.SAD, AnimName.ANGRY, AnimName.STAND };

    /// <summary>
    /// The caller must dispose the stage, which owns a game host and a log sink.
    /// </summary>
    private static FigureStage Stage(int look = 0) => new(new CustomerPainter(CustomerLook.ForTemplate(look)));

    [Fact]
    public void Every_look_paints_every_animation_in_every_view_from_existing_parts()
    {
        for (int look = 0; look < CustomerLook.All.Count; look++)
        {
            using var stage = Stage(look);
            // Three views, eight animations and three times give 72 paints for each look.
            foreach (var view in Views)
            foreach (var anim in Animations)
            foreach (float t in new[] { 0f, 0.37f, 1.1f })
            {
                var drawn = stage.Paint(view, anim, t);
                Assert.True(drawn.Count >= 9, $"{look} {view} {anim}: {drawn.Count} sprites");
                // FigureStage records an empty path for a sprite command without a picture, so
                // this catches parts drawn with nothing.
                Assert.All(drawn, d => Assert.NotEqual("", d.Path));
            }
            Assert.NotNull(stage.Skeleton.Painter);                       // a painter that throws is dropped
            Assert.DoesNotContain(stage.LogLines, l => l.Contains("no picture"));
        }
    }

    [Fact]
    public void The_side_walk_swings_the_legs_and_arms_against_each_other_and_bobs_the_body()
    {
        using var stage = Stage();
        // At time 0 the body is at the higher point of its bob, which the last check compares with
        // the stride.
        var mid = stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0f);
        var stride = stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.1f);      // a quarter cycle: legs apart
        var other = stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.3f);       // three quarters: the other way

        // Both legs use the same picture, so draw order tells them apart: the far one is painted
        // first and the near one last. The hands work the same way.
        float NearFoot(IReadOnlyList<DrawnSprite> d) => d.Last("Char/Cus/Leg_side").Centre.X;
        float FarFoot(IReadOnlyList<DrawnSprite> d) => d.First("Char/Cus/Leg_side").Centre.X;
        float NearHand(IReadOnlyList<DrawnSprite> d) => d.Last("Char/Cus/Hand_").Centre.X;
        float FarHand(IReadOnlyList<DrawnSprite> d) => d.First("Char/Cus/Hand_").Centre.X;

        // The sign shows which foot leads. The near foot is ahead by over 20 at 0.1 and behind by
        // over 20 at 0.3.
        Assert.True(NearFoot(stride) - FarFoot(stride) > 20f);
        Assert.True(NearFoot(other) - FarFoot(other) < -20f);
        Assert.True(NearHand(stride) < FarHand(stride));                  // the arm goes back as its leg goes forward
        Assert.True(NearHand(other) > FarHand(other));
        // Y grows upward, so the body must sit more than 3 lower when the legs are apart.
        Assert.True(mid.First("Char/Cus/Body_").Centre.Y - stride.First("Char/Cus/Body_").Centre.Y > 3f);
    }

    [Theory]
    [InlineData("front")]
    [InlineData("back")]
    public void Walking_toward_or_away_from_the_player_lifts_the_feet_in_turn(string view)
    {
        using var stage = Stage();
        var a = stage.Paint(view, AnimName.WALK, 0.1f);
        var b = stage.Paint(view, AnimName.WALK, 0.3f);
        // Seen from the front or back, a lifted foot shows as a shorter leg, so height is measured
        // rather than position. Both views use the Leg_front picture, with the left leg painted
        // first.
        float LeftLeg(IReadOnlyList<DrawnSprite> d) => d.First("Char/Cus/Leg_front").Size.Y;
        float RightLeg(IReadOnlyList<DrawnSprite> d) => d.Last("Char/Cus/Leg_front").Size.Y;
        // At 0.1 the right leg is the shorter one, and at 0.3 the left.
        Assert.True(LeftLeg(a) - RightLeg(a) > 8f);
        Assert.True(RightLeg(b) - LeftLeg(b) > 8f);
    }

    /// <summary>
    /// SIT-EAT has two rows because its face changes within the animation: eating at 0.4, happy at
    /// 0.7.
    /// </summary>
    [Theory]
    [InlineData("SIT", 0.5f, "Char/Cus/Face_normal_side")]
    [InlineData("SIT-ORDER", 0.5f, "Char/Cus/Face_normal_side")]
    [InlineData("SIT-EAT", 0.4f, "Char/Cus/Face_eating_side")]
    [InlineData("SIT-EAT", 0.7f, "Char/Cus/Face_happy_side")]
    [InlineData("HAPPY", 0.3f, "Char/Cus/Face_happy_side")]
    [InlineData("SAD", 0.5f, "Char/Cus/Face_sad_side")]
    [InlineData("ANGRY", 0.5f, "Char/Cus/Face_angry_side")]
    public void Each_seated_animation_shows_its_face(string anim, float time, string face)
    {
        using var stage = Stage();
        // Moods such as SAD keep the posture they find, so the customer is seated first.
        stage.Paint(SkeletonAnimation.Side, AnimName.SIT, 0f);
        Assert.Equal(face, stage.Paint(SkeletonAnimation.Side, anim, time).Face());
    }

    [Fact]
    public void Moods_read_from_the_body_too_not_only_from_colour()
    {
        using var stage = Stage();
        // The calm pose is the baseline, and it also seats the customer for the moods that follow.
        var calm = stage.Paint(SkeletonAnimation.Side, AnimName.SIT, 0f);
        var sad = stage.Paint(SkeletonAnimation.Side, AnimName.SAD, 0f);
        Assert.True(calm.First("Char/Cus/Head_").Centre.Y - sad.First("Char/Cus/Head_").Centre.Y > 8f);   // the head hangs

        // The two times are only 0.06 s apart, which is enough for a fast shake to move the body
        // by more than 2.
        var angry1 = stage.Paint(SkeletonAnimation.Side, AnimName.ANGRY, 0.03f);
        var angry2 = stage.Paint(SkeletonAnimation.Side, AnimName.ANGRY, 0.09f);
        Assert.True(MathF.Abs(angry1.First("Char/Cus/Body_").Centre.X - angry2.First("Char/Cus/Body_").Centre.X) > 2f); // it shakes
        Assert.True(MathF.Abs(angry1.Last("Char/Cus/Hand_").Centre.Y - angry2.Last("Char/Cus/Hand_").Centre.Y) > 10f);  // and bangs the table
        Assert.True(angry1.First("Char/Cus/Head_").Color.G < 0.9f);                                              // flushed

        var eat1 = stage.Paint(SkeletonAnimation.Side, AnimName.SIT_EAT, 0f);
        // Between 0 and 0.45 the last-drawn hand must rise by more than 40.
        var eat2 = stage.Paint(SkeletonAnimation.Side, AnimName.SIT_EAT, 0.45f);
        Assert.True(eat2.Last("Char/Cus/Hand_").Centre.Y - eat1.Last("Char/Cus/Hand_").Centre.Y > 40f);        // food to the mouth
    }

    [Fact]
    public void A_mood_plays_over_the_posture_the_customer_is_in_and_the_mood_stays_on_the_way_out()
    {
        using var stage = Stage();
        // Painted only for its posture, and the result is dropped. SAD then keeps the standing
        // legs, just as ANGRY keeps the seated ones after SIT below.
        stage.Paint(SkeletonAnimation.Front, AnimName.STAND, 0f);
        var standingSad = stage.Paint(SkeletonAnimation.Front, AnimName.SAD, 0f);
        Assert.Contains(standingSad, d => d.Path == "Char/Cus/Leg_front");
        stage.Paint(SkeletonAnimation.Side, AnimName.SIT, 0f);
        var seatedAngry = stage.Paint(SkeletonAnimation.Side, AnimName.ANGRY, 0f);
        Assert.Contains(seatedAngry, d => d.Path == "Char/Cus/Leg_sit");
        // Walking changes the legs but brings no mood of its own, so the angry face from the paint
        // before must remain.
        var leaving = stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0f);
        Assert.Equal("Char/Cus/Face_angry_side", leaving.Face());
        Assert.Contains(leaving, d => d.Path == "Char/Cus/Leg_side");
    }

    [Fact]
    public void The_side_look_faces_right_and_flipping_mirrors_it()
    {
        using var stage = Stage();
        // Both paints use the same time, so the flip is the only difference between them.
        var right = stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.1f);
        var left = stage.Paint(SkeletonAnimation.Side, AnimName.WALK, 0.1f, flip: true);
        // Equal counts let the loop pair the sprites by index.
        Assert.Equal(right.Count, left.Count);
        for (int i = 0; i < right.Count; i++)
        {
            Assert.Equal(right[i].Path, left[i].Path);
            Assert.Equal(-right[i].Centre.X, left[i].Centre.X, 2);
            // Mirroring turns the sign of the determinant. A negative product means exactly one of
            // the pair is mirrored, even for a part that is mirrored in its unflipped pose.
            Assert.True(right[i].Determinant * left[i].Determinant < 0f);
        }
        // Centres all at X = 0 would pass the mirror check without proving anything, so one hand
        // must really change place.
        Assert.True(right.Last("Char/Cus/Hand_").Centre.X != left.Last("Char/Cus/Hand_").Centre.X);
    }

    [Fact]
    public void Templates_take_the_looks_in_turn_and_the_first_four_all_differ()
    {
        Assert.True(CustomerLook.All.Count >= 4);
        // Two rounds show the wrap-around: with 4 looks, template 5 takes look 1. Assert.Same asks
        // for the same object, not an equal one.
        for (int i = 0; i < CustomerLook.All.Count * 2; i++) Assert.Same(CustomerLook.All[i % CustomerLook.All.Count], CustomerLook.ForTemplate(i));

        var pictures = new List<HashSet<string>>();
        for (int look = 0; look < CustomerLook.All.Count; look++)
        {
            using var stage = Stage(look);
            // A set, so a picture used twice, such as a leg, counts once.
            pictures.Add(stage.Paint(SkeletonAnimation.Front, AnimName.STAND, 0f).Select(d => d.Path).ToHashSet());
        }
        // b starts after a, so each pair is compared once. Looks must differ by at least two
        // pictures, so a single swapped part is not enough.
        for (int a = 0; a < pictures.Count; a++)
        for (int b = a + 1; b < pictures.Count; b++)
            Assert.True(pictures[a].Except(pictures[b]).Count() >= 2, $"looks {a} and {b} differ in one part at most");
    }
}

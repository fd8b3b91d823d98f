/*
 * Checks the spacing of order bubbles in two ways. The first test combines the real place nodes
 * and seat poses of each restaurant with the bubble widths; the second gives BubbleSpread.Shifts
 * plain numbers and compares the moves it returns.
 */
namespace Sizzleton.Game.Tests.Level;

/// <summary>Where the order bubbles of the four places float: over their customers, never over each other.</summary>
public class BubbleLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Neighbouring_bubbles_never_overlap_and_each_stays_over_its_customer(int restaurant)
    {
        var nodes = WalkNetwork.For(restaurant)!.PlaceNodes;
        // Every mix of one-dish (narrow) and two-dish (wide) bubbles over the four places.
        for (int mix = 0; mix < 1 << nodes.Count; mix++)
        {
            // Bit i of mix makes place i wide: mix 5 is binary 0101, so places 0 and 2 are wide.
            var centres = new float[nodes.Count];
            var widths = new float[nodes.Count];
            for (int i = 0; i < nodes.Count; i++)
            {
                var pose = SeatPose.For(restaurant, i)!.Value;
                widths[i] = (mix >> i & 1) == 1 ? CustomerTemplates.WideBubbleWidth : CustomerTemplates.NarrowBubbleWidth;
                // The pose holds the shift for a wide bubble, so a narrow one gets a
                // proportionally smaller share.
                float shift = pose.Bubble.X * widths[i] / CustomerTemplates.WideBubbleWidth;
                centres[i] = Map.NodePosition(nodes[i]).X + pose.Offset.X + shift;
                Assert.True(MathF.Abs(shift) < widths[i] / 2 - 25f, $"place {i}'s bubble drifts {shift} from its customer");
            }
            for (int i = 0; i + 1 < centres.Length; i++)
                Assert.True(centres[i + 1] - centres[i] >= (widths[i] + widths[i + 1]) / 2,
                    $"mix {mix}: places {i} and {i + 1} overlap ({centres[i + 1] - centres[i]} apart)");
        }
    }

    /// <summary>
    /// Bubbles that must move end up 312 apart, 12 more than their width: -100 and 100 become -156
    /// and 156. Results are compared as whole numbers.
    /// </summary>
    [Theory]
    [InlineData(new[] { -400f, 0f, 400f }, 300f, new[] { 0f, 0f, 0f })]              // room enough: nobody moves
    [InlineData(new[] { -100f, 100f }, 300f, new[] { -56f, 56f })]                   // a pair parts evenly
    [InlineData(new[] { -300f, -100f, 100f, 300f }, 300f, new[] { -168f, -56f, 56f, 168f })]
    public void Bubbles_move_apart_only_as_far_as_they_must(float[] xs, float width, float[] shifts)
    {
        var got = BubbleSpread.Shifts(xs, width);
        for (int i = 0; i < xs.Length; i++) Assert.Equal(shifts[i], got[i], 0);
    }
}

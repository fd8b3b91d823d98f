namespace Sizzleton.Game.Level;

/// <summary>
/// Where the order bubbles of a row of places float: over their customers, pushed apart sideways just enough
/// that the widest bubbles of two neighbouring places never overlap.
/// </summary>
public static class BubbleSpread
{
    /// <summary>Room left between two neighbouring bubbles.</summary>
    public const float Gap = 12f;

    /// <summary>How far each bubble moves sideways from the customer at <paramref name="xs"/> (left to right).</summary>
    public static float[] Shifts(IReadOnlyList<float> xs, float width)
    {
        var c = xs.ToArray();
        float need = width + Gap;
        // Pairwise pushes settle within a few passes for four places; each push parts the pair evenly.
        for (int pass = 0; pass < 32; pass++)
        {
            bool moved = false;
            for (int i = 0; i + 1 < c.Length; i++)
            {
                float short_ = need - (c[i + 1] - c[i]);
                if (short_ <= 1e-3f) continue;
                c[i] -= short_ / 2;
                c[i + 1] += short_ / 2;
                moved = true;
            }
            if (!moved) break;
        }
        return c.Select((x, i) => x - xs[i]).ToArray();
    }
}

using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Characters;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The toppings of a dish as badges at its lower edge: each a white disc with a dark rim holding the picture
/// of the station that adds it, so lobster with pineapple and lobster with pineapple and sauce differ at a
/// glance, in the chef's hands, in the bubbles and on the shelf alike. Sizes are in the dish picture's own units.
/// </summary>
public static class ToppingBadges
{
    public const int Most = 2;
    public const float Disc = 62f;
    public const float Rim = 4f;
    public const float Picture = 54f;
    public static readonly Color DiscColor = Color.White;
    public static readonly Color RimColor = Color.Hex("#3e2414");

    /// <summary>Where the i-th of n badges sits, from the dish picture's centre.</summary>
    public static Vector2 Offset(int i, int n) => new(n == 1 ? 36f : 4f + 62f * i, -40f);

    /// <summary>A topping picture's scale inside its badge.</summary>
    public static float ScaleOf(Sprite sprite) => Picture / MathF.Max(1f, MathF.Max(sprite.Width, sprite.Height));

    /// <summary>Shows a dish's badges on badge pictures made for it (one per topping, in the order they go on); the rest hide.</summary>
    public static void Show(Image[] badges, int restaurant, int idFood)
    {
        var pictures = DishCatalog.ToppingPictures(restaurant, idFood);
        int n = Math.Min(pictures.Count, badges.Length);
        for (int i = 0; i < badges.Length; i++)
        {
            var rim = badges[i].GameObject.Parent!;
            rim.SetActive(i < n);
            if (i >= n) continue;
            badges[i].Sprite = Resources.LoadSprite(pictures[i]);
            rim.Transform.AnchoredPosition = Offset(i, n);
        }
    }

    /// <summary>Draws the badges around a dish drawn at centre, at the dish's scale.</summary>
    public static void Draw(ref DrawContext ctx, IReadOnlyList<Sprite> toppings, Vector2 centre, float scale)
    {
        int n = Math.Min(toppings.Count, Most);
        for (int i = 0; i < n; i++)
        {
            var at = centre + Offset(i, n) * scale;
            float outer = (Disc / 2f + Rim) * scale, inner = Disc / 2f * scale;
            ctx.Ellipse(new RectF(at.X - outer, at.Y - outer, 2 * outer, 2 * outer), RimColor);
            ctx.Ellipse(new RectF(at.X - inner, at.Y - inner, 2 * inner, 2 * inner), DiscColor);
            FigureRig.Centred(ref ctx, toppings[i], at, ScaleOf(toppings[i]) * scale);
        }
    }
}

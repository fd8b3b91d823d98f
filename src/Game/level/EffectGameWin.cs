using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>
/// A decoration of the win screen that jumps in: it squashes on its way to (<see cref="xStart"/>, <see cref="y"/>),
/// wobbles like jelly, then slides to (<see cref="xEnd"/>, <see cref="y"/>). The kitchen shows one of its
/// finished dishes in it.
/// </summary>
public sealed class EffectGameWin : Component
{
    public const float LandSeconds = 0.1f;
    public const float ArriveSeconds = 0.15f;
    public const float WobbleSeconds = 0.2f;
    public const float SettleSeconds = 0.3f;
    public const float SlideSeconds = 0.4f;

    private static readonly Vector2 Landing = new(1.4f, 0.75f);
    private static readonly Vector2[] Wobble =
    {
        new(0.8f, 1.5f), new(1.4f, 0.8f), Vector2.One, new(0.9f, 1.2f), Vector2.One, new(1.1f, 0.9f), new(0.9f, 1.1f), Vector2.One,
    };

    public float xStart;
    public float y;
    public float xEnd;

    /// <summary>The picture it shows; the kitchen's finished dish of <see cref="Line"/>.</summary>
    public Image? picture;
    public int Line;

    protected override void Start()
    {
        if (picture != null && KitchenRecipes.For(GameSetting.IDRestaurant) is { } recipes && Line < recipes.Lines.Length
            && DishCatalog.Picture(GameSetting.IDRestaurant, recipes.Lines[Line].FinishedDish) is { } path)
            picture.Sprite = Resources.LoadSprite(path);
        GameObject.ScaleTo(Landing, LandSeconds);
        GameObject.MoveLocalTo(new Vector2(xStart, y), ArriveSeconds).OnComplete(() => WobbleFrom(0));
    }

    private void WobbleFrom(int step)
    {
        if (GameObject.IsDestroyed) return;
        if (step < Wobble.Length)
        {
            GameObject.ScaleTo(Wobble[step], WobbleSeconds).OnComplete(() => WobbleFrom(step + 1));
            return;
        }
        GameObject.ScaleTo(Vector2.One, SettleSeconds).OnComplete(() => GameObject.MoveLocalTo(new Vector2(xEnd, y), SlideSeconds));
    }
}

using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>The object templates the game creates by path.</summary>
public static class GameTemplates
{
    public const string Bonus = "Prefab/Bonus";
    public const string FairyDust = "FairyDust";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Bonus, MakeBonus);
        templates.Register(FairyDust, MakeFairyDust);
        CustomerTemplates.Register(templates);
        AdsTemplates.Register(templates);
    }

    private static GameObject MakeBonus(GameObject? parent)
    {
        var go = parent != null ? new GameObject("Bonus", parent) : new GameObject("Bonus");
        go.Transform.SizeDelta = new Vector2(260, 80);
        var label = go.AddComponent<Text>();
        label.FontSize = 56f;
        label.Style = FontStyle.Bold;
        label.Color = Palette.Butter;
        label.OutlineColor = Palette.DarkBrown;
        label.OutlineWidth = 4f;
        label.Value = "+0";
        var bonus = go.AddComponent<BonusController>();
        bonus.txtBonus = label;
        return go;
    }

    private static GameObject MakeFairyDust(GameObject? parent)
    {
        var go = parent != null ? new GameObject("FairyDust", parent) : new GameObject("FairyDust");
        var fx = go.AddComponent<ParticleSystem>();
        fx.Sprite = Resources.LoadSprite(FairyDust);
        fx.Burst = 14;
        fx.Lifetime = 0.7f;
        fx.Speed = 260f;
        fx.Gravity = -380f;
        fx.StartSize = 46f;
        fx.EndSize = 8f;
        fx.DestroyWhenDone = true;
        return go;
    }
}

using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Level;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>The factories of the object templates the game creates by path (<see cref="GameTemplates"/>).</summary>
public static class TemplateFactories
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(GameTemplates.Bonus, MakeBonus);
        templates.Register(GameTemplates.FairyDust, MakeFairyDust);
        // The tap bursts draw from a generator of their own, so a replay's taps do not move the game's sequence;
        // one per run, so a run's sparkles never depend on the runs before it in the same process.
        var burstRandom = new GameRandom(17);
        templates.Register(GameTemplates.ClickBurst, parent => MakeClickBurst(parent, burstRandom));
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
        fx.Sprite = Resources.LoadSprite(GameTemplates.FairyDust);
        fx.Burst = 14;
        fx.Lifetime = 0.7f;
        fx.Speed = 260f;
        fx.Gravity = -380f;
        fx.StartSize = 46f;
        fx.EndSize = 8f;
        fx.DestroyWhenDone = true;
        return go;
    }

    /// <summary>A short, warm spray of sparkles; it plays when the tap effect starts it and ends itself.</summary>
    private static GameObject MakeClickBurst(GameObject? parent, GameRandom random)
    {
        var go = parent != null ? new GameObject("ClickBurst", parent) : new GameObject("ClickBurst");
        go.Transform.SizeDelta = Vector2.Zero;
        var fx = go.AddComponent<ParticleSystem>();
        fx.Sprite = Resources.LoadSprite("UI/Sparkle");
        fx.Random = random;
        fx.PlayOnEnable = false;
        fx.Unscaled = false;
        fx.Burst = 10;
        fx.Lifetime = 0.42f;
        fx.LifetimeJitter = 0.25f;
        fx.Speed = 420f;
        fx.SpeedJitter = 0.35f;
        fx.Gravity = -520f;
        fx.StartSize = 46f;
        fx.EndSize = 6f;
        fx.StartColor = Palette.Butter;
        fx.EndColor = Palette.Orange.WithAlpha(0f);
        fx.MaxSpin = 360f;
        go.AddComponent<VVClickEffectHide>();
        go.AddComponent<VVUnpauseParticleSystem>().Enabled = false;
        return go;
    }
}

using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.UIEffects;

/// <summary>
/// The flight of the level's rule icon when the lose screen marks it broken: to the middle of the screen,
/// a pop, and into the lose screen's rule slot, drawn above everything on the way.
/// </summary>
public sealed class ConditionEffect : Component
{
    public const float ToCentreSeconds = 0.2f, GrowSeconds = 0.5f, ShrinkSeconds = 0.2f, ToSlotSeconds = 0.5f;
    public const float PopScale = 1.3f;

    public static ConditionEffect? Instance { get => PlayRecord.Current.Instances.Get<ConditionEffect>(); set => PlayRecord.Current.Instances.Set(value); }

    /// <summary>The lose screen's rule icon, where the flight ends.</summary>
    public Image? iconCondition;

    /// <summary>Drawn above the rest of the interface while it flies.</summary>
    public SortingGroup? sorting;

    /// <summary>Called when the icon has reached the slot (the lose screen then shows its mark).</summary>
    public Action? Landed;

    protected override void OnEnable() => Instance = this;

    public void OnPlayEffect()
    {
        if (sorting != null)
        {
            sorting.Enabled = true;
            sorting.OrderInLayer = short.MaxValue;
        }
        var go = GameObject;
        // Each step starts when the one before completes.
        go.MoveTo(Vector2.Zero, ToCentreSeconds).Unscaled().Then(_ =>
            go.ScaleTo(PopScale, GrowSeconds).Unscaled().Then(_ =>
                go.ScaleTo(1f, ShrinkSeconds).Unscaled().Then(_ =>
                    go.MoveTo(Target(), ToSlotSeconds).Unscaled().OnComplete(() =>
                    {
                        if (Instance == this) Instance = null;
                        go.SetActive(false);
                        Landed?.Invoke();
                    }))));
    }

    private Vector2 Target() => iconCondition != null ? iconCondition.Transform.Position : Vector2.Zero;

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }
}

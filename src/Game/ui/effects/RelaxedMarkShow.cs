using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.UIEffects;

/// <summary>Shows its mark each time its popup opens, while the player plays at a relaxed pace.</summary>
public sealed class RelaxedMarkShow : Component
{
    public GameObject? Mark;

    protected override void OnEnable() => Mark?.SetActive(PlayOptions.RelaxedPace);
}

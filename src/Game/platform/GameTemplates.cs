namespace Sizzleton.Game.Platform;

/// <summary>The paths of the object templates the game creates by path (their factories: <c>TemplateFactories</c> in the scenes).</summary>
public static class GameTemplates
{
    public const string Bonus = "Prefab/Bonus";
    public const string FairyDust = "FairyDust";
    public const string ClickBurst = "Effects/ClickBurst";
}

namespace Sizzleton.Game.Characters;

/// <summary>The named animations that customers and the chef play on track 0.</summary>
public static class AnimName
{
    public const string WALK = "WALK";
    public const string STAND = "STAND";
    public const string HAPPY = "HAPPY";
    public const string SAD = "SAD";
    public const string ANGRY = "ANGRY";
    public const string SIT = "SIT";
    public const string SIT_EAT = "SIT-EAT";
    public const string SIT_ORDER = "SIT-ORDER";
    /// <summary>The chef waits at a pan for its food: hands on hips, a foot tapping.</summary>
    public const string WAIT = "WAIT";

    // The chef's carrying animations: side walks, front and back walks, and the idle poses.
    public const string WALK_HAND1 = "WALK-HAND1";
    public const string WALK_HAND2 = "WALK-HAND2";
    public const string WALK_HAND_1 = "WALK-HAND-1";
    public const string WALK_HAND_2 = "WALK-HAND-2";
    public const string STAND_HAND_1 = "STAND-HAND-1";
    public const string STAND_HAND_2 = "STAND-HAND-2";
}

namespace Sizzleton.Game.Core;

/// <summary>
/// The start of a run's play state: every host begins from a new <see cref="PlayRecord"/> before its first
/// scene, so a run, or a test, never inherits a value from the one before.
/// </summary>
public static class PlayState
{
    /// <summary>A new record for this flow's runtime (or for the flow itself while no runtime runs).</summary>
    public static void Reset() => PlayRecord.Current = new PlayRecord();
}

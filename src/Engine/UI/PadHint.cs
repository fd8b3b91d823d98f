namespace Sizzleton.Engine;

/// <summary>
/// Marks the button a gamepad's back or pause button stands for on its screen (a popup's close, a level's pause), so
/// that while a gamepad is in use that button wears the gamepad button's mark.
/// </summary>
public sealed class PadHint : Component
{
    public PadAction Action { get; set; } = PadAction.Back;

    /// <summary>Marks a button's object.</summary>
    public static void Mark(GameObject button, PadAction action) => button.AddComponent<PadHint>().Action = action;
}

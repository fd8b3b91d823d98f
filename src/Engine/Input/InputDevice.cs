namespace Sizzleton.Engine;

/// <summary>What the player plays with: the mouse or a finger, the keyboard, or a gamepad.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }

/// <summary>The mark a gamepad's face button wears: letters on most pads, shapes on PlayStation ones.</summary>
public enum PadGlyph { A, B, X, Y, Cross, Circle, Square, Triangle }

/// <summary>What a gamepad's buttons do in the game, for the hints drawn next to the buttons they stand for.</summary>
public enum PadAction { Press, Back, Pause }

/// <summary>
/// The marks on the gamepad in use: the face button that presses, the one that backs out, and the name of the
/// pause button (Start, Menu, Options or +, by the pad's maker).
/// </summary>
public sealed record PadLabels(PadGlyph Press, PadGlyph Back, string Pause)
{
    /// <summary>A pad nothing more is known of: A presses, B backs, Start pauses.</summary>
    public static readonly PadLabels Standard = new(PadGlyph.A, PadGlyph.B, "Start");
}

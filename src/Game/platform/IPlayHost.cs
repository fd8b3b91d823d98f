using Sizzleton.Engine;

namespace Sizzleton.Game.Platform;

/// <summary>
/// What the built-in player needs of the game it plays: its runtime to look at, one frame at a time, and taps
/// on objects by path. The headless host is one; the window's autoplay is the other.
/// </summary>
public interface IPlayHost
{
    Runtime Runtime { get; }

    /// <summary>Game seconds a frame takes.</summary>
    float FrameTime { get; }

    /// <summary>Moves the game on by one frame.</summary>
    void Step();

    /// <summary>Taps an object as a finger would (press, a frame, release, a frame); false when nothing was hit.</summary>
    bool Tap(string path);
}

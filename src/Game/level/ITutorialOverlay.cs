namespace Sizzleton.Game;

/// <summary>An in-level tutorial overlay; while one is on screen no customer arrives on its own.</summary>
public interface ITutorialOverlay
{
    bool IsOnScreen { get; }
}

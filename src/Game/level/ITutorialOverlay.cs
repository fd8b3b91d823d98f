namespace Sizzleton.Game;

/// <summary>An in-level tutorial overlay; while one is on screen no customer arrives on its own.</summary>
public interface ITutorialOverlay
{
    bool IsOnScreen { get; }

    /// <summary>The step on screen keeps the level paused until it is done (resuming from the pause popup leaves it paused).</summary>
    bool HoldsPause { get; }

    /// <summary>Shows the overlay on a step (the burn lesson opens it mid-level).</summary>
    void ShowStep(int step);

    /// <summary>Hides the overlay; the level goes on.</summary>
    void HideOverlay();
}

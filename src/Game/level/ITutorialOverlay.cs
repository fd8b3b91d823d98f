namespace Sizzleton.Game.Level;

/// <summary>An in-level tutorial overlay; while one is on screen no customer arrives on its own.</summary>
public interface ITutorialOverlay
{
    bool IsOnScreen { get; }

    /// <summary>The step on screen keeps the level paused until it is done (resuming from the pause popup leaves it paused).</summary>
    bool HoldsPause { get; }

    /// <summary>Whether the overlay is up on this step.</summary>
    bool Shows(int step);

    /// <summary>Shows the overlay on a step (the burn lesson opens it mid-level).</summary>
    void ShowStep(int step);

    /// <summary>Hides the overlay; the level goes on.</summary>
    void HideOverlay();

    /// <summary>
    /// Moves the lesson on from the step a hook follows. A hook that fires on another step (the burn lesson
    /// opened after the level's own lesson, with the chef arriving while it waits) leaves that step alone.
    /// </summary>
    void Advance(int from, int to)
    {
        if (Shows(from)) ShowStep(to);
    }
}

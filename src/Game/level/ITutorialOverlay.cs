namespace Sizzleton.Game;

/// <summary>An in-level tutorial overlay; while one is on screen no customer arrives on its own.</summary>
public interface ITutorialOverlay
{
    bool IsOnScreen { get; }

    /// <summary>Shows the overlay on a step (the burn lesson opens it mid-level).</summary>
    void ShowStep(int step);

    /// <summary>Hides the overlay; the level goes on.</summary>
    void HideOverlay();
}

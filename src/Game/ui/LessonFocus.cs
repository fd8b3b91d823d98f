using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>Hands a lesson's lit target to the focus ring while the lesson runs, so a keyboard or gamepad player starts where the lesson points.</summary>
public static class LessonFocus
{
    public static void Start(Func<GameObject?> lit)
    {
        if (Runtime.Current is { } runtime) runtime.Focus.Lit = lit;
    }

    /// <summary>The lesson ends; a later lesson's hand-over stays.</summary>
    public static void Stop(Func<GameObject?> lit)
    {
        if (Runtime.Current is { } runtime && runtime.Focus.Lit == lit) runtime.Focus.Lit = null;
    }
}

using Sizzleton.Engine;

namespace Sizzleton.Desktop;

/// <summary>
/// A direction held on a gamepad's pad or stick walks the focus ring on as a held arrow key does: one move at
/// once, another after a pause, then steadily. At most one move a call, so a stalled frame brings no burst.
/// </summary>
public sealed class HeldRepeat
{
    /// <summary>Seconds from the first move to the second, and between the moves after it.</summary>
    public const double FirstDelay = 0.4, Interval = 0.12;

    private NavKey? _held;
    private double _next;

    /// <summary>The move to make now for what is held (null: nothing held), at a time in seconds.</summary>
    public NavKey? Update(NavKey? held, double now)
    {
        if (held != _held)
        {
            _held = held;
            _next = now + FirstDelay;
            return held;
        }
        if (held == null || now < _next) return null;
        _next = now + Interval;
        return held;
    }
}

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>One tap of a play: game seconds since the kitchen opened and the object tapped.</summary>
public sealed record TimedTap(double Time, string Path);

/// <summary>Keeps the taps a player made, in order, so a play can be written as a replay.</summary>
public sealed class TapRecorder
{
    private readonly List<TimedTap> _taps = new();

    public IReadOnlyList<TimedTap> Taps => _taps;

    public void Add(double time, string path) => _taps.Add(new TimedTap(Math.Round(time, 6), path));
}

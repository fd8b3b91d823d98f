namespace Sizzleton.Game.Kitchen;

/// <summary>
/// One row of a kitchen's openings, written with its plan's station names: from the level
/// <see cref="Threshold"/> gives on, the <see cref="Open"/> stations lose their covers and appear, the
/// <see cref="Tappable"/> ones take taps in full colour, a <see cref="Picture"/> is put on, and the first
/// time the <see cref="Pop"/> stations (by default the opened ones) play their new-item effect.
/// <see cref="K"/> numbers the row's store key, which remembers that the opening has been seen.
/// </summary>
public sealed record KitchenOpening(int K, Func<int> Threshold)
{
    public int[] Open { get; init; } = Array.Empty<int>();
    public int[] Tappable { get; init; } = Array.Empty<int>();
    public (int Station, string Sprite)? Picture { get; init; }

    public int[] Pop
    {
        get => _pop ?? Open;
        init => _pop = value;
    }

    private readonly int[]? _pop;
}

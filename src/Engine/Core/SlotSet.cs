using System.Numerics;

namespace Sizzleton.Engine;

/// <summary>
/// A growable set of small indices kept as bits, walked in index order: the frame loop visits the update
/// slots of enabled components only, without touching the many components of hidden screens.
/// </summary>
internal sealed class SlotSet
{
    private ulong[] _words = new ulong[4];

    public void Add(int index)
    {
        int w = index >> 6;
        if (w >= _words.Length) Array.Resize(ref _words, Math.Max(w + 1, _words.Length * 2));
        _words[w] |= 1UL << index;
    }

    public void Remove(int index)
    {
        int w = index >> 6;
        if (w < _words.Length) _words[w] &= ~(1UL << index);
    }

    public void Clear() => Array.Clear(_words);

    /// <summary>The smallest index in the set at or after <paramref name="from"/> and below <paramref name="limit"/>, or -1.</summary>
    public int Next(int from, int limit)
    {
        int w = from >> 6;
        if (from >= limit || w >= _words.Length) return -1;
        ulong bits = _words[w] & (ulong.MaxValue << from);
        while (true)
        {
            if (bits != 0)
            {
                int i = (w << 6) + BitOperations.TrailingZeroCount(bits);
                return i < limit ? i : -1;
            }
            if (++w >= _words.Length || w << 6 >= limit) return -1;
            bits = _words[w];
        }
    }
}

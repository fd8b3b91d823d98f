namespace Sizzleton.Sim;

/// <summary>
/// The seed of one try at a level in a campaign, from what names that try alone: the campaign's seed, the
/// player profile, the restaurant, the level and the attempt number. A change to one level then moves no other
/// level's dice. The game and the player draw from two streams of it, so their dice are not the same numbers.
/// (string.GetHashCode is randomised per process, so the profile's name is hashed here: FNV-1a,
/// then a SplitMix64 finish per part.)
/// </summary>
public static class AttemptSeed
{
    public enum Stream { Game, Player }

    public static int Of(int campaignSeed, string profile, int restaurant, int level, int attempt, Stream stream)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in profile) h = (h ^ c) * 1099511628211UL;
        foreach (int part in new[] { campaignSeed, restaurant, level, attempt, (int)stream }) h = Mix(h ^ (uint)part);
        return (int)(h >> 33);
    }

    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

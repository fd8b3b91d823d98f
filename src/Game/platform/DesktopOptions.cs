using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Platform;

/// <summary>
/// The settings a desktop player expects beside the sound switches: music and sound volumes, fullscreen,
/// the text size and how the game plays (<see cref="IPlayOptions"/>). The window keeps them in its own settings
/// file, apart from the player's progress.
/// </summary>
public interface IDesktopOptions : IPlayOptions
{
    /// <summary>0..1.</summary>
    float MusicVolume { get; set; }

    /// <summary>0..1.</summary>
    float SoundVolume { get; set; }

    bool Fullscreen { get; set; }

    /// <summary>The text size in percent of the designed size (one of <see cref="DesktopOptions.TextSizes"/>).</summary>
    int TextSize { get; set; }

    /// <summary>Writes the settings where they are kept.</summary>
    void Save();
}

/// <summary>The options in use, and how they reach the mixer.</summary>
public static class DesktopOptions
{
    /// <summary>The window's options; a host without a window keeps them in memory.</summary>
    public static IDesktopOptions Current
    {
        get => PlayOptions.Current as IDesktopOptions ?? (Current = InMemory(PlayOptions.Current));
        set => PlayOptions.Current = value;
    }

    // One slot for both: play options a headless host set before anything asked for these are kept.
    private static MemoryDesktopOptions InMemory(IPlayOptions play) => new()
    {
        ReducedMotion = play.ReducedMotion, ColourFreePatience = play.ColourFreePatience, RelaxedPace = play.RelaxedPace,
    };

    /// <summary>The text sizes the settings offer, in percent; the first is the designed size.</summary>
    public static readonly int[] TextSizes = TextMetrics.Scales.Select(s => (int)MathF.Round(s * 100f)).ToArray();

    /// <summary>Hands the stored text size to every label.</summary>
    public static void ApplyTextSize() => TextMetrics.Scale = Current.TextSize / 100f;

    /// <summary>Hands the stored volumes to the mixer.</summary>
    public static void ApplyVolumes(AudioMixer mixer)
    {
        mixer.SetVolume(AudioGroup.Music, Current.MusicVolume);
        mixer.SetVolume(AudioGroup.Sound, Current.SoundVolume);
    }
}

/// <summary>Options of a host without a window: remembered for the run only.</summary>
public sealed class MemoryDesktopOptions : IDesktopOptions
{
    public float MusicVolume { get; set; } = 1f;
    public float SoundVolume { get; set; } = 1f;
    public bool Fullscreen { get; set; }
    public bool ReducedMotion { get; set; }
    public bool ColourFreePatience { get; set; }
    public bool RelaxedPace { get; set; }
    public int TextSize { get; set; } = 100;
    public int Saves { get; private set; }
    public void Save() => Saves++;
}

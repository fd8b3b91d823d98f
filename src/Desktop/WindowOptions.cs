/*
 * Passes the game's option reads and writes through to one DesktopSettings object held by
 * reference, filtering volumes and text size on the way in. The setters here write no file
 * themselves; Save does that.
 */
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Desktop;

/// <summary>The game's desktop options, kept in the window's settings file ("desktop.json").</summary>
public sealed class WindowOptions : IDesktopOptions
{
    private readonly DesktopSettings _settings;
    private readonly string _path;
    private readonly Action _toggleFullscreen;

    public WindowOptions(DesktopSettings settings, string path, Action toggleFullscreen)
    {
        _settings = settings;
        _path = path;
        _toggleFullscreen = toggleFullscreen;
    }

    public float MusicVolume { get => _settings.MusicVolume; set => _settings.MusicVolume = DesktopSettings.Level(value); }
    public float SoundVolume { get => _settings.SoundVolume; set => _settings.SoundVolume = DesktopSettings.Level(value); }

    public bool ReducedMotion { get => _settings.ReducedMotion; set => _settings.ReducedMotion = value; }
    public bool ColourFreePatience { get => _settings.ColourFreePatience; set => _settings.ColourFreePatience = value; }
    public bool RelaxedPace { get => _settings.RelaxedPace; set => _settings.RelaxedPace = value; }

    public int TextSize
    {
        get => _settings.TextSize;
        set
        {
            // A refused size throws nothing and is not rounded to a near one: the old value stays,
            // so a caller must read the property back to see the outcome.
            if (DesktopSettings.IsTextSize(value)) _settings.TextSize = value;
            else Log.Warn($"Desktop settings: text size {value} % is not one the game offers; kept {_settings.TextSize} %");
        }
    }

    public bool Fullscreen
    {
        get => _settings.Borderless;
        set
        {
            // The callback only flips the mode, so calling it for an equal value would leave the
            // wrong one. Borderless is not written here; the getter changes once the settings do.
            if (value != _settings.Borderless) _toggleFullscreen();
        }
    }

    public void Save() => _settings.Save(_path);
}

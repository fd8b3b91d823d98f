using System.Text.Json;
using System.Text.Json.Serialization;
using Sizzleton.Engine;

namespace Sizzleton.Desktop;

/// <summary>The window's size, position and mode, the player's volumes, text size and play options, kept apart from the player's progress.</summary>
public sealed class DesktopSettings
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool Borderless { get; set; }
    public float MusicVolume { get; set; } = 1f;
    public float SoundVolume { get; set; } = 1f;
    public bool ReducedMotion { get; set; }
    public bool ColourFreePatience { get; set; }
    public bool RelaxedPace { get; set; }

    /// <summary>The text size in percent of the designed size: 100, 125 or 150.</summary>
    public int TextSize { get; set; } = 100;

    /// <summary>The text size as a share of the designed size.</summary>
    [JsonIgnore]
    public float TextScale => TextSize / 100f;

    public static DesktopSettings Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return new DesktopSettings();
            var s = JsonSerializer.Deserialize(File.ReadAllText(path), DesktopSettingsJson.Default.DesktopSettings) ?? new DesktopSettings();
            if (s.Width < 320 || s.Height < 180 || s.Width > 16384 || s.Height > 16384) { s.Width = 1280; s.Height = 720; }
            s.MusicVolume = Level(s.MusicVolume);
            s.SoundVolume = Level(s.SoundVolume);
            if (!IsTextSize(s.TextSize))
            {
                Log.Warn($"Desktop settings {path}: text size {s.TextSize} % is not one the game offers; using 100 %");
                s.TextSize = 100;
            }
            return s;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Desktop settings {path} unreadable ({ex.Message}); using defaults");
            return new DesktopSettings();
        }
    }

    /// <summary>Whether a stored text size is one of the sizes the settings offer.</summary>
    public static bool IsTextSize(int percent) => DesktopOptions.TextSizes.Contains(percent);

    /// <summary>A volume as stored: 0..1, full for anything unreadable.</summary>
    public static float Level(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;

    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(this, DesktopSettingsJson.Default.DesktopSettings));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Desktop settings: cannot save {path}", ex);
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(DesktopSettings))]
internal sealed partial class DesktopSettingsJson : JsonSerializerContext;

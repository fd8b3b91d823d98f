namespace Sizzleton.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Headless }

/// <summary>What the game may ask about the program itself: its folders, version and platform.</summary>
public static class Application
{
    /// <summary>The folder of files shipped with the program: beside the executable, or the bundle's Resources on macOS.</summary>
    public static string DataPath { get; set; } = ContentFolder(AppContext.BaseDirectory);

    /// <summary>The per-user writable folder (installed database, store, log).</summary>
    public static string PersistentDataPath { get; set; } = DefaultPersistentDataPath();

    public static string Version { get; set; } =
        typeof(Application).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "1.0.0";

    public static RuntimePlatform Platform { get; set; } =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    /// <summary>False while the program is in the background (its window lost focus).</summary>
    public static bool IsFocused { get; internal set; } = true;

    /// <summary>The screen (window) size in pixels.</summary>
    public static int ScreenWidth { get; internal set; } = 1920;
    public static int ScreenHeight { get; internal set; } = 1080;

    /// <summary>
    /// Where the shipped files of a program in <paramref name="programFolder"/> are. A macOS application bundle keeps
    /// its executable in Contents/MacOS and everything it reads in Contents/Resources (a signed bundle keeps only
    /// code beside the executable); any other layout keeps them beside the executable.
    /// </summary>
    public static string ContentFolder(string programFolder)
    {
        var folder = new DirectoryInfo(programFolder);
        if (folder.Name == "MacOS" && folder.Parent is { Name: "Contents" } contents)
        {
            string resources = Path.Combine(contents.FullName, "Resources");
            if (Directory.Exists(resources)) return resources + Path.DirectorySeparatorChar;
        }
        return programFolder;
    }

    public static string DefaultPersistentDataPath()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "SizzletonChef");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "SizzletonChef");
    }
}

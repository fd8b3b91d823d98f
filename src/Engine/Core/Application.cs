namespace Sizzleton.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Headless }

/// <summary>What the game may ask about the program itself: its folders, version and platform.</summary>
public static class Application
{
    // Each host sets these for its own flow of control, an async local (hosts side by side keep their own folders and window sizes);
    // a flow that set nothing sees the program's defaults.
    private static string? _dataPath { get => DataPathFlow.Value; set => DataPathFlow.Value = value; }
    private static readonly AsyncLocal<string?> DataPathFlow = new();
    private static string? _persistentDataPath { get => PersistentDataPathFlow.Value; set => PersistentDataPathFlow.Value = value; }
    private static readonly AsyncLocal<string?> PersistentDataPathFlow = new();
    private static string? _version { get => VersionFlow.Value; set => VersionFlow.Value = value; }
    private static readonly AsyncLocal<string?> VersionFlow = new();
    private static RuntimePlatform? _platform { get => PlatformFlow.Value; set => PlatformFlow.Value = value; }
    private static readonly AsyncLocal<RuntimePlatform?> PlatformFlow = new();
    private static bool _inBackground { get => InBackgroundFlow.Value; set => InBackgroundFlow.Value = value; }
    private static readonly AsyncLocal<bool> InBackgroundFlow = new();
    private static int _screenWidth { get => ScreenWidthFlow.Value; set => ScreenWidthFlow.Value = value; }
    private static readonly AsyncLocal<int> ScreenWidthFlow = new();
    private static int _screenHeight { get => ScreenHeightFlow.Value; set => ScreenHeightFlow.Value = value; }
    private static readonly AsyncLocal<int> ScreenHeightFlow = new();

    private static readonly string DefaultVersion =
        typeof(Application).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "1.0.0";

    private static readonly RuntimePlatform DefaultPlatform =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    /// <summary>The folder of files shipped with the program: beside the executable, or the bundle's Resources on macOS.</summary>
    public static string DataPath { get => _dataPath ?? ProgramContent; set => _dataPath = value; }

    private static readonly string ProgramContent = ContentFolder(AppContext.BaseDirectory);

    /// <summary>The per-user writable folder (installed database, store, log).</summary>
    public static string PersistentDataPath { get => _persistentDataPath ??= DefaultPersistentDataPath(); set => _persistentDataPath = value; }

    public static string Version { get => _version ?? DefaultVersion; set => _version = value; }

    public static RuntimePlatform Platform { get => _platform ?? DefaultPlatform; set => _platform = value; }

    /// <summary>False while the program is in the background (its window lost focus).</summary>
    public static bool IsFocused { get => !_inBackground; internal set => _inBackground = !value; }

    /// <summary>The screen (window) size in pixels.</summary>
    public static int ScreenWidth { get => _screenWidth > 0 ? _screenWidth : 1920; internal set => _screenWidth = value; }
    public static int ScreenHeight { get => _screenHeight > 0 ? _screenHeight : 1080; internal set => _screenHeight = value; }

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

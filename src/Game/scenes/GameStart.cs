using Sizzleton.Engine;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.Scenes;

/// <summary>What differs between the hosts at start: the window brings its audio, pictures and options; the headless host its clock and seed.</summary>
public sealed class GameStartOptions
{
    /// <summary>The per-user data folder (store, log, installed database).</summary>
    public required string DataFolder { get; init; }
    /// <summary>The platform the game reports; null keeps the one the program runs on.</summary>
    public RuntimePlatform? Platform { get; init; }
    public IClock? Clock { get; init; }
    public GameRandom? Random { get; init; }
    public IAudioBackend? Audio { get; init; }
    /// <summary>The pictures; by default the shipped manifest beside the program.</summary>
    public SpriteCatalog? Sprites { get; init; }
    /// <summary>The window's options (size, mode, volumes); a headless host keeps them in memory.</summary>
    public IDesktopOptions DesktopOptions { get; init; } = new MemoryDesktopOptions();
    public int WindowWidth { get; init; } = 1920;
    public int WindowHeight { get; init; } = 1080;
    /// <summary>The data folder is removed when the run ends (a headless host's own): saves need not reach the disk itself.</summary>
    public bool ThrowawayData { get; init; }
}

/// <summary>
/// The one way a run of the game begins, for the window and the headless host alike: the program's folders,
/// the player store in the data folder, the runtime, the canvas at the window's size, then everything the
/// game sets up before its first scene (<see cref="GameBoot"/>, which starts from a clean play state).
/// </summary>
public static class GameStart
{
    public const string StoreFileName = "player.json";

    public static Runtime Begin(GameStartOptions options)
    {
        Application.PersistentDataPath = options.DataFolder;
        Application.DataPath = Application.ContentFolder(AppContext.BaseDirectory);
        if (options.Platform is { } platform) Application.Platform = platform;
        DesktopOptions.Current = options.DesktopOptions;
        DesktopOptions.ApplyTextSize();
        var runtime = new Runtime(new RuntimeOptions
        {
            Store = new PlayerStore(Path.Combine(options.DataFolder, StoreFileName)) { FlushToDisk = !options.ThrowawayData },
            Clock = options.Clock,
            Random = options.Random,
            Audio = options.Audio,
            Sprites = options.Sprites ?? SpriteCatalog.Load(AssetPaths.Sprites(Application.DataPath)),
        });
        runtime.Canvas.SetWindowSize(options.WindowWidth, options.WindowHeight);
        GameBoot.Configure(runtime);
        return runtime;
    }
}

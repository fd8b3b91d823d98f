using Sizzleton.Desktop;
using Sizzleton.Engine;
using Sizzleton.Game;

if (SimCommands.Handles(args)) return SimCommands.Run(args);

var options = CommandLine.Parse(args);
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Error != null)
{
    Console.Error.WriteLine("SizzletonChef: " + options.Error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

string dataDir;
try
{
    dataDir = Path.GetFullPath(options.DataDir ?? Application.DefaultPersistentDataPath());
    Directory.CreateDirectory(dataDir);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"SizzletonChef: cannot use the data folder '{options.DataDir}': {ex.Message}");
    return 2;
}

Application.PersistentDataPath = dataDir;
Application.DataPath = AppContext.BaseDirectory;
using var fileLog = new FileLogSink(Path.Combine(dataDir, "sizzleton.log"));
Log.AddSink(fileLog);
Log.AddSink(new ConsoleLogSink());
Log.Info($"Sizzleton Chef {Application.Version} starting; data in {dataDir}");
PlayerPrefs.Store = new PlayerStore(Path.Combine(dataDir, "player.json"));
if (options.Offline) Internet.Check = new LocalInternetCheck { Offline = true };
AppDomain.CurrentDomain.ProcessExit += (_, _) => PlayerPrefs.Save();

try
{
    return new DesktopHost(options, dataDir).Run();
}
catch (Exception ex)
{
    Log.Error("The game stopped on an unexpected fault", ex);
    PlayerPrefs.Save();
    return 1;
}

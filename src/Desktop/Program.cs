/*
 * Takes the process from its arguments to an exit code. Simulation commands run first and end
 * there; otherwise the options are parsed, the data folder is resolved and locked, the log is
 * opened inside it, and only then does DesktopHost run the game. Folder and log problems leave
 * through Refuse. The code is 2 for bad options or an unusable folder or log, 5 for a folder in
 * use, 1 for a fault in the host.
 */
using Sizzleton.Desktop;
using Sizzleton.Engine;
using Sizzleton.Game;
using Sizzleton.Sim;

NativeHeap.ReturnLargeBlocks();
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

using var signals = new ExitSignals();
string dataDir;
DataFolderLock? folderLock = null;
try
{
    dataDir = Path.GetFullPath(options.DataDir ?? Application.DefaultPersistentDataPath());
}
catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
{
    return Refuse("Cannot use the data folder", $"the data folder '{options.DataDir}' is not a usable path: {ex.Message}", 2);
}
// Locked before the log is opened, so a second copy on the same folder leaves with 5 without
// opening the first one's log.
switch (DataFolderLock.TryTake(dataDir, out folderLock, out string lockMessage))
{
    case DataFolderLock.Outcome.Unwritable:
        return Refuse("Cannot save your progress", lockMessage + ". Give the game a folder it can write with --data-dir.", 2);
    case DataFolderLock.Outcome.InUse:
        return Refuse("Already running", lockMessage + ".", 5);
}

using (folderLock)
{
    Application.PersistentDataPath = dataDir;
    string logPath = Path.Combine(dataDir, "sizzleton.log");
    FileLogSink fileLog;
    try { fileLog = new FileLogSink(logPath); }
    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
    {
        return Refuse("Cannot write the log", $"the log '{logPath}' cannot be written ({ex.Message}); remove what stands in its place, or give the game another folder with --data-dir", 2);
    }
    // Disposed at the end of this block, before folderLock, so the folder stays locked until the
    // log is closed.
    using var logFile = fileLog;
    Log.AddProgramSink(fileLog);
    Log.AddProgramSink(new ConsoleLogSink());
    Log.Info($"Sizzleton Chef {Application.Version} starting (process {Environment.ProcessId}); data in {dataDir}");
    if (options.Offline) Internet.Check = new LocalInternetCheck { Offline = true };
    // The store belongs to the window's runtime; the process may end on another thread, so it saves every runtime still running.
    AppDomain.CurrentDomain.ProcessExit += (_, _) => { foreach (var runtime in Runtime.Running) runtime.Store.Save(); };

    try
    {
        return new DesktopHost(options, dataDir, signals).Run();
    }
    catch (Exception ex)
    {
        // Still inside the block that owns the log, so the fault reaches the file before it
        // closes.
        Log.Error("The game stopped on an unexpected fault", ex);
        PlayerPrefs.Save();
        return 1;
    }
}

// The game cannot start in this folder: say why on the console and in the system's message box, and exit cleanly.
int Refuse(string title, string message, int code)
{
    Console.Error.WriteLine("SizzletonChef: " + message);
    // Needs a non-empty message. Only the box gets the capital: "the log..." becomes "The log...",
    // while the console keeps it small after its prefix.
    StartNotice.Show(title, char.ToUpperInvariant(message[0]) + message[1..], options.ScreenshotFile != null);
    return code;
}

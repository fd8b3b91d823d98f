using System.Globalization;
using System.Text;

namespace Sizzleton.Engine;

/// <summary>
/// Holds a data folder for one running copy of the game: an exclusive lock on a file in the folder (an OS
/// lock, so a copy that crashes or is killed lets go of it at once). A second copy that finds the folder held
/// is refused, so two copies never overwrite each other's saves. Taking the lock also proves the folder
/// can be written.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "sizzleton.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file, string path)
    {
        _file = file;
        Path = path;
    }

    public string Path { get; }

    public enum Outcome { Held, InUse, Unwritable }

    /// <summary>Takes the folder (creating it) or says why not: in use by another copy, or not writable.</summary>
    public static Outcome TryTake(string folder, out DataFolderLock? held, out string message)
    {
        held = null;
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // The holder's process id, for a person who wonders which copy holds the folder.
                file.SetLength(0);
                file.Write(Encoding.UTF8.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
                file.Flush(true);
            }
            catch (IOException ex)
            {
                file.Dispose();
                message = $"the data folder '{folder}' cannot be written: {Reason(ex)}";
                return Outcome.Unwritable;
            }
            held = new DataFolderLock(file, path);
            message = "";
            return Outcome.Held;
        }
        catch (IOException ex) when (IsLockedByOther(ex))
        {
            message = $"the data folder '{folder}' is in use by another copy of the game; close that one first, or start this one with --data-dir and another folder";
            return Outcome.InUse;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            message = $"the data folder '{folder}' cannot be written: {Reason(ex)}";
            return Outcome.Unwritable;
        }
    }

    // The OS reports a held lock as a sharing or lock violation (Windows) or "would block" (Unix flock).
    private static bool IsLockedByOther(IOException ex) =>
        ex.GetType() == typeof(IOException) && (ex.HResult & 0xFFFF) is 32 or 33 or 11 or 35;

    private static string Reason(Exception ex) => ex.Message.TrimEnd('.', ' ');

    /// <summary>Lets go of the folder. The file itself stays: deleting it while another copy waits to open it would let two copies in.</summary>
    public void Dispose() => _file.Dispose();
}

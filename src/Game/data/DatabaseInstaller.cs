using Sizzleton.Engine;

namespace Sizzleton.Game.Data;

/// <summary>Copies the packaged database to the install path, all or nothing.</summary>
internal static class DatabaseInstaller
{
    /// <summary>
    /// Installs the packaged copy. An unreadable or non-SQLite packaged file writes nothing, so the next
    /// query tries again; the bytes go to a temporary file first so a failed write never leaves half a database.
    /// </summary>
    public static bool Install(string packagedPath, string installPath)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(packagedPath);
        }
        catch (Exception ex)
        {
            Log.Error($"Database: cannot read the packaged copy {packagedPath}; nothing installed", ex);
            return false;
        }
        if (!DatabaseCheck.HasSqliteHeader(bytes))
        {
            Log.Error($"Database: the packaged copy {packagedPath} is not an SQLite file ({bytes.Length} bytes); nothing installed");
            return false;
        }

        string temp = installPath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(installPath))!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, installPath, overwrite: true);
            Log.Info($"Database: installed {installPath} from the packaged copy");
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Database: cannot install {installPath}", ex);
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Removes a damaged installed copy so that it can be installed afresh.</summary>
    public static bool Remove(string installPath)
    {
        try
        {
            File.Delete(installPath);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Database: cannot remove the damaged copy {installPath}", ex);
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); } catch (Exception) { /* best effort: the next install overwrites it */ }
    }
}

using Sizzleton.Engine;

namespace Sizzleton.Game.Data;

/// <summary>
/// Makes sure, once per run, that the installed database is one the game can play from: a copy of what
/// this build ships, or a downloaded update that passed the database check. Anything else in its place is
/// replaced by the packaged copy: a folder, an unreadable file, a file with other tables or columns, or the
/// copy an older build installed. (SQLite damage alone is caught per query; this catches a file that opens
/// and answers, but with the wrong data, which gave kitchens without customers and goals that never end.)
/// </summary>
internal static class InstalledDatabase
{
    /// <summary>Verifies the installed copy at <paramref name="installPath"/> unless this run already did.</summary>
    public static void Verify(string installPath, string packagedPath)
    {
        if (Connect.verifiedInstallPath == installPath) return;
        Connect.verifiedInstallPath = installPath;
        byte[]? shipped = ReadPackaged(packagedPath);
        if (Directory.Exists(installPath)) SetAside(installPath);
        if (!File.Exists(installPath))
        {
            if (shipped != null) DatabaseInstaller.Install(packagedPath, installPath);
            return;
        }
        if (IsDownloadedUpdate(installPath))
        {
            var verdict = DatabaseCheck.Check(installPath);
            if (verdict.IsValid) return;
            Log.Error($"Database: the downloaded update at {installPath} is unusable ({verdict.Problem}); going back to the packaged copy");
            PlayerPrefs.DeleteKey(DatabaseFiles.StoredPathKey);
            PlayerPrefs.DeleteKey(DatabaseFiles.StoredVersionKey);
        }
        else
        {
            if (shipped == null) return; // nothing better to put there: keep what is installed
            string? problem = Differs(installPath, shipped);
            if (problem == null) return;
            Log.Warn($"Database: the installed copy {installPath} {problem}; installing the copy this build ships");
        }
        if (shipped != null && DatabaseInstaller.Remove(installPath)) DatabaseInstaller.Install(packagedPath, installPath);
    }

    /// <summary>A downloaded update lives at the install path and the store says so (for this application version).</summary>
    private static bool IsDownloadedUpdate(string installPath)
    {
        string stored = PlayerPrefs.GetString(DatabaseFiles.StoredPathKey, "");
        return stored.Length > 0
            && string.Equals(Path.GetFullPath(stored), Path.GetFullPath(installPath),
                OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    private static byte[]? ReadPackaged(string packagedPath)
    {
        try { return File.ReadAllBytes(packagedPath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Database: cannot read the packaged copy {packagedPath}", ex);
            return null;
        }
    }

    /// <summary>Null when the installed file holds exactly the shipped bytes, else what is wrong with it.</summary>
    private static string? Differs(string installPath, byte[] shipped)
    {
        try
        {
            var installed = File.ReadAllBytes(installPath);
            return installed.AsSpan().SequenceEqual(shipped) ? null : "is not the one this build ships";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({ex.Message})";
        }
    }

    private static void SetAside(string installPath)
    {
        string aside = $"{installPath}.folder-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            Directory.Move(installPath, aside);
            Log.Warn($"Database: a folder stood where the database belongs; moved it to {aside}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Database: a folder stands at {installPath} and cannot be moved away", ex);
        }
    }
}

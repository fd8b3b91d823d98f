using Sizzleton.Engine;

namespace Sizzleton.Game.Data;

/// <summary>
/// Puts a downloaded database in place of the installed copy. The download lands in a temporary file in
/// the data folder and is checked first; only a good file is renamed over the installed copy (one atomic
/// rename, so the game always finds a whole database), and the copy it replaces is kept beside it until
/// the next start finds the new one sound.
/// </summary>
public static class DatabaseUpdate
{
    /// <summary>Where a download is written while it arrives.</summary>
    public static string DownloadPath => DatabaseFiles.InstallPath + ".download";

    /// <summary>The copy a download replaced, kept until the next start.</summary>
    public static string PreviousPath => DatabaseFiles.InstallPath + ".previous";

    /// <summary>
    /// Replaces the installed copy with a downloaded file that has already passed the database check, and
    /// records its release text and path. False (logged, the installed copy untouched) when a file step fails.
    /// </summary>
    public static bool Install(string downloaded, string releaseText)
    {
        string install = DatabaseFiles.InstallPath;
        string keep = PreviousPath + ".tmp";
        try
        {
            if (File.Exists(install))
            {
                File.Copy(install, keep, overwrite: true);
                File.Move(keep, PreviousPath, overwrite: true);
            }
            File.Move(downloaded, install, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Data update: cannot put the download in place of {install} ({ex.Message}); the installed database stays");
            Discard(downloaded);
            Discard(keep);
            return false;
        }
        PlayerPrefs.SetString(DatabaseFiles.StoredVersionKey, releaseText);
        PlayerPrefs.SetString(DatabaseFiles.StoredPathKey, install);
        PlayerPrefs.Save();
        Log.Info($"Data update: installed the database of release '{Printable(releaseText)}' at {install}");
        return true;
    }

    /// <summary>
    /// Run at start: a download cut off by the last run is removed; a copy kept from the last update is let
    /// go once the installed copy passes the check; if the installed copy is found broken instead, the kept
    /// one goes back and the release is forgotten, so the next start fetches it again.
    /// </summary>
    public static void SettleLastUpdate()
    {
        if (File.Exists(DownloadPath)) Discard(DownloadPath);
        if (!File.Exists(PreviousPath)) return;
        var verdict = DatabaseCheck.Check(DatabaseFiles.InstallPath);
        try
        {
            if (verdict.IsValid)
            {
                File.Delete(PreviousPath);
                return;
            }
            Log.Warn($"Data update: the updated database is unusable ({verdict.Problem}); going back to the copy it replaced");
            File.Move(PreviousPath, DatabaseFiles.InstallPath, overwrite: true);
            PlayerPrefs.DeleteKey(DatabaseFiles.StoredVersionKey);
            PlayerPrefs.Save();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Data update: cannot settle {PreviousPath} ({ex.Message})");
        }
    }

    /// <summary>Removes a refused or unfinished download.</summary>
    public static void Discard(string file)
    {
        try { File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Data update: cannot remove {file} ({ex.Message})");
        }
    }

    /// <summary>A release text as it may appear in one log line.</summary>
    public static string Printable(string text)
    {
        var clean = new string(text.Select(c => char.IsControl(c) ? ' ' : c).ToArray()).Trim();
        return clean.Length <= 60 ? clean : clean[..60] + "…";
    }
}

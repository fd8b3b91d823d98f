using System.Diagnostics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Platform;

/// <summary>
/// Opens a web or mail address with the system's opener. Only https, http and mailto are accepted, the
/// address goes to the opener as one argument and no shell is ever involved.
/// </summary>
public static class UrlOpener
{
    private static readonly string[] Schemes = { Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto };

    // Characters that have no place unescaped in an address; they only show up in attempts to break out of one.
    private const string Forbidden = "\"'`<>\\{}|^";

    public static bool Open(string? url)
    {
        var start = StartInfo(url);
        if (start == null)
        {
            Log.Warn($"Url: refused to open '{url}'");
            return false;
        }
        if (Application.Platform == RuntimePlatform.Headless)
        {
            Log.Info($"Url: '{url}' is not opened by a host without a window");
            return false;
        }
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Url: {start.FileName} could not open '{url}' ({ex.Message})");
            return false;
        }
    }

    /// <summary>How the opener is started for an address, or null for an address that is refused.</summary>
    public static ProcessStartInfo? StartInfo(string? url)
    {
        if (!IsAllowed(url, out var uri)) return null;
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    public static bool IsAllowed(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || Forbidden.Contains(c)))
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || !Schemes.Contains(parsed.Scheme)) return false;
        if (parsed.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(parsed.Host)) return false;
        if (parsed.Scheme == Uri.UriSchemeMailto && parsed.AbsoluteUri.Length <= "mailto:".Length) return false;
        uri = parsed;
        return true;
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

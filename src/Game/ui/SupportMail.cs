using System.Net;
using System.Net.Mail;
using System.Runtime.InteropServices;
using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.UI;

/// <summary>The feedback mail the settings popup opens: subject and a body that carries what support needs to know.</summary>
public static class SupportMail
{
    public const string Subject = "Sizzleton Chef_Feedback.";
    public const string UserType = "Desktop player";

    /// <summary>The mail link, or null when the address is not a plain mail address.</summary>
    public static string? Link(string address)
    {
        if (!IsPlainAddress(address)) return null;
        return "mailto:" + address + "?subject=" + Encode(Subject) + "&body=" + Encode(Body());
    }

    public static string Body()
    {
        var lines = new List<string>();
        lines.AddRange(Enumerable.Repeat(" ", 10));
        lines.Add(new string('-', 81));
        lines.Add("Best Regards: Orvala Teams");
        lines.Add("Please keep this user information:");
        lines.Add("[User:]" + UserType);
        lines.Add("[Current Level:]" + GameSetting.Num_Levels);
        lines.Add("[Version:]" + Application.Version);
        lines.Add("[Platform:]" + PlatformName() + " Version " + RuntimeInformation.OSDescription);
        lines.Add(new string('-', 82));
        lines.AddRange(Enumerable.Repeat("", 4));
        return string.Join("\n", lines);
    }

    /// <summary>Form encoding, with its "+" for a space written as "%20", which every mail program reads.</summary>
    public static string Encode(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    private static string PlatformName() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : RuntimeInformation.OSArchitecture.ToString();

    // The address comes from the build's settings; it must stay one address and never add to the link.
    private static bool IsPlainAddress(string address)
    {
        if (address.IndexOfAny(new[] { '?', '&', '#', '%', ',', ';', ' ' }) >= 0) return false;
        return MailAddress.TryCreate(address, out var parsed) && parsed.Address == address && string.IsNullOrEmpty(parsed.DisplayName);
    }
}

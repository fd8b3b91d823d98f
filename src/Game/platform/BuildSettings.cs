using System.Text.Json;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Platform;

/// <summary>
/// Settings of the build from "settings.json" beside the executable, each overridable by an environment
/// variable. A missing file or key means the feature has no address; nothing here reaches the network.
/// </summary>
public static class BuildSettings
{
    public const string FileName = "settings.json";

    /// <summary>The terms-of-use and privacy-policy document.</summary>
    public static string? TermsUrl => Get("termsOfUseUrl", "SIZZLETON_TERMS_URL");

    /// <summary>The privacy-policy document of the consent panel.</summary>
    public static string? PrivacyUrl => Get("privacyPolicyUrl", "SIZZLETON_PRIVACY_URL");

    /// <summary>The remote version file whose text names the database release on the store.</summary>
    public static string? DataVersionUrl => Get("dataVersionUrl", "SIZZLETON_DATA_VERSION_URL");

    /// <summary>The remote database file of that release.</summary>
    public static string? DataFileUrl => Get("dataFileUrl", "SIZZLETON_DATA_FILE_URL");

    /// <summary>The rewarded-video network's application identifier (the local sponsor break needs none).</summary>
    public static string? AdAppId => Get("adAppId", "SIZZLETON_AD_APP_ID");
    /// <summary>The address that support mail goes to (a plain e-mail address).</summary>
    public static string? SupportMail => Get("supportMail", "SIZZLETON_SUPPORT_MAIL");

    /// <summary>The maker's page on a social network.</summary>
    public static string? SocialPageUrl => Get("socialPageUrl", "SIZZLETON_SOCIAL_URL");

    /// <summary>The game's page in the store, where it can be rated and the update popup sends a player for a new release.</summary>
    public static string? StorePageUrl => Get("storePageUrl", "SIZZLETON_STORE_URL");

    public static string? Get(string key, string environmentVariable)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim();
        return ReadSetting(key, "a text", v => v.ValueKind == JsonValueKind.String, v => Trimmed(v.GetString()));
    }

    /// <summary>
    /// A yes-or-no setting: a JSON true or false in the file, or one of the texts "true", "1", "yes" (and "false",
    /// "0", "no") in the file or the environment. Anything else is logged and counts as no.
    /// </summary>
    public static bool GetFlag(string key, string environmentVariable)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return FlagText(fromEnvironment, $"the environment variable {environmentVariable}");
        var file = Path.Combine(Application.DataPath, FileName);
        return ReadSetting<bool?>(key, "true or false",
            v => v.ValueKind is JsonValueKind.True or JsonValueKind.False or JsonValueKind.String,
            v => v.ValueKind == JsonValueKind.String ? FlagText(v.GetString()!, $"'{key}' in {file}") : v.GetBoolean()) ?? false;
    }

    private static readonly string[] Yes = { "true", "1", "yes" };
    private static readonly string[] No = { "false", "0", "no" };

    private static bool FlagText(string text, string where)
    {
        string t = text.Trim();
        if (Yes.Any(y => y.Equals(t, StringComparison.OrdinalIgnoreCase))) return true;
        if (!No.Any(n => n.Equals(t, StringComparison.OrdinalIgnoreCase)))
            Log.Warn($"Settings: {where} is \"{t}\", neither true (true, 1, yes) nor false (false, 0, no); read as false");
        return false;
    }

    private static string? Trimmed(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();

    /// <summary>A key of the settings file, read when it holds the kind the setting takes; a missing file or key, or a bad one (logged), is null.</summary>
    private static T? ReadSetting<T>(string key, string kind, Func<JsonElement, bool> fits, Func<JsonElement, T?> read)
    {
        var file = Path.Combine(Application.DataPath, FileName);
        if (!File.Exists(file)) return default;
        try
        {
            using var doc = JsonFile.Read(file);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"Settings: {file} holds a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of settings; '{key}' is unset");
                return default;
            }
            if (!doc.RootElement.TryGetProperty(key, out var value)) return default;
            if (!fits(value))
            {
                Log.Warn($"Settings: '{key}' in {file} is a {value.ValueKind.ToString().ToLowerInvariant()}, not {kind}; it is unset");
                return default;
            }
            return read(value);
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warn($"Settings: {file} could not be read ({ex.Message}); '{key}' is unset");
            return default;
        }
        catch (InvalidOperationException)
        {
            // JSON can escape half of a character pair ("\ud800"), which no text can hold.
            Log.Warn($"Settings: '{key}' in {file} is not valid Unicode (an escaped half of a character pair); it is unset");
            return default;
        }
    }
}

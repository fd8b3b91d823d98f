using System.Text.Json;
using Sizzleton.Engine;

namespace Sizzleton.Game;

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
        var file = Path.Combine(Application.DataPath, FileName);
        if (!File.Exists(file)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"Settings: {file} holds a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of settings; '{key}' is unset");
                return null;
            }
            if (!doc.RootElement.TryGetProperty(key, out var value)) return null;
            if (value.ValueKind != JsonValueKind.String)
            {
                Log.Warn($"Settings: '{key}' in {file} is a {value.ValueKind.ToString().ToLowerInvariant()}, not a text; it is unset");
                return null;
            }
            return string.IsNullOrWhiteSpace(value.GetString()) ? null : value.GetString()!.Trim();
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warn($"Settings: {file} could not be read ({ex.Message}); '{key}' is unset");
            return null;
        }
    }
}

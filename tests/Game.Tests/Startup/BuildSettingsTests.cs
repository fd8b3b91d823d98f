/*
 * Checks how the terms address and the offline switch come out of a settings.json and the
 * environment variables, and what is logged when the file has the wrong shape. The constructor
 * points the process-wide Application.DataPath at a temporary folder, each test writes its file
 * there before it reads a setting, and Dispose puts the path back and clears the variables. Since
 * that state belongs to the process, the class joins a named collection, whose classes xUnit does
 * not run in parallel with each other.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Startup;

/// <summary>Settings of the build: read from settings.json beside the program, overridden by the environment.</summary>
[Collection(ProcessEnvironment.Name)]
public sealed class BuildSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, theory rows included, so a file written for one
    /// row is not seen by the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sizzleton-settings-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path from before the
    /// redirect.
    /// </summary>
    private readonly string _savedDataPath = Application.DataPath;

    public BuildSettingsTests() => Application.DataPath = _folder;

    public void Dispose()
    {
        Application.DataPath = _savedDataPath;
        // A null value removes the variable, which leaves the file alone to decide in the next
        // case.
        Environment.SetEnvironmentVariable("SIZZLETON_TERMS_URL", null);
        Environment.SetEnvironmentVariable(LocalInternetCheck.EnvironmentVariable, null);
        Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("{\"termsOfUseUrl\": \"https://example.com/terms\"}", "https://example.com/terms")]
    [InlineData("{\"termsOfUseUrl\": \"  \"}", null)]
    [InlineData("{\"termsOfUseUrl\": 5}", null)]
    [InlineData("{\"other\": \"https://example.com\"}", null)]
    [InlineData("[\"https://example.com\"]", null)]
    [InlineData("{not json", null)]
    public void The_terms_address_comes_from_the_settings_file_when_it_holds_one(string? file, string? expected)
    {
        // A null row writes nothing and so covers a missing file, which gives null just as a
        // blank, mistyped or unparsable value does.
        if (file != null) File.WriteAllText(Path.Combine(_folder, BuildSettings.FileName), file);
        Assert.Equal(expected, BuildSettings.TermsUrl);
    }

    /// <summary>
    /// The last row is well-formed JSON, but its escape is half of a surrogate pair and cannot
    /// become a string, so the log has to name the setting.
    /// </summary>
    [Theory]
    [InlineData("[\"https://example.com\"]", "holds a JSON array, not an object of settings")]
    [InlineData("\"https://example.com\"", "holds a JSON string, not an object of settings")]
    [InlineData("{\"termsOfUseUrl\": [1]}", "'termsOfUseUrl' in ")]
    [InlineData("{not json", "could not be read")]
    [InlineData("{\"termsOfUseUrl\": \"https://example.com/\\ud800\"}", "'termsOfUseUrl' in ")]
    public void A_settings_file_of_the_wrong_shape_is_logged(string file, string logged)
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettings.FileName), file);
        var log = new MemoryLogSink();
        // The sink goes in before the setting is read, because reading is what logs. The finally
        // takes it out of the shared Log even when the assertion fails.
        Log.AddSink(log);
        try { Assert.Null(BuildSettings.TermsUrl); }
        finally { Log.RemoveSink(log); }
        Assert.True(log.Contains(logged), string.Join("\n", log.Lines));
    }

    [Fact]
    public void The_environment_overrides_the_file()
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettings.FileName), "{\"termsOfUseUrl\": \"https://example.com/a\"}");
        Environment.SetEnvironmentVariable("SIZZLETON_TERMS_URL", "https://example.com/b");
        Assert.Equal("https://example.com/b", BuildSettings.TermsUrl);
    }

    [Theory]
    [InlineData("{\"offline\": true}", null, true, "")]
    [InlineData("{\"offline\": false}", null, false, "")]
    [InlineData("{\"offline\": \"true\"}", null, true, "")]
    [InlineData("{\"offline\": \"Yes\"}", null, true, "")]
    [InlineData("{\"offline\": \"1\"}", null, true, "")]
    [InlineData("{\"offline\": \"no\"}", null, false, "")]
    [InlineData("{\"offline\": \"sometimes\"}", null, false, "is \"sometimes\", neither true")]
    [InlineData("{\"offline\": 1}", null, false, "'offline' in ")]
    [InlineData("{\"offline\": \"\\udc00\"}", null, false, "'offline' in ")]
    [InlineData("{}", null, false, "")]
    [InlineData("{\"offline\": true}", "false", false, "")]              // the environment overrides the file
    [InlineData("{}", "TRUE", true, "")]
    public void The_offline_setting_is_a_JSON_boolean_or_one_of_its_texts(string file, string? environment, bool offline, string logged)
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettings.FileName), file);
        Environment.SetEnvironmentVariable(LocalInternetCheck.EnvironmentVariable, environment);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        // The check answers the opposite question, hence the negation: "Yes" in the file means
        // offline, so IsConnectionVerified has to return false.
        try { Assert.Equal(!offline, new LocalInternetCheck().IsConnectionVerified()); }
        finally { Log.RemoveSink(log); }
        // An empty expectation demands silence: "no" and "sometimes" both leave the game online,
        // but just the second may log.
        if (logged.Length > 0) Assert.True(log.Contains(logged), string.Join("\n", log.Lines));
        else Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("utf-8", 0xEF)]
    [InlineData("utf-16", 0xFF)]
    public void A_settings_file_that_begins_with_a_byte_order_mark_is_read(string encoding, int firstByte)
    {
        // Passing the encoding makes WriteAllText put its byte order mark first, which the
        // overload without one does not. The first byte is then checked, so the case cannot pass
        // on a file without a mark.
        File.WriteAllText(Path.Combine(_folder, BuildSettings.FileName),
            "{\"termsOfUseUrl\": \"https://example.com/terms\", \"offline\": true}", System.Text.Encoding.GetEncoding(encoding));
        Assert.Equal(firstByte, File.ReadAllBytes(Path.Combine(_folder, BuildSettings.FileName))[0]);
        Assert.Equal("https://example.com/terms", BuildSettings.TermsUrl);
        Assert.False(new LocalInternetCheck().IsConnectionVerified());
    }
}

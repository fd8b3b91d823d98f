/*
 * Starts the game executable with its headless subcommands and checks what a caller sees: the exit
 * code, stdout and stderr. Bad input must end with code 2 and a message on stderr alone, while a
 * request for help ends with code 0 and the usage on stdout alone.
 */
namespace Sizzleton.Desktop.Tests;

/// <summary>The headless subcommands refuse files of the wrong shape with a message and exit code 2, never a crash; asked for help, they give it.</summary>
public sealed class CommandErrorTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-cmd-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("replay", "[]", "the replay must be a JSON object, not array")]
    [InlineData("replay", "{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":[7]}", "a tap must be a JSON object")]
    [InlineData("replay", "{\"restaurant\":4,\"level\":1,\"seed\":1}", "restaurant 4 has no kitchen")]
    [InlineData("replay", "{\"restaurant\":1,\"level\":55,\"seed\":1}", "level 55 does not exist")]
    [InlineData("replay", "{\"restaurant\":1,", "not JSON")]
    [InlineData("sim", "null", "the store must be a JSON object, not null")]
    [InlineData("sim", "{\"KPXPlayerCoins\":[5]}", "not array")]
    [InlineData("replay", "{\"restaurant\":1,\"level\":1,\"seed\":1,\"taps\":[{\"t\":1,\"path\":\"Scene3/\\ud800\"}]}", "not valid Unicode")]
    [InlineData("replay", "{\"restaurant\":1,\"level\":1,\"seed\":1,\"store\":{\"KPX\\ud800\":1}}", "not valid Unicode")]
    [InlineData("sim", "{\"KPXName\":\"\\ud800\"}", "not valid Unicode")]
    [InlineData("sim", "{\"\\udc00KPX\":1}", "not valid Unicode")]
    public void A_file_of_the_wrong_kind_is_refused_with_exit_code_2(string command, string json, string message)
    {
        // The folder belongs to this one case, so the fixed file name cannot clash with another's.
        string file = Path.Combine(_dir, "input.json");
        File.WriteAllText(file, json);
        // replay takes the file as its argument. sim reads it as the store, and gets a valid
        // restaurant and level count so that the file is the thing refused.
        var args = command == "replay" ? new[] { "replay", file } : new[] { "sim", "--restaurant", "1", "--levels", "1", "--store", file };
        var (code, stdout, stderr) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, stderr);
        // The .NET runtime prints this text when an exception escapes, so a crash is told apart
        // from a refusal.
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.Equal("", stdout);
    }

    [Theory]
    [InlineData("sim", "--help")]
    [InlineData("sim", "-h")]
    [InlineData("replay", "--help")]
    [InlineData("balance", "--help")]
    [InlineData("soak", "--help")]
    public void Help_on_a_subcommand_prints_the_usage_with_exit_code_0(string command, string help)
    {
        var (code, stdout, stderr) = GameProcess.Run(new[] { command, help });
        Assert.Equal(0, code);
        Assert.Contains("Usage: SizzletonChef sim", stdout);
        Assert.Equal("", stderr);
    }
}

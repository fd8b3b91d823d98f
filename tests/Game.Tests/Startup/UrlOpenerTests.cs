/*
 * Checks which addresses UrlOpener accepts and how it would start the system's opener for them.
 * StartInfo turns an address into a process description, or null when it refuses. Accepted
 * addresses are tested through StartInfo alone, so running the tests opens no browser or mail
 * program.
 */
namespace Sizzleton.Game.Tests.Startup;

/// <summary>The URL opener starts only the system opener, with the address as one argument, and only for web and mail addresses.</summary>
public sealed class UrlOpenerTests
{
    /// <summary>
    /// Covers missing input, other schemes in either case, bare paths and options, links without a
    /// host or recipient, and web addresses holding spaces, quotes, backticks, pipes, line breaks
    /// or angle brackets.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///C:/Windows/System32/calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.com/terms")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https:///terms")]
    [InlineData("mailto:")]
    [InlineData("https://example.com/ && rm -rf ~")]
    [InlineData("https://example.com/\"; rm -rf ~; echo \"")]
    [InlineData("https://example.com/'$(touch /tmp/x)'")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/|sh")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://example.com/<script>")]
    [InlineData("\\\\server\\share\\run.exe")]
    public void Refuses_addresses_that_are_not_plain_web_or_mail_links(string? url)
    {
        Assert.Null(UrlOpener.StartInfo(url));
        Assert.False(UrlOpener.Open(url));
    }

    /// <summary>
    /// The scheme and host come out in lower case and an empty path becomes "/", while "$(id);x"
    /// stays as it is because no shell reads it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/terms", "https://example.com/terms")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/terms?lang=en&v=2#privacy", "https://example.com/terms?lang=en&v=2#privacy")]
    [InlineData("https://example.com/$(id);x", "https://example.com/$(id);x")]
    [InlineData("mailto:help@example.com?subject=Hello", "mailto:help@example.com?subject=Hello")]
    public void Starts_the_system_opener_without_a_shell_with_the_address_as_its_only_argument(string url, string argument)
    {
        var start = UrlOpener.StartInfo(url)!;
        // The name depends on the operating system the tests run on, so one of the three is
        // enough.
        Assert.Contains(start.FileName, new[] { "xdg-open", "open", "explorer.exe" });
        Assert.False(start.UseShellExecute);
        Assert.Equal(new[] { argument }, start.ArgumentList);
        // Process.Start rejects a description that fills both Arguments and ArgumentList, so the
        // string form has to stay empty.
        Assert.Equal("", start.Arguments);
    }
}

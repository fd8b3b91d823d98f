using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Core;

public class VersionTests
{
    [Theory]
    [InlineData("1.1.2", "1.2", true)]
    [InlineData("1.1.2", "1.1.2", false)]      // equal
    [InlineData("1.2", "1.1.9", false)]
    [InlineData("1.1", "1.1.0", true)]         // equal so far, the new one is longer
    [InlineData("1.1.0", "1.1", false)]        // the new one is shorter
    [InlineData("1.1.2", "1.1.10", true)]      // numbers, not letters: 10 after 2
    [InlineData("1.1.10", "1.1.2", false)]
    [InlineData("1.1.2", "1.1.3.1", true)]
    [InlineData("1.1.2", "2", true)]
    [InlineData("1.1.2", "01.01.03", true)]    // leading zeros do not matter
    [InlineData("1.1.2", "1.1.99999999999999999999", true)]   // beyond any integer type
    [InlineData("1.1.2", " 1.2.0 ", true)]     // blanks around the text
    [InlineData("1.1.2", "1.2-beta", true)]    // a part counts by its leading digits
    [InlineData("1.1.2", "1.x", false)]        // non-numeric parts: not a release
    [InlineData("1.1.2", "v2.0", false)]
    [InlineData("1.1.2", "1..3", false)]
    [InlineData("1.1.2", "", false)]
    [InlineData("", "1.2", false)]
    public void compareString_is_true_only_for_a_later_release(string oldVersion, string newVersion, bool later)
    {
        Assert.Equal(later, GameConstan.compareString(oldVersion, newVersion));
    }

    [Theory]
    [InlineData("https://firebasestorage.example.com/v0/b/bucket/o/Database%2FversionDB.txt?alt=media&token=1", true)]
    [InlineData("http://127.0.0.1:8080/versionDB.txt", true)]
    [InlineData("http://localhost/versionDB.txt", true)]
    [InlineData("http://[::1]:9000/versionDB.txt", true)]
    [InlineData("http://127.5.0.1/versionDB.txt", true)]
    [InlineData("http://example.com/versionDB.txt", false)]    // plain http beyond this machine
    [InlineData("http://192.168.1.10/versionDB.txt", false)]
    [InlineData("http://localhost.example.com/v.txt", false)]
    [InlineData("https://user:secret@example.com/v.txt", false)]
    [InlineData("ftp://127.0.0.1/v.txt", false)]
    [InlineData("file:///tmp/DataKPX_112.db", false)]
    [InlineData("/Database/versionDB.txt", false)]
    [InlineData("", false)]
    public void Only_https_or_plain_http_to_this_machine_is_fetched(string url, bool allowed)
    {
        Assert.Equal(allowed, HttpFetch.IsAllowed(url, out _));
    }
}

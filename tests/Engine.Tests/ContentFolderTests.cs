/*
 * Checks which folder Application.ContentFolder picks for a given program folder, using real
 * directories made under a temporary one. Resources is chosen only when the program sits in an app
 * bundle's Contents/MacOS and that folder exists; otherwise the program's own folder comes back.
 */
using Sizzleton.Engine;

namespace Sizzleton.Engine.Tests;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-content-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    // Program folder (made under a temporary folder, with the folders listed) → where the shipped files are read.
    [Theory]
    [InlineData("Game", "Game", "Game")]
    [InlineData("Sizzleton Chef.app/Contents/MacOS", "Sizzleton Chef.app/Contents/MacOS,Sizzleton Chef.app/Contents/Resources", "Sizzleton Chef.app/Contents/Resources/")]
    [InlineData("Sizzleton Chef.app/Contents/MacOS/", "Sizzleton Chef.app/Contents/MacOS,Sizzleton Chef.app/Contents/Resources", "Sizzleton Chef.app/Contents/Resources/")]
    [InlineData("Sizzleton Chef.app/Contents/MacOS", "Sizzleton Chef.app/Contents/MacOS", "Sizzleton Chef.app/Contents/MacOS")]
    [InlineData("Other/MacOS", "Other/MacOS,Other/Resources", "Other/MacOS")]
    public void A_bundles_program_reads_its_files_from_Resources_and_any_other_from_beside_itself(string program, string folders, string expected)
    {
        foreach (var f in folders.Split(',')) Directory.CreateDirectory(Path.Combine(_dir, f));
        // The paths are compared as text, so the separator at the end of the expected Resources
        // path counts, whether or not the program path had one.
        Assert.Equal(Path.Combine(_dir, expected), Application.ContentFolder(Path.Combine(_dir, program)));
    }
}

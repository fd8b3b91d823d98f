/*
 * Walks up from the test's base directory to the first folder that holds the solution file and
 * builds paths under it, so tests can read repository files whatever the current working directory
 * is.
 */
namespace Sizzleton.Game.Tests;

/// <summary>Finds files of the repository from a test's output folder.</summary>
public static class RepoFiles
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "SizzletonChef.sln"))) return dir.FullName;
            throw new InvalidOperationException("the repository root (SizzletonChef.sln) was not found above " + AppContext.BaseDirectory);
        }
    }

    public static string PathOf(params string[] parts) => Path.Combine(new[] { Root }.Concat(parts).ToArray());
}

/*
 * Builds asset folder paths from the base directory the caller passes; the other three extend
 * Root, and nothing checks that a folder exists.
 */
namespace Sizzleton.Game.Platform;

/// <summary>Where the shipped assets sit: assets/ beside the executable.</summary>
public static class AssetPaths
{
    public static string Root(string baseDirectory) => Path.Combine(baseDirectory, "assets");
    public static string Sprites(string baseDirectory) => Path.Combine(Root(baseDirectory), "sprites");
    public static string Audio(string baseDirectory) => Path.Combine(Root(baseDirectory), "audio");
    public static string Fonts(string baseDirectory) => Path.Combine(Root(baseDirectory), "fonts");
}

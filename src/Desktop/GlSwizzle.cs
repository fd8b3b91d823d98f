using System.Runtime.InteropServices;

namespace Sizzleton.Desktop;

/// <summary>
/// A texture's channel swizzle, which raylib does not expose, set through the system's OpenGL library on the
/// window's thread (its context is current there). It lets a one-channel texture act as white with alpha,
/// so the font atlases keep one byte a pixel instead of raylib's two.
/// </summary>
internal static unsafe class GlSwizzle
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, SwizzleA = 0x8E45, Red = 0x1903, One = 1;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv;
    private static readonly delegate* unmanaged<int, int, int*, void> GetTexParameteriv;

    static GlSwizzle()
    {
        string[] candidates = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libOpenGL.so.0" };
        foreach (var name in candidates)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(lib, "glTexParameteriv", out var set)
                && NativeLibrary.TryGetExport(lib, "glGetTexParameteriv", out var get))
            {
                BindTexture = (delegate* unmanaged<int, uint, void>)bind;
                TexParameteriv = (delegate* unmanaged<int, int, int*, void>)set;
                GetTexParameteriv = (delegate* unmanaged<int, int, int*, void>)get;
                return;
            }
        }
    }

    /// <summary>Whether the library was found; needs no window.</summary>
    public static bool Available => BindTexture != null;

    /// <summary>Makes the texture read as white with its red channel as alpha; false when the driver did not take it.</summary>
    public static bool AlphaFromRed(uint texture)
    {
        if (!Available) return false;
        int* mask = stackalloc int[] { One, One, One, Red };
        int alpha = 0;
        BindTexture(Texture2D, texture);
        TexParameteriv(Texture2D, SwizzleRgba, mask);
        GetTexParameteriv(Texture2D, SwizzleA, &alpha);
        BindTexture(Texture2D, 0);
        return alpha == Red;
    }
}

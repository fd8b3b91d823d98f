using SDL;
using Sizzleton.Engine;
using static SDL.SDL3;

namespace Sizzleton.Desktop;

/// <summary>
/// Holds the window's remembered size and position to the displays there are now: a desktop.json from
/// another machine, an unplugged monitor or a hand-edited size must never open a window larger than any
/// screen (which costs gigabytes and draws a few frames a second) or one out of sight.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The smallest window the game lays out well; a smaller display gets a window its own size.</summary>
    public const int MinWidth = 640, MinHeight = 360;

    /// <summary>
    /// A size and position that fit: the display the window mostly sits on (the first display when it
    /// sits on none, or has no position yet) takes it whole, shrunk to that display's usable area and
    /// moved inside it; a window without a position is centred. With no display known, nothing changes.
    /// </summary>
    public static (int X, int Y, int W, int H) Clamp(int? x, int? y, int w, int h, IReadOnlyList<(int X, int Y, int W, int H)> usableDisplays)
    {
        if (usableDisplays.Count == 0) return (x ?? 0, y ?? 0, w, h);
        var d = usableDisplays[0];
        if (x is int px && y is int py)
        {
            long best = 0;
            foreach (var u in usableDisplays)
            {
                long overlap = Overlap(px, u.X, w, u.W) * Overlap(py, u.Y, h, u.H);
                if (overlap > best)
                {
                    best = overlap;
                    d = u;
                }
            }
        }
        int cw = Math.Clamp(w, Math.Min(MinWidth, d.W), d.W);
        int ch = Math.Clamp(h, Math.Min(MinHeight, d.H), d.H);
        if (x is int ax && y is int ay && Overlap(ax, d.X, w, d.W) > 0 && Overlap(ay, d.Y, h, d.H) > 0)
            return (Math.Clamp(ax, d.X, d.X + d.W - cw), Math.Clamp(ay, d.Y, d.Y + d.H - ch), cw, ch);
        return (d.X + (d.W - cw) / 2, d.Y + (d.H - ch) / 2, cw, ch);
    }

    private static long Overlap(int start, int areaStart, int length, int areaLength) =>
        Math.Max(0L, Math.Min((long)start + length, (long)areaStart + areaLength) - Math.Max(start, areaStart));

    /// <summary>
    /// Puts the settings' window size and position within the displays, with a log line when they had to
    /// change, so the window opens sound and is saved sound. A window never placed stays for the window
    /// system to place. True when something changed.
    /// </summary>
    public static bool Hold(DesktopSettings settings, IReadOnlyList<(int X, int Y, int W, int H)> usableDisplays)
    {
        if (usableDisplays.Count == 0) return false;
        bool positioned = settings.X.HasValue && settings.Y.HasValue;
        var (x, y, w, h) = Clamp(settings.X, settings.Y, settings.Width, settings.Height, usableDisplays);
        if (w == settings.Width && h == settings.Height && (!positioned || (x == settings.X && y == settings.Y))) return false;
        string was = positioned ? $"{settings.Width}×{settings.Height} at {settings.X},{settings.Y}" : $"{settings.Width}×{settings.Height}";
        string now = positioned ? $"{w}×{h} at {x},{y}" : $"{w}×{h}";
        Log.Warn($"Window: the remembered {was} does not fit the displays; using {now}");
        settings.Width = w;
        settings.Height = h;
        if (positioned)
        {
            settings.X = x;
            settings.Y = y;
        }
        return true;
    }

    /// <summary>
    /// The usable area (less task bars and docks) of every display, the primary first, in the window
    /// system's coordinates; empty when the video subsystem is not running or knows no display.
    /// </summary>
    public static unsafe List<(int X, int Y, int W, int H)> UsableDisplays()
    {
        var list = new List<(int X, int Y, int W, int H)>();
        var primary = SDL_GetPrimaryDisplay();
        using var displays = SDL_GetDisplays();
        if (displays == null)
        {
            Log.Warn($"Window: the displays cannot be listed ({SDL_GetError()})");
            return list;
        }
        for (int i = 0; i < displays.Count; i++)
        {
            SDL_Rect r;
            if (!SDL_GetDisplayUsableBounds(displays[i], &r) || r.w <= 0 || r.h <= 0) continue;
            var area = (r.x, r.y, r.w, r.h);
            if (displays[i] == primary) list.Insert(0, area);
            else list.Add(area);
        }
        return list;
    }
}

/*
 * Runs one figure in its own GameHost and turns each frame's draw list into plain DrawnSprite
 * records for the tests. Paint sets the pose, steps the host once and keeps only the sprite
 * commands, in draw order. The DrawnSprites helpers rely on that order to tell far parts from near
 * ones.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Characters;

/// <summary>One sprite as drawn: its picture and where its rectangle landed on the canvas.</summary>
public readonly record struct DrawnSprite(string Path, Vector2 Centre, Vector2 Size, float Determinant, Color Color);

/// <summary>A character on an empty canvas, painted at chosen animation times, for reading back what was drawn.</summary>
public sealed class FigureStage : IDisposable
{
    private readonly GameHost _host = new();
    private readonly MemoryLogSink _log = new();

    public FigureStage(ISkeletonPainter painter)
    {
        Log.AddSink(_log);
        Skeleton = new GameObject("Figure").AddComponent<SkeletonAnimation>();
        Skeleton.Painter = painter;
        Skeleton.TimeScale = 0f; // the tests choose the time of every frame
    }

    public SkeletonAnimation Skeleton { get; }
    public IReadOnlyList<string> LogLines => _log.Lines;

    public IReadOnlyList<DrawnSprite> Paint(string view, string animation, float time, bool flip = false, bool loop = true)
    {
        // Set only on a change, so repeated calls just move the time. AnimationTime is assigned
        // afterwards, so the requested time is the one that holds.
        if (Skeleton.AnimationName != animation || Skeleton.Loop != loop) Skeleton.SetAnimation(0, animation, loop);
        Skeleton.SkeletonData = view;
        Skeleton.FlipX = flip;
        Skeleton.AnimationTime = time;
        _host.Step();
        var list = _host.Runtime.DrawList;
        var drawn = new List<DrawnSprite>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind != DrawKind.Sprite) continue;
            var w = cmd.World;
            // The matrix rows are the transformed axes, so their lengths give the scale whatever
            // the rotation or mirroring. A width of 120 with a row of length 0.75 gives 90.
            var size = new Vector2(cmd.Rect.Width * new Vector2(w.M11, w.M12).Length(), cmd.Rect.Height * new Vector2(w.M21, w.M22).Length());
            drawn.Add(new DrawnSprite(cmd.Sprite?.Path ?? "", Vector2.Transform(cmd.Rect.Center, w), size, w.GetDeterminant(), cmd.Color));
        }
        return drawn;
    }

    public void Dispose()
    {
        // The log is shared by the whole process, so the sink must come off or it would go on
        // collecting lines from later tests.
        Log.RemoveSink(_log);
        _host.Dispose();
    }
}

public static class DrawnSprites
{
    /// <summary>
    /// Throws when no path matches, so a missing part fails the test at this call.
    /// </summary>
    public static DrawnSprite First(this IReadOnlyList<DrawnSprite> drawn, string pathStart) =>
        drawn.First(d => d.Path.StartsWith(pathStart, StringComparison.Ordinal));

    public static DrawnSprite Last(this IReadOnlyList<DrawnSprite> drawn, string pathStart) =>
        drawn.Last(d => d.Path.StartsWith(pathStart, StringComparison.Ordinal));

    public static string Face(this IReadOnlyList<DrawnSprite> drawn) => drawn.First(d => d.Path.Contains("/Face_")).Path;
}

/*
 * Builds a fixed scene in a Runtime driven by a manual clock and a seeded random source, steps it
 * by a constant sixtieth of a second, and reports the mean time and bytes allocated per step. Run
 * sets up the pictures, labels, spinners and tweens first, warms the runtime up, and only then
 * starts measuring. The scene is checked after the timing, so a scene that came out too small
 * throws instead of giving a flattering figure.
 */
using System.Diagnostics;
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Bench;

/// <summary>
/// One engine frame (update, routines, tweens and the draw-list walk; no GPU) for a busy screen:
/// 500 pictures and 50 labels in nested panels, with 100 endless tweens running.
/// </summary>
public static class FrameBench
{
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += Time.DeltaTime * 10f;
    }

    public static (double MsPerFrame, double BytesPerFrame) Run(int frames)
    {
        using var rt = new Runtime(new RuntimeOptions { Clock = new ManualClock(DateTime.UnixEpoch), Random = new GameRandom(7) });
        var sprite = new Sprite("Bench/Box", 64, 64);
        var root = new GameObject("root");
        root.Transform.Stretch();
        var tweened = new List<GameObject>();
        for (int p = 0; p < 50; p++)
        {
            var panel = new GameObject("panel" + p, root);
            // Ten columns by five rows: panel 23 is column 3, row 2, so it sits at (-330, -100).
            panel.Transform.AnchoredPosition = new Vector2(-900 + (p % 10) * 190, -500 + (p / 10) * 200);
            panel.Transform.SizeDelta = new Vector2(180, 180);
            for (int i = 0; i < 10; i++)
            {
                var img = new GameObject("img" + i, panel).AddComponent<Image>();
                img.Sprite = sprite;
                img.Transform.AnchoredPosition = new Vector2(i * 8, i * 6);
                img.Transform.SizeDelta = new Vector2(64, 64);
                // Takes pictures 0 and 5 of each panel, which over 50 panels gives exactly the 100
                // that the check at the end expects.
                if (tweened.Count < 100 && i % 5 == 0) tweened.Add(img.GameObject);
            }
            var label = new GameObject("label", panel).AddComponent<Text>();
            label.Value = $"Table {p} <color=#ff8800>+{p * 7}</color>";
            label.FontSize = 28;
            label.Transform.SizeDelta = new Vector2(180, 40);
            if (p % 5 == 0) panel.AddComponent<Spinner>();
        }
        for (int i = 0; i < tweened.Count; i++)
        {
            if (i % 2 == 0) tweened[i].ScaleTo(1.2f, 0.5f + i * 0.01f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            else tweened[i].MoveLocalY(40f, 0.7f, Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        }

        for (int i = 0; i < 600; i++) rt.Step(1f / 60f); // warm up: layouts built, lists at their size, JIT done
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The counter covers this thread alone. The Stopwatch made next falls inside the count,
        // but its few bytes vanish when divided over thousands of frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) rt.Step(1f / 60f);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (rt.DrawList.Count < 1050) throw new InvalidOperationException($"the bench scene drew only {rt.DrawList.Count} commands");
        // The tweens loop without end, so a lower count means some stopped and the frames were
        // cheaper than intended.
        if (rt.Tweens.Count != 100) throw new InvalidOperationException($"{rt.Tweens.Count} tweens running, expected 100");
        return (sw.Elapsed.TotalMilliseconds / frames, allocated / (double)frames);
    }
}

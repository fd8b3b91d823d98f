using Sizzleton.Bench;

int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 20000;
var (ms, bytes) = FrameBench.Run(frames);
Console.WriteLine($"engine frame (500 images, 50 labels, 100 tweens): {ms:F4} ms/frame, {bytes:F1} bytes allocated/frame over {frames} frames");
Console.WriteLine(ms < 0.5 && bytes < 1 ? "target met (< 0.5 ms, no allocation)" : "TARGET MISSED (< 0.5 ms, no allocation)");

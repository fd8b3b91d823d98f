/*
 * Prints the engine's frame cost and then the headless simulation speed, each followed by whether
 * its target was met. The two optional arguments are the frame count and the number of plays; one
 * that is missing or not a whole number falls back to its default.
 */
using Sizzleton.Bench;

int frames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 20000;
int plays = args.Length > 1 && int.TryParse(args[1], out int p) ? p : 5;
var (ms, bytes) = FrameBench.Run(frames);
Console.WriteLine($"engine frame (500 images, 50 labels, 100 tweens): {ms:F4} ms/frame, {bytes:F1} bytes allocated/frame over {frames} frames");
Console.WriteLine(ms < 0.5 && bytes < 1 ? "target met (< 0.5 ms, no allocation)" : "TARGET MISSED (< 0.5 ms, no allocation)");

// Two separate runs, so the cost of building the draw list shows as the gap between their speeds.
var (speed, cpuSpeed, seconds) = SimBench.Run(plays, drawEveryFrame: false);
var (drawn, _, _) = SimBench.Run(plays, drawEveryFrame: true);
Console.WriteLine($"headless level simulation (Seafood {SimBench.Level}, expert, {seconds:F0} game s a play, {plays} plays): {speed:F0}x real time ({cpuSpeed:F0}x per second of processor time); {drawn:F0}x with the draw list built every frame");
Console.WriteLine(speed >= 1000 ? "target met (>= 1000x real time on one core)" : "TARGET MISSED (>= 1000x real time on one core)");

/*
 * Turns the clip table into WAV files plus a JSON index, then judges the result from disk. Main
 * parses the arguments and, unless only checking, renders the clips in parallel, encodes them and
 * writes the index. Verify starts from that index, not from the table, so the index has to exist
 * before it runs; it decodes each listed file, measures it and collects failures. Looping clips
 * also go through JoinReport, which compares the wrap-around point with the rest of the waveform.
 * The outcome becomes the process exit code.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace AudioSynth;

/// Renders every clip of the game, writes them with the index file, then reads each file back and
/// checks it. Usage: dotnet run --project tools/AudioSynth -- assets/audio [--plots DIR] [--check]
/// --check only verifies the files already there (nothing is rendered).
static class Program
{
    /// <summary>
    /// Render is held as a delegate, so building the table renders nothing. Loop decides whether
    /// Verify applies the seam checks or the one-shot checks.
    /// </summary>
    sealed record Clip(string Key, string File, bool Loop, Func<float[]> Render);

    // Numeric keys are the audio manager's clip-list indices; named keys are the kitchen effects.
    static readonly Clip[] Clips =
    [
        new("0", "music_map.wav", true, Music.MapTheme),
        new("1", "music_kitchen.wav", true, Music.KitchenTheme),
        new("2", "click.wav", false, Effects.Click),
        new("5", "level_won.wav", false, Effects.LevelWon),
        new("6", "level_lost.wav", false, Effects.LevelLost),
        new("coin", "coin.wav", false, Effects.Coin),
        new("serve", "serve.wav", false, Effects.Serve),
        new("sizzle_start", "sizzle_start.wav", false, Effects.SizzleStart),
        new("food_done", "food_done.wav", false, Effects.FoodDone),
        new("food_burnt", "food_burnt.wav", false, Effects.FoodBurnt),
        new("burn_warning", "burn_warning.wav", false, Effects.BurnWarning),
        new("trash", "trash.wav", false, Effects.Trash),
        new("not_ready", "not_ready.wav", false, Effects.NotReady),
        new("customer_happy", "customer_happy.wav", false, Effects.CustomerHappy),
        new("customer_angry", "customer_angry.wav", false, Effects.CustomerAngry),
        new("refused", "refused.wav", false, Effects.Refused),
        new("popup_open", "popup_open.wav", false, Effects.PopupOpen),
        new("sponsor", "sponsor_jingle.wav", true, Music.SponsorJingle),
    ];

    const long MaxTotalBytes = 8L * 1024 * 1024;

    /// <summary>
    /// Returns 0 when all checks pass, 1 when one fails and 2 for bad arguments.
    /// </summary>
    static int Main(string[] args)
    {
        string? outDir = null, plots = null;
        bool checkOnly = false;
        for (int i = 0; i < args.Length; i++)
        {
            // A trailing --plots with no folder after it falls through to the last branch and is
            // refused, as is a second output folder.
            if (args[i] == "--plots" && i + 1 < args.Length) plots = args[++i];
            else if (args[i] == "--check") checkOnly = true;
            else if (outDir == null && !args[i].StartsWith("--")) outDir = args[i];
            else { Console.Error.WriteLine($"unknown argument '{args[i]}'"); return 2; }
        }
        if (outDir == null)
        {
            Console.Error.WriteLine("usage: AudioSynth OUTPUT_DIR [--plots DIR] [--check]");
            return 2;
        }
        if (plots != null) Directory.CreateDirectory(plots);
        if (checkOnly) return Verify(outDir, plots) ? 0 : 1;
        Directory.CreateDirectory(outDir);

        // Each clip owns its seeded generator, so rendering them side by side stays deterministic.
        var rendered = new float[Clips.Length][];
        // Each iteration fills only its own slot, so no lock is needed and the table order is kept
        // for the writing loop.
        Parallel.For(0, Clips.Length, i => rendered[i] = Clips[i].Render());
        for (int i = 0; i < Clips.Length; i++)
            File.WriteAllBytes(Path.Combine(outDir, Clips[i].File), Wav.Encode(rendered[i]));
        WriteIndex(Path.Combine(outDir, "clips.json"));

        return Verify(outDir, plots) ? 0 : 1;
    }

    static void WriteIndex(string path)
    {
        using var fs = File.Create(path);
        using var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true, NewLine = "\n" });
        w.WriteStartObject();
        foreach (var c in Clips) w.WriteString(c.Key, c.File);
        w.WriteEndObject();
        // The writer buffers its output, so it must be flushed before the raw newline goes to the
        // stream; otherwise the newline would land ahead of the JSON.
        w.Flush();
        fs.WriteByte((byte)'\n');
    }

    static bool Verify(string outDir, string? plots)
    {
        var failures = new List<string>();
        // Records a failure and carries on, so one run reports every problem it can reach.
        void Check(bool ok, string what) { if (!ok) failures.Add(what); }

        if (!File.Exists(Path.Combine(outDir, "clips.json"))) { Console.Error.WriteLine($"FAIL no clips.json in {outDir}"); return false; }
        var index = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(outDir, "clips.json")))!;
        foreach (var key in new[] { "0", "1", "2", "5", "6" })
            Check(index.ContainsKey(key), $"clips.json lacks clip {key}");

        long total = 0;
        Console.WriteLine($"{"clip",-15} {"file",-20} {"dur s",7} {"bytes",9} {"peak dB",8} {"rms dB",7}  sha256");
        foreach (var (key, file) in index)
        {
            string path = Path.Combine(outDir, file);
            if (!File.Exists(path)) { failures.Add($"{key}: {file} missing"); continue; }
            var bytes = File.ReadAllBytes(path);
            // Counted before decoding, so a file that fails to decode still weighs on the size
            // limit.
            total += bytes.Length;
            Wav.Decoded wav;
            try { wav = Wav.Decode(bytes); }
            catch (InvalidDataException e) { failures.Add($"{file}: {e.Message}"); continue; }

            var s = wav.Samples;
            Check(wav.Rate == Dsp.Rate, $"{file}: rate {wav.Rate}");
            Check(s.Length > 0, $"{file}: empty");
            // The failure is already recorded; Max, Average and the end-sample lookups below would
            // throw on an empty array.
            if (s.Length == 0) continue;
            // Widened to int first because Math.Abs throws for the short value -32768.
            int peak = s.Max(v => Math.Abs((int)v));
            double rms = Math.Sqrt(s.Average(v => (double)v * v));
            int clipped = s.Count(v => v >= 32767 || v <= -32767);
            Check(clipped == 0, $"{file}: {clipped} samples at full scale");
            // 32112 of 32768 is about -0.2 dB, and the lower limit of 3276 is about -20 dB.
            Check(peak <= 32112, $"{file}: peak {peak} leaves no headroom");
            Check(peak >= 3276, $"{file}: peak {peak} is nearly silent");

            // An indexed key that the table lacks counts as a one-shot.
            bool loop = Clips.Any(c => c.Key == key && c.Loop);
            if (loop)
            {
                // The two themes run 30 s; a shorter bed (the sponsor break's) loops for as long as it is needed.
                Check(wav.Seconds is > 4 and < 32, $"{file}: loop is {wav.Seconds:F2} s");
                var join = JoinReport(s);
                Console.WriteLine($"  loop seam of {file}: last {s[^1]} -> first {s[0]}: step {join.Step} (99.9% of steps " +
                                  $"<= {join.StepP999}), bend {join.Bend} (99.9% <= {join.BendP999})");
                // The seam may match the music's own large steps, with a floor of 64 for quiet
                // clips and a hard cap of 655. If StepP999 is 40 the limit is 64; if it is 900 the
                // limit is 655.
                Check(join.Step <= Math.Max(64, join.StepP999) && join.Step <= 655, $"{file}: loop seam jumps by {join.Step}");
                Check(join.Bend <= Math.Max(64, join.BendP999), $"{file}: waveform kinks at the seam ({join.Bend})");
            }
            else
            {
                Check(wav.Seconds is > 0.04 and < 4.5, $"{file}: {wav.Seconds:F2} s is not a one-shot length");
                Check(Math.Abs((int)s[0]) <= 200 && Math.Abs((int)s[^1]) <= 200, $"{file}: starts or ends off zero ({s[0]}, {s[^1]})");
            }

            string hash = Convert.ToHexString(SHA256.HashData(bytes))[..12].ToLowerInvariant();
            Console.WriteLine($"{key,-15} {file,-20} {wav.Seconds,7:F2} {bytes.Length,9} {Db(peak),8:F1} {Db(rms),7:F1}  {hash}");
            if (plots != null) Plot.Write(Path.Combine(plots, Path.ChangeExtension(file, ".png")), s, wav.Rate);
        }

        Check(total <= MaxTotalBytes, $"clips total {total} bytes, over {MaxTotalBytes}");
        Console.WriteLine($"total {total} bytes in {index.Count} clips");
        foreach (var f in failures) Console.Error.WriteLine($"FAIL {f}");
        Console.WriteLine(failures.Count == 0 ? "all checks passed" : $"{failures.Count} check(s) failed");
        return failures.Count == 0;
    }

    /// <summary>
    /// Level relative to 16-bit full scale: 16384 gives about -6 dB. The 1e-9 floor keeps silence
    /// from becoming minus infinity.
    /// </summary>
    static double Db(double v) => 20 * Math.Log10(Math.Max(v, 1e-9) / 32768.0);

    /// Played in a loop, the sample after the last is the first. The seam's step (first difference)
    /// and bend (second difference) must look like those anywhere else in the music: a cut waveform
    /// shows as a step, a cut tail or a restarted filter as a bend.
    static (int Step, int StepP999, int Bend, int BendP999) JoinReport(short[] s)
    {
        int n = s.Length;
        // Wraps indices in both directions. C# keeps the sign in %, hence the added n: with 10
        // samples, -1 reads index 9.
        int At(int i) => s[((i % n) + n) % n];
        var steps = new int[n - 1];
        // Second differences need three neighbouring samples, so the clip must hold at least
        // three.
        var bends = new int[n - 2];
        for (int i = 1; i < n; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        for (int i = 1; i < n - 1; i++) bends[i - 1] = Math.Abs(s[i + 1] - 2 * s[i] + s[i - 1]);
        Array.Sort(steps); Array.Sort(bends);
        // Two bends span the seam, one centred on the last sample and one on the first; the larger
        // counts.
        int bend = Math.Max(Math.Abs(At(0) - 2 * At(-1) + At(-2)), Math.Abs(At(1) - 2 * At(0) + At(-1)));
        // With 5500 sorted steps the index is 5494, leaving the five largest above the reported
        // value.
        return (Math.Abs(At(0) - At(-1)), steps[(int)(steps.Length * 0.999)], bend, bends[(int)(bends.Length * 0.999)]);
    }
}

namespace AudioSynth;

/// The one-shot sounds. Each is rendered into a generous buffer, given a touch of room, trimmed to
/// its audible tail and set to its own peak level (clicks quieter than jingles).
static class Effects
{
    static float[] Buffer(double seconds) => new float[Dsp.Samples(seconds)];
    static void At(float[] buf, double sec, float[] sound, double gain) => Dsp.Place(buf, Dsp.Samples(sec), sound, gain, wrap: false);
    static double Hz(string note) => Dsp.MidiToHz(Score.Midi(note));

    static float[] Finish(float[] x, double peak, double roomWet = 0.12, double room = 0.7)
    {
        var y = x;
        if (roomWet > 0)
        {
            var wet = Dsp.Once(x, new Reverb(room, 0.35).Tick);
            y = (float[])x.Clone();
            Dsp.MixInto(y, wet, roomWet);
        }
        var dc = new OnePole(25);
        y = Dsp.Once(y, dc.HighPass);
        y = Dsp.TrimTail(y, -48, 0.04);
        for (int i = 0; i < Math.Min(y.Length, 44); i++) y[i] *= i / 44f; // 1 ms ramp: no step at the start
        double p = Dsp.Peak(y);
        for (int i = 0; i < y.Length; i++) y[i] = (float)Dsp.SoftLimit(y[i] * peak / p, 0.8, 0.97);
        return y;
    }

    /// Band-passed noise whose centre glides from f0 to f1 — a whoosh.
    static float[] Whoosh(double seconds, double f0, double f1, double q, Func<double, double> env, Rng rng)
    {
        var y = Buffer(seconds);
        var bp = new Svf(f0, q);
        for (int i = 0; i < y.Length; i++)
        {
            double u = (double)i / y.Length;
            bp.Set(f0 * Math.Pow(f1 / f0, u), q);
            y[i] = (float)(bp.BandPass(rng.Bipolar()) * env((double)i / Dsp.Rate));
        }
        return y;
    }

    /// Soft wooden tick for every button.
    public static float[] Click()
    {
        var rng = new Rng(3);
        var buf = Buffer(0.3);
        var parts = new[] { new Partial(1, 1, 0.018), new Partial(2.32, 0.45, 0.009), new Partial(4.1, 0.15, 0.004) };
        At(buf, 0, Voices.Additive(1250, 0.12, parts, t => Env.Perc(t, 0.0006, 100)), 1.0);
        At(buf, 0, Voices.Additive(520, 0.12, [new Partial(1, 1, 0.025)], t => Env.Perc(t, 0.001, 100)), 0.35);
        var hp = new Svf(4000, 0.7);
        for (int i = 0; i < 180; i++) buf[i] += (float)(hp.HighPass(rng.Bipolar()) * 0.3 * Math.Exp(-i / 40.0));
        return Finish(buf, 0.55, 0.06, 0.5);
    }

    /// Two rising bell-square notes with a sparkle — the coin pick-up.
    public static float[] Coin()
    {
        var rng = new Rng(5);
        var buf = Buffer(1.5);
        Partial[] tone = [new(1, 1, 0.5), new(3, 0.3, 0.2), new(5, 0.12, 0.1), new(2, 0.1, 0.3), new(4.2, 0.08, 0.08)];
        At(buf, 0, Voices.Additive(Hz("B5"), 0.09, tone, t => Env.Perc(t, 0.001, 100) * Env.Release(t, 0.07, 0.02)), 0.8);
        At(buf, 0.075, Voices.Additive(Hz("E6"), 0.6, tone, t => Env.Perc(t, 0.001, 0.22)), 1.0);
        for (int s = 0; s < 5; s++)
            At(buf, 0.09 + s * 0.035 + rng.Range(0, 0.015), Voices.Bell(rng.Range(2600, 4200), 0.5, 0.12), 0.18);
        return Finish(buf, 0.7);
    }

    /// A plate set down (a clear clink) with a bright little rising pair of notes and an air swish.
    public static float[] Serve()
    {
        var rng = new Rng(7);
        var buf = Buffer(2.0);
        At(buf, 0, Whoosh(0.18, 900, 3500, 1.2, t => Math.Sin(Math.PI * Math.Min(1, t / 0.18)), rng), 0.35);
        Partial[] plate = [new(1, 1, 0.25), new(2.41, 0.6, 0.12), new(3.93, 0.35, 0.07), new(5.8, 0.2, 0.04)];
        At(buf, 0.12, Voices.Additive(1850, 0.9, plate, t => Env.Perc(t, 0.0008, 100)), 0.45);
        At(buf, 0.14, Voices.Mallet(Hz("G5"), 0.9, rng, 0.45), 0.7);
        At(buf, 0.24, Voices.Mallet(Hz("C6"), 1.0, rng, 0.55), 0.8);
        At(buf, 0.24, Voices.Bell(Hz("C7"), 0.5, 0.25), 0.2);
        return Finish(buf, 0.72);
    }

    /// Food hitting a hot pan: a hiss that jumps up then settles, with fat crackles popping over it.
    public static float[] SizzleStart()
    {
        var rng = new Rng(11);
        double len = 1.5;
        var buf = Buffer(len);
        var hp = new Svf(3000, 0.6); var lp = new OnePole(9000);
        double wobble = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = (double)i / Dsp.Rate;
            double level = t < 0.02 ? t / 0.02 : 0.45 + 0.55 * Math.Exp(-(t - 0.02) / 0.25);
            double fade = t > len - 0.55 ? Math.Pow((len - t) / 0.55, 2) : 1;
            wobble += (rng.Bipolar() * 0.02 - wobble * 0.001);
            buf[i] = (float)(lp.LowPass(hp.HighPass(rng.Bipolar())) * level * fade * (0.85 + 0.6 * wobble));
        }
        // Crackles: random little bursts, denser while the pan is hottest.
        double at = 0;
        while (at < len - 0.15)
        {
            at += -Math.Log(1 - rng.Uniform()) / (at < 0.4 ? 60 : 28);
            var pop = Buffer(0.02);
            var bp = new Svf(rng.Range(1800, 6500), 2.5);
            for (int i = 0; i < pop.Length; i++) pop[i] = (float)(bp.BandPass(rng.Bipolar()) * Math.Exp(-i / 90.0));
            double fade = at > len - 0.55 ? Math.Pow(Math.Max(0, len - at) / 0.55, 2) : 1;
            At(buf, at, pop, rng.Range(0.35, 1.0) * fade);
        }
        return Finish(buf, 0.6, 0.05);
    }

    /// The "it's ready" ding: a bright bell with a fifth above it a moment later.
    public static float[] FoodDone()
    {
        var buf = Buffer(3.0);
        At(buf, 0, Voices.Bell(Hz("C6"), 1.0, 0.7), 1.0);
        At(buf, 0.11, Voices.Bell(Hz("G6"), 0.8, 0.6), 0.7);
        return Finish(buf, 0.72, 0.15);
    }

    /// Burnt: a smoky puff of dark noise and a sagging, slightly sour two-note horn.
    public static float[] FoodBurnt()
    {
        var rng = new Rng(13);
        var buf = Buffer(1.8);
        var puff = Buffer(0.7);
        var lp = new Svf(3000, 0.9);
        for (int i = 0; i < puff.Length; i++)
        {
            double t = (double)i / Dsp.Rate;
            lp.Set(300 + 2700 * Math.Exp(-t / 0.12), 0.9);
            puff[i] = (float)(lp.LowPass(rng.Bipolar()) * Env.Perc(t, 0.012, 0.16));
        }
        At(buf, 0, puff, 1.0);
        At(buf, 0.05, Voices.Brass(Hz("E4"), 0.16, 0.7), 0.45);
        At(buf, 0.05, Voices.Brass(Hz("E4") * 1.012, 0.16, 0.7), 0.3);
        At(buf, 0.24, Voices.Brass(Hz("C4"), 0.38, 0.65, bend: -0.05), 0.45);
        At(buf, 0.24, Voices.Brass(Hz("C4") * 1.012, 0.38, 0.65, bend: -0.05), 0.3);
        return Finish(buf, 0.7, 0.12);
    }

    /// About to burn: two quick, bright, rounded beeps — urgent without being harsh.
    public static float[] BurnWarning()
    {
        var buf = Buffer(0.6);
        Partial[] beep = [new(1, 1), new(3, 1.0 / 9), new(5, 1.0 / 25), new(2, 0.05)];
        foreach (double at in new[] { 0.0, 0.13 })
            At(buf, at, Voices.Additive(Hz("A6"), 0.11, beep, t => Env.Adsr(t, 0.075, 0.003, 0.05, 0.75, 0.03)), 1.0);
        return Finish(buf, 0.5, 0.05);
    }

    /// Nothing there: two short, dull, falling square-ish notes — "uh-uh", softer than the burn beep.
    public static float[] NotReady()
    {
        var buf = Buffer(0.45);
        Partial[] dull = [new(1, 1), new(3, 1.0 / 12), new(2, 0.2)];
        At(buf, 0.0, Voices.Additive(Hz("E4"), 0.09, dull, t => Env.Adsr(t, 0.06, 0.004, 0.04, 0.6, 0.03)), 1.0);
        At(buf, 0.11, Voices.Additive(Hz("C4"), 0.12, dull, t => Env.Adsr(t, 0.09, 0.004, 0.05, 0.6, 0.04)), 0.9);
        return Finish(buf, 0.42, 0.05);
    }

    /// Into the bin: a falling whoosh, a dull thud, and a little clatter of scraps.
    public static float[] Trash()
    {
        var rng = new Rng(17);
        var buf = Buffer(1.4);
        At(buf, 0, Whoosh(0.26, 2600, 350, 1.4, t => Math.Sin(Math.PI * Math.Min(1, t / 0.26)), rng), 0.8);
        At(buf, 0.22, Drums.Kick(0.9, rng, 0.06), 0.35);
        var lp = new Svf(900, 0.8);
        var thump = Buffer(0.15);
        for (int i = 0; i < thump.Length; i++) thump[i] = (float)(lp.LowPass(rng.Bipolar()) * Math.Exp(-i / 1500.0));
        At(buf, 0.22, thump, 0.8);
        for (int c = 0; c < 4; c++)
        {
            double f = rng.Range(1400, 3200);
            Partial[] clat = [new(1, 1, 0.03), new(2.7, 0.6, 0.015), new(4.3, 0.3, 0.01)];
            At(buf, 0.25 + c * 0.045 + rng.Range(0, 0.02), Voices.Additive(f, 0.15, clat, t => Env.Perc(t, 0.0005, 100)), 0.4 / (1 + c * 0.3));
        }
        return Finish(buf, 0.7, 0.1);
    }

    static (double, double, double) Mix((double, double, double) a, (double, double, double) b, double u) =>
        (u = Math.Clamp(u, 0, 1)) < 0 ? a : (a.Item1 + (b.Item1 - a.Item1) * u, a.Item2 + (b.Item2 - a.Item2) * u, a.Item3 + (b.Item3 - a.Item3) * u);

    // Child-sized vowel formants (scaled up from adult values), cartoon voices read as friendly.
    static readonly (double, double, double) VowelU = (380, 1000, 2700);
    static readonly (double, double, double) VowelO = (650, 1100, 2900);
    static readonly (double, double, double) VowelA = (950, 1450, 3100);
    static readonly (double, double, double) VowelUh = (700, 1250, 2900);
    static readonly (double, double, double) VowelM = (300, 1100, 2600);

    /// A pleased little "mm-HMM!" rising up, with a sparkle on top.
    public static float[] CustomerHappy()
    {
        var rng = new Rng(19);
        var buf = Buffer(1.5);
        double Pitch(double t) => t < 0.17 ? 330 + 30 * t / 0.17 : 392 + 190 * Math.Min(1, (t - 0.17) / 0.2);
        (double, double, double) Vowel(double t) => t < 0.17 ? Mix(VowelM, VowelO, t / 0.17) : Mix(VowelO, VowelA, Math.Min(1, (t - 0.17) / 0.1));
        double Amp(double t) =>
            t < 0.16 ? Env.Adsr(t, 0.13, 0.02, 0.1, 0.8, 0.03) : Env.Adsr(t - 0.18, 0.26, 0.02, 0.2, 0.8, 0.1);
        At(buf, 0, Voices.Formant(0.56, Pitch, Vowel, Amp, rng), 1.0);
        At(buf, 0.2, Voices.Mallet(Hz("E6"), 0.6, rng, 0.5), 0.2);
        At(buf, 0.28, Voices.Bell(Hz("B6"), 0.5, 0.3), 0.12);
        return Finish(buf, 0.68, 0.1);
    }

    /// A cross, growly "uh-UH" falling down.
    public static float[] CustomerAngry()
    {
        var rng = new Rng(23);
        var buf = Buffer(1.5);
        double Pitch(double t) => t < 0.2 ? 210 - 20 * t / 0.2 : 175 - 60 * Math.Min(1, (t - 0.22) / 0.35);
        (double, double, double) Vowel(double t) => t < 0.2 ? VowelUh : Mix(VowelUh, VowelU, Math.Min(1, (t - 0.22) / 0.35));
        double Amp(double t) =>
            t < 0.2 ? Env.Adsr(t, 0.16, 0.015, 0.1, 0.85, 0.03) : Env.Adsr(t - 0.22, 0.3, 0.02, 0.2, 0.75, 0.12);
        At(buf, 0, Voices.Formant(0.66, Pitch, Vowel, Amp, rng, rough: 0.45), 1.0);
        At(buf, 0.22, Voices.Brass(Hz("D3"), 0.3, 0.5, bend: -0.06), 0.25);
        At(buf, 0.22, Voices.Brass(Hz("D3") * Math.Pow(2, 6 / 12.0), 0.3, 0.5, bend: -0.06), 0.18);
        return Finish(buf, 0.68, 0.08);
    }

    /// A customer says no to a dish: a short hummed "mm-mm", the second note lower, softer than the grumble.
    public static float[] Refused()
    {
        var rng = new Rng(29);
        var buf = Buffer(0.7);
        double Pitch(double t) => t < 0.15 ? 250 : 205 - 20 * Math.Min(1, (t - 0.19) / 0.22);
        (double, double, double) Vowel(double t) => VowelU;
        double Amp(double t) =>
            t < 0.15 ? Env.Adsr(t, 0.12, 0.01, 0.05, 0.8, 0.025) : Env.Adsr(t - 0.19, 0.22, 0.01, 0.08, 0.8, 0.07);
        At(buf, 0, Voices.Formant(0.46, Pitch, Vowel, Amp, rng, rough: 0.1), 1.0);
        return Finish(buf, 0.5, 0.06);
    }

    /// A rounded upward "bloop" with a puff of air — a panel arriving.
    public static float[] PopupOpen()
    {
        var rng = new Rng(29);
        var buf = Buffer(0.8);
        var tone = Buffer(0.22);
        double phase = 0;
        for (int i = 0; i < tone.Length; i++)
        {
            double t = (double)i / Dsp.Rate;
            double f = 420 * Math.Pow(2.3, Math.Min(1, t / 0.12));
            phase += 2 * Math.PI * f / Dsp.Rate;
            tone[i] = (float)((Math.Sin(phase) + 0.2 * Math.Sin(2 * phase)) * Env.Adsr(t, 0.12, 0.008, 0.08, 0.6, 0.09));
        }
        At(buf, 0, tone, 1.0);
        At(buf, 0, Whoosh(0.16, 1500, 5000, 0.9, t => Math.Sin(Math.PI * Math.Min(1, t / 0.16)), rng), 0.25);
        At(buf, 0.11, Voices.Bell(Hz("E6"), 0.5, 0.2), 0.15);
        return Finish(buf, 0.55, 0.08);
    }

    /// Level won: a brass fanfare up the C major chord, landing on a held chord with bells and a cymbal.
    public static float[] LevelWon()
    {
        var rng = new Rng(31);
        var buf = Buffer(5.0);
        (string note, double at, double len)[] line =
            [("G4", 0, 0.11), ("C5", 0.13, 0.11), ("E5", 0.26, 0.11), ("G5", 0.39, 0.3), ("E5", 0.72, 0.11), ("G5", 0.85, 1.2)];
        foreach (var (note, at, len) in line)
        {
            At(buf, at, Voices.Brass(Hz(note), len, 0.9), 0.5);
            At(buf, at, Voices.Mallet(Hz(note) * 2, 0.8, rng), 0.25);
        }
        foreach (var note in new[] { "C4", "E4", "G4", "C5" })
            At(buf, 0.85, Voices.Brass(Hz(note), 1.15, 0.6, vibratoDepth: 0.003), 0.22);
        At(buf, 0.85, Voices.Bass(Hz("C3"), 1.1, 0.9, bright: false), 0.5);
        foreach (var (note, at) in new[] { ("C6", 0.87), ("E6", 0.95), ("G6", 1.03), ("C7", 1.11) })
            At(buf, at, Voices.Bell(Hz(note), 0.7, 0.8), 0.18);
        for (int s = 0; s < 6; s++) At(buf, 0.5 + s * 0.055, Drums.Snare(0.3 + 0.1 * s, rng), 0.3);
        At(buf, 0.85, Drums.Kick(1.0, rng), 0.6);
        var cym = Buffer(2.0);
        var hp = new Svf(6000, 0.7);
        for (int i = 0; i < cym.Length; i++) cym[i] = (float)(hp.HighPass(rng.Bipolar()) * Env.Perc((double)i / Dsp.Rate, 0.002, 0.6));
        At(buf, 0.85, cym, 0.18);
        return Finish(buf, 0.82, 0.22, 0.82);
    }

    /// Level lost: a muted horn sighing down by semitones, the last note sagging with a slow wobble.
    public static float[] LevelLost()
    {
        var buf = Buffer(4.0);
        (string note, double at, double len, double bend)[] line =
            [("D4", 0, 0.3, 0), ("C#4", 0.38, 0.3, 0), ("C4", 0.76, 0.3, 0), ("B3", 1.14, 1.0, -0.03)];
        foreach (var (note, at, len, bend) in line)
        {
            // A "wah" mute: a low-pass that opens and closes over each note.
            var horn = Voices.Brass(Hz(note), len, 0.75, bend, vibratoDepth: len > 0.5 ? 0.012 : 0.003);
            var lp = new Svf(500, 2.0);
            for (int i = 0; i < horn.Length; i++)
            {
                double t = (double)i / Dsp.Rate;
                double open = Math.Sin(Math.PI * Math.Min(1, t / Math.Max(0.25, len * 0.6)));
                lp.Set(450 + 2200 * open, 2.2);
                horn[i] = (float)lp.LowPass(horn[i]);
            }
            At(buf, at, horn, 0.9);
        }
        At(buf, 1.14, Voices.Bass(Hz("G2"), 1.0, 0.7, bright: false), 0.35);
        At(buf, 1.14, Voices.Pad(Hz("D4"), 0.9, 0.5), 0.15);
        At(buf, 1.14, Voices.Pad(Hz("F4"), 0.9, 0.5), 0.15);
        return Finish(buf, 0.6, 0.2, 0.8);
    }
}

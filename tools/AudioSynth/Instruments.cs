namespace AudioSynth;

/// One sine partial of an additive voice: frequency ratio to the note, level, and its own decay time
/// constant in seconds (0 = follows only the voice envelope).
readonly record struct Partial(double Ratio, double Amp, double Decay = 0);

static class Env
{
    static double Rise(double x) => 1 - (1 - x) * (1 - x);

    /// Attack, exponential decay toward the sustain level while held, then a soft quadratic release.
    public static double Adsr(double t, double gate, double a, double d, double s, double r)
    {
        double Held(double tt) => tt < a ? Rise(tt / a) : s + (1 - s) * Math.Exp(-(tt - a) / d);
        if (t <= 0) return 0;
        if (t < gate) return Held(t);
        double rt = (t - gate) / r;
        if (rt >= 1) return 0;
        double q = 1 - rt;
        return Held(gate) * q * q;
    }

    /// Percussive: short attack, then pure exponential decay.
    public static double Perc(double t, double attack, double decay) =>
        t <= 0 ? 0 : t < attack ? Rise(t / attack) : Math.Exp(-(t - attack) / decay);

    /// Quadratic fade to zero over the last part of a note, so cut-offs never click.
    public static double Release(double t, double gate, double r)
    {
        if (t < gate) return 1;
        double q = 1 - (t - gate) / r;
        return q <= 0 ? 0 : q * q;
    }
}

static class Voices
{
    const double TopHz = 17000;
    const double EndFade = 0.01 * Dsp.Rate; // every rendered voice ends on zero, whatever its envelope

    /// Sums coherent partials on one phase accumulator; pitch(t) multiplies the note frequency
    /// (vibrato, glides) and env(t) shapes the whole voice.
    public static float[] Additive(double f, double seconds, Partial[] parts, Func<double, double> env,
        Func<double, double>? pitch = null, double maxPitch = 1.0)
    {
        var keep = parts.Where(p => f * p.Ratio * maxPitch < TopHz).ToArray();
        int n = Dsp.Samples(seconds);
        var y = new float[n];
        var amp = keep.Select(p => p.Amp).ToArray();
        var mul = keep.Select(p => p.Decay > 0 ? Math.Exp(-1.0 / (p.Decay * Dsp.Rate)) : 1.0).ToArray();
        double phase = 0, w = 2 * Math.PI * f / Dsp.Rate;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double e = env(t);
            double s = 0;
            if (e > 1e-6)
                for (int k = 0; k < keep.Length; k++) s += amp[k] * Math.Sin(keep[k].Ratio * phase);
            for (int k = 0; k < keep.Length; k++) amp[k] *= mul[k];
            y[i] = (float)(s * e * Math.Min(1.0, (n - i) / EndFade));
            // No wrapping: inharmonic ratios would jump at a wrap, and a double keeps sub-microradian
            // precision over the longest note we render.
            phase += w * (pitch?.Invoke(t) ?? 1.0);
        }
        return y;
    }

    static Func<double, double> Vibrato(double depth, double rate, double delay) =>
        t => 1 + depth * Math.Clamp((t - delay) / 0.25, 0, 1) * Math.Sin(2 * Math.PI * rate * t);

    /// Wooden bar: strong fundamental, the bar's fourth-harmonic mode and a quick high tick.
    public static float[] Mallet(double f, double vel, Rng rng, double ring = 1.0)
    {
        double s = Math.Pow(440 / f, 0.35) * ring;
        var parts = new[]
        {
            new Partial(1, 1, 0.75 * s), new Partial(4.0, 0.32 * vel, 0.14 * s),
            new Partial(10.0, 0.07 * vel, 0.04 * s), new Partial(2.0, 0.06, 0.3 * s),
        };
        var y = Additive(f, Math.Min(3.0, 4.5 * 0.75 * s), parts, t => Env.Perc(t, 0.0015, 10));
        var lp = new OnePole(3000);
        for (int i = 0; i < Math.Min(y.Length, 400); i++)
            y[i] += (float)(lp.LowPass(rng.Bipolar()) * 0.5 * vel * Math.Exp(-i / 60.0));
        return Scale(y, vel);
    }

    /// Soft ocarina-like lead: few harmonics, delayed vibrato and a breath of noise.
    public static float[] Flute(double f, double gate, double vel, Rng rng)
    {
        var parts = new[] { new Partial(1, 1), new Partial(2, 0.2), new Partial(3, 0.09), new Partial(4, 0.03) };
        Func<double, double> env = t => Env.Adsr(t, gate, 0.03, 0.25, 0.72, 0.14);
        var y = Additive(f, gate + 0.14, parts, env, Vibrato(0.0045, 5.2, 0.18), 1.005);
        var bp = new Svf(Math.Min(f * 2, 8000), 2.0);
        for (int i = 0; i < y.Length; i++)
            y[i] += (float)(bp.BandPass(rng.Bipolar()) * 0.05 * env((double)i / Dsp.Rate));
        return Scale(y, vel);
    }

    /// Plucked string built from harmonics that die faster the higher they are.
    public static float[] Pluck(double f, double gate, double vel)
    {
        double t0 = 1.1 * Math.Pow(220 / f, 0.45);
        var parts = Enumerable.Range(1, 24)
            .Select(k => new Partial(k, Math.Abs(Math.Sin(k * Math.PI * 0.21)) / Math.Pow(k, 1.2) * (k == 1 ? 1 : Math.Sqrt(vel)),
                t0 / (1 + 0.55 * (k - 1))))
            .ToArray();
        var y = Additive(f, gate + 0.25, parts, t => Env.Perc(t, 0.0015, 100) * Env.Release(t, gate, 0.25));
        return Scale(y, vel);
    }

    /// Two-operator FM electric piano with a short metallic tine at the strike.
    public static float[] EPiano(double f, double gate, double vel)
    {
        int n = Dsp.Samples(gate + 0.14);
        var y = new float[n];
        double decay = 1.5 * Math.Sqrt(262 / f);
        bool tine = f * 7 < 16000;
        double w = 2 * Math.PI * f / Dsp.Rate;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate, ph = w * i;
            double index = 0.2 + 1.5 * vel * Math.Exp(-t / 0.3);
            double v = Math.Sin(ph + index * Math.Sin(ph));
            if (tine) v += 0.14 * vel * Math.Exp(-t / 0.018) * Math.Sin(7 * ph);
            y[i] = (float)(v * Env.Perc(t, 0.002, decay) * Env.Release(t, gate, 0.14));
        }
        return Scale(y, vel);
    }

    /// Bass: round fundamental with upper harmonics that fade quickly, like a picked electric bass.
    public static float[] Bass(double f, double gate, double vel, bool bright)
    {
        int count = bright ? 9 : 4;
        var parts = Enumerable.Range(1, count)
            .Select(k => new Partial(k, 1 / Math.Pow(k, bright ? 1.05 : 1.6), k == 1 ? 0 : (bright ? 0.16 : 0.3) / Math.Sqrt(k)))
            .ToArray();
        var y = Additive(f, gate + 0.07, parts, t => Env.Adsr(t, gate, 0.004, 0.35, 0.6, 0.07));
        return Scale(y, vel);
    }

    /// Warm pad: three slightly detuned soft saws with a slow swell.
    public static float[] Pad(double f, double gate, double vel)
    {
        var parts = Enumerable.Range(1, 8).Select(k => new Partial(k, 1 / Math.Pow(k, 1.8))).ToArray();
        Func<double, double> env = t => Env.Adsr(t, gate, 0.45, 1.2, 0.85, 0.8);
        double len = gate + 0.8;
        var y = new float[Dsp.Samples(len)];
        foreach (var cents in new[] { -7.0, 0.0, 7.0 })
            Dsp.MixInto(y, Additive(f * Math.Pow(2, cents / 1200), len, parts, env), 1.0 / 3);
        return Scale(y, vel);
    }

    /// Rounded square lead: odd harmonics first, brightness settling after the attack.
    public static float[] SquareLead(double f, double gate, double vel)
    {
        var parts = Enumerable.Range(1, 13)
            .Select(k => new Partial(k, (k % 2 == 1 ? 1.0 : 0.18) / k, k >= 4 ? 0.3 : 0))
            .ToArray();
        var y = Additive(f, gate + 0.09, parts, t => Env.Adsr(t, gate, 0.006, 0.15, 0.7, 0.09),
            Vibrato(0.004, 5.6, 0.2), 1.005);
        return Scale(y, vel);
    }

    /// Struck bell with the inharmonic mode ratios of a small handbell; mild beating for shimmer.
    public static float[] Bell(double f, double vel, double length = 1.4)
    {
        var parts = new[]
        {
            new Partial(1, 1, length), new Partial(1.0025, 0.35, length), new Partial(2.0, 0.3, length * 0.6),
            new Partial(2.76, 0.4, length * 0.45), new Partial(5.40, 0.2, length * 0.22),
            new Partial(8.93, 0.1, length * 0.12), new Partial(13.34, 0.05, length * 0.07),
        };
        var y = Additive(f, length * 3.2, parts, t => Env.Perc(t, 0.001, 100));
        return Scale(y, vel);
    }

    /// Brass: brightness follows loudness (harmonic k weighted by b^(k-1)), with a small pitch scoop.
    public static float[] Brass(double f, double gate, double vel, double bend = 0, double vibratoDepth = 0.005)
    {
        int n = Dsp.Samples(gate + 0.14);
        var y = new float[n];
        double phase = 0;
        int harmonics = Math.Max(1, Math.Min(16, (int)(TopHz / (f * 1.05))));
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double e = Env.Adsr(t, gate, 0.05, 0.35, 0.8, 0.14);
            double b = 0.22 + 0.5 * e * vel;
            double a = 1, s = 0;
            for (int k = 1; k <= harmonics; k++) { s += a / k * Math.Sin(k * phase); a *= b; }
            y[i] = (float)(s * e);
            double p = 1 - 0.025 * Math.Exp(-t / 0.03)
                       + vibratoDepth * Math.Clamp((t - 0.25) / 0.3, 0, 1) * Math.Sin(2 * Math.PI * 5.2 * t)
                       + bend * Math.Clamp((t - gate * 0.45) / (gate * 0.55), 0, 1);
            phase += 2 * Math.PI * f * p / Dsp.Rate;
        }
        return Scale(y, vel);
    }

    /// Cartoon voice: a buzzy harmonic source through three moving formant bands.
    /// pitch(t) in Hz, vowel(t) gives the formant frequencies, amp(t) the loudness.
    public static float[] Formant(double seconds, Func<double, double> pitch,
        Func<double, (double f1, double f2, double f3)> vowel, Func<double, double> amp, Rng rng, double rough = 0)
    {
        int n = Dsp.Samples(seconds);
        var y = new float[n];
        var b1 = new Svf(); var b2 = new Svf(); var b3 = new Svf();
        double phase = 0, jitter = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double f0 = pitch(t);
            double src = 0;
            int h = (int)(6000 / f0);
            for (int k = 1; k <= h; k++) src += Math.Sin(k * phase) / k;
            var (f1, f2, f3) = vowel(t);
            b1.Set(f1, f1 / 90); b2.Set(f2, f2 / 120); b3.Set(f3, f3 / 170);
            double v = b1.BandPass(src) + 0.55 * b2.BandPass(src) + 0.25 * b3.BandPass(src);
            if (rough > 0) v *= 1 - rough * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 31 * t + jitter));
            jitter += rng.Bipolar() * 0.02;
            y[i] = (float)(v * amp(t));
            phase += 2 * Math.PI * f0 / Dsp.Rate;
        }
        return y;
    }

    public static float[] Scale(float[] y, double g)
    {
        for (int i = 0; i < y.Length; i++) y[i] *= (float)g;
        return y;
    }
}

static class Drums
{
    public static float[] Kick(double vel, Rng rng, double decay = 0.16)
    {
        int n = Dsp.Samples(0.45);
        var y = new float[n];
        var lp = new OnePole(4000);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            phase += 2 * Math.PI * (48 + 105 * Math.Exp(-t / 0.035)) / Dsp.Rate;
            double v = Math.Sin(phase) * Env.Perc(t, 0.001, decay) + lp.LowPass(rng.Bipolar()) * 0.35 * Math.Exp(-t / 0.003);
            y[i] = (float)(Math.Tanh(v * 1.3) / Math.Tanh(1.3) * vel * Env.Release(t, 0.4, 0.05));
        }
        return y;
    }

    public static float[] Snare(double vel, Rng rng)
    {
        int n = Dsp.Samples(0.32);
        var y = new float[n];
        var hp = new Svf(1500, 0.7); var bp = new Svf(3200, 1.2);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate, x = rng.Bipolar();
            double noise = (hp.HighPass(x) * 0.6 + bp.BandPass(x) * 0.8) * Env.Perc(t, 0.001, 0.085);
            double tone = Math.Sin(2 * Math.PI * 185 * t) * 0.5 * Math.Exp(-t / 0.045);
            y[i] = (float)((noise + tone) * vel * Env.Release(t, 0.28, 0.04));
        }
        return y;
    }

    public static float[] Clap(double vel, Rng rng)
    {
        int n = Dsp.Samples(0.32);
        var y = new float[n];
        var bp = new Svf(1300, 1.6);
        double[] bursts = { 0, 0.010, 0.021 };
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate, e = 0;
            foreach (var b in bursts) if (t >= b && t < b + 0.012) e = Math.Max(e, Math.Exp(-(t - b) / 0.0035));
            if (t >= 0.031) e = Math.Max(e, 0.8 * Math.Exp(-(t - 0.031) / 0.08));
            y[i] = (float)(bp.BandPass(rng.Bipolar()) * e * 1.6 * vel * Env.Release(t, 0.28, 0.04));
        }
        return y;
    }

    public static float[] Hat(double vel, bool open, Rng rng)
    {
        int n = Dsp.Samples(open ? 0.5 : 0.12);
        var y = new float[n];
        var hp = new Svf(7200, 0.8); var bp = new Svf(10500, 2.5);
        double decay = open ? 0.13 : 0.028;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate, x = rng.Bipolar();
            y[i] = (float)((hp.HighPass(x) * 0.7 + bp.BandPass(x) * 0.5) * Env.Perc(t, 0.0008, decay) * vel
                           * Env.Release(t, open ? 0.42 : 0.1, open ? 0.08 : 0.02));
        }
        return y;
    }

    public static float[] Shaker(double vel, Rng rng)
    {
        int n = Dsp.Samples(0.16);
        var y = new float[n];
        var bp = new Svf(5500, 1.3);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double e = t < 0.009 ? (t / 0.009) * (t / 0.009) : Math.Exp(-(t - 0.009) / 0.04);
            y[i] = (float)(bp.BandPass(rng.Bipolar()) * e * vel * Env.Release(t, 0.14, 0.02));
        }
        return y;
    }

    /// Finger-snap / rim click: a short high tone with a noise crack.
    public static float[] Snap(double vel, Rng rng)
    {
        int n = Dsp.Samples(0.09);
        var y = new float[n];
        var bp = new Svf(2600, 1.5);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            double v = Math.Sin(2 * Math.PI * 1750 * t) * 0.45 * Math.Exp(-t / 0.011)
                       + bp.BandPass(rng.Bipolar()) * 1.4 * Env.Perc(t, 0.0005, 0.012);
            y[i] = (float)(v * vel * Env.Release(t, 0.075, 0.015));
        }
        return y;
    }
}

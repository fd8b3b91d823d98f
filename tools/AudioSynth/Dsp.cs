namespace AudioSynth;

static class Dsp
{
    public const int Rate = 44100;
    public const double Nyquist = Rate / 2.0;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// Runs a stateful processor over a loop so its output is the steady state: one pass warms the
    /// delay lines with the loop's own end, the second pass is kept. The result wraps without a seam.
    public static float[] Looped(float[] x, Func<double, double> tick, int warmPasses = 1)
    {
        for (int p = 0; p < warmPasses; p++)
            for (int i = 0; i < x.Length; i++) tick(x[i]);
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (float)tick(x[i]);
        return y;
    }

    public static float[] Once(float[] x, Func<double, double> tick)
    {
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (float)tick(x[i]);
        return y;
    }

    public static void MixInto(float[] dst, float[] src, double gain)
    {
        for (int i = 0; i < dst.Length && i < src.Length; i++) dst[i] += (float)(src[i] * gain);
    }

    /// Adds src into dst at a start sample; with wrap the part past the end folds back to the start,
    /// which is what keeps note tails and echoes continuous across a music loop.
    public static void Place(float[] dst, int start, float[] src, double gain, bool wrap)
    {
        int n = dst.Length;
        for (int i = 0; i < src.Length; i++)
        {
            int j = start + i;
            if (wrap) { j %= n; if (j < 0) j += n; }
            else if (j < 0 || j >= n) continue;
            dst[j] += (float)(src[i] * gain);
        }
    }

    public static double Peak(float[] x)
    {
        double p = 0;
        foreach (var v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public static double Rms(float[] x)
    {
        double s = 0;
        foreach (var v in x) s += (double)v * v;
        return Math.Sqrt(s / Math.Max(1, x.Length));
    }

    /// Gentle knee: untouched below the threshold, tanh-shaped above it, never past the ceiling.
    public static double SoftLimit(double x, double threshold = 0.6, double ceiling = 0.94)
    {
        double a = Math.Abs(x);
        if (a <= threshold) return x;
        double room = ceiling - threshold;
        double y = threshold + room * Math.Tanh((a - threshold) / room);
        return Math.Sign(x) * y;
    }

    /// Brings a mix to a loudness target, caps how hard it may hit the limiter, then limits.
    public static float[] Master(float[] x, double targetRms, double maxDrive = 1.25)
    {
        double rms = Rms(x), peak = Peak(x);
        if (peak <= 0) return x;
        double gain = Math.Min(targetRms / Math.Max(rms, 1e-9), maxDrive / peak);
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = (float)SoftLimit(x[i] * gain);
        return y;
    }

    /// Cuts the silent tail of a one-shot and fades its last milliseconds so it ends on zero.
    public static float[] TrimTail(float[] x, double thresholdDb = -62, double fadeSec = 0.012)
    {
        double th = Math.Pow(10, thresholdDb / 20) * Math.Max(Peak(x), 1e-9);
        int end = x.Length;
        while (end > 1 && Math.Abs(x[end - 1]) < th) end--;
        int fade = Samples(fadeSec);
        end = Math.Min(x.Length, end + fade);
        var y = x[..end];
        for (int i = 0; i < Math.Min(fade, end); i++)
        {
            double g = (double)i / fade;
            y[end - 1 - i] *= (float)(g * g);
        }
        return y;
    }
}

/// Our own xorshift generator: System.Random's seeded sequence is not something we want the
/// committed sound files to depend on.
sealed class Rng
{
    ulong _s;
    public Rng(ulong seed)
    {
        _s = seed * 0x9E3779B97F4A7C15UL ^ 0xD1B54A32D192ED03UL;
        if (_s == 0) _s = 1;
        for (int i = 0; i < 8; i++) Next();
    }
    public ulong Next() { _s ^= _s << 13; _s ^= _s >> 7; _s ^= _s << 17; return _s; }
    public double Uniform() => (Next() >> 11) * (1.0 / (1UL << 53));
    public double Bipolar() => Uniform() * 2 - 1;
    public double Range(double a, double b) => a + (b - a) * Uniform();
}

/// Topology-preserving state-variable filter; stable while its cutoff moves every sample.
sealed class Svf
{
    double _ic1, _ic2, _a1, _a2, _a3, _k;
    public double Low, Band, High;

    public Svf(double cutoff = 1000, double q = 0.707) => Set(cutoff, q);

    public void Set(double cutoff, double q)
    {
        double fc = Math.Clamp(cutoff, 10, Dsp.Nyquist * 0.95);
        double g = Math.Tan(Math.PI * fc / Dsp.Rate);
        _k = 1.0 / q;
        _a1 = 1.0 / (1.0 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Tick(double v0)
    {
        double v3 = v0 - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2; Band = v1; High = v0 - _k * v1 - v2;
    }

    public double LowPass(double x) { Tick(x); return Low; }
    public double BandPass(double x) { Tick(x); return Band; }
    public double HighPass(double x) { Tick(x); return High; }
}

sealed class OnePole
{
    double _z, _a;
    public OnePole(double cutoff) => Set(cutoff);
    public void Set(double cutoff) => _a = Math.Exp(-2 * Math.PI * cutoff / Dsp.Rate);
    public double LowPass(double x) => _z = x * (1 - _a) + _z * _a;
    public double HighPass(double x) => x - LowPass(x);
}

/// A small room reverb: eight damped combs into four allpasses (the well-known Schroeder layout).
sealed class Reverb
{
    static readonly int[] CombLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    static readonly int[] AllpassLengths = { 556, 441, 341, 225 };
    readonly float[][] _comb; readonly int[] _ci; readonly double[] _store;
    readonly float[][] _ap; readonly int[] _ai;
    readonly double _feedback, _damp;

    public Reverb(double roomSize = 0.82, double damping = 0.3, int spread = 0)
    {
        _feedback = roomSize; _damp = damping;
        _comb = CombLengths.Select(l => new float[l + spread]).ToArray();
        _ci = new int[_comb.Length]; _store = new double[_comb.Length];
        _ap = AllpassLengths.Select(l => new float[l + spread]).ToArray();
        _ai = new int[_ap.Length];
    }

    public double Tick(double x)
    {
        double input = x * 0.015, sum = 0;
        for (int c = 0; c < _comb.Length; c++)
        {
            var buf = _comb[c]; int i = _ci[c];
            double o = buf[i];
            _store[c] = o * (1 - _damp) + _store[c] * _damp;
            buf[i] = (float)(input + _store[c] * _feedback);
            _ci[c] = (i + 1) % buf.Length;
            sum += o;
        }
        for (int a = 0; a < _ap.Length; a++)
        {
            var buf = _ap[a]; int i = _ai[a];
            double b = buf[i];
            double o = -sum + b;
            buf[i] = (float)(sum + b * 0.5);
            _ai[a] = (i + 1) % buf.Length;
            sum = o;
        }
        return sum * 3.0;
    }
}

/// Feedback delay with a darkening filter in the loop, so repeats soften like a real echo.
sealed class Echo
{
    readonly float[] _buf; int _i;
    readonly double _feedback;
    readonly OnePole _tone;
    public Echo(double seconds, double feedback, double toneHz = 3500)
    {
        _buf = new float[Math.Max(1, Dsp.Samples(seconds))];
        _feedback = feedback; _tone = new OnePole(toneHz);
    }
    public double Tick(double x)
    {
        double d = _buf[_i];
        _buf[_i] = (float)(x + _tone.LowPass(d) * _feedback);
        _i = (_i + 1) % _buf.Length;
        return d;
    }
}

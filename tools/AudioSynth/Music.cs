namespace AudioSynth;

/// A note of a written line: start and length in beats, MIDI pitch.
readonly record struct Note(double Beat, double Length, int Midi);

static class Score
{
    static readonly Dictionary<char, int> PitchClass = new()
        { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static int Midi(string name)
    {
        int pc = PitchClass[name[0]], i = 1;
        if (name[i] == '#') { pc++; i++; } else if (name[i] == 'b') { pc--; i++; }
        int octave = int.Parse(name[i..]);
        return 12 * (octave + 1) + pc;
    }

    /// Parses "E5:1 G5:.5 r:1 ..." (pitch or r for a rest, then beats) into timed notes.
    public static List<Note> Line(string text, out double totalBeats)
    {
        var notes = new List<Note>();
        double beat = 0;
        foreach (var tok in text.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = tok.Split(':');
            double len = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r") notes.Add(new Note(beat, len, Midi(parts[0])));
            beat += len;
        }
        totalBeats = beat;
        return notes;
    }

    /// Chord symbols such as "C", "Am", "F#m", "Bm" as MIDI root (octave 3) plus the triad.
    public static int[] Triad(string chord)
    {
        bool minor = chord.EndsWith('m');
        string root = minor ? chord[..^1] : chord;
        int r = Midi(root + "3");
        return [r, r + (minor ? 3 : 4), r + 7];
    }
}

/// Places timed sounds into the tracks of a music loop. Everything wraps at the loop length,
/// so a tail that rings past the end sounds at the start and the loop has no seam.
sealed class Loop
{
    public readonly double Bpm;
    public readonly int Beats;
    public readonly int Length;
    public readonly Rng Rng;

    public Loop(double bpm, int beats, ulong seed)
    {
        Bpm = bpm; Beats = beats; Rng = new Rng(seed);
        Length = Dsp.Samples(beats * 60.0 / bpm);
    }

    public double Sec(double beats) => beats * 60.0 / Bpm;

    public float[] Track() => new float[Length];

    /// Places a sound at a beat with a small human timing drift (a few milliseconds either way).
    public void At(float[] track, double beat, float[] sound, double gain, double driftMs = 3)
    {
        double t = Sec(beat) + Rng.Bipolar() * driftMs / 1000;
        Dsp.Place(track, (int)Math.Round(t * Dsp.Rate), sound, gain, wrap: true);
    }

    /// Bus processing in loop mode: the effect's state wraps around like the notes do.
    public float[] Through(float[] x, Func<double, double> tick) => Dsp.Looped(x, tick);
}

static class Music
{
    static double Vel(Rng r, double v, double spread = 0.08) => Math.Clamp(v + r.Bipolar() * spread, 0.05, 1.0);

    /// Map theme: 96 BPM, C major, I–V–vi–IV three times (12 bars, exactly 30 s).
    /// Marimba doubled by a soft ocarina lead, harp-like arpeggios, pad, round bass, shaker and snaps.
    public static float[] MapTheme()
    {
        var loop = new Loop(96, 48, seed: 1001);
        var r = loop.Rng;
        string[] chords = ["C", "G", "Am", "F", "C", "G", "Am", "F", "C", "G", "Am", "F"];
        const string melody = """
            G4:.5 C5:.5 E5:1 D5:.5 C5:.5 E5:1 | D5:1.5 B4:.5 G4:1 r:1 | A4:.5 C5:.5 E5:1 D5:.5 C5:.5 A4:1 | C5:1 A4:.5 F4:.5 G4:2
            G4:.5 C5:.5 E5:1 G5:1 E5:1 | F5:.5 E5:.5 D5:1 B4:1 G4:1 | C5:.5 D5:.5 E5:1 A5:1 G5:1 | F5:.5 E5:.5 C5:1 D5:2
            E5:.5 G5:.5 C6:1 B5:.5 A5:.5 G5:1 | G5:1 D5:.5 B4:.5 D5:1 G5:1 | A5:.5 G5:.5 E5:1 C5:1 E5:1 | F5:.5 A5:.5 G5:1 E5:1 D5:1
            """;
        var lead = Score.Line(melody, out double leadBeats);
        if (leadBeats != loop.Beats) throw new InvalidOperationException($"map melody is {leadBeats} beats");

        var leadT = loop.Track(); var glockT = loop.Track(); var arpT = loop.Track(); var padT = loop.Track();
        var bassT = loop.Track(); var drumT = loop.Track();

        foreach (var n in lead)
        {
            double f = Dsp.MidiToHz(n.Midi);
            double gate = loop.Sec(n.Length) * 0.92;
            loop.At(leadT, n.Beat, Voices.Flute(f, gate, Vel(r, 0.8), r), 0.55);
            loop.At(leadT, n.Beat, Voices.Mallet(f, Vel(r, 0.85), r), 0.6);
            if (n.Beat >= 32) loop.At(glockT, n.Beat, Voices.Bell(f * 2, Vel(r, 0.6), 0.5), 0.22);
        }

        int[] arpOrder = [0, 1, 2, 3, 4, 3, 2, 1];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var tri = Score.Triad(chords[bar]);
            double b0 = bar * 4;
            // Arpeggio over two octaves: root, fifth, octave, tenth, twelfth and back down.
            int[] tones = [tri[0], tri[2], tri[0] + 12, tri[1] + 12, tri[2] + 12];
            for (int e = 0; e < 8; e++)
            {
                int m = tones[arpOrder[e]];
                loop.At(arpT, b0 + e * 0.5, Voices.Pluck(Dsp.MidiToHz(m), loop.Sec(0.9), Vel(r, e % 2 == 0 ? 0.75 : 0.6)), 0.4);
            }
            // Pad in a close voicing around middle C.
            foreach (int m in tri.Select(x => x + 12 < 60 + 7 ? x + 12 : x))
                loop.At(padT, b0, Voices.Pad(Dsp.MidiToHz(m), loop.Sec(3.9), 0.7), 0.16, 0);
            // Bass: root, a pickup on the root, the fifth, then a walk back.
            int root = tri[0] - 12;
            (double beat, int midi, double len)[] bass =
                [(0, root, 1.4), (1.5, root, 0.45), (2, root + 7, 0.9), (3, root + 12, 0.45), (3.5, root + 7, 0.45)];
            foreach (var (beat, midi, len) in bass)
                loop.At(bassT, b0 + beat, Voices.Bass(Dsp.MidiToHz(midi), loop.Sec(len), Vel(r, 0.85), bright: false), 0.5);

            // Light percussion: soft kick on 1 and 3, snaps on 2 and 4, shaker on every eighth.
            loop.At(drumT, b0, Drums.Kick(Vel(r, 0.8), r, 0.12), 0.55);
            loop.At(drumT, b0 + 2, Drums.Kick(Vel(r, 0.7), r, 0.12), 0.5);
            if (bar % 2 == 1) loop.At(drumT, b0 + 2.5, Drums.Kick(Vel(r, 0.5), r, 0.1), 0.4);
            loop.At(drumT, b0 + 1, Drums.Snap(Vel(r, 0.8), r), 0.35);
            loop.At(drumT, b0 + 3, Drums.Snap(Vel(r, 0.8), r), 0.35);
            for (int e = 0; e < 8; e++)
                loop.At(drumT, b0 + e * 0.5, Drums.Shaker(Vel(r, e % 2 == 1 ? 0.8 : 0.45), r), 0.22, 4);
            if (bar % 4 == 3) loop.At(drumT, b0 + 3.5, Drums.Snap(Vel(r, 0.55), r), 0.25);
        }

        // Echo on the lead at a dotted eighth, then one room for everything.
        var leadEcho = loop.Through(leadT, new Echo(loop.Sec(0.75), 0.3, 3000).Tick);
        var mix = loop.Track();
        Dsp.MixInto(mix, leadT, 1.0); Dsp.MixInto(mix, leadEcho, 0.22); Dsp.MixInto(mix, glockT, 1.0);
        Dsp.MixInto(mix, arpT, 1.0); Dsp.MixInto(mix, padT, 1.0); Dsp.MixInto(mix, bassT, 1.0);
        Dsp.MixInto(mix, drumT, 1.0);
        Debug("map", ("lead", leadT), ("glock", glockT), ("arp", arpT), ("pad", padT), ("bass", bassT), ("drums", drumT));

        var send = loop.Track();
        Dsp.MixInto(send, leadT, 0.5); Dsp.MixInto(send, glockT, 0.7); Dsp.MixInto(send, arpT, 0.6);
        Dsp.MixInto(send, padT, 0.5); Dsp.MixInto(send, drumT, 0.25);
        var wet = loop.Through(send, new Reverb(0.84, 0.3).Tick);
        Dsp.MixInto(mix, wet, 0.35);
        return Finish(loop, mix);
    }

    /// Kitchen theme: 128 BPM, G major, 16 bars (exactly 30 s). I–V–vi–IV twice, then IV–V–iii–vi and
    /// IV–V–I. Bouncy octave bass, off-beat electric piano, square lead with echo, a full small kit.
    public static float[] KitchenTheme()
    {
        var loop = new Loop(128, 64, seed: 2002);
        var r = loop.Rng;
        string[] chords = ["G", "D", "Em", "C", "G", "D", "Em", "C", "C", "D", "Bm", "Em", "C", "D", "G", "G"];
        const string melody = """
            D5:.5 G5:.5 B5:.5 G5:.5 A5:.5 G5:.5 D5:1 | F#5:.5 A5:.5 F#5:.5 D5:.5 E5:1 D5:1
            E5:.5 G5:.5 B5:1 A5:.5 G5:.5 E5:1 | G5:.5 E5:.5 C5:.5 E5:.5 D5:2
            D5:.5 G5:.5 B5:.5 D6:.5 C6:.5 B5:.5 G5:1 | A5:.5 F#5:.5 D5:.5 F#5:.5 A5:1 D6:1
            B5:.5 A5:.5 G5:.5 E5:.5 G5:.5 A5:.5 B5:1 | C6:.5 B5:.5 A5:.5 G5:.5 A5:2
            E5:1 G5:.5 E5:.5 C5:1 E5:1 | F#5:1 A5:.5 F#5:.5 D5:1 F#5:1
            D5:.5 F#5:.5 B5:1 A5:.5 F#5:.5 D5:1 | E5:.5 G5:.5 B5:.5 G5:.5 E5:2
            G5:.5 A5:.5 G5:.5 E5:.5 C5:1 E5:1 | A5:.5 B5:.5 A5:.5 F#5:.5 D5:1 A5:1
            B5:.5 A5:.5 G5:.5 D5:.5 G5:1 B5:1 | A5:.5 G5:.5 F#5:.5 E5:.5 D5:1 r:1
            """;
        var lead = Score.Line(melody, out double leadBeats);
        if (leadBeats != loop.Beats) throw new InvalidOperationException($"kitchen melody is {leadBeats} beats");

        var leadT = loop.Track(); var bellT = loop.Track(); var keysT = loop.Track(); var padT = loop.Track();
        var bassT = loop.Track(); var drumT = loop.Track(); var hatT = loop.Track();

        foreach (var n in lead)
        {
            double f = Dsp.MidiToHz(n.Midi);
            double gate = loop.Sec(n.Length) * (n.Length <= 0.5 ? 0.7 : 0.85);
            loop.At(leadT, n.Beat, Voices.SquareLead(f, gate, Vel(r, 0.8)), 0.36);
            loop.At(leadT, n.Beat, Voices.Mallet(f, Vel(r, 0.7), r), 0.3);
            if (n.Beat >= 32) loop.At(bellT, n.Beat, Voices.Bell(f * 2, Vel(r, 0.5), 0.35), 0.14);
        }

        for (int bar = 0; bar < chords.Length; bar++)
        {
            var tri = Score.Triad(chords[bar]);
            double b0 = bar * 4;
            // Keys: off-beat stabs, voiced from the third upward so they sit above the bass.
            int[] voicing = [tri[1] + 12, tri[2] + 12, tri[0] + 24];
            foreach (double off in new[] { 0.5, 1.5, 2.5, 3.5 })
                foreach (int m in voicing)
                    loop.At(keysT, b0 + off, Voices.EPiano(Dsp.MidiToHz(m), loop.Sec(0.3), Vel(r, off == 2.5 ? 0.75 : 0.6)), 0.28);
            foreach (int m in tri.Select(x => x + 12))
                loop.At(padT, b0, Voices.Pad(Dsp.MidiToHz(m), loop.Sec(3.9), 0.6), 0.1, 0);

            // Bass: octave bounce on eighths, the last eighth steps toward the next root.
            int root = tri[0] - 12;
            if (root > Score.Midi("E2")) root -= 12;
            int next = Score.Triad(chords[(bar + 1) % chords.Length])[0] - 12;
            if (next > Score.Midi("E2")) next -= 12;
            for (int e = 0; e < 8; e++)
            {
                int m = e == 7 ? (next > root ? next - 1 : next + 2) : (e % 2 == 0 ? root : root + 12);
                if (e == 7 && next == root) m = root + 7;
                loop.At(bassT, b0 + e * 0.5, Voices.Bass(Dsp.MidiToHz(m), loop.Sec(0.4), Vel(r, e % 2 == 0 ? 0.9 : 0.7), bright: true), 0.42);
            }

            // Drums: kick on 1, the and-of-2 and 3; clap on 2 and 4; eighth hats, open hat before bar end.
            loop.At(drumT, b0, Drums.Kick(Vel(r, 0.95), r), 0.75);
            loop.At(drumT, b0 + 1.5, Drums.Kick(Vel(r, 0.7), r), 0.6);
            loop.At(drumT, b0 + 2, Drums.Kick(Vel(r, 0.9), r), 0.7);
            loop.At(drumT, b0 + 1, Drums.Clap(Vel(r, 0.85), r), 0.4);
            loop.At(drumT, b0 + 3, Drums.Clap(Vel(r, 0.85), r), 0.4);
            loop.At(drumT, b0 + 1, Drums.Snare(Vel(r, 0.6), r), 0.18);
            loop.At(drumT, b0 + 3, Drums.Snare(Vel(r, 0.6), r), 0.18);
            for (int e = 0; e < 8; e++)
            {
                bool open = e == 7;
                loop.At(hatT, b0 + e * 0.5, Drums.Hat(Vel(r, e % 2 == 1 ? 0.8 : 0.55), open, r), open ? 0.26 : 0.34, 2);
            }
            for (int s = 0; s < 16; s++)
                loop.At(hatT, b0 + s * 0.25, Drums.Shaker(Vel(r, s % 4 == 2 ? 0.7 : 0.4), r), 0.1, 3);
            // A snare run into every fourth bar's downbeat.
            if (bar % 4 == 3)
                for (int s = 0; s < 4; s++)
                    loop.At(drumT, b0 + 3 + s * 0.25, Drums.Snare(0.4 + 0.15 * s, r), 0.3, 2);
        }

        var leadEcho = loop.Through(leadT, new Echo(loop.Sec(0.75), 0.32, 2800).Tick);
        var mix = loop.Track();
        Dsp.MixInto(mix, leadT, 1.0); Dsp.MixInto(mix, leadEcho, 0.25); Dsp.MixInto(mix, bellT, 1.0);
        Dsp.MixInto(mix, keysT, 1.0); Dsp.MixInto(mix, padT, 1.0); Dsp.MixInto(mix, bassT, 1.0);
        Dsp.MixInto(mix, drumT, 1.0); Dsp.MixInto(mix, hatT, 1.0);
        Debug("kitchen", ("lead", leadT), ("bell", bellT), ("keys", keysT), ("pad", padT), ("bass", bassT), ("drums", drumT), ("hats", hatT));

        var send = loop.Track();
        Dsp.MixInto(send, leadT, 0.45); Dsp.MixInto(send, bellT, 0.6); Dsp.MixInto(send, keysT, 0.4);
        Dsp.MixInto(send, padT, 0.5); Dsp.MixInto(send, drumT, 0.15);
        var wet = loop.Through(send, new Reverb(0.8, 0.35).Tick);
        Dsp.MixInto(mix, wet, 0.3);
        return Finish(loop, mix);
    }

    /// Sponsor break: 120 BPM, C major, C–F–G–C (12 beats, exactly 6 s, looped for as long as the break
    /// shows). A market-stall jingle: bright mallets over plucked chords, a hopping bass and hand claps.
    public static float[] SponsorJingle()
    {
        var loop = new Loop(120, 12, seed: 3003);
        var r = loop.Rng;
        string[] chords = ["C", "F", "G"];
        const string melody = """
            E5:.5 G5:.5 C6:1 G5:1 E5:1 | F5:.5 A5:.5 C6:1 A5:1 F5:1 | G5:.5 B5:.5 D6:.5 B5:.5 C6:2
            """;
        var lead = Score.Line(melody, out double leadBeats);
        if (leadBeats != loop.Beats) throw new InvalidOperationException($"sponsor melody is {leadBeats} beats");

        var leadT = loop.Track(); var chordT = loop.Track(); var bassT = loop.Track(); var drumT = loop.Track();
        foreach (var n in lead)
        {
            double f = Dsp.MidiToHz(n.Midi);
            loop.At(leadT, n.Beat, Voices.Mallet(f, Vel(r, 0.85), r), 0.55);
            loop.At(leadT, n.Beat, Voices.Bell(f * 2, Vel(r, 0.45), 0.4), 0.12);
        }
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var tri = Score.Triad(chords[bar]);
            double b0 = bar * 4;
            foreach (double off in new[] { 0.5, 1.5, 2.5, 3.5 })
                foreach (int m in tri.Select(x => x + 12))
                    loop.At(chordT, b0 + off, Voices.Pluck(Dsp.MidiToHz(m), loop.Sec(0.35), Vel(r, 0.6)), 0.22);
            int root = tri[0] - 12;
            (double beat, int midi)[] bass = [(0, root), (1, root + 7), (2, root + 12), (3, root + 7)];
            foreach (var (beat, midi) in bass)
                loop.At(bassT, b0 + beat, Voices.Bass(Dsp.MidiToHz(midi), loop.Sec(0.45), Vel(r, 0.85), bright: true), 0.45);
            loop.At(drumT, b0, Drums.Kick(Vel(r, 0.9), r), 0.6);
            loop.At(drumT, b0 + 2, Drums.Kick(Vel(r, 0.8), r), 0.55);
            loop.At(drumT, b0 + 1, Drums.Clap(Vel(r, 0.85), r), 0.38);
            loop.At(drumT, b0 + 3, Drums.Clap(Vel(r, 0.85), r), 0.38);
            for (int e = 0; e < 8; e++)
                loop.At(drumT, b0 + e * 0.5, Drums.Shaker(Vel(r, e % 2 == 1 ? 0.8 : 0.45), r), 0.2, 3);
        }

        var mix = loop.Track();
        Dsp.MixInto(mix, leadT, 1.0); Dsp.MixInto(mix, chordT, 1.0); Dsp.MixInto(mix, bassT, 1.0); Dsp.MixInto(mix, drumT, 1.0);
        Debug("sponsor", ("lead", leadT), ("chords", chordT), ("bass", bassT), ("drums", drumT));
        var send = loop.Track();
        Dsp.MixInto(send, leadT, 0.5); Dsp.MixInto(send, chordT, 0.4);
        Dsp.MixInto(mix, loop.Through(send, new Reverb(0.78, 0.35).Tick), 0.3);
        return Finish(loop, mix);
    }

    static void Debug(string name, params (string, float[])[] tracks)
    {
        if (Environment.GetEnvironmentVariable("AUDIOSYNTH_DEBUG") == null) return;
        Console.WriteLine(name + ": " + string.Join(", ", tracks.Select(t => $"{t.Item1} {20 * Math.Log10(Dsp.Rms(t.Item2)):F1} dB")));
    }

    static float[] Finish(Loop loop, float[] mix)
    {
        var dc = new OnePole(25);
        var clean = loop.Through(mix, dc.HighPass);
        return Dsp.Master(clean, targetRms: 0.16);
    }
}

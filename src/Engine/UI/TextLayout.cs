namespace Sizzleton.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum FontStyle { Regular, Bold }

/// <summary>Measures text in canvas units. The desktop measures with the real font; headless uses an estimate.</summary>
public interface ITextMeasurer
{
    float Measure(string text, int start, int length, float fontSize, FontStyle style);
}

/// <summary>An estimate good enough for layout without a font: about half an em per character.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <summary>
    /// Only the length counts, not the characters: ten at size 36 give 194.4 regular or 208.8 bold.
    /// </summary>
    public float Measure(string text, int start, int length, float fontSize, FontStyle style) =>
        length * fontSize * (style == FontStyle.Bold ? 0.58f : 0.54f);
}

public static class TextMetrics
{
    /// <summary>How this host's window measures text (its fonts); the estimate until a window sets its own.</summary>
    public static ITextMeasurer Measurer
    {
        get => MeasurerFlow.Value ?? Estimate;
        set
        {
            MeasurerFlow.Value = value;
            Changed();
        }
    }
    private static readonly AsyncLocal<ITextMeasurer?> MeasurerFlow = new();
    private static readonly ITextMeasurer Estimate = new EstimatedTextMeasurer();
    public const float LineHeightFactor = 1.2f;

    /// <summary>The text sizes a player can choose, as shares of the designed size.</summary>
    public static readonly float[] Scales = { 1f, 1.25f, 1.5f };

    /// <summary>
    /// The player's text size (1 = every label as designed): labels draw their text this much larger as far as
    /// their boxes allow, and the parts marked <see cref="GrowWithText"/> grow with it.
    /// </summary>
    public static float Scale
    {
        get => ScaleFlow.Value ?? 1f;
        set
        {
            if (value == Scale) return;
            ScaleFlow.Value = value;
            Changed();
        }
    }
    private static readonly AsyncLocal<float?> ScaleFlow = new();

    /// <summary>Counts the changes that lay every label out again (the size, the measurer, a part that grew).</summary>
    public static int Generation => GenerationFlow.Value;
    private static readonly AsyncLocal<int> GenerationFlow = new();

    public static void Changed() => GenerationFlow.Value++;
}

/// <summary>A piece of one line in one colour (null: the label's colour).</summary>
public sealed record TextRun(string Text, Color? Color, float Width);

public sealed class TextLine
{
    public List<TextRun> Runs { get; } = new();
    public float Width { get; internal set; }
}

/// <summary>A label's text broken into lines and coloured runs; rebuilt only when the label changes.</summary>
public sealed class TextLayout
{
    public List<TextLine> Lines { get; } = new();
    public float FontSize { get; internal set; }
    public FontStyle Style { get; internal set; }
    public TextAnchor Alignment { get; internal set; }
    public float LineHeight => FontSize * TextMetrics.LineHeightFactor;
    /// <summary>
    /// Layout creates at least one line, so even an empty text is one line high: 43.2 at size 36.
    /// </summary>
    public float Height => Lines.Count * LineHeight;
    public float Width
    {
        get
        {
            float w = 0;
            foreach (var l in Lines) w = MathF.Max(w, l.Width);
            return w;
        }
    }
    public Color? ShadowColor { get; internal set; }
    public float ShadowOffset { get; internal set; }
    public Color? OutlineColor { get; internal set; }
    public float OutlineWidth { get; internal set; }

    /// <summary>The plain text of all lines, joined by new lines (tags removed).</summary>
    public string PlainText => string.Join("\n", Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
}

/// <summary>Splits rich text into coloured segments. Only the colour tag is understood; other text stays as written.</summary>
public static class RichText
{
    public readonly record struct Segment(string Text, Color? Color);

    public static List<Segment> Parse(string text)
    {
        var result = new List<Segment>();
        // A stack, so closing an inner colour returns to the outer one. A colour left open lasts
        // to the end of the text.
        var colors = new Stack<Color>();
        var sb = new System.Text.StringBuilder();
        int i = 0;
        // Takes the colour on top of the stack, so it has to run before a push or pop; otherwise
        // the text collected so far would get the wrong colour.
        void Flush()
        {
            if (sb.Length == 0) return;
            result.Add(new Segment(sb.ToString(), colors.Count > 0 ? colors.Peek() : null));
            sb.Clear();
        }
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (string.CompareOrdinal(text, i, "<color=", 0, 7) == 0)
                {
                    int end = text.IndexOf('>', i + 7);
                    if (end > 0)
                    {
                        // Spaces and then double quotes around the value are dropped, so a quoted
                        // colour is read as well.
                        var value = text.AsSpan(i + 7, end - i - 7).Trim().Trim('"');
                        if (Color.TryParseHex(value, out var c))
                        {
                            Flush();
                            colors.Push(c);
                            i = end + 1;
                            continue;
                        }
                    }
                }
                else if (string.CompareOrdinal(text, i, "</color>", 0, 8) == 0 && colors.Count > 0)
                {
                    Flush();
                    colors.Pop();
                    i += 8;
                    continue;
                }
            }
            // Tags that could not be used also end up here: an unreadable colour, a missing
            // closing bracket or a closing tag with nothing open stays visible as text.
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return result;
    }

    /// <summary>Lays out text into lines, wrapping at spaces when maxWidth is positive.</summary>
    public static void Layout(TextLayout layout, string text, bool rich, float fontSize, FontStyle style, float maxWidth)
    {
        layout.Lines.Clear();
        layout.FontSize = fontSize;
        layout.Style = style;
        var m = TextMetrics.Measurer;
        var segments = rich ? Parse(text) : new List<Segment> { new(text, null) };
        var line = new TextLine();
        // Added before the loop because Parse returns no segments for an empty text.
        layout.Lines.Add(line);
        foreach (var seg in segments)
        {
            int start = 0;
            var s = seg.Text;
            while (start <= s.Length)
            {
                int nl = s.IndexOf('\n', start);
                int end = nl < 0 ? s.Length : nl;
                AppendWrapped(layout, ref line, s, start, end - start, seg.Color, fontSize, style, maxWidth, m);
                if (nl < 0) break;
                // The line is added as soon as the break is met, so a text ending in a new line
                // gets an empty last line.
                line = new TextLine();
                layout.Lines.Add(line);
                start = nl + 1;
            }
        }
    }

    private static void AppendWrapped(TextLayout layout, ref TextLine line, string s, int start, int length, Color? color,
        float fontSize, FontStyle style, float maxWidth, ITextMeasurer m)
    {
        if (length == 0) return;
        if (maxWidth <= 0)
        {
            AddRun(line, s.Substring(start, length), color, fontSize, style, m);
            return;
        }
        int pos = start, stop = start + length;
        while (pos < stop)
        {
            int wordEnd = s.IndexOf(' ', pos, stop - pos);
            wordEnd = wordEnd < 0 ? stop : wordEnd + 1; // keep the space with the word
            string word = s.Substring(pos, wordEnd - pos);
            // Measured without its trailing space, so a word is not pushed to the next line just
            // because the space after it would not fit.
            float w = m.Measure(word, 0, word.TrimEnd().Length, fontSize, style);
            // A word wider than the limit stays whole on an empty line and overflows. With the
            // estimate at size 10 and a limit of 25, "ab cd" breaks: "ab " takes 16.2 and "cd"
            // 10.8, together 27.
            if (line.Width > 0 && line.Width + w > maxWidth)
            {
                TrimLineEnd(line, fontSize, style, m);
                line = new TextLine();
                layout.Lines.Add(line);
                // The second of two spaces forms a piece of its own; at a break it is trimmed to
                // nothing and AddRun ignores it.
                word = word.TrimStart();
            }
            AddRun(line, word, color, fontSize, style, m);
            pos = wordEnd;
        }
    }

    private static void AddRun(TextLine line, string text, Color? color, float fontSize, FontStyle style, ITextMeasurer m)
    {
        if (text.Length == 0) return;
        var last = line.Runs.Count > 0 ? line.Runs[^1] : null;
        if (last != null && last.Color == color)
        {
            // The joined text is measured as a whole, since with a real font its width need not be
            // the sum of its parts; the line then grows by the difference. Merging also keeps
            // neighbouring runs different in colour.
            var merged = last.Text + text;
            float mw = m.Measure(merged, 0, merged.Length, fontSize, style);
            line.Width += mw - last.Width;
            line.Runs[^1] = new TextRun(merged, color, mw);
            return;
        }
        float w = m.Measure(text, 0, text.Length, fontSize, style);
        line.Runs.Add(new TextRun(text, color, w));
        line.Width += w;
    }

    /// <summary>
    /// Called only for lines ended by wrapping, so that the space kept with the last word does not
    /// count towards their width: "ab " shrinks from 16.2 to 10.8. Lines ended by a new line or the
    /// end of the text keep their trailing spaces.
    /// </summary>
    private static void TrimLineEnd(TextLine line, float fontSize, FontStyle style, ITextMeasurer m)
    {
        if (line.Runs.Count == 0) return;
        var last = line.Runs[^1];
        var trimmed = last.Text.TrimEnd();
        if (trimmed.Length == last.Text.Length) return;
        float w = m.Measure(trimmed, 0, trimmed.Length, fontSize, style);
        line.Width += w - last.Width;
        line.Runs[^1] = new TextRun(trimmed, last.Color, w);
    }
}

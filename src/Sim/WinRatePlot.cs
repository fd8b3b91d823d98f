/*
 * Draws an SVG chart of first-try win rates, with one panel for each campaign profile stacked
 * downwards and the given restaurants' levels side by side along the x axis. Svg works out the
 * size of the picture, then builds each panel from back to front, because SVG paints elements in
 * document order: frame and grid, labels, tinted bands, then a marker for each level. The same
 * BalanceBands lookup feeds the boxes and the test that turns a marker red. The small helpers turn
 * numbers into elements, all in pixels measured from the top left corner.
 */
using System.Globalization;
using System.Xml.Linq;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// The picture beside BALANCE.md: for each profile a panel of first-try wins per level (Seafood 1–40, then
/// BBQ 1–40) over the bands they must stay in, ordinary levels and spikes apart, points outside in red.
/// </summary>
public static class WinRatePlot
{
    /// <summary>
    /// Each element name needs this namespace. An element made without it would be written with an
    /// empty xmlns and SVG viewers would not draw it.
    /// </summary>
    private static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Pixels. Left leaves room for the percent labels, and PanelGap must hold the two rows of text
    /// under a panel (14 and 30 below it) as well as the next panel's heading, whose baseline is 60
    /// below it.
    /// </summary>
    private const float Left = 70, Right = 20, Top = 56, PanelHeight = 170, PanelGap = 66, PlotWidth = 1200, Bottom = 40;
    /// <summary>
    /// A player not listed here still gets a panel, drawn in grey.
    /// </summary>
    private static string Colour(string player) => player switch
    {
        "first-timer" => "#d9480f", "casual" => "#1971c2", "good" => "#2f9e44", "expert" => "#7048e8", _ => "#495057",
    };
    private const string Outside = "#e03131";

    /// <summary>
    /// At most one decimal, and a point whatever the machine's culture: a decimal comma would break
    /// path data and point lists, where commas separate coordinates.
    /// </summary>
    private static string F(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    public static string Svg(IReadOnlyList<CampaignFigures> profiles, IReadOnlyList<int> restaurants)
    {
        int levels = restaurants.Count * GameConstan.MaxLevelRestaurant;
        // The last panel needs no gap after it, so one is taken off: two profiles give 56 + 2 ×
        // 236 + 40 − 66 = 502, which is 40 below the second panel's bottom edge at 462.
        float height = Top + profiles.Count * (PanelHeight + PanelGap) + Bottom - PanelGap;
        float width = Left + PlotWidth + Right;
        // The width of one level's column: two restaurants of 40 levels give 1200 / 80 = 15.
        float step = PlotWidth / levels;
        var root = new XElement(Ns + "svg", new XAttribute("width", F(width)), new XAttribute("height", F(height)),
            new XAttribute("viewBox", $"0 0 {F(width)} {F(height)}"), new XAttribute("font-family", "sans-serif"), new XAttribute("font-size", "12"));
        root.Add(new XElement(Ns + "rect", new XAttribute("width", "100%"), new XAttribute("height", "100%"), new XAttribute("fill", "white")));
        root.Add(Text(Left, 22, "First-try wins per level (share of campaigns reaching it), with the band each must stay in; ◆ = the block's spike", "start", 14, "bold"));

        for (int p = 0; p < profiles.Count; p++)
        {
            var f = profiles[p];
            string colour = Colour(f.Player);
            float top = Top + p * (PanelHeight + PanelGap);
            // The half step puts a marker in the middle of its column: with a step of 15, index 0
            // lands at 77.5.
            double X(int index) => Left + (index + 0.5) * step;          // index 0 = the first level of the first restaurant
            // SVG's y grows downwards, so the share is turned over: 1 lies on the panel's top edge
            // and 0 on its bottom edge.
            double Y(double share) => top + PanelHeight * (1 - share);
            var panel = new XElement(Ns + "g");
            panel.Add(new XElement(Ns + "rect", new XAttribute("x", F(Left)), new XAttribute("y", F(top)), new XAttribute("width", F(PlotWidth)),
                new XAttribute("height", F(PanelHeight)), new XAttribute("fill", "none"), new XAttribute("stroke", "#adb5bd")));
            foreach (double tick in new[] { 0, 0.5, 1 })
            {
                panel.Add(Line(Left, Y(tick), Left + PlotWidth, Y(tick), "#e9ecef"));
                panel.Add(Text(Left - 6, Y(tick) + 4, Band.Pct(tick) + " %", "end"));
            }
            panel.Add(Text(Left, top - 6, $"{f.Player} ({f.Campaigns} campaigns)", "start", 13, "bold", colour));

            // Collected across all restaurants of the panel, so the line drawn at the end runs on
            // over the divider between them.
            var points = new List<(double X, double Y)>();
            for (int ri = 0; ri < restaurants.Count; ri++)
            {
                int r = restaurants[ri];
                int offset = ri * GameConstan.MaxLevelRestaurant;
                if (ri > 0) panel.Add(Line(Left + offset * step, top, Left + offset * step, top + PanelHeight, "#495057"));
                // Dividing by 2f keeps the middle exact if the number of levels is odd.
                panel.Add(Text(Left + (offset + GameConstan.MaxLevelRestaurant / 2f) * step, top + PanelHeight + 30,
                    r == MapManage.Seafood ? "Seafood levels" : "BBQ levels", "middle"));
                for (int level = 10; level <= GameConstan.MaxLevelRestaurant; level += 10)
                    panel.Add(Text(X(offset + level - 1), top + PanelHeight + 14, level.ToString(CultureInfo.InvariantCulture), "middle", 11, "normal", "#868e96"));
                for (int b = 0; b < LevelCurve.BlocksPerRestaurant; b++)
                {
                    var (first, last) = LevelCurve.Levels(b);
                    var spike = LevelCurve.Kind(r, last);
                    // A block's spike is its last level, so the ordinary band stops one level
                    // earlier. In a block of levels 1–10 with a spike at 10, the ordinary box
                    // covers indexes 0–8 and the spike's box index 9.
                    int ordinaryLast = spike == LevelKind.Normal ? last : last - 1;
                    // BandBox takes both indexes as inclusive and trims a pixel from each side, so
                    // neighbouring boxes stay apart. A very narrow band is still drawn 1.5 high,
                    // so that it can be seen.
                    panel.Add(BandBox(offset + first - 1, offset + ordinaryLast - 1, BalanceBands.FirstTry(f.Player, r, b, LevelKind.Normal), colour, 0.15, step, Y));
                    if (spike != LevelKind.Normal) panel.Add(BandBox(offset + last - 1, offset + last - 1, BalanceBands.FirstTry(f.Player, r, b, spike), colour, 0.35, step, Y));
                    for (int level = first; level <= last; level++)
                    {
                        // A level without a figure gets no marker, and the line joins its
                        // neighbours straight across the gap.
                        if (f.FirstTryWins(r, level) is not { } share) continue;
                        var kind = LevelCurve.Kind(r, level);
                        bool inBand = BalanceBands.FirstTry(f.Player, r, b, kind).Holds(share);
                        double x = X(offset + level - 1), y = Y(share);
                        points.Add((x, y));
                        string fill = inBand ? colour : Outside;
                        panel.Add(kind == LevelKind.Normal
                            ? new XElement(Ns + "circle", new XAttribute("cx", F(x)), new XAttribute("cy", F(y)), new XAttribute("r", "3"), new XAttribute("fill", fill))
                            : new XElement(Ns + "path", new XAttribute("d", $"M{F(x)},{F(y - 6)} L{F(x + 6)},{F(y)} L{F(x)},{F(y + 6)} L{F(x - 6)},{F(y)} Z"), new XAttribute("fill", fill),
                                new XAttribute("stroke", "white")));
                    }
                }
            }
            // A line needs two points. It is put first in the panel so that the bands and markers
            // are painted over it.
            if (points.Count > 1)
                panel.AddFirst(new XElement(Ns + "polyline", new XAttribute("points", string.Join(" ", points.Select(q => $"{F(q.X)},{F(q.Y)}"))),
                    new XAttribute("fill", "none"), new XAttribute("stroke", colour), new XAttribute("stroke-width", "1.2"), new XAttribute("stroke-opacity", "0.6")));
            root.Add(panel);
        }
        return new XDocument(new XDeclaration("1.0", "utf-8", null), root).ToString() + Environment.NewLine;
    }

    /// <summary>The band over a run of levels (by index), as a tinted box.</summary>
    private static XElement BandBox(int fromIndex, int toIndex, Band band, string colour, double opacity, float step, Func<double, double> y) =>
        new(Ns + "rect", new XAttribute("x", F(Left + fromIndex * step + 1)), new XAttribute("y", F(y(band.Hi))),
            new XAttribute("width", F((toIndex - fromIndex + 1) * step - 2)), new XAttribute("height", F(Math.Max(1.5, y(band.Lo) - y(band.Hi)))),
            new XAttribute("fill", colour), new XAttribute("fill-opacity", F(opacity)));

    private static XElement Line(double x1, double y1, double x2, double y2, string stroke) =>
        new(Ns + "line", new XAttribute("x1", F(x1)), new XAttribute("y1", F(y1)), new XAttribute("x2", F(x2)), new XAttribute("y2", F(y2)), new XAttribute("stroke", stroke));

    /// <summary>
    /// y is the text's baseline, not its top, which is why callers shift it by a few pixels to
    /// centre or clear a label.
    /// </summary>
    private static XElement Text(double x, double y, string text, string anchor, int size = 12, string weight = "normal", string fill = "#212529") =>
        new(Ns + "text", new XAttribute("x", F(x)), new XAttribute("y", F(y)), new XAttribute("text-anchor", anchor), new XAttribute("font-size", size),
            new XAttribute("font-weight", weight), new XAttribute("fill", fill), text);
}

/*
 * Collects check results as rows, in the order they are added, and prints them as an aligned table
 * with a closing count. Run turns a check's outcome, or one of the listed exceptions, into a row
 * through Add; Passed and Print then read the same list, so they reflect only the checks run so
 * far.
 */
namespace Sizzleton.Release;

/// <summary>The results of the checks, one row each, printed as one table.</summary>
public sealed class CheckTable
{
    public sealed record Row(string Subject, string Check, bool Passed, string Detail);

    private readonly List<Row> _rows = new();

    public IReadOnlyList<Row> Rows => _rows;
    /// <summary>
    /// True while no row has been added.
    /// </summary>
    public bool Passed => _rows.All(r => r.Passed);

    public void Add(string subject, string check, bool passed, string detail) => _rows.Add(new Row(subject, check, passed, detail));

    /// <summary>Runs one check; a check that throws fails with what it threw, and the others still run.</summary>
    public void Run(string subject, string check, Func<(bool Passed, string Detail)> body)
    {
        try
        {
            // The row is added only after the body returns, so a body that throws leaves just the
            // failure row.
            var (passed, detail) = body();
            Add(subject, check, passed, detail);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or FormatException or ArgumentException
                                      or IndexOutOfRangeException or ArgumentOutOfRangeException or UnauthorizedAccessException
                                      or System.Xml.XmlException or BadImageFormatException or InvalidOperationException)
        {
            // Exceptions outside the filter's list pass through to the caller and leave no row.
            Add(subject, check, false, $"{ex.GetType().Name}: {ex.Message}");
        }
    }

    public void Print(TextWriter w)
    {
        // The minimums 7 and 5 are the lengths of the headings "archive" and "check". Max needs at
        // least one row.
        int s = Math.Max(7, _rows.Max(r => r.Subject.Length)), c = Math.Max(5, _rows.Max(r => r.Check.Length));
        w.WriteLine($"{"archive".PadRight(s)}  {"check".PadRight(c)}  result  detail");
        w.WriteLine($"{new string('-', s)}  {new string('-', c)}  ------  ------");
        foreach (var r in _rows)
            w.WriteLine($"{r.Subject.PadRight(s)}  {r.Check.PadRight(c)}  {(r.Passed ? "pass" : "FAIL"),-6}  {r.Detail}");
        int failed = _rows.Count(r => !r.Passed);
        w.WriteLine($"checks: {_rows.Count - failed} passed, {failed} failed");
    }
}

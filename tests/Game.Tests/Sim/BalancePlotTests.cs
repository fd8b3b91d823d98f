/*
 * Checks where SimCommands.PlotTarget sends the balance plot, given the --plot value and the
 * folder the run starts in. xUnit builds the class anew for each case and disposes it afterwards,
 * so a case works in its own temporary folder, laid out with assets/data as the repository has it.
 */
namespace Sizzleton.Game.Tests.Sim;

/// <summary>Where the balance run writes its plot, from wherever it is started.</summary>
public sealed class BalancePlotTests : IDisposable
{
    private readonly string _repo = Directory.CreateTempSubdirectory("sizzleton-plot-").FullName;

    public BalancePlotTests() => Directory.CreateDirectory(Path.Combine(_repo, "assets", "data"));

    public void Dispose() => Directory.Delete(_repo, recursive: true);

    public static TheoryData<string, string?, string, string?, bool> Cases => new()
    {
        // case, --plot, started in (under the fixture), plot file written (under the fixture), accepted
        { "the repository's root: its plot", null, "", "assets/data/win-rate.svg", true },
        { "elsewhere: the report without a plot", null, "assets", null, true },
        { "a plot named in an existing folder", "../plot.svg", "assets", "plot.svg", true },
        { "a plot named in a folder that is not there: refused", "nowhere/plot.svg", "", null, false },
    };

    [Theory, MemberData(nameof(Cases))]
    public void The_plot_goes_where_it_can_and_only_a_named_one_that_cannot_is_refused(string _, string? given, string startIn, string? written, bool accepted)
    {
        bool ok = SimCommands.PlotTarget(given, Path.Combine(_repo, startIn), out var file, out var error);
        Assert.Equal(accepted, ok);
        // Both sides go through GetFullPath, so "assets/../plot.svg" equals "plot.svg"; null is
        // kept apart because GetFullPath throws on it.
        Assert.Equal(written == null ? null : Path.GetFullPath(Path.Combine(_repo, written)), file == null ? null : Path.GetFullPath(file));
        // Accepted without a plot still means no error text.
        Assert.Equal(!accepted, error != null);
    }
}

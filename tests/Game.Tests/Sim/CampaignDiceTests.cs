using Sizzleton.Game.Data;
using Sizzleton.Game.Tests.Data;

namespace Sizzleton.Game.Tests.Sim;

/// <summary>
/// Each try at a level in a campaign draws its own dice: content changed on one level leaves the other levels'
/// plays as they were, so a balance run moves only where the content moved.
/// </summary>
public class CampaignDiceTests
{
    private const int ChangedLevel = 3;

    /// <summary>A good player through Seafood 1–5 with no upgrades bought, on the shipped levels or with level 3 edited (its patience cut, and a first-star mark that shows the edit is the one played).</summary>
    private static List<CampaignAttempt> Play(string? edit)
    {
        var folder = Directory.CreateTempSubdirectory("sizzleton-dice-").FullName;
        try
        {
            var run = new CampaignRun(PlayerProfile.Good, 5) { LastRestaurant = MapManage.Seafood, LastLevel = 5, BuyUpgrades = false, DataFolder = folder };
            if (edit != null)
            {
                // The edited levels come in as a downloaded update would, so the game plays them instead of the shipped copy.
                string db = Path.Combine(folder, DatabaseFiles.FileName);
                File.Copy(DatabaseSandbox.ShippedDatabase, db);
                DatabaseSandbox.Execute(db, edit);
                run = run with { Store = new Dictionary<string, StoreValue>
                {
                    [DatabaseFiles.StoredPathKey] = StoreValue.Of(db),
                    [DatabaseFiles.StoredVersionKey] = StoreValue.Of("edited"),
                } };
            }
            return CampaignPlayer.Play(run);
        }
        finally { Directory.Delete(folder, true); }
    }

    private static object TryOf(CampaignAttempt a) => (a.Level, a.Attempt, a.Outcome, a.Stars, a.Measure, a.Served, a.LeftHungry, a.Remaining, a.GameSeconds);

    [Fact]
    public void Changing_one_levels_patience_leaves_the_levels_before_and_after_it_played_as_they_were()
    {
        var shipped = Play(null);
        var edited = Play($"UPDATE GamePlay1 SET TimeCus = 12, Star1 = 7 WHERE Level = {ChangedLevel};");

        Assert.Equal(7, edited.Single(a => a.Level == ChangedLevel).Star1);
        // The edit is played: the changed level itself went otherwise.
        Assert.NotEqual(TryOf(shipped.Single(a => a.Level == ChangedLevel)), TryOf(edited.Single(a => a.Level == ChangedLevel)));
        Assert.Equal(shipped.Where(a => a.Level != ChangedLevel).Select(TryOf), edited.Where(a => a.Level != ChangedLevel).Select(TryOf));
        Assert.Contains(shipped, a => a.Level > ChangedLevel);
    }
}

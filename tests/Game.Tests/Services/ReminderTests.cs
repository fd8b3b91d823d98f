/*
 * Takes the focus away from a hosted game and gives it back, checking the reminder file in the
 * data folder, the list in memory and the time scale. Losing focus writes the file and stops game
 * time; gaining it deletes the file, empties the list and sets the time scale to 1. The file
 * outlives a run, so the last test starts a second host on the same folder.
 */
using System.Text.Json;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Services;

/// <summary>The return reminders: written to the schedule file when the game goes away, gone when it is back.</summary>
public sealed class ReminderTests : IDisposable
{
    private readonly GameHost _host = new();

    public ReminderTests()
    {
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        _host.LoadScene(0);
    }

    public void Dispose() => _host.Dispose();

    private string ScheduleFile => Path.Combine(_host.DataFolder, LocalNotifications.FileName);

    private JsonElement[] ReadSchedule()
    {
        // The document is disposed on return, so the elements are cloned to outlive it. ToArray
        // runs the lazy query while the document is still open.
        using var doc = JsonDocument.Parse(File.ReadAllText(ScheduleFile));
        return doc.RootElement.EnumerateArray().Select(e => e.Clone()).ToArray();
    }

    [Fact]
    public void Going_to_the_background_schedules_the_seven_reminders_with_their_texts_and_times()
    {
        _host.Runtime.SetFocus(false);

        // The delays are 1, 3, 5, 7, 14, 21 and 30 days in seconds, for example 3 * 86400 =
        // 259200. The trailing space in the third and sixth text belongs to the expected message.
        var expected = new (double Seconds, string Message)[]
        {
            (86400, "Where is our top chef today?"),
            (259200, "We miss you! Come back and play"),
            (432000, "Come back and see what you are missing. "),
            (604800, "Come back and see what you are missing"),
            (1209600, "Come back and see what you are missing"),
            (1814400, "Come back and see what you are missing. "),
            (2592000, "Come back and see what you are missing"),
        };
        var entries = ReadSchedule();
        Assert.Equal(expected.Length, entries.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            var e = entries[i];
            Assert.Equal(expected[i].Message, e.GetProperty("message").GetString());
            Assert.Equal(expected[i].Seconds, e.GetProperty("delaySeconds").GetDouble());
            // The host is not stepped after the focus change, so Now still matches the moment of
            // scheduling; the comparison goes down to the second.
            Assert.Equal(_host.Now.AddSeconds(expected[i].Seconds).ToString("yyyy-MM-ddTHH:mm:ss"), e.GetProperty("fireAt").GetString());
            Assert.Equal("Sizzleton Chef", e.GetProperty("title").GetString());
            Assert.Equal("Ticker", e.GetProperty("ticker").GetString());
            Assert.True(e.GetProperty("sound").GetBoolean() && e.GetProperty("vibrate").GetBoolean() && e.GetProperty("light").GetBoolean());
            Assert.Equal(new[] { 0f, 0.5f, 0f, 1f }, e.GetProperty("smallIconColor").EnumerateArray().Select(c => c.GetSingle()));
            Assert.Equal("app_icon", e.GetProperty("largeIcon").GetString());
            // The id has no fixed value; it only has to lie from 0 to just below int.MaxValue.
            Assert.InRange(e.GetProperty("id").GetInt64(), 0, int.MaxValue - 1);
        }
        Assert.Equal(0f, _host.Runtime.TimeScale);
    }

    [Fact]
    public void Coming_back_clears_the_schedule_and_two_round_trips_leave_nothing_behind()
    {
        // The second round shows leftovers: entries kept from the first would make the list 14
        // long instead of 7.
        for (int round = 0; round < 2; round++)
        {
            _host.Runtime.SetFocus(false);
            Assert.Equal(7, ReadSchedule().Length);
            Assert.Equal(7, LocalNotifications.Scheduled.Count);
            _host.Runtime.SetFocus(true);
            Assert.False(File.Exists(ScheduleFile));
            Assert.Empty(LocalNotifications.Scheduled);
            Assert.Equal(1f, _host.Runtime.TimeScale);
        }
    }

    [Fact]
    public void A_schedule_left_by_a_run_that_ended_in_the_background_is_cleared_when_the_game_starts()
    {
        _host.Runtime.SetFocus(false);
        Assert.True(File.Exists(ScheduleFile));

        // Building the host is enough to clear the file; no scene is loaded and no focus change is
        // sent to it.
        using var next = new GameHost(new GameHostOptions { DataFolder = _host.DataFolder });
        Assert.False(File.Exists(ScheduleFile));
    }
}

/*
 * Blocks the player store's path so that a win cannot be saved, then follows the notice from the
 * failed save until the block is lifted and a later save writes the file. The remaining tests open
 * kitchens, the start screen, the world map, its popups and a sponsor break, and require
 * SaveNoticeCover.Covered to come back empty for the scene. Tests build their own host and prepare
 * the player before loading a scene.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>A save that cannot reach the disk: the player is told, plays on, and the progress lands once it can.</summary>
public sealed class SaveNoticeTests
{
    /// <summary>The full disk is the store's temporary file on /dev/full (every write fails for want of room); a folder in place of the store is the other way a save fails.</summary>
    public static TheoryData<string, string> Faults()
    {
        // The first string is also the test's switch: it is compared with "the disk is full", and
        // any other text takes the folder branch.
        var cases = new TheoryData<string, string> { { "player.json is a folder", SaveNotice.NotWritableText } };
        // Where /dev/full does not exist, the case is left out instead of failing.
        if (File.Exists("/dev/full")) cases.Add("the disk is full", SaveNotice.DiskFullText);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_win_that_cannot_be_saved_shows_the_notice_and_reaches_the_disk_at_the_next_save_once_it_can(string fault, string notice)
    {
        using var k = new EndScreens(1, 3);
        string file = Path.Combine(k.Host.DataFolder, GameStart.StoreFileName);
        string blocked = fault == "the disk is full" ? file + ".tmp" : file;
        // A directory cannot be created where a file of that name stands, and the later check
        // needs no earlier save there.
        if (File.Exists(file)) File.Delete(file);
        if (fault == "the disk is full") File.CreateSymbolicLink(blocked, "/dev/full");
        else Directory.CreateDirectory(blocked);
        // The block alone must not raise the notice; a save has to fail first.
        k.Host.Step();
        Assert.False(SaveNotice.Instance.IsShowing);

        k.WinWith(GameSetting.Star3);
        k.Host.StepSeconds(GameManage.WinBannerDelay + LevelComplete.HoldSeconds + 2.5f);
        Assert.True(SaveNotice.Instance.IsShowing);
        Assert.Equal(notice, SaveNotice.Instance.txtNotice!.Value);
        // The notice must not catch taps meant for what lies beneath it.
        Assert.False(SaveNotice.Instance.ObjNotice!.GetComponent<Image>()!.RaycastTarget);
        Assert.False(File.Exists(file));                  // nothing of the win on the disk yet
        Assert.Equal(3, GameConstan.GetStars(1, 3));      // but all of it in the game

        // Deleting the symbolic link removes the link and leaves /dev/full alone.
        if (fault == "the disk is full") File.Delete(blocked); else Directory.Delete(blocked);
        Assert.True(k.Host.Tap(k.WinPath + "/Continue")); // Continue saves: the first save point after room came back
        k.Host.Step();
        Assert.False(SaveNotice.Instance.IsShowing);
        // A new store reads the file itself, so the values cannot come from the game's memory: 3
        // stars on level 3, and level 4 reached.
        var onDisk = new PlayerStore(file);
        Assert.Equal((3, 4), (onDisk.GetInt(Keys.NumberStar(1, 3)), onDisk.GetInt(Keys.Levels(1))));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 40)]
    [InlineData(2, 1)]
    [InlineData(2, 40)]
    public void In_a_kitchen_the_notice_lies_over_no_station_and_nothing_else_the_player_looks_at(int restaurant, int level)
    {
        using var host = new GameHost();
        Assert.True(Kitchen.LessonsSeen.Prepare(restaurant, level));
        int scene = LevelLoader.SceneOf(restaurant);
        host.LoadScene(scene);
        host.StepSeconds(1f);
        Assert.Empty(SaveNoticeCover.Covered(host, scene));
    }

    [Fact]
    public void On_the_start_screen_and_the_world_map_with_its_lesson_the_notice_lies_over_nothing()
    {
        using var host = new GameHost();
        host.LoadScene(0);
        host.StepSeconds(1f);
        Assert.Empty(SaveNoticeCover.Covered(host, 0));
        GameSetting.isStartGame = true;
        host.LoadScene(GameConstan.IDSceneWordMap);
        host.StepSeconds(1f);
        // Proves the lesson is up; without it the empty result below would say nothing about the
        // lesson.
        Assert.True(host.Get("Scene1/TutorialMap1/Step0").ActiveInHierarchy);
        Assert.Empty(SaveNoticeCover.Covered(host, GameConstan.IDSceneWordMap));
    }

    [Theory]
    [InlineData("Scene1/Shop")]
    [InlineData("Scene1/TopBar/Setting")]
    public void Over_the_world_maps_popups_the_notice_lies_over_nothing(string button)
    {
        using var host = new GameHost();
        Kitchen.LessonsSeen.Mark();
        host.LoadScene(GameConstan.IDSceneWordMap);
        host.Step(2);
        Assert.True(host.Tap(button));
        host.StepSeconds(1f);
        Assert.Empty(SaveNoticeCover.Covered(host, GameConstan.IDSceneWordMap));
    }

    [Fact]
    public void A_sponsor_break_covers_the_notice_for_its_seconds_and_the_notice_covers_none_of_it()
    {
        using var host = new GameHost();
        Kitchen.LessonsSeen.Mark();
        host.LoadScene(GameConstan.IDSceneWordMap);
        host.Step(2);
        Assert.True(host.Tap("Scene1/Watch"));
        host.StepSeconds(2.5f);
        // The break must still be running after 2.5 seconds, or the check would look at the bare
        // map.
        Assert.True(host.Get("Scene1/SponsorBreak").ActiveInHierarchy);
        Assert.Empty(SaveNoticeCover.Covered(host, GameConstan.IDSceneWordMap));
    }
}

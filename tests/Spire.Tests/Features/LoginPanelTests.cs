/*
 * Plays the login screen from start-up to the main panel with clicks, typed text and a hand-set
 * clock on a headless host, then reads the nodes, the game data and the save. A new player goes
 * through play_btn, the name entry and combin_btn; a save with a name enters from play_btn
 * directly. Tests that need the loading stage or the missing network build the run themselves
 * instead of calling Open. Runs given to Track are disposed after the test.
 */
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the tests
/// read static state such as Define.login_time.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class LoginPanelTests : IDisposable
{
    private readonly List<ShellRun> runs = [];

    public void Dispose()
    {
        foreach (var run in runs) run.Dispose();
    }

    /// <summary>
    /// Call this before Open on a new run, as the helper below does: if opening throws, the run is
    /// already listed and still gets disposed.
    /// </summary>
    private ShellRun Track(ShellRun run)
    {
        runs.Add(run);
        return run;
    }

    private ShellRun Open(bool network = true) => Track(new ShellRun(network: network)).Open();

    [Fact]
    public void NewPlayerNamesTheHeroAndEntersTheGame()
    {
        var run = Open();
        Assert.False(run.Active(ShellRun.Login + "InputPanel"));

        run.Host.Click(ShellRun.Login + "play_btn");
        Assert.True(run.Active(ShellRun.Login + "InputPanel"));
        Assert.False(run.Active(ShellRun.Login + "play_btn"));
        Assert.False(run.MusicPlaying);

        run.Host.Click(ShellRun.Login + "InputPanel/InputName");
        run.Host.Type("登塔小英雄");
        // The clock moves only after play was pressed and the name typed, so a login time of 09:03
        // instead of 09:00 shows that it is taken on confirming.
        run.Host.Clock.Now = ShellRun.Start.AddMinutes(3);
        run.Host.Click(ShellRun.Login + "InputPanel/combin_btn");

        Assert.Equal("登塔小英雄", run.Data.player_name);
        // The constant ends in a slash to serve as a prefix for child paths; without it, it names
        // the panel itself.
        Assert.False(run.Active(ShellRun.Login.TrimEnd('/')));
        Assert.True(run.Panels.towerPanel!.ActiveSelf);
        Assert.True(run.Panels.mainPanel!.ActiveSelf);
        Assert.True(run.MusicPlaying);
        Assert.Equal("2024-03-01 09:03:00", Define.login_time);
    }

    [Fact]
    public void AnEmptyNameShowsTheToastAndKeepsTheEntryOpen()
    {
        var run = Open();
        run.Host.Click(ShellRun.Login + "play_btn");

        run.Host.Click(ShellRun.Login + "InputPanel/combin_btn");

        Assert.True(run.Active("UI/ShowBox"));
        Assert.Equal("名称不能为空！", run.Get<Label>("UI/ShowBox/msg").Text);
        Assert.True(run.Active(ShellRun.Login + "InputPanel"));
        Assert.False(run.Panels.mainPanel!.ActiveSelf);
        // A refused name leaves the field null, as in a save that never had one, rather than
        // storing an empty string.
        Assert.Null(run.Data.player_name);
    }

    [Fact]
    public void ANameOfBlanksIsAcceptedAsTyped()
    {
        var run = Open();
        run.EnterAsNewPlayer("   ");

        // Only emptiness is refused: three blanks are neither trimmed nor counted as empty.
        Assert.Equal("   ", run.Data.player_name);
        Assert.True(run.Panels.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void TheDiceFillsTheFieldWithAnEditableName()
    {
        var run = Open();
        run.Host.Click(ShellRun.Login + "play_btn");

        run.Host.Click(ShellRun.Login + "InputPanel/dice_btn");
        var field = run.Get<InputField>(ShellRun.Login + "InputPanel/InputName");
        // The rolled name is not known beforehand, so it is read back and used to build the
        // expected result.
        var rolled = field.Text;
        Assert.NotEqual("", rolled);

        run.Host.Click(ShellRun.Login + "InputPanel/InputName");
        run.Host.Type("王");
        run.Host.Click(ShellRun.Login + "InputPanel/combin_btn");
        Assert.Equal(rolled + "王", run.Data.player_name);
    }

    [Fact]
    public void AReturningPlayerGoesFromPlayStraightIn()
    {
        var run = Track(ShellRun.Returning("老玩家")).Open();
        // Set before the click, because with a saved name pressing play is itself the moment of
        // entry.
        run.Host.Clock.Now = ShellRun.Start.AddMinutes(5);

        run.Host.Click(ShellRun.Login + "play_btn");

        Assert.False(run.Panels.loginPanel!.ActiveSelf);
        // ActiveSelf reads the entry's own flag, so an entry opened by mistake is caught even
        // though its parent panel is now closed.
        Assert.False(run.Scene.Find(ShellRun.Login + "InputPanel")!.ActiveSelf);
        Assert.True(run.Panels.mainPanel!.ActiveSelf);
        Assert.Equal("老玩家", run.Data.player_name);
        Assert.Equal("2024-03-01 09:05:00", Define.login_time);
    }

    [Fact]
    public void WithoutNetworkTheWarningBlocksAndTheLoadingTextKeepsCycling()
    {
        var run = Track(new ShellRun(network: false));
        run.Host.RunUntil(() => run.Active(ShellRun.Login + "Internet_warnning"), 5, "the warning shows");
        var loading = run.Get<Label>(ShellRun.Login + "loading");
        var seen = new HashSet<string>();
        // Forty frames have to cover a full cycle of the texts; a slower cycle or a longer list
        // needs more. The set comparison below fails on a text that never appeared as well as on
        // an unexpected one.
        for (int i = 0; i < 40; i++)
        {
            run.Host.Frame();
            seen.Add(loading.Text);
        }

        Assert.Equal(LoginPanel.loading_text.ToHashSet(), seen);
        Assert.False(run.Active(ShellRun.Login + "play_btn"));

        run.Host.Click(ShellRun.Login + "Internet_warnning/quit_btn");
        Assert.True(run.Scene.QuitRequested);
    }

    [Fact]
    public void TheAgeTipShowsBackslashNAsLineBreaksAndClosesOnATapOutside()
    {
        var run = Open();
        run.Host.Click(ShellRun.Login + "cadpa_btn");

        var age = run.Get<Label>(ShellRun.Login + "cadpa_tip/age").Text;
        Assert.Contains('\n', age);
        Assert.DoesNotContain("\\n", age);
        Assert.False(run.Active(ShellRun.Login + "cadpa_btn"));

        // A tap on the tip's own background must leave it open; only the later tap, below the tip,
        // closes it.
        run.Host.Click(ShellRun.Login + "cadpa_tip/bg");
        Assert.True(run.Active(ShellRun.Login + "cadpa_tip"));

        // Read after the tap inside, so the final count covers the closing tap alone: exactly one
        // more.
        int clicks = run.Clicks;
        run.Host.ClickAt(new System.Numerics.Vector2(0, -900));
        Assert.False(run.Active(ShellRun.Login + "cadpa_tip"));
        Assert.True(run.Active(ShellRun.Login + "cadpa_btn"));
        Assert.Equal(clicks + 1, run.Clicks);
    }

    [Fact]
    public void EachPointOfTheAgeTipStartsALineWithItsNumberAndItsText()
    {
        var run = Open();
        run.Host.Click(ShellRun.Login + "cadpa_btn");
        var tip = run.Get<Label>(ShellRun.Login + "cadpa_tip/age");

        var points = tip.Text.Split('\n');
        Assert.True(points.Length >= 3, tip.Text);
        // a point's first line: "N." then a blank or nothing (a wrapped "1.5小时" is no point)
        var numbered = LabelLines.Of(tip).Where(l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\d+\.(\s|$)")).ToList();
        // The counts must agree before the loop, which pairs paragraph i with laid-out line i. The
        // pattern also accepts a bare "1.", so a stranded number is still collected and then fails
        // the length check, its 2 characters not being more than 2.
        Assert.Equal(points.Length, numbered.Count);
        for (int i = 0; i < points.Length; i++)
        {
            Assert.StartsWith($"{i + 1}. ", points[i]);
            // the number never stands alone on its line, with the point's words pushed to the next
            Assert.True(numbered[i].TrimEnd().Length > $"{i + 1}.".Length, $"point {i + 1} lays out as '{numbered[i]}'");
        }
    }

    [Fact]
    public void TheAgeTipOpenedWhileLoadingShowsItsText()
    {
        var run = Track(new ShellRun());
        // a few frames in: the tables are read, the settings lookup is not filled yet
        run.Host.RunFrames(3);
        // Proves the click below happens during loading; had loading finished, the test would pass
        // without reaching the early case.
        Assert.True(run.Active(ShellRun.Login + "loading"));

        run.Host.Click(ShellRun.Login + "cadpa_btn");

        var expected = LoadDataManager.Instance.GetSettingValue("age").Replace("\\n", "\n", StringComparison.Ordinal);
        // Without this, an empty setting would match an empty label.
        Assert.NotEmpty(expected);
        var tip = run.Get<Label>(ShellRun.Login + "cadpa_tip/age");
        Assert.Equal(expected, tip.Text);
        // all of it inside the frame, none running over the screen below
        Assert.True(tip.PreferredHeight <= tip.Node.Size.Y, $"the tip needs {tip.PreferredHeight} of {tip.Node.Size.Y}");
    }

    [Fact]
    public void ANameWithMarkupIsShownLiterallyAndSavedByteForByte()
    {
        const string name = "<color=red>x</color>";
        var folder = new MemoryDataFolder();
        // Not tracked, because this run is disposed by hand below, before a second one starts on
        // the same folder.
        var run = new ShellRun(folder).Open();
        run.EnterAsNewPlayer(name);

        run.Panels.settingPanel!.SetActive(true);
        run.Host.Frame();
        // Had the tags been read as markup, they would be missing from the visible text.
        Assert.Equal(SettingPanel.name_prefix + name, run.Get<Label>(ShellRun.Setting + "player_name").VisibleText);
        Assert.Equal(name, run.Get<InputField>(ShellRun.Login + "InputPanel/InputName").Text);

        run.Scene.NotifyQuit();
        run.Dispose();
        // Parsed as plain JSON instead of through the game's reader, so a change made on writing
        // and undone on reading would show.
        using var doc = JsonDocument.Parse(folder.ReadAllText(GameDataManager.game_data_name)!);
        Assert.Equal(name, doc.RootElement.GetProperty("player_name").GetString());

        var again = Track(new ShellRun(folder)).Open();
        Assert.Equal(name, again.Data.player_name);
    }

    [Fact]
    public void ConfirmingANameWritesTheSaveAtTheEndOfThatFrameWithoutControlCharacters()
    {
        var folder = new MemoryDataFolder();
        var run = Track(new ShellRun(folder)).Open();
        run.Host.Click(ShellRun.Login + "play_btn");
        // what a paste can bring past the field's own typing
        run.Get<InputField>(ShellRun.Login + "InputPanel/InputName").Text = "小\u0000明\n\t";
        // No save exists yet, so the one read below can only come from confirming the name.
        Assert.False(folder.Exists(GameDataManager.game_data_name));

        run.Host.Click(ShellRun.Login + "InputPanel/combin_btn");

        // The null character, line break and tab are dropped and the rest closes up: five
        // characters become two.
        Assert.Equal("小明", run.Data.player_name);
        var saved = GameDataManager.Read(folder.ReadAllText(GameDataManager.game_data_name)!, out _)!;
        Assert.Equal("小明", saved.player_name);
    }

    [Fact]
    public void ANameOfControlCharactersOnlyIsRefusedLikeAnEmptyOne()
    {
        var run = Open();
        run.Host.Click(ShellRun.Login + "play_btn");
        // Set directly on the field, as typing might not let these through. With all three
        // stripped nothing is left, so the check for an empty name has to come after the
        // stripping.
        run.Get<InputField>(ShellRun.Login + "InputPanel/InputName").Text = "\n\r\t";

        run.Host.Click(ShellRun.Login + "InputPanel/combin_btn");

        Assert.Equal("名称不能为空！", run.Get<Label>("UI/ShowBox/msg").Text);
        Assert.Null(run.Data.player_name);
    }

    [Fact]
    public void TheBackKeyAsksTheHostToExitAndTheHostDecides()
    {
        var run = Open();
        run.Host.Key("Escape");
        // Comparing the whole list requires exactly one message numbered 8, with an empty body; a
        // second one would fail.
        Assert.Equal([""], run.Host.AppHost.Sent(8));
        // the host asks the player first; the game itself does not quit on the key
        Assert.False(run.Scene.QuitRequested);
    }
}

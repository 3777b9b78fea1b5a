/*
 * Plays the rebirth feature through the running game: a RebirthStage enters with a prepared save,
 * the tab is opened, buttons are pressed, and the tests read the saved data, the live values in
 * Define and the texts on screen. The usual stage stands at floor 80 with one rebirth, a bonus of
 * 10000 (+100%), 40 diamonds and one box, and the expected numbers build on these. A single
 * rebirth grants one offer at once, while the doubled one waits for the host's answer about a
 * video. The last tests check that the saved file alone holds the whole new run.
 */
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class RebirthGameTests
{
    /// <summary>
    /// Both halves must be met, and each is coloured on its own: 8CFF6A when met, FF8A7A when not.
    /// "99K999" is one short of 100K and still keeps the buttons closed.
    /// </summary>
    [Theory]
    [InlineData(80, "100K", true, "条件：<color=#8CFF6A>到达第80层 80/80</color>   <color=#8CFF6A>持有金币 100K/100K</color>（仅需持有）")]
    [InlineData(79, "1M", false, "条件：<color=#FF8A7A>到达第80层 79/80</color>   <color=#8CFF6A>持有金币 1M/100K</color>（仅需持有）")]
    [InlineData(80, "99K999", false, "条件：<color=#8CFF6A>到达第80层 80/80</color>   <color=#FF8A7A>持有金币 99K999/100K</color>（仅需持有）")]
    [InlineData(21, "5K", false, "条件：<color=#FF8A7A>到达第80层 21/80</color>   <color=#FF8A7A>持有金币 5K/100K</color>（仅需持有）")]
    public void TheCardShowsTheProgressTowardTheConditionAndOpensTheButtonsOnlyWhenItIsMet(int floor, string gold, bool open, string condition)
    {
        // The text is a piece of the save's JSON. Two dollar signs make double braces the
        // placeholders, so single braces would stay plain text.
        using var stage = RebirthStage.EnterWith($$"""
            "current_level":{{floor}},"less_level":{{floor - 20}},"current_coin":"{{gold}}"
            """);
        var run = stage.Run;

        stage.OpenTab();

        Assert.Equal(open, stage.Interactable("single_btn"));
        Assert.Equal(open, stage.Interactable("double_btn"));
        // The dot on the bottom tab follows the same condition as the buttons, so it must not call
        // the player to a closed card.
        Assert.Equal(open, run.Shell.Active(MainRun.Main + "Bottom/rebirth/dot"));
        Assert.Equal(condition, run.Text("Detail/Scroll View/Viewport/Content/rebirth_item/condition_text"));
        // The label is filled in although it is hidden, as the checks after it show.
        Assert.Equal("100K", run.Text("Detail/Scroll View/Viewport/Content/rebirth_item/single_btn/coin_num"));
        // the gold is held, not paid: no button wears it as a price
        foreach (var button in new[] { "single_btn", "double_btn" })
        {
            Assert.False(run.Active($"Detail/Scroll View/Viewport/Content/rebirth_item/{button}/coin"));
            Assert.False(run.Active($"Detail/Scroll View/Viewport/Content/rebirth_item/{button}/coin_num"));
        }
    }

    [Fact]
    public void TheConditionsProgressFollowsTheTowerAndTheGoldWhileTheCardIsOpen()
    {
        using var stage = RebirthStage.EnterWith("""
            "current_level":30,"less_level":10,"current_coin":"20K"
            """);
        stage.OpenTab();
        const string path = "Detail/Scroll View/Viewport/Content/rebirth_item/condition_text";
        Assert.Contains("到达第80层 30/80", stage.Run.Text(path));

        // The gold is changed directly and nothing tells the card, so the card has to read it
        // again by itself within the 1.1 seconds.
        Define.coin = "150K";
        stage.Run.Host.Advance(1.1);

        Assert.Contains("<color=#8CFF6A>持有金币 150K/100K</color>", stage.Run.Text(path));
        // Only the gold half turns green; floor 30 is still short of 80.
        Assert.Contains("<color=#FF8A7A>到达第80层 30/80</color>", stage.Run.Text(path));
    }

    [Fact]
    public void ATapOnAnAwardDescribesIt()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();
        // Single also checks that the tab offers exactly one card.
        var item = s.Panel.rebirth_items.Single();
        // Before any tap the equipment's description is the one shown.
        Assert.Equal("每次重生攻击+100%", item.sec_text!.Text);

        foreach (var (award, text) in new[] { ("box", "宝箱+3"), ("diamond", "钻石+100"), ("equit", "每次重生攻击+100%") })
        {
            s.Host.Click(RebirthStage.Card + award);
            Assert.Equal(text, item.sec_text.Text);
            // The picture must change along with the text, so the large icon is the very sprite of
            // the tapped award.
            Assert.Same(s.Run.Get<Image>($"Detail/Scroll View/Viewport/Content/rebirth_item/{award}/icon").Sprite, item.sec_icon!.Sprite);
        }
    }

    /// <summary>
    /// One offer on top of the stage's save: 10000 + 10000 = 20000 bonus, 40 + 100 = 140 diamonds,
    /// 1 + 1 = 2 rebirths and 1 + 3 = 4 boxes.
    /// </summary>
    [Fact]
    public void ARebirthResetsTheRunAndKeepsEquipmentDiamondsAndTheBonus()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();
        Assert.Equal("攻击+100%", s.Run.Text("Detail/Scroll View/Viewport/Content/rebirth_item/equit/text"));

        s.RebirthBy("single_btn");

        var d = s.Data;
        // a new run: floor 1, the player's hero alone at level 1, the starting gold, no skills
        Assert.Equal((1, 1), (Define.level, Define.less_level));
        // Define and the save hold the floor separately, so both have to be reset; otherwise the
        // next save or load would bring the old floor back.
        Assert.Equal((1, 1), (d.current_level, d.less_level));
        Assert.Equal([Define.player_id], d.heroLocalDates.Keys);
        Assert.Equal(1, d.heroLocalDates[Define.player_id].level);
        Assert.Equal(LoadDataManager.Instance.GetSettingValue("initial_gold"), Define.coin);
        Assert.Equal(Define.coin, d.current_coin);
        Assert.Empty(d.skillLocalDates);
        Assert.Equal((0, 0), (d.atc_promote, d.seal_floor));
        Assert.Empty(d.tower_level_have_get_box);
        // one offer more: +100% attack, 100 diamonds; the floor reached is remembered
        Assert.Equal((20000, 140, 2, 80), (d.rebirth_atc, d.diamond_count, d.rebirth_count, d.total_level_max));
        // Equipment is not part of the run, so its level must come through unchanged.
        Assert.Equal(3, d.equitLocalDates[1023].level);
        // the three boxes of the shower are pending from the start, behind the box already there
        Assert.Equal(4, d.box_item_list.Count);
        Assert.Equal(1013, d.box_item_list[0].id);
        Assert.All(d.box_item_list.Skip(1), b => Assert.Equal(BoxKind.Advanced, b.box_type));
        // the tower holds floor 1 alone, with its monster, and the list is closed
        var tower = s.Run.Shell.Panels.towerPanel!.GetComponent<TowerPanel>()!;
        // Floor 2 must be missing, or rows of the old tower would still stand above the new run.
        Assert.NotNull(tower.GetItem(1));
        Assert.Null(tower.GetItem(2));
        Assert.Equal([1], NpcManager.Instance!.npcLiveList.Keys);
        Assert.False(s.Panel.is_detail_open);
        Assert.Equal("1/1", s.Run.Text("Middle/level/level_num"));
        Assert.Contains(s.Host.Audio.Played, p => p.Name == GameAssets.Rebirth.Name);
    }

    [Fact]
    public void TheNextRunStartsOnFloorOneWithTheBonusInTheHeroesAttack()
    {
        // Opening the tab and rebirthing once lifts the bonus from 10000 to 20000 before the hero
        // is created.
        using var s = RebirthStage.Enter();
        s.OpenTab();
        s.RebirthBy("single_btn");

        var hero = HeroManager.Instance!.CreatePlayer(1)!;

        // the level-1 player hero: 8 attack, x (1 + 20000/10000) from two rebirths
        Assert.Equal(1, hero.tower_level);
        // A result of 8 would mean that the bonus is not applied, and 16 that only the earlier
        // rebirth counts.
        Assert.Equal("24", hero.hero!.act);
    }

    [Fact]
    public void TheShowerFliesEveryBoxToTheBoxButtonWhereTheCountClimbs()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();
        s.RebirthBy("single_btn");

        // the pending boxes are in the save at once, but the button counts only the ones landed
        Assert.Equal(0, int.Parse(s.Run.Text("Left/box_btn/Text")));
        // The button is hidden while it has nothing to count, so its appearance marks the first
        // landing.
        s.Host.RunUntil(() => s.Run.Active("Left/box_btn"), 2, "a first box lands");
        // One flight, a step for each of the three boxes and the closing pause cover the whole
        // shower.
        s.Host.Advance(BoxItem.FlightSeconds + 3 * MainPanel.BoxShowerStep + MainPanel.BoxShowerEnd);

        Assert.Equal("3", s.Run.Text("Left/box_btn/Text"));
        // The box owned before the rebirth is counted by the other button, so 3 and 1 together
        // match the four in the save.
        Assert.Equal("1", s.Run.Text("Left/normal_btn/Text"));
        Assert.Equal(4, s.Data.box_item_list.Count);
        var flying = new List<BoxItem>();
        s.Panel.detail_panel!.GetComponentsInChildren(flying);
        // Every flying box must be gone from the panel after landing, or they would pile up with
        // each rebirth.
        Assert.Empty(flying);
    }

    [Fact]
    public void TheDoubledRebirthGrantsTwiceAfterAWatchedVideo()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();

        s.RebirthBy("double_btn");
        // nothing happens before the host's answer
        Assert.Equal([""], s.Host.AppHost.Sent(5));
        Assert.Equal(80, Define.level);
        // Of the answers tried here only "1" pays; the next test covers the others.
        s.Host.AppHost.Answer(7, "1");
        // The checks wait two frames so that the game can act on the answer.
        s.Host.RunFrames(2);

        // two offers on top of the one before: +200% attack, 200 diamonds, six boxes
        Assert.Equal((30000, 240, 2), (s.Data.rebirth_atc, s.Data.diamond_count, s.Data.rebirth_count));
        Assert.Equal(1 + 6, s.Data.box_item_list.Count);
        Assert.Equal(1, Define.level);
        // Six boxes need six steps of waiting here instead of three.
        s.Host.Advance(BoxItem.FlightSeconds + 6 * MainPanel.BoxShowerStep + MainPanel.BoxShowerEnd);
        Assert.Equal("6", s.Run.Text("Left/box_btn/Text"));
    }

    [Theory]
    // closed early, failed, or never answered
    [InlineData("0")]
    [InlineData("2")]
    [InlineData(null)]
    public void AVideoNotWatchedToTheEndGrantsNothing(string? answer)
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();
        // The whole save is compared as text, so a change to any saved field shows up, not only to
        // the awards.
        string before = System.Text.Json.JsonSerializer.Serialize(s.Data, GameJson.SaveOptions);

        s.RebirthBy("double_btn");
        // A null case sends no answer at all, which must leave everything as it was too.
        if (answer != null)
        {
            s.Host.AppHost.Answer(7, answer);
        }
        s.Host.RunFrames(2);

        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(s.Data, GameJson.SaveOptions));
        Assert.Equal(80, Define.level);
        Assert.True(s.Run.Active("Detail/Scroll View/Viewport/Content/rebirth_item"));
        // a later watched answer is for a video asked for again, and still grants once
        s.RebirthBy("double_btn");
        s.Host.AppHost.Answer(7, "1");
        s.Host.RunFrames(2);
        // The same answer arrives twice for one request; the second must find nothing left to pay.
        s.Host.AppHost.Answer(7, "1");
        s.Host.RunFrames(2);
        // 10000 + 2 x 10000 = 30000 and a single rebirth more: the doubled offer was granted
        // exactly once.
        Assert.Equal((30000, 2), (s.Data.rebirth_atc, s.Data.rebirth_count));
    }

    /// <summary>
    /// The request belongs to the card it was made from. Were it still open after the single
    /// rebirth, the late answer would reset the new run and pay a second time.
    /// </summary>
    [Fact]
    public void AVideoAnsweredAfterASingleRebirthPaysNothingOnTheNextCard()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();
        s.RebirthBy("double_btn");
        // while the video plays on, the player rebirths once and opens the new card at floor 1
        s.RebirthBy("single_btn");
        s.OpenTab();

        s.Host.AppHost.Answer(7, "1");
        s.Host.RunFrames(2);

        // The single rebirth alone accounts for 2 and 20000; a late grant would raise both.
        Assert.Equal((2, 20000, 1), (s.Data.rebirth_count, s.Data.rebirth_atc, Define.level));
        Assert.True(s.Run.Active("Detail/Scroll View/Viewport/Content/rebirth_item"));
    }

    /// <summary>
    /// The record becomes the larger of the saved one and the floor reached, 80: 0 and 75 both rise
    /// to 80, while 150 stays.
    /// </summary>
    [Theory]
    // a first rebirth remembers its floor; a later one at a lower floor keeps the higher record
    [InlineData(0, 80)]
    [InlineData(75, 80)]
    [InlineData(150, 150)]
    public void TheHighestFloorOfTheRecordsNeverGoesDownWithARebirth(int recorded, int kept)
    {
        using var s = RebirthStage.EnterWith($$"""
            "current_level":80,"less_level":60,"current_coin":"250K","rebirth_count":1,"total_level_max":{{recorded}}
            """);
        s.OpenTab();

        s.RebirthBy("single_btn");

        Assert.Equal(kept, s.Data.total_level_max);
        // The panel is switched on first so that its label shows the record as it is after the
        // rebirth.
        s.Run.Shell.Panels.recordPanel!.SetActive(true);
        Assert.Equal("最高层：" + kept, s.Run.Shell.Get<Label>(ShellRun.Record + "total/level_max").Text);
    }

    [Fact]
    public void TheHatPieceGivesTheFirstCompanionsBackAfterARebirth()
    {
        // A saved count of 2 brings back heroes 1 and 2 next to the player's own hero.
        using var s = RebirthStage.Enter("\"equit_rebirth_auto_get_hero\":2");
        s.OpenTab();

        s.RebirthBy("single_btn");

        // Sorting the keys keeps the order in which the heroes were added out of the test.
        Assert.Equal([1, 2, Define.player_id], s.Data.heroLocalDates.Keys.Order());
        // The companions come back at level 1, not at the level they had before.
        Assert.All(s.Data.heroLocalDates.Values, h => Assert.Equal(1, h.level));
    }

    [Fact]
    public void AHugeSavedHatCountStopsAtTheLastCompanion()
    {
        // The count is far above the number of companions in the hero table, so granting has to
        // stop at the end of the table.
        using var s = RebirthStage.Enter("\"equit_rebirth_auto_get_hero\":100000");
        s.OpenTab();

        s.RebirthBy("single_btn");

        // The expected number is read from the table, leaving out id 0 and the player's hero, so
        // new companions do not break the test.
        int companions = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero).OfType<HeroData>().Count(h => h.id != 0 && h.id != Define.player_id);
        // One is added for the player's own hero.
        Assert.Equal(companions + 1, s.Data.heroLocalDates.Count);
        // Each entry must sit under its own id, which would fail if ids were made up past the last
        // companion.
        Assert.All(s.Data.heroLocalDates, h => Assert.Equal(h.Key, h.Value.id));
    }

    [Fact]
    public void ReopeningTheTabShowsTheSameOfferAndARebirthRollsANewOne()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();
        var first = s.Panel.rebirth_item_list.Single();
        s.Host.Click(MainRun.Main + "Detail/close_btn");
        s.OpenTab();
        // The same object has to come back: a card built anew on each opening would let the player
        // reroll the offer by closing the tab.
        Assert.Same(first, s.Panel.rebirth_item_list.Single());

        s.RebirthBy("single_btn");
        s.OpenTab();

        // The old card is destroyed and not just hidden, so its offer cannot be taken again.
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, s.Panel.rebirth_item_list.Single());
        // now at floor 1 the new card stays closed
        Assert.False(s.Interactable("single_btn"));
        // This line shows the total bonus so far, 20000 as +200%, and not what the new card
        // offers.
        Assert.Equal("当前攻击+200%", s.Run.Text("Detail/Scroll View/Viewport/Content/rebirth_item/current_text"));
        Assert.Equal("重生:2次", s.Run.Text("Detail/Scroll View/Viewport/Content/rebirth_item/rebirth_count"));
    }

    [Fact]
    public void CancellingTheConfirmationChangesNothing()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();

        // The card's button only opens the confirmation; the rebirth itself hangs on the answer
        // given there.
        s.Host.Click(RebirthStage.Card + "single_btn");
        Assert.True(s.Run.Active("Detail/" + RebirthConfirmBuilder.NodeName));
        s.Host.Click(RebirthStage.Confirm + "cancel_btn");

        Assert.False(s.Run.Active("Detail/" + RebirthConfirmBuilder.NodeName));
        // Still floor 80 with the one rebirth of the save, so opening the question has no effect
        // of its own.
        Assert.Equal((80, 1), (Define.level, s.Data.rebirth_count));
    }

    [Fact]
    public void ARebirthThatBreaksHalfwayStillLeavesASaveOfTheWholeNewRun()
    {
        using var s = RebirthStage.Enter();
        s.OpenTab();
        // the battle's reset fails before the new game's defaults are given back
        var rebirth = s.Run.Shell.Panels.rebirth_event!;
        // The shell's own listener is taken out and a throwing one put in its place, so the event
        // fails in the middle of the rebirth.
        rebirth.RemoveListener(s.Run.Shell.Panels.OnRebirthListener);
        rebirth.AddListener(() => throw new InvalidOperationException("the battle could not be reset"));

        // Any exception type is accepted, because only the state left behind matters here.
        Assert.ThrowsAny<Exception>(() => s.RebirthBy("single_btn"));

        // The file is read back instead of the data in memory, since the file is what the next
        // start would load.
        var saved = GameDataManager.Read(s.Folder.ReadAllText(GameDataManager.game_data_name)!, out _)!;
        // Awards and reset must be saved together. A save with only one of them would either lose
        // the awards or let the player collect them again at floor 80.
        Assert.Equal((1, 2, 20000, 140), (saved.current_level, saved.rebirth_count, saved.rebirth_atc, saved.diamond_count));
        Assert.Equal([Define.player_id], saved.heroLocalDates.Keys);
        Assert.Equal(LoadDataManager.Instance.GetSettingValue("initial_gold"), saved.current_coin);
        // The three new boxes are in the file beside the old one, though their shower never
        // finished.
        Assert.Equal(4, saved.box_item_list.Count);
    }

    [Fact]
    public void AGameKilledRightAfterARebirthLoadsAsTheNewRun()
    {
        // Declared outside the using block because the copy has to outlive the first game.
        MemoryDataFolder saved;
        using (var s = RebirthStage.Enter())
        {
            s.OpenTab();
            s.RebirthBy("single_btn");
            // the file as it stands the moment the rebirth is done: no focus loss, no quit
            saved = new MemoryDataFolder();
            // The text is copied before the stage is disposed, so nothing done while closing can
            // reach the copy.
            saved.WriteAllText(GameDataManager.game_data_name, s.Folder.ReadAllText(GameDataManager.game_data_name)!);
        }

        // The second game knows only this one file, so whatever it shows must have been saved by
        // the rebirth itself.
        using var again = new ShellRun(saved).Open();
        // The save's values are checked after the login screen's play button has been pressed and
        // one frame has run.
        again.Host.Click(ShellRun.Login + "play_btn");
        again.Host.Frame();

        var d = again.Data;
        Assert.Equal((1, 1, 2, 20000, 140), (Define.level, d.current_level, d.rebirth_count, d.rebirth_atc, d.diamond_count));
        Assert.Equal([Define.player_id], d.heroLocalDates.Keys);
        Assert.Equal(4, d.box_item_list.Count);
        // Checks that kept equipment survives the file as well, not only the reset in memory.
        Assert.Equal(3, d.equitLocalDates[1023].level);
        Assert.Empty(d.skillLocalDates);
        Assert.Equal("1/1", again.Get<Label>(MainRun.Main + "Middle/level/level_num").Text);
    }
}

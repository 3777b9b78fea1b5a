/*
 * Checks which events in play cause a save in the same frame, and that the gain and its cost land
 * together in that save. Each test enters the game, sets up its state, notes the folder's write
 * count, triggers one event and expects the count to rise by exactly one, or not at all for a
 * cheap level. What was written is then mostly read back from the folder instead of from live
 * data. The count must be noted after the setup, or writes made by the setup would be included.
 */
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Changes in play that are written at the end of their frame rather than at the next period.</summary>
[Collection(LogCaptureCollection.Name)]
public class SaveTriggerTests
{
    private static int Writes(MainRun run) => ((MemoryDataFolder)run.Shell.Folder).WriteCount;

    /// <summary>
    /// Parses the stored text with the game's own reader, so the assertions see what the next start
    /// would load.
    /// </summary>
    private static GameData Saved(MainRun run) =>
        GameDataManager.Read(run.Shell.Folder.ReadAllText(GameDataManager.game_data_name)!, out _)!;

    [Fact]
    public void AHeroUnlockedIsWrittenAtTheEndOfItsFrame()
    {
        using var run = MainRun.Enter();
        run.OpenHeroTab();
        // The income is set far above the 150 coins in hand, so this write cannot come from the
        // rule that compares a price with a minute's income.
        run.Data.gold_auto = "999zz";
        Define.coin = "150";
        int before = Writes(run);

        run.Host.Click(MainRun.Rows + "见习剑士/get_btn");

        Assert.Equal(before + 1, Writes(run));
        Assert.Contains(1, Saved(run).heroLocalDates.Keys);
    }

    /// <summary>
    /// The comparison is strict: a price of 1K against an income of 1K is not written at once,
    /// while 1K1 is. With no income, even a price of 6 is enough. The 10K in hand covers each of
    /// these prices.
    /// </summary>
    [Theory]
    // the gold of the last full minute against the price of the next level
    [InlineData("1K", "6", false)]
    [InlineData("1K", "1K", false)]
    [InlineData("1K", "1K1", true)]
    [InlineData("0", "6", true)]
    public void ALevelBoughtIsWrittenAtOnceOnlyWhenItCostMoreThanAMinuteOfIncome(string minute, string price, bool written)
    {
        using var run = MainRun.Enter();
        run.OpenHeroTab();
        run.Data.gold_auto = minute;
        run.Hero(Define.player_id).gold = price;
        Define.coin = "10K";
        run.FinishCheckPass();
        int before = Writes(run);

        run.Panel.OnGradeBtnListener(Define.player_id);
        // The listener is called directly instead of through a host click, so the frame at whose
        // end the save is made has to be run by hand.
        run.Host.Frame();

        Assert.Equal(written ? before + 1 : before, Writes(run));
    }

    [Fact]
    public void APieceOfEquipmentWonIsWrittenAtTheEndOfItsFrame()
    {
        using var run = MainRun.Enter();
        int before = Writes(run);

        run.Shell.Panels.OnEquitAddListener((int)Define.EquitId.equit_wangzhezhijan);
        run.Host.Frame();

        Assert.Equal(before + 1, Writes(run));
        Assert.Contains((int)Define.EquitId.equit_wangzhezhijan, Saved(run).equitLocalDates.Keys);
    }

    [Fact]
    public void OfflineGoldTakenIsWrittenWithItsSettledTimeSoACrashCannotPayItAgain()
    {
        // The player has been away two hours at the run's start. The saved 600K is sixty times the
        // 10K of gold_auto, and the settled time must be in the same single write as the gold.
        string since = DateTimeText.Format(ShellRun.Start - TimeSpan.FromHours(2));
        using var run = MainRun.Enter($"\"offline_last_time\":\"{since}\",\"gold_auto\":\"10K\"");
        int before = Writes(run);

        run.Host.Click(ShellRun.Ui + "Offline/single_btn");

        Assert.Equal(before + 1, Writes(run));
        var saved = Saved(run);
        Assert.Equal("600K", saved.current_coin);
        Assert.Equal(DateTimeText.Format(run.Host.Clock.Now), saved.offline_last_time);
    }

    [Fact]
    public void ASignInAwardIsWrittenWithTheDayItTook()
    {
        using var run = DailyRun.Enter("\"gold_auto\":\"2K\",\"current_coin\":\"1K\"");
        run.OpenSignIn();
        var folder = (MemoryDataFolder)run.Shell.Folder;
        int before = folder.WriteCount;

        run.Host.Click(DailyRun.Single);

        Assert.Equal(before + 1, folder.WriteCount);
        var saved = GameDataManager.Read(folder.ReadAllText(GameDataManager.game_data_name)!, out _)!;
        // The coins go from 1K to 11K, so the award was 10K, five times the gold_auto of 2K; the
        // day count and the award flag are saved with it.
        Assert.Equal((1, true, "11K"), (saved.sign_day_count, saved.is_sign_award, saved.current_coin));
    }

    [Fact]
    public void AWheelPrizeIsWrittenWithTheSpinItCost()
    {
        using var run = DailyRun.Enter();
        run.OpenWheel();
        int spins = run.Data.turntable_ad_count;
        run.Host.Click(DailyRun.Begin);
        run.VideoEnds("1");
        var folder = (MemoryDataFolder)run.Shell.Folder;
        // Noted only after the video has ended, so the one write counted is made between then and
        // the prize showing. The spin total was read before the wheel began, so the save must show
        // one less.
        int before = folder.WriteCount;

        run.Host.RunUntil(() => run.Active(DailyRun.Wheel + "get"), 10, "the prize shows");

        Assert.Equal(before + 1, folder.WriteCount);
        var saved = GameDataManager.Read(folder.ReadAllText(GameDataManager.game_data_name)!, out _)!;
        Assert.Equal(spins - 1, saved.turntable_ad_count);
    }
}

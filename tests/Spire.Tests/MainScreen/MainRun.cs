using System.Globalization;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// A returning player in the game with the main panel showing: the whole scene through the real
/// start-up chain and login. The save holds the given JSON fields and owned heroes (the player's
/// hero at level 1 unless given); the tutorial is over unless asked.
/// </summary>
internal sealed class MainRun : IDisposable
{
    public const string Main = ShellRun.Ui + "Main/";
    public const string HeroTab = Main + "Bottom/hero/";
    public const string Rows = Main + "Detail/Scroll View/Viewport/Content/";

    private MainRun(ShellRun shell) => Shell = shell;

    public ShellRun Shell { get; }
    public Engine.Hosting.HeadlessHost Host => Shell.Host;
    public GameData Data => Shell.Data;
    public MainPanel Panel => Shell.Panels.MainPanel!;

    public static MainRun Enter(string fields = "", bool guideOver = true, string name = "测试者", params (int Id, int Level)[] heroes)
    {
        var owned = new Dictionary<int, int> { [Define.player_id] = 1 };
        foreach (var (id, level) in heroes)
        {
            owned[id] = level;
        }
        var saved = string.Join(",", owned.Select(h => $"\"{h.Key}\":{SavedHero(h.Key, h.Value)}"));
        var folder = new MemoryDataFolder();
        string guide = guideOver ? "true" : "false";
        string extra = fields.Length > 0 ? "," + fields : "";
        folder.WriteAllText(GameDataManager.game_data_name,
            $$"""{"player_name":"{{name}}","is_guide_over":{{guide}},"heroLocalDates":{{{saved}}}{{extra}}}""");
        var shell = new ShellRun(folder).Open();
        shell.Host.Click(ShellRun.Login + "play_btn");
        shell.Host.Frame();
        return new MainRun(shell);
    }

    /// <summary>The game started again on the save a run left behind, with the wall clock at <paramref name="start"/>.</summary>
    public static MainRun Resume(IDataFolder folder, DateTime start)
    {
        var shell = new ShellRun(folder, start: start).Open();
        shell.Host.Click(ShellRun.Login + "play_btn");
        shell.Host.Frame();
        return new MainRun(shell);
    }

    /// <summary>Quits as a player would, which writes the save.</summary>
    public void Quit() => Host.Scene.NotifyQuit();

    public T Get<T>(string pathUnderMain) where T : class => Shell.Get<T>(Main + pathUnderMain);

    public bool Active(string pathUnderMain) => Shell.Active(Main + pathUnderMain);

    public string Text(string pathUnderMain) => Get<Label>(pathUnderMain).Text;

    /// <summary>Opens the hero tab and lets the first check pass finish.</summary>
    public void OpenHeroTab()
    {
        Host.Click(HeroTab + "normal_btn");
        FinishCheckPass();
    }

    /// <summary>Runs until the hero rows' affordability pass, which takes a frame a row, is over.</summary>
    public void FinishCheckPass() => FinishCheckPass(Host, Panel);

    public static void FinishCheckPass(HeadlessHost host, MainPanel panel) =>
        host.RunUntil(() => !panel.is_check_hero_grade, 5, "the hero rows' check pass is over");

    public HeroItem Row(int id) => Panel.hero_item_list.Single(r => r.id == id);

    public HeroLocalDate Hero(int id) => Data.heroLocalDates[id];

    public void Dispose() => Shell.Dispose();

    private static string SavedHero(int id, int level)
    {
        var h = HeroChain.At(HeroChain.Record(id), level);
        string n(int v) => v.ToString(CultureInfo.InvariantCulture);
        return $$"""{"id":{{n(id)}},"hero_name":"{{h.hero_name}}","level":{{n(level)}},"speed":{{n(h.speed)}},"hp":"{{h.hp}}","atc":"{{h.atc}}","gold":"{{h.gold}}","auto":true}""";
    }
}

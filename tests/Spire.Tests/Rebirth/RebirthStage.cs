using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// A returning player at the rebirth floor: floor 80 reached, the lower floors sealed, the gold a
/// rebirth needs, companions, skills, an owned piece, diamonds and a pending box, all in the save.
/// </summary>
internal sealed class RebirthStage : IDisposable
{
    public const string Card = MainRun.Rows + "rebirth_item/";
    public const string Confirm = MainRun.Main + "Detail/" + RebirthConfirmBuilder.NodeName + "/bg/";

    public const string Fields = """
        "current_level":80,"less_level":51,"current_coin":"250K","gold_auto":"60K","diamond_count":40,
        "rebirth_count":1,"rebirth_atc":10000,"total_level_max":75,"atc_promote":250,"seal_floor":20,
        "skillLocalDates":{"5":{"id":5,"level":6}},"tower_level_have_get_box":[5,10,15],
        "equitLocalDates":{"1023":{"id":1023,"name":"神秘宝石","level":3,"value1":"140","quality":2,"equit_type":"2"}},
        "box_item_list":[{"id":1013,"box_type":"10001"}]
        """;

    private RebirthStage(MainRun run) => Run = run;

    public MainRun Run { get; }
    public GameData Data => Run.Data;
    public MainPanel Panel => Run.Panel;
    public Engine.Hosting.HeadlessHost Host => Run.Host;
    public MemoryDataFolder Folder => (MemoryDataFolder)Run.Shell.Folder;

    public static RebirthStage Enter(string more = "") => EnterWith(Fields + (more.Length > 0 ? "," + more : ""));

    /// <summary>A player with only <paramref name="fields"/> in the save, and two companions.</summary>
    public static RebirthStage EnterWith(string fields) => new(MainRun.Enter(fields, heroes: [(1, 30), (2, 12)]));

    public void OpenTab()
    {
        Host.Click(MainRun.Main + "Bottom/rebirth/normal_btn");
        Host.Frame();
    }

    /// <summary>Taps the single or doubled rebirth and confirms.</summary>
    public void RebirthBy(string button)
    {
        Host.Click(Card + button);
        Host.Click(Confirm + "confirm_btn");
    }

    public bool Interactable(string button) => Run.Shell.Get<Engine.UI.Button>(Card + button).Interactable;

    public void Dispose() => Run.Dispose();
}

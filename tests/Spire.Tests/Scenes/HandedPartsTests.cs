/*
 * Compares, by reference, the node a component holds with the node found by path under the root of
 * the same built piece. Each row of Parts gives a label and a path; the theory starts a headless
 * host, lets Build make the piece the label asks for, and looks the path up under the root it
 * returns. The label's first word selects the piece and the whole label selects the part, so the
 * texts in Parts and the cases in Build have to change together.
 */
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.UI;

namespace Spire.Tests;

/// <summary>
/// The parts a builder hands to its component are the ones at the node names the scripts and the tests
/// press and read: a builder that hands over the wrong image or label would still build, and the game
/// would fade, fill or write the wrong thing while a script finds the named node untouched.
/// </summary>
public class HandedPartsTests
{
    /// <summary>
    /// Paths start at the root Build returns, not at the scene. A new row also needs its own arm in
    /// Build: an unmatched label falls into a `_` or default arm and is compared with that arm's
    /// node.
    /// </summary>
    public static TheoryData<string, string> Parts => new()
    {
        { "floor background", "bg" },
        { "floor plaque", "bg/plate" },
        { "floor number", "level" },
        { "floor lock", "lock" },
        { "floor guide point", "guide_point" },
        { "health fill", "slider" },
        { "stat hp", "hp" },
        { "stat atc", "atc" },
        { "stat gold", "gold" },
        { "stat auto", "auto" },
        { "guide ring", "ring" },
        { "notice message", "bg/msg" },
        { "notice button", "bg/ok_btn" },
        { "notice caption", "bg/ok_btn/Text" },
        { "toast message", "msg" },
        { "preview title", "bg/title/Text" },
        { "preview confirm caption", "bg/confirm_btn/Text" },
        { "tower scroll view", "Scroll View" },
        { "tower roof", "top" },
        { "finger picture", "finger/hand" },
        { "advert speed", ADItemBuilder.SpeedName },
        { "advert gold", ADItemBuilder.GoldName },
        { "advert auto", ADItemBuilder.AutoName },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void EachHandedPartIsTheNodeOfItsName(string part, string path)
    {
        // A host per row, so nothing registered or built for one part is there for the next.
        using var host = new HeadlessHost();
        var (root, handed) = Build(host.Scene, part);
        // Same demands the identical object, so a look-alike node with equal text or picture
        // elsewhere under the root does not pass.
        Assert.Same(root.Find(path), handed);
    }

    private static (Node Root, Node Handed) Build(Scene scene, string part)
    {
        // Registration goes before the switch because several cases instantiate their template
        // from these resources by path.
        var resources = scene.Resources;
        GameAssets.RegisterWith(resources);
        BattleTemplates.RegisterWith(resources);
        TowerItemBuilder.Register(scene);
        var ui = new Node("UI", scene.Root);
        // "floor guide point" splits into three words and only "floor" is used here; the inner
        // switch then reads the full label.
        switch (part.Split(' ')[0])
        {
            case "floor":
                var item = resources.Instantiate(TowerPanel.ItemPath)!;
                var floor = item.GetComponent<FloorItem>()!;
                // Lock and GuidePoint are nodes already, while the other three are components and
                // give their Node.
                return (item, part switch
                {
                    "floor background" => floor.Background.Node,
                    "floor plaque" => floor.Plate.Node,
                    "floor number" => floor.Level.Node,
                    "floor lock" => floor.Lock,
                    _ => floor.GuidePoint,
                });
            case "health":
                var blood = resources.Instantiate(NpcAction.BloodPrefab)!;
                return (blood, blood.GetComponent<HealthBar>()!.Fill.Node);
            case "stat":
                var plate = resources.Instantiate(NpcAction.DebugPropertyPrefab)!;
                var lines = plate.GetComponent<StatOverlay>()!;
                // The arms yield components of one kind, so Node is taken once, after the switch.
                return (plate, (part switch
                {
                    "stat hp" => lines.Hp,
                    "stat atc" => lines.Atc,
                    "stat gold" => lines.Gold,
                    _ => lines.Auto,
                }).Node);
            case "guide":
                // The mask template is registered only for this case, and must be there before the
                // next line instantiates it.
                GuidePanelBuilder.RegisterMask(resources);
                var cover = resources.Instantiate(GuideMask.TemplatePath)!;
                return (cover, cover.GetComponent<GuideCover>()!.Ring.Node);
            case "notice":
                var notice = NoticeBoxBuilder.Build(ui);
                return (notice.Node, part switch
                {
                    "notice message" => notice.msg!.Node,
                    "notice button" => notice.ok_btn!.Node,
                    _ => notice.btn_text!.Node,
                });
            case "toast":
                var toast = ToastBuilder.Build(ui);
                return (toast, toast.GetComponent<ShowBox>()!.msg!.Node);
            case "preview":
                var preview = SavePreviewPanelBuilder.Build(new Node("preview", ui)).GetComponent<SavePreviewPanel>()!;
                return (preview.Node, part == "preview title" ? preview.title_text!.Node : preview.confirm_text!.Node);
            case "advert":
                var layer = ADItemBuilder.BuildAll(new Node(ADItemBuilder.NodeName, ui));
                var popups = layer.GetComponent<AdvertPopups>()!;
                return (layer, (part switch
                {
                    "advert speed" => popups.Speed,
                    "advert gold" => popups.Gold,
                    _ => popups.Auto,
                }).Node);
            case "tower":
                var tower = TowerPanelBuilder.Build(new Node("tower", ui)).GetComponent<TowerPanel>()!;
                // The roof is held as a node, the scroll view as a component.
                return (tower.Node, part == "tower roof" ? tower.roof! : tower.scrollRect!.Node);
            // Of the rows in Parts only "finger picture" arrives here, but so would a label with a
            // mistyped first word.
            default:
                var guide = GuidePanelBuilder.Build(new Node("guide", ui));
                return (guide, guide.GetComponent<FingerTap>()!.hand!);
        }
    }
}

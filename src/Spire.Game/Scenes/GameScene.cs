using Spire.Engine;
using Spire.Engine.Audio;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Host;
using Spire.Game.MainScreen;
using Spire.Game.Shell;
using Spire.Game.UiKit;

namespace Spire.Game.Scenes;

/// <summary>
/// The whole game on a scene: the art, the camera, the data managers (their bootstrap starts the
/// start-up chain, which ends with the login panel open), the host bridge and the advert manager, the sound manager, the coordinator,
/// the panels, the toast and the notice.
/// </summary>
public static class GameScene
{
    public const string CameraName = "Main Camera", MusicName = "Music";
    public const string HeroLayer = HeroManager.HeroLayer;

    /// <summary>Builds it all; <paramref name="readTables"/> replaces the embedded tables (tests).</summary>
    public static void Build(Scene scene, Func<string, string?>? readTables = null)
    {
        BattleGround.RegisterWith(scene);
        MainPanelTemplates.RegisterWith(scene.Resources);
        _ = new Node(CameraName, scene.Root) { Tag = SoundManager.CameraTag };
        Ui.Under(scene.Root, "Background").Fill().Picture(SceneArt.Sky);

        GameBootstrap.Build(scene, readTables);
        ShellStartUp.Attach(GameDataManager.Instance!);
        new Node(QelReceive.NodeName, scene.Root).AddComponent<QelReceive>();
        new Node(AdManager.NodeName, scene.Root).AddComponent<AdManager>();
        new Node(SaveKeeper.NodeName, scene.Root).AddComponent<SaveKeeper>();

        var musicNode = new Node(MusicName, scene.Root);
        var music = musicNode.AddComponent<AudioSource>();
        music.Clip = GameAssets.Tune;
        music.Loop = true;
        music.Volume = 0.5f;
        var sound = new Node(nameof(SoundManager), scene.Root).AddComponent<SoundManager>();
        sound.menu_clip = GameAssets.Click;
        sound.reveal_clip = GameAssets.Reveal;
        sound.tick_clip = GameAssets.Tick;
        sound.rebirth_clip = GameAssets.Rebirth;
        // inactive until login starts the battle
        BattleGround.AddManagers(scene);

        var ui = Ui.Under(scene.Root, "UI").Fill().Node;
        PanelManagerBuilder.Build(ui, music);
        // the "+N" of awards, over every panel
        new Node(AwardPopsName, ui) { StretchToParent = true }.AddComponent<AwardPops>().Counters = c => PanelManager.Instance?.MainPanel?.AwardCounter(c);
        ToastBuilder.Build(ui);
        NoticeBoxBuilder.Build(ui);
    }

    public const string AwardPopsName = "Awards";

    /// <summary>Heroes meet monsters and nothing else, and monsters meet only heroes.</summary>
    internal static void MeetOnlyEachOther(Scene scene, string a, string b)
    {
        var layers = scene.Physics.Layers;
        int la = layers.Register(a), lb = layers.Register(b);
        for (int i = 0; i < 32; i++)
        {
            layers.SetMeet(la, i, i == lb);
            layers.SetMeet(lb, i, i == la);
        }
    }
}

using System.Numerics;
using Spire.Engine;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;

namespace Spire.Measuring;

/// <summary>
/// The measuring scenes behind --stress: 1,500 sprite nodes drifting across the canvas, 200 labels
/// whose numbers change every frame and 300 moving trigger boxes that meet one another; and behind
/// --stress battle, the staged late-game battle of the benchmarks.
/// </summary>
public static class StressScene
{
    private sealed class Drift : Component
    {
        public float Speed;
        protected override void Update()
        {
            var p = Node.LocalPosition;
            p.X += Speed * Time.DeltaTime;
            if (p.X > 560) p.X -= 1120;
            Node.LocalPosition = p;
        }
    }

    private sealed class Walker : Component
    {
        public float Step;
        protected override void FixedUpdate()
        {
            var p = Node.LocalPosition;
            p.X += Step;
            if (p.X > 400 || p.X < -285) Step = -Step;
            Node.LocalPosition = p;
        }
    }

    private sealed class Counter : Component
    {
        public int Index;
        private Label label = null!;
        protected override void Start() => label = GetComponent<Label>()!;
        protected override void Update()
        {
            Span<char> buf = stackalloc char[32];
            "Lv".CopyTo(buf);
            int n = 2;
            (Index + 1).TryFormat(buf[n..], out int w);
            n += w;
            " 金币 ".CopyTo(buf[n..]);
            n += 4;
            ((Index * 7919 + Time.FrameCount * 13) % 100000).TryFormat(buf[n..], out w);
            label.SetText(buf[..(n + w)]);
        }
    }

    /// <summary>
    /// The benchmarks' late-game battle (1,000 heroes over floors 101 to 200), staged before the window's first
    /// frame so that it opens on a battle that has been running.
    /// </summary>
    public static void BuildBattle(Scene scene)
    {
        var battle = StagedBattle.Build(scene, StagedBattle.TopFloor / 2, 10, scene.Step);
        Log.Info($"staged battle: {battle.Heroes.heroList.Count} heroes on floors {Define.less_level} to {Define.level}");
        // the art and the staging leave a lot behind: collect it now, not in the middle of the measured frames
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public static void Build(Scene scene)
    {
        GalleryAssets.RegisterWith(scene.Resources);
        var creatures = scene.Resources.LoadAtlas(GameArt.NormalPath)!;
        var icons = scene.Resources.LoadAtlas(GameArt.IconPath)!;
        var bg = new Node("Background", scene.Root) { StretchToParent = true }.AddComponent<RawImage>();
        bg.Texture = GalleryAssets.Gradient(WidgetGallery.BgTop, WidgetGallery.BgBottom);

        var sprites = new Node("Sprites", scene.Root) { StretchToParent = true };
        var frames = creatures.Sprites.ToArray();
        for (int i = 0; i < 1500; i++)
        {
            var n = new Node("s", sprites) { Size = new Vector2(48, 48), LocalPosition = new Vector3(-540 + i * 97 % 1080, 940 - i * 53 % 1240, 0) };
            var img = n.AddComponent<Image>();
            img.Sprite = frames[i % frames.Length];
            img.RaycastTarget = false;
            n.AddComponent<Drift>().Speed = 30 + i % 7 * 10;
        }

        scene.Physics.Layers.SetMeet("hero", "boss", true);
        int hero = scene.Physics.Layers.Register("hero"), boss = scene.Physics.Layers.Register("boss");
        var iconSprites = icons.Sprites.ToArray();
        var movers = new Node("Triggers", scene.Root) { StretchToParent = true };
        for (int i = 0; i < 300; i++)
        {
            var n = new Node("t", movers) { Size = new Vector2(40, 40), LocalPosition = new Vector3(-285 + i * 37 % 685, -300 - i / 20 * 40, 0) };
            n.Layer = i % 2 == 0 ? hero : boss;
            var img = n.AddComponent<Image>();
            img.Sprite = iconSprites[i % iconSprites.Length];
            img.RaycastTarget = false;
            n.AddComponent<BoxCollider2D>();
            n.AddComponent<Rigidbody2D>();
            n.AddComponent<Walker>().Step = i % 2 == 0 ? 3 : -2;
        }

        var labels = new Node("Labels", scene.Root) { StretchToParent = true };
        for (int i = 0; i < 200; i++)
        {
            var n = new Node("l", labels) { Size = new Vector2(265, 30), LocalPosition = new Vector3(-405 + i % 4 * 270, -920 + i / 4 * 30, 0) };
            var l = n.AddComponent<Label>();
            l.FontSize = 26;
            l.WrapLines = false;
            n.AddComponent<Counter>().Index = i;
        }
    }
}

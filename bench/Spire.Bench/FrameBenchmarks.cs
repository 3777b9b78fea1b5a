/*
 * Builds a scene once and then times steps of it, each followed by collecting its draws into one
 * reused list. Setup stacks 100 floors of sprites, colliders and tweens, and adds 200 labels whose
 * text changes every update. Walker moves bodies in the fixed step and Counter rewrites its label
 * in the normal update. The scene is never rebuilt between invocations, so each measured frame
 * continues from the last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.Rendering;
using Spire.Engine.UI;

namespace Spire.Bench;

/// <summary>One frame of the runtime (logic and draw-list collection) at the size of a busy tower.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private sealed class Walker : Component
    {
        public float Step = 4;
        protected override void FixedUpdate()
        {
            var p = Node.LocalPosition;
            p.X += Step;
            // Wraps to just right of the boss collider, which Setup puts at x = -500 + 3 * 70 =
            // -290, so the walk never settles into a state without movement.
            if (p.X > 400) p.X = -285;
            Node.LocalPosition = p;
        }
    }

    private sealed class Counter : Component
    {
        private long gold;
        private Label label = null!;
        protected override void Start() => label = Node.GetComponent<Label>()!;
        protected override void Update()
        {
            gold += 7;
            // 24 characters hold any long (at most 20 with the sign), so TryFormat cannot run out
            // of room, and the stack buffer spares a string per update.
            Span<char> buf = stackalloc char[24];
            gold.TryFormat(buf, out int n);
            label.SetText(buf[..n]);
        }
    }

    private Scene scene = null!;
    private readonly DrawList draws = new();

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene();
        var atlas = new SpriteAtlas("Atlas/bench", new ImageData(64, 64));
        var sprite = atlas.Add("s", 0, 0, 32, 32);
        // Walkers share the hero layer, so this keeps them from pairing with one another.
        scene.Physics.Layers.SetMeet("hero", "hero", false);
        int hero = scene.Physics.Layers.Register("hero"), boss = scene.Physics.Layers.Register("boss");
        var tower = new Node("tower", scene.Root) { Size = new Vector2(1080, 1920) };
        for (int f = 0; f < 100; f++)
        {
            var floor = new Node(f.ToString(), tower) { Size = new Vector2(1080, 190), LocalPosition = new Vector3(0, -950 + f * 190, 0) };
            floor.AddComponent<Image>().Sprite = sprite;
            for (int i = 0; i < 14; i++)
            {
                var n = new Node("s", floor) { Size = new Vector2(60, 60), LocalPosition = new Vector3(-500 + i * 70, 0, 0) };
                n.AddComponent<Image>().Sprite = sprite;
                if (i < 3)
                {
                    n.Layer = hero;
                    n.AddComponent<BoxCollider2D>();
                    n.AddComponent<Rigidbody2D>();
                    n.AddComponent<Walker>().Step = 2 + i;
                }
                else if (i == 3)
                {
                    n.Layer = boss;
                    n.AddComponent<BoxCollider2D>();
                }
                else if (i < 6) n.TweenLocalMove(new Vector3(-500 + i * 70, 40, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);
            }
        }
        var hud = new Node("hud", scene.Root) { Size = new Vector2(1080, 1920) };
        for (int i = 0; i < 200; i++)
        {
            // Five columns by forty rows: i = 7 lands at x = 0, y = -855.
            var n = new Node("gold", hud) { Size = new Vector2(200, 40), LocalPosition = new Vector3(-400 + i % 5 * 200, -900 + i / 5 * 45, 0) };
            n.AddComponent<Label>().FontSize = 28;
            n.AddComponent<Counter>();
        }
        // Runs 2.4 simulated seconds first, so one-time work such as Counter.Start stays out of
        // the figures.
        for (int i = 0; i < 120; i++) Frame();
    }

    /// <summary>A frame of 0.02 s, so every frame has one fixed step with its trigger sweep.</summary>
    [Benchmark]
    public int Frame()
    {
        scene.Step(0.02f);
        scene.CollectDraws(draws);
        return draws.Count;
    }
}

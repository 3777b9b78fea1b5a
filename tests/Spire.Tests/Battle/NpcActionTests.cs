using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class NpcActionTests
{
    [Fact]
    public void FirstFloorsTakeBandAnchorsOrGrowFromTheFloorBelowAndCacheUnreducedStats()
    {
        using var stage = new NpcStage();
        var first = stage.Monster(1);
        var second = stage.Monster(2, reduceHp: 100, reduceAtc: 500);
        var hundredth = stage.Monster(100);

        Assert.Equal(("300", "4", "4", "40"), (first.npc.hp, first.npc.act, first.npc.gold, first.npc.gold_auto));
        Assert.Equal("300", first.current_hp);

        // floor 2 grows from floor 1's record; the cache keeps it unreduced
        var cached = stage.Saved.npcLocalDates[2];
        // growth is ten-thousandths of the floor below, through the big-number product
        Assert.Equal("358", cached.hp);
        Assert.Equal("5", cached.atc);
        Assert.Equal("5", cached.gold);
        Assert.Equal("45", cached.gold_auto);
        Assert.Equal("323", second.npc.hp);
        Assert.Equal(second.npc.hp, second.current_hp);
        Assert.Equal("3", second.npc.act);
        Assert.Equal(cached.gold, second.npc.gold);
        Assert.Equal((2, 1, "塔中魔物"), (cached.level, cached.id, cached.name));

        // a band's first floor needs no floor below
        Assert.Equal(("9B200M", "583K82"), (hundredth.npc.hp, hundredth.npc.act));
        Assert.Equal(5, hundredth.GetSpeed());
    }

    public static TheoryData<int, int[]> Holes => new()
    {
        // floor built, floors whose records the save still has
        { 7, [1, 2, 3] },     // grows on from floor 3
        { 5, [] },            // from floor 1's anchors
        { 100, [1, 2, 50] },  // an anchor floor needs nothing below
        { 60, [1, 40, 58] },  // the nearest record below, not the first one
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void AFloorWhoseFloorBelowHasNoRecordIsBuiltFromTheLevelSeries(int floor, int[] kept)
    {
        Dictionary<int, NpcLocalDate> inOrder;
        using (var reference = new NpcStage())
        {
            for (int f = 1; f <= floor; f++)
            {
                reference.Monster(f);
            }
            inOrder = reference.Saved.npcLocalDates;
        }
        using var stage = new NpcStage();
        foreach (int f in kept)
        {
            stage.Saved.npcLocalDates[f] = inOrder[f];
        }

        var npc = stage.Monster(floor);

        var built = stage.Saved.npcLocalDates[floor];
        Assert.Equal((inOrder[floor].hp, inOrder[floor].atc, inOrder[floor].gold, inOrder[floor].gold_auto),
            (built.hp, built.atc, built.gold, built.gold_auto));
        Assert.NotEqual("0", npc.current_hp);
        // only the floor itself is stored; the hole stays a hole
        Assert.Equal(kept.Append(floor).Order(), stage.Saved.npcLocalDates.Keys.Order());
    }

    [Fact]
    public void ARebuiltFloorReusesItsCachedStatsWithTheReductionsInForceNow()
    {
        using var stage = new NpcStage();
        stage.Saved.npcLocalDates[7] = new NpcLocalDate
        {
            id = 1,
            level = 7,
            name = "x",
            hp = "2K",
            atc = "50",
            gold = "9",
            gold_auto = "90",
        };
        var npc = stage.Monster(7, reduceHp: 500, reduceAtc: 200);

        Assert.Equal(("1K", "40", "9", "90"), (npc.npc.hp, npc.npc.act, npc.npc.gold, npc.npc.gold_auto));
        Assert.Equal("2K", stage.Saved.npcLocalDates[7].hp);
        Assert.Single(stage.Saved.npcLocalDates);
    }

    [Fact]
    public void AHitLowersHitPointsShowsItsNumberMovesTheBarAndHopsBackToRest()
    {
        using var stage = new NpcStage();
        var npc = stage.ArmedMonster();
        var rest = npc.Node.LocalPosition;
        var fill = npc.bloodSlider!;
        Assert.Equal(1f, fill.FillAmount);
        // on the floor, where the monster put it: it stays put while the monster hops
        Assert.Equal(stage.Floor, npc.blood!.Parent);
        Assert.Equal(npc.Node.Position + npc.bloodPos, npc.blood.Position);

        npc.ReceiveAttack("100");

        Assert.Equal("200", npc.current_hp);
        Assert.Equal(0.6667f, fill.FillAmount, 4);
        var hurt = Assert.Single(stage.HurtNumbers());
        Assert.Equal("-100", hurt.hurt_num_text!.Text);
        Assert.True(npc.is_jumping);

        stage.Host.Frame(0.05f);
        Assert.True(npc.Node.LocalPosition.Y > rest.Y);
        Assert.Equal(npc.Node.LocalPosition.Y, MathF.Round(npc.Node.LocalPosition.Y));
        // a hit during the hop does not start another
        npc.ReceiveAttack("1");
        stage.Host.Frame(0.06f);
        Assert.False(npc.is_jumping);
        Assert.Equal(rest, npc.Node.LocalPosition);
    }

    [Fact]
    public void ABurstOfHitsSpreadsItsNumbersOverTheMonsterAndEachKeepsItsWayAndTime()
    {
        using var stage = new NpcStage();
        var npc = stage.ArmedMonster();
        for (int i = 0; i < 10; i++)
        {
            npc.ReceiveAttack("1");
        }
        var numbers = stage.HurtNumbers();
        // five numbers at most; the hits past them read in the newest one
        Assert.Equal(["-1", "-1", "-1", "-1", "-6"], numbers.Select(h => h.hurt_num_text!.Text));
        stage.Host.Frame(0f); // started: their start places are taken
        var starts = numbers.Select(h => h.begin_pos).ToList();

        // no two start on one another: a line apart, or a text's width beside
        for (int a = 0; a < starts.Count; a++)
            for (int b = a + 1; b < starts.Count; b++)
            {
                var d = starts[a] - starts[b];
                Assert.True(MathF.Abs(d.Y) >= 40 || MathF.Abs(d.X) >= 120, $"numbers {a} and {b} start {d} apart");
            }
        // one hit after another lands far from the last
        Assert.All(starts.Zip(starts.Skip(1)), p => Assert.True(Vector3.Distance(p.First, p.Second) >= 80));

        // each still drifts its fifty units and is gone after about 1.28 s
        stage.Host.Advance(1.2);
        Assert.All(numbers, h => Assert.False(h.Node.IsDestroyed));
        Assert.All(numbers, h => Assert.InRange(Vector3.Distance(h.Node.LocalPosition, h.begin_pos), 45, 50));
        stage.Host.Advance(0.2);
        Assert.All(numbers, h => Assert.True(h.Node.IsDestroyed));
    }

    [Theory]
    [InlineData(12, "7", "84", "216")]
    [InlineData(27, "10", "270", "30")]
    public void ACrowdsHitsMergeIntoAFewNumbersThatAddUpWhileTheHitPointsStayExact(int heroes, string hit, string dealt, string left)
    {
        // no healing meanwhile, so the hit points fall by the hits alone
        using var stage = new NpcStage(regeneration: "0");
        var npc = stage.Monster(1);
        stage.Host.Advance(1.1);
        Assert.Equal("300", npc.current_hp);
        int most = 0;
        var seen = new HashSet<HurtNumber>();
        // every hero strikes once, a few a frame, over half a second
        for (int i = 0; i < heroes; i++)
        {
            npc.ReceiveAttack(hit);
            if (i % 3 == 2)
            {
                stage.Host.Frame(1 / 60f);
            }
            var shown = stage.HurtNumbers();
            seen.UnionWith(shown);
            most = Math.Max(most, shown.Count);
        }
        Assert.Equal(left, npc.current_hp);
        Assert.InRange(most, 1, NpcAction.MaxHurtNumbers);
        // all the damage is told, once: the numbers' sums add up to it
        string told = seen.Aggregate("0", (sum, h) => NumberUtil.Add(sum, h.Total));
        Assert.Equal(dealt, told);
        Assert.Equal(heroes, seen.Sum(h => h.Hits));
        Assert.All(seen, h => Assert.Equal("-" + h.Total, h.hurt_num_text!.Text));
    }

    [Theory]
    [InlineData("300")] // exactly to zero
    [InlineData("1K")]  // past it
    public void TheKillingHitEmptiesTheBarFadesAndReportsTheFloorOnce(string hit)
    {
        using var stage = new NpcStage();
        var deaths = new List<int>();
        var onDeath = new MyIntEvent();
        onDeath.AddListener(deaths.Add);
        var npc = stage.ArmedMonster(4, onDeath);
        var bar = npc.blood!.GetComponent<Image>()!;

        npc.ReceiveAttack(hit);
        npc.ReceiveAttack(hit);

        Assert.Equal(new[] { 4 }, deaths);
        Assert.True(npc.is_death);
        Assert.Equal(0f, npc.bloodSlider!.FillAmount);
        Assert.False(npc.GetComponent<BoxCollider2D>()!.Enabled);
        stage.Host.Advance(NpcAction.DeathFadeSeconds + 0.05);
        Assert.Equal(0f, npc.image!.Color.A);
        Assert.Equal(0f, bar.Color.A);
        // regeneration has stopped: dead stays dead
        stage.Host.Advance(1.5);
        Assert.Equal("0", npc.current_hp);
        Assert.Equal(new[] { 4 }, deaths);
    }

    public static TheoryData<string, float, string, string, float> Regeneration => new()
    {
        // setting, equipment reduction, hit taken, hit points after one tick, the bar's fill
        { "3", 0, "100", "201", 0.67f },      // 0.3 % of 300, rounded up to 1
        { "3", 0, "0", "300", 1f },           // full health stays full
        { "500", 0, "100", "300", 1f },       // +150 would pass the maximum
        { "500", 500, "200", "175", 0.5833f }, // the reduction halves it
        { "0", 0, "100", "200", 0.6667f },
        { "3", 1000, "100", "200", 0.6667f },
        { "5x", 0, "100", "200", 0.6667f },   // a damaged setting means no regeneration
    };

    [Theory]
    [MemberData(nameof(Regeneration))]
    public void RegeneratesOnceASecondUpToTheMaximum(string setting, float reduction, string hit, string expected, float fill)
    {
        using var stage = new NpcStage(setting);
        var npc = stage.Monster(1, reduceReply: reduction);
        stage.Host.Frame();
        if (hit != "0")
        {
            npc.ReceiveAttack(hit);
        }
        stage.Host.Advance(1.5);

        Assert.Equal(expected, npc.current_hp);
        Assert.Equal(fill, npc.bloodSlider!.FillAmount, 4);
    }

    [Fact]
    public void AReductionPushedToALiveMonsterCountsFromTheNextTick()
    {
        using var stage = new NpcStage("500");
        var npc = stage.Monster(1);
        stage.Host.Frame();
        npc.ReceiveAttack("299");
        npc.SetReduceBloodReply(1000);
        stage.Host.Advance(1.5);
        Assert.Equal("1", npc.current_hp);
    }

    [Fact]
    public void TheTwoFramesAlternateFiveTimesASecondInStepWithGameTime()
    {
        using var stage = new NpcStage();
        var npc = stage.Monster(1);
        var frames = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            stage.Host.Frame();
            var expected = (int)(stage.Scene.Time.TimeSinceStart * 5) % 2 == 0 ? "3.1" : "3.2";
            Assert.Equal(expected, npc.image!.Sprite!.Name);
            if (frames.Count == 0 || frames[^1] != npc.image.Sprite.Name)
            {
                frames.Add(npc.image.Sprite.Name);
            }
        }
        // one second: 0.0-0.2 first frame, then four switches and a fifth at 1.0
        Assert.InRange(frames.Count, 5, 6);
        Assert.Equal(new Vector2(30, 32), npc.Node.Size);
    }

    [Fact]
    public void AnEmptySpriteNameIsLoggedAndLeavesNoAnimation()
    {
        using var stage = new NpcStage();
        var n = new Node("m", stage.Floor);
        n.AddComponent<Image>();
        var npc = n.AddComponent<NpcAction>();
        npc.SetSpriteAnimation(stage.Atlas, "");
        Assert.False(npc.beginSpriteAnimt);
        Assert.Contains("SetSpriteAnimation spritename is empty", stage.Log.Warnings);
    }

    /// <summary>A stand-in hero: it strikes through the attack event on contact and counts what hits it.</summary>
    private sealed class HeroStandIn : Component, IAttackTarget
    {
        public MyEvent onAttack = new();
        public int level;
        public string act = "";
        public List<string> received = [];

        public void OnReceiveAttack(string atc) => received.Add(atc);

        protected override void OnTriggerEnter2D(BoxCollider2D other) => onAttack.Invoke(level, act);
    }

    [Fact]
    public void AFreshMonsterIsUntouchableForASecondThenStrikesBackOncePerContact()
    {
        using var stage = new NpcStage();
        var npc = stage.Monster(1);
        // right on the monster's trigger box, which sits beside and below its picture
        var onBox = npc.Node.LocalPosition + new Vector3(NpcManager.MonsterBoxOffset, 0);
        var heroNode = new Node("hero", stage.Floor) { Size = new Vector2(40, 60), LocalPosition = onBox };
        heroNode.Layer = stage.Scene.Physics.Layers.Register("hero");
        heroNode.AddComponent<BoxCollider2D>();
        heroNode.AddComponent<Rigidbody2D>();
        var hero = heroNode.AddComponent<HeroStandIn>();
        hero.level = 1;
        hero.act = "50";
        // the coordinator's road from a hero's strike to the floor's monster
        hero.onAttack.AddListener((level, atc) => npc.ReceiveAttack(atc));

        stage.Host.Advance(0.95);
        Assert.Empty(hero.received);
        Assert.Equal("300", npc.current_hp);

        stage.Host.Advance(0.2);
        Assert.Equal(new[] { "4" }, hero.received);
        Assert.Equal("250", npc.current_hp);

        // staying in contact is one contact; stepping out and back in is another
        stage.Host.Advance(0.5);
        Assert.Single(hero.received);
        heroNode.LocalPosition = new Vector3(0, 20, 0);
        stage.Host.Advance(0.1);
        heroNode.LocalPosition = onBox;
        stage.Host.Advance(0.1);
        Assert.Equal(new[] { "4", "4" }, hero.received);
    }

    [Fact]
    public void DestroyingTheMonsterTakesItsHealthBarAlong()
    {
        using var stage = new NpcStage();
        var npc = stage.ArmedMonster();
        var bar = npc.blood!;
        npc.Node.Destroy();
        stage.Host.Frame();
        Assert.True(bar.IsDestroyed);
        Assert.Empty(npc.sprites);
    }
}

using Spire.Game;
using static Spire.Tests.EquitStage;

namespace Spire.Tests;

/// <summary>
/// Every piece, won once and then as a duplicate, changes what it should where it acts: a hero's
/// attack or hit points by level band (on the tower and in the hero tab), heroes per tap, the
/// automatic and doubled summons, box drops, kill gold, monster healing, hit points and attack,
/// prices and the timed skills' times.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public class EquitEffectTests
{
    /// <summary>What a piece's value should make the observed figures, and how to observe them.</summary>
    private sealed record Effect(Func<EquitStage, float, string> Observe, Func<EquitStage, float, string> Expected);

    private const int All = 1, From1000 = 1000, From10000 = 10000;

    private static readonly Dictionary<int, Effect> Effects = new()
    {
        [1001] = Band("atc", All),
        [1002] = Band("hp", All),
        [1003] = Band("atc", From1000),
        [1004] = Band("hp", From1000),
        [1005] = Band("atc", From10000),
        [1006] = Band("hp", From10000),
        [1007] = new(HeroesPerTap, (_, v) => N(1 + (int)v)),
        [1008] = new(FirstAutomaticSummon, (_, v) => N(v)),
        [1009] = new(DoubledSpawnAtTheEdge, (_, _) => "2|1"),
        [1010] = new(BoxDropAtTheEdge, (_, _) => "True|False"),
        [1011] = new((s, _) => N(s.Data.equit_rebirth_auto_get_hero), (_, v) => N((int)v)),
        [1012] = new(HalvedHitAtTheEdge, (_, _) => "5|10"),
        [1013] = Band("atc", All),
        [1014] = Band("atc", All),
        [1015] = Band("hp", All),
        [1016] = new(WalkSpeeds, (s, v) => Repeat(N(s.Early.walk_speed * (1 + v / 1000f)), 2)),
        [1017] = new(HeroesPerTap, (_, v) => N(1 + (int)v)),
        [1018] = new(SuperAtTheEdge, (_, _) => "True|False"),
        [1019] = new(SuperAttack, (s, v) => NumberUtil.Mul(NumberUtil.Mul(s.Run.Hero(Define.player_id).atc, 1 + v / 1000f), 2)),
        [1020] = new(CompanionInterval, (s, v) => $"{N(MathF.Round(s.Heroes.GetHeroBirth(1) * (1 - v / 1000f), 3))}|{(s.Heroes.GetHeroBirth(1) * (1 - v / 1000f)).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)}"),
        [1021] = new(Prices, (_, v) => $"{Reduced(v)}|9K999"),
        [1022] = new(Prices, (_, v) => $"9K999|{Reduced(v)}"),
        [1023] = new(KillGold, (_, v) => Big(100000 * (1000 + (int)v) / 1000)),
        [1024] = new(OneHealingTick, (_, v) => Big((int)Math.Ceiling(999999 * 0.003m * (1000 - (decimal)v) / 1000))),
        [1025] = new(NewMonster("hp"), (s, v) => NumberUtil.Mul(s.Data.npcLocalDates[Define.level].hp, 1 - v / 1000f) + "|" + N(v)),
        [1026] = new(NewMonster("atc"), (s, v) => NumberUtil.Mul(s.Data.npcLocalDates[Define.level].atc, 1 - v / 1000f) + "|" + N(v)),
        [1027] = new(KillGold, (_, v) => Big(100000 * (1000 + (int)v) / 1000)),
        [1028] = Skill(Define.SkillId.cordial, duration: true),
        [1029] = Skill(Define.SkillId.cordial, duration: false),
        [1030] = Skill(Define.SkillId.golden_time, duration: true),
        [1031] = Skill(Define.SkillId.golden_time, duration: false),
        [1032] = Skill(Define.SkillId.teleport_strengthen, duration: true),
        [1033] = Skill(Define.SkillId.teleport_strengthen, duration: false),
        [1034] = Skill(Define.SkillId.endless_call, duration: true),
        [1035] = Skill(Define.SkillId.endless_call, duration: false),
    };

    public static TheoryData<int> Ids => new(Effects.Keys);

    [Fact]
    public void EveryPieceOfTheGameAndOfItsTableHasAnEffectHere()
    {
        var tables = new LoadDataManager();
        tables.LoadTables(GameContent.ReadText);
        var tabled = tables.GetDataBase(LoadDataManager.JsonNames.equip).Select(r => r.id);
        Assert.Equal(Enum.GetValues<Define.EquitId>().Select(e => (int)e).Order(), Effects.Keys.Order());
        Assert.Equal(tabled.Order(), Effects.Keys.Order());
    }

    // each piece's value at levels 1 and 2: the table's first value, then one step more
    private static readonly Dictionary<int, (float First, float Second)> ValuesAtLevels1And2 = new()
    {
        [1001] = (100f, 120f),
        [1002] = (100f, 120f),
        [1003] = (300f, 350f),
        [1004] = (300f, 350f),
        [1005] = (500f, 600f),
        [1006] = (500f, 600f),
        [1007] = (1f, 2f),
        [1008] = (10f, 9.5f),
        [1009] = (50f, 60f),
        [1010] = (100f, 150f),
        [1011] = (1f, 2f),
        [1012] = (100f, 120f),
        [1013] = (50f, 60f),
        [1014] = (30f, 40f),
        [1015] = (50f, 60f),
        [1016] = (50f, 60f),
        [1017] = (1f, 2f),
        [1018] = (20f, 30f),
        [1019] = (100f, 150f),
        [1020] = (20f, 30f),
        [1021] = (20f, 30f),
        [1022] = (20f, 30f),
        [1023] = (100f, 120f),
        [1024] = (100f, 150f),
        [1025] = (20f, 30f),
        [1026] = (20f, 30f),
        [1027] = (100f, 120f),
        [1028] = (100f, 150f),
        [1029] = (50f, 75f),
        [1030] = (100f, 150f),
        [1031] = (50f, 75f),
        [1032] = (100f, 150f),
        [1033] = (50f, 75f),
        [1034] = (100f, 150f),
        [1035] = (50f, 75f),
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void APieceWonAndWonAgainActsWithTheValueOfItsLevel(int id)
    {
        using var stage = EquitStage.Enter();
        var effect = Effects[id];
        for (int level = 1; level <= 2; level++)
        {
            stage.Award(id);
            var piece = stage.Data.equitLocalDates[id];
            float v = level == 1 ? ValuesAtLevels1And2[id].First : ValuesAtLevels1And2[id].Second;
            Assert.Equal(level, piece.level);
            Assert.Equal(v, EquitText.ParseValue(piece.value1));
            // observed first: some observations open a floor, and the expectation reads the new one
            string observed = effect.Observe(stage, v);
            Assert.Equal(effect.Expected(stage, v), observed);
        }
    }

    // Companions at 999, 1000 and 10000 as the tower makes them, then the hero tab's figures for the same three.
    private static Effect Band(string stat, int from) => new(
        (s, _) =>
        {
            var made = new[] { Below1000, At1000, At10000 }.Select(id => s.Heroes.CreateHero(id, 1)!.hero!);
            var shown = new[] { Below1000, At1000, At10000 }.Select(id =>
                s.Panel.GetAddAttack(id, s.Run.Hero(id).atc, s.Run.Hero(id).level) + "/" + s.Panel.GetAddHp(s.Run.Hero(id).hp, s.Run.Hero(id).level));
            return string.Join("|", made.Select(h => h.act + "/" + h.hp).Concat(shown));
        },
        (s, v) =>
        {
            string Grown(int id, string what)
            {
                var saved = s.Run.Hero(id);
                float f = what == stat && saved.level >= from ? 1 + v / 1000f : 1;
                return NumberUtil.Mul(what == "atc" ? saved.atc : saved.hp, f);
            }
            var ids = new[] { Below1000, At1000, At10000 };
            var made = ids.Select(id => NumberUtil.Mul(Grown(id, "atc"), 1) + "/" + NumberUtil.Mul(Grown(id, "hp"), 1));
            var shown = ids.Select(id => Grown(id, "atc") + "/" + Grown(id, "hp"));
            return string.Join("|", made.Concat(shown));
        });

    private static string HeroesPerTap(EquitStage s, float _)
    {
        int before = Define.current_player_count;
        s.Run.Host.ClickAt(s.Tower.GetItem(1)!.WorldCenter);
        return N(Define.current_player_count - before);
    }

    // No taps: the first player hero of the automatic summon, to the half second.
    private static string FirstAutomaticSummon(EquitStage s, float _)
    {
        int before = Define.current_player_count, frames = 0;
        while (Define.current_player_count == before && frames < 60 * 20)
        {
            s.Run.Host.Frame();
            frames++;
        }
        return N(MathF.Round(frames * s.Run.Host.FrameDelta * 2) / 2);
    }

    // One timed spawn of companion 1 with the draw at the chance (two heroes), then one above it (one).
    private static string DoubledSpawnAtTheEdge(EquitStage s, float v)
    {
        string Spawned(int draw) => s.WithDraws(draw, () =>
        {
            foreach (int other in s.Heroes.heroTimeList.Keys.ToArray())
            {
                s.Heroes.heroTimeList[other] = 1000;
            }
            s.Heroes.heroTimeList[Below1000] = 0.01f;
            s.Heroes.heroCountList[Below1000] = 0;
            int before = s.Heroes.heroList.Count(h => h.hero?.id == Below1000);
            s.Run.Host.Advance(0.2);
            return N(s.Heroes.heroList.Count(h => h.hero?.id == Below1000) - before);
        });
        int edge = (int)(v / 10);
        return Spawned(edge) + "|" + Spawned(edge + 1);
    }

    // The top floor's monster dies and the next (normal) floor rolls its box: at the raised chance, then above it.
    private static string BoxDropAtTheEdge(EquitStage s, float v)
    {
        string Dropped(int draw) => s.WithDraws(draw, () =>
        {
            // elite and boss floors have chances of their own: climb past them
            while (SettingManager.Instance!.GetNpcType(Define.level + 1) != SettingManager.NpcType.normal)
            {
                s.Npcs.OnReceiveDeath(Define.level);
            }
            s.Npcs.OnReceiveDeath(Define.level);
            return s.Npcs.boxItemList.ContainsKey(Define.level).ToString();
        });
        // the normal floors' chance is 100 in 10000
        int edge = 100 + (int)v / 10;
        return Dropped(edge) + "|" + Dropped(edge + 1);
    }

    // A super hero struck for 10: half when the shield's chance beats the draw, whole otherwise.
    private static string HalvedHitAtTheEdge(EquitStage s, float v)
    {
        s.Data.player_super_rate = 1000;
        string Lost(int draw) => s.WithDraws(draw, () =>
        {
            var hero = s.Heroes.CreatePlayer(1)!;
            string before = hero.current_hp;
            hero.OnReceiveAttack("10");
            return NumberUtil.Sub(before, hero.current_hp);
        });
        int edge = (int)(v / 10);
        return Lost(edge - 1) + "|" + Lost(edge);
    }

    private static string WalkSpeeds(EquitStage s, float _) =>
        N(s.Early.walkPos.X) + "|" + N(s.Heroes.CreatePlayer(1)!.walkPos.X);

    // With no super chance of its own, the player hero turns super exactly when the torch's chance reaches the draw.
    private static string SuperAtTheEdge(EquitStage s, float v)
    {
        string Super(int draw) => s.WithDraws(draw, () => s.Heroes.CreatePlayer(1)!.is_super_hero.ToString());
        int edge = (int)(v / 10);
        return Super(edge) + "|" + Super(edge + 1);
    }

    private static string SuperAttack(EquitStage s, float _)
    {
        s.Data.player_super_rate = 1000;
        return s.Heroes.CreatePlayer(1)!.hero!.act;
    }

    // The running countdown restarts at the shorter interval; the hero tab shows the same.
    private static string CompanionInterval(EquitStage s, float _) =>
        N(MathF.Round(s.Heroes.heroTimeList[Below1000], 3)) + "|" + s.Panel.GetSpainTime(s.Heroes.heroDataList[Below1000].birth);

    private static string Prices(EquitStage s, float _) =>
        s.Panel.GetAddGold("9K999", Define.player_id) + "|" + s.Panel.GetAddGold("9K999", Below1000);

    // prices are rounded up at their last unit
    private static string Reduced(float v) => Big((int)Math.Ceiling(9999 * (1000 - (decimal)v) / 1000));

    private static string Big(int n) => NumberUtil.Trim(NumberUtil.NToString(n));

    private static string KillGold(EquitStage s, float _)
    {
        s.Data.npcLocalDates[Define.level].gold = "100K";
        string before = Define.coin;
        s.Npcs.OnReceiveDeath(Define.level);
        return NumberUtil.Sub(Define.coin, before);
    }

    // The living monster of the top floor, hurt to half, heals one tick's worth.
    private static string OneHealingTick(EquitStage s, float _)
    {
        var npc = s.Npcs.npcList[Define.level];
        npc.npc.hp = "999K999";
        npc.current_hp = "500K";
        for (int i = 0; i < 90 && npc.current_hp == "500K"; i++)
        {
            s.Run.Host.Frame();
        }
        return NumberUtil.Sub(npc.current_hp, "500K");
    }

    // The next floor's new monster has the reduced figure; the living ones were told the value.
    private static Func<EquitStage, float, string> NewMonster(string what) => (s, _) =>
    {
        var living = s.Npcs.npcList[Define.level];
        s.Npcs.OnReceiveDeath(Define.level);
        var fresh = s.Npcs.npcList[Define.level];
        float told = what == "hp" ? living.equit_add_reduce_npc_hp : living.equit_add_reduce_npc_atc;
        return (what == "hp" ? fresh.npc.hp : fresh.npc.act) + "|" + N(told);
    };

    // A timed skill's cooldown and duration as the skill code reads them; the other three skills keep theirs.
    private static Effect Skill(Define.SkillId skill, bool duration) => new(
        (s, _) => string.Join("|", new[] { Define.SkillId.cordial, Define.SkillId.golden_time, Define.SkillId.teleport_strengthen, Define.SkillId.endless_call }
            .Select(k => SkillTimes(s, k))),
        (s, v) => string.Join("|", new[] { Define.SkillId.cordial, Define.SkillId.golden_time, Define.SkillId.teleport_strengthen, Define.SkillId.endless_call }
            .Select(k =>
            {
                var row = SkillRow(k);
                if (k != skill)
                {
                    return $"{row.cd}/{row.duration}";
                }
                return duration
                    ? $"{row.cd}/{(int)(row.duration * (1000m + (decimal)v) / 1000m)}"
                    : $"{(int)(row.cd * (1000m - (decimal)v) / 1000m)}/{row.duration}";
            })));

    private static string SkillTimes(EquitStage s, Define.SkillId k)
    {
        var row = SkillRow(k);
        return $"{s.Panel.GetEquitSkillCd((int)k, row.cd)}/{s.Panel.GetEquitSkillDuration((int)k, row.duration)}";
    }

    private static SkillData SkillRow(Define.SkillId k) =>
        (SkillData)LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.skill, (int)k)!;

    private static string Repeat(string s, int n) => string.Join("|", Enumerable.Repeat(s, n));
}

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
    /// <summary>How to observe a piece's effect, and what the observation reads with the piece at levels 1 and 2.</summary>
    private sealed record Effect(Func<EquitStage, string> Observe, string AtLevel1, string AtLevel2);

    // Companions at levels 999, 1000 and 10000 start at 10c995b/38c31b, 7c207b/48c882b and 93ae42ad/703ae342ad
    // (attack/hit points); the player hero at level 1 attacks for 8. Figures are worked out by hand: a factor of
    // 1 + value/1000, the product rounded up at the text's last group.
    private static readonly Dictionary<int, Effect> Effects = new()
    {
        [1001] = Band("12c95b/38c31b|7c928b/48c882b|102ae347ad/703ae342ad", "12c315b/38c31b|8c72b/48c882b|104ae208ad/703ae342ad"),
        [1002] = Band("10c995b/41c835b|7c207b/53c771b|93ae42ad/773ae677ad", "10c995b/42c595b|7c207b/54c748b|93ae42ad/787ae744ad"),
        [1003] = Band("10c995b/38c31b|9c370b/48c882b|120ae955ad/703ae342ad", "10c995b/38c31b|9c730b/48c882b|125ae607ad/703ae342ad"),
        [1004] = Band("10c995b/38c31b|7c207b/63c547b|93ae42ad/914ae345ad", "10c995b/38c31b|7c207b/65c991b|93ae42ad/949ae512ad"),
        [1005] = Band("10c995b/38c31b|7c207b/48c882b|139ae563ad/703ae342ad", "10c995b/38c31b|7c207b/48c882b|148ae868ad/703ae342ad"),
        [1006] = Band("10c995b/38c31b|7c207b/48c882b|93ae42ad/1af55ae", "10c995b/38c31b|7c207b/48c882b|93ae42ad/1af125ae"),
        [1007] = new(HeroesPerTap, "2", "3"),
        [1008] = new(FirstAutomaticSummon, "10", "9.5"),
        // a doubled spawn at 5% then 6%: draws 5, 6 and 7
        [1009] = new(DoubledSpawns(5, 6, 7), "2|1|1", "2|2|1"),
        // the normal floors' box chance of 100 in 10000 raised by 10 then 15
        [1010] = new(BoxDrops(110, 111, 115, 116), "True|False|False|False", "True|True|True|False"),
        [1011] = new(s => N(s.Data.equit_rebirth_auto_get_hero), "1", "2"),
        // a hit of 10 halved while 10% then 12% beats the draw
        [1012] = new(HitsTaken(9, 10, 11, 12), "5|10|10|10", "5|5|5|10"),
        [1013] = Band("11c545b/38c31b|7c568b/48c882b|97ae695ad/703ae342ad", "11c655b/38c31b|7c640b/48c882b|98ae625ad/703ae342ad"),
        [1014] = Band("11c325b/38c31b|7c424b/48c882b|95ae834ad/703ae342ad", "11c435b/38c31b|7c496b/48c882b|96ae764ad/703ae342ad"),
        [1015] = Band("10c995b/39c933b|7c207b/51c327b|93ae42ad/738ae510ad", "10c995b/40c313b|7c207b/51c815b|93ae42ad/745ae543ad"),
        // the step of 4 grows by 5% then 6%, for the hero made before the piece and for a new one
        [1016] = new(WalkSpeeds, "4.2|4.2", "4.24|4.24"),
        [1017] = new(HeroesPerTap, "2", "3"),
        // super at 2% then 3%: draws 2, 3 and 4
        [1018] = new(SuperRolls(2, 3, 4), "True|False|False", "True|True|False"),
        // 8 × 1.1 = 8.8, rounded up to 9, doubled; then 8 × 1.15 = 9.2, up to 10, doubled
        [1019] = new(SuperAttack, "18", "20"),
        // companion 1's interval of 1 second, shortened by 2% then 3%; the tab shows it to one decimal
        [1020] = new(CompanionInterval, "0.98|1", "0.97|1"),
        // 9999 × 0.98 = 9799.02 and 9999 × 0.97 = 9699.03, rounded up
        [1021] = new(Prices, "9K800|9K999", "9K700|9K999"),
        [1022] = new(Prices, "9K999|9K800", "9K999|9K700"),
        [1023] = new(KillGold, "110K", "112K"),
        // 999999 × 3/1000 of regeneration, less 10% then 15%: 2699.997 and 2549.997, rounded up
        [1024] = new(OneHealingTick, "2K700", "2K550"),
        // floor 2's monster has 936 hit points and attack 2, floor 3's 1K96 and 3
        [1025] = new(NewMonster("hp"), "918|20", "1K64|30"),
        [1026] = new(NewMonster("atc"), "2|20", "3|30"),
        [1027] = new(KillGold, "110K", "112K"),
        // cooldown/duration of skills 9 to 12 (300/30, 600/60, 300/30, 600/20), truncated to whole seconds
        [1028] = new(SkillTimes, "300/33|600/60|300/30|600/20", "300/34|600/60|300/30|600/20"),
        [1029] = new(SkillTimes, "285/30|600/60|300/30|600/20", "277/30|600/60|300/30|600/20"),
        [1030] = new(SkillTimes, "300/30|600/66|300/30|600/20", "300/30|600/69|300/30|600/20"),
        [1031] = new(SkillTimes, "300/30|570/60|300/30|600/20", "300/30|555/60|300/30|600/20"),
        [1032] = new(SkillTimes, "300/30|600/60|300/33|600/20", "300/30|600/60|300/34|600/20"),
        [1033] = new(SkillTimes, "300/30|600/60|285/30|600/20", "300/30|600/60|277/30|600/20"),
        [1034] = new(SkillTimes, "300/30|600/60|300/30|600/22", "300/30|600/60|300/30|600/23"),
        [1035] = new(SkillTimes, "300/30|600/60|300/30|570/20", "300/30|600/60|300/30|555/20"),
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
            Assert.Equal(level == 1 ? effect.AtLevel1 : effect.AtLevel2, effect.Observe(stage));
        }
    }

    // Companions at 999, 1000 and 10000 as the tower makes them, then the hero tab's figures for the same
    // three, which must be the same.
    private static Effect Band(string atLevel1, string atLevel2) => new(
        s =>
        {
            var ids = new[] { Below1000, At1000, At10000 };
            var made = ids.Select(id => s.Heroes.CreateHero(id, 1)!.hero!).Select(h => h.act + "/" + h.hp);
            var shown = ids.Select(id =>
                s.Panel.GetAddAttack(id, s.Run.Hero(id).atc, s.Run.Hero(id).level) + "/" + s.Panel.GetAddHp(s.Run.Hero(id).hp, s.Run.Hero(id).level));
            return string.Join("|", made) + " " + string.Join("|", shown);
        },
        atLevel1 + " " + atLevel1,
        atLevel2 + " " + atLevel2);

    private static string HeroesPerTap(EquitStage s)
    {
        int before = Define.current_player_count;
        s.Run.Host.ClickAt(s.Tower.GetItem(1)!.WorldCenter);
        return N(Define.current_player_count - before);
    }

    // No taps: the first player hero of the automatic summon, to the half second.
    private static string FirstAutomaticSummon(EquitStage s)
    {
        int before = Define.current_player_count, frames = 0;
        while (Define.current_player_count == before && frames < 60 * 20)
        {
            s.Run.Host.Frame();
            frames++;
        }
        return N(MathF.Round(frames * s.Run.Host.FrameDelta * 2) / 2);
    }

    // One timed spawn of companion 1 for each draw: two heroes, or one.
    private static Func<EquitStage, string> DoubledSpawns(params int[] draws) => s => string.Join("|", draws.Select(draw => s.WithDraws(draw, () =>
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
    })));

    // For each draw the top floor's monster dies and the next (normal) floor rolls its box.
    private static Func<EquitStage, string> BoxDrops(params int[] draws) => s => string.Join("|", draws.Select(draw => s.WithDraws(draw, () =>
    {
        // elite and boss floors have chances of their own: climb past them
        while (SettingManager.Instance!.GetNpcType(Define.level + 1) != SettingManager.NpcType.normal)
        {
            s.Npcs.OnReceiveDeath(Define.level);
        }
        s.Npcs.OnReceiveDeath(Define.level);
        return s.Npcs.boxItemList.ContainsKey(Define.level).ToString();
    })));

    // A super hero struck for 10 at each draw: what it lost.
    private static Func<EquitStage, string> HitsTaken(params int[] draws) => s =>
    {
        s.Data.player_super_rate = 1000;
        return string.Join("|", draws.Select(draw => s.WithDraws(draw, () =>
        {
            var hero = s.Heroes.CreatePlayer(1)!;
            string before = hero.current_hp;
            hero.OnReceiveAttack("10");
            return NumberUtil.Sub(before, hero.current_hp);
        })));
    };

    private static string WalkSpeeds(EquitStage s) =>
        N(s.Early.walkPos.X) + "|" + N(s.Heroes.CreatePlayer(1)!.walkPos.X);

    // With no super chance of its own, whether the player hero turns super at each draw.
    private static Func<EquitStage, string> SuperRolls(params int[] draws) => s =>
        string.Join("|", draws.Select(draw => s.WithDraws(draw, () => s.Heroes.CreatePlayer(1)!.is_super_hero.ToString())));

    private static string SuperAttack(EquitStage s)
    {
        s.Data.player_super_rate = 1000;
        return s.Heroes.CreatePlayer(1)!.hero!.act;
    }

    // The running countdown restarts at the shorter interval; the hero tab shows the same.
    private static string CompanionInterval(EquitStage s) =>
        N(MathF.Round(s.Heroes.heroTimeList[Below1000], 3)) + "|" + s.Panel.GetSpainTime(s.Heroes.heroDataList[Below1000].birth);

    private static string Prices(EquitStage s) =>
        s.Panel.GetAddGold("9K999", Define.player_id) + "|" + s.Panel.GetAddGold("9K999", Below1000);

    private static string KillGold(EquitStage s)
    {
        s.Data.npcLocalDates[Define.level].gold = "100K";
        string before = Define.coin;
        s.Npcs.OnReceiveDeath(Define.level);
        return NumberUtil.Sub(Define.coin, before);
    }

    // The living monster of the top floor, hurt to half, heals one tick's worth.
    private static string OneHealingTick(EquitStage s)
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
    private static Func<EquitStage, string> NewMonster(string what) => s =>
    {
        var living = s.Npcs.npcList[Define.level];
        s.Npcs.OnReceiveDeath(Define.level);
        var fresh = s.Npcs.npcList[Define.level];
        float told = what == "hp" ? living.equit_add_reduce_npc_hp : living.equit_add_reduce_npc_atc;
        return (what == "hp" ? fresh.npc.hp : fresh.npc.act) + "|" + N(told);
    };

    // The four timed skills' cooldown and duration as the skill code reads them.
    private static string SkillTimes(EquitStage s) => string.Join("|",
        new[] { Define.SkillId.cordial, Define.SkillId.golden_time, Define.SkillId.teleport_strengthen, Define.SkillId.endless_call }
            .Select(k =>
            {
                var row = (SkillData)LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.skill, (int)k)!;
                return $"{s.Panel.GetEquitSkillCd((int)k, row.cd)}/{s.Panel.GetEquitSkillDuration((int)k, row.duration)}";
            }));
}

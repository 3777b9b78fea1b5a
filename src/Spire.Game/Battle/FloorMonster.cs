using System.Globalization;
using Spire.Engine.Services;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The monster of one active floor as plain data: its stats, hit points, the hits it takes, its
/// regeneration and its death. Every floor of the tower has one while its monster lives, whether
/// or not the floor is on screen; a monster on screen is drawn by an <see cref="NpcAction"/> bound
/// to it, which adds the pictures (bar, hop, damage text, fade) and nothing to the rules.
/// </summary>
public sealed class FloorMonster
{
    /// <summary>Seconds a new monster cannot be touched, and between two regeneration ticks.</summary>
    public const double ArmSeconds = 1, RegenerationSeconds = 1;

    public Npc npc = new();
    public string current_hp = "0";
    public int tower_level;
    public bool is_death;
    /// <summary>The picture the monster was given when it was made; it keeps it on and off screen.</summary>
    public string icon = "";

    /// <summary>Regeneration per second, thousandths of the maximum hit points.</summary>
    public float auto_recover_blood_rota;

    // equipment reductions, thousandths; 0 until a piece sets them
    public float equit_add_reduce_auto_recover;
    public float equit_add_reduce_npc_atc;
    public float equit_add_reduce_npc_hp;

    public MyIntEvent? onDeath;

    /// <summary>Game time from which heroes meet it.</summary>
    public double armedAt;
    /// <summary>Game time of its next regeneration tick.</summary>
    public double nextRegeneration;

    /// <summary>Starts its clocks at <paramref name="now"/>: armed and first regeneration one second later.</summary>
    public void Begin(double now)
    {
        armedAt = now + ArmSeconds;
        nextRegeneration = now + RegenerationSeconds;
    }

    public bool IsArmed(double now) => now >= armedAt;

    /// <summary>
    /// Fixes the stats of the floor from its saved record, or, the first time the floor is built,
    /// from the level series, caching the unreduced values in <paramref name="saved"/>.
    /// </summary>
    public void SetNpcProperty(NpcData data, int id, int level, GameData saved)
    {
        npc = new Npc { level = level, id = id, n_name = data.name, speed = data.speed };
        var cache = saved.npcLocalDates;
        if (!cache.TryGetValue(level, out var record))
        {
            record = Build(data, id, level, cache);
            cache[level] = record;
        }
        npc.act = Reduced(record.atc, equit_add_reduce_npc_atc);
        npc.hp = Reduced(record.hp, equit_add_reduce_npc_hp);
        npc.gold = record.gold ?? "";
        npc.gold_auto = record.gold_auto ?? "";
        current_hp = npc.hp;
    }

    /// <summary>
    /// The unreduced stats of a floor built for the first time: off a band's first floor each value
    /// grows from the floor below. When the floor below has no record (a save with a hole in it), the
    /// series is walked up from the nearest floor that has one, or from the nearest anchor, so the
    /// floor never starts from nothing.
    /// </summary>
    public static NpcLocalDate Build(NpcData data, int id, int level, IReadOnlyDictionary<int, NpcLocalDate> cache)
    {
        int from = level;
        NpcLocalDate? below = null;
        while (from > 1 && !IsAnchor(data, from))
        {
            if (cache.TryGetValue(from - 1, out below))
            {
                break;
            }
            from--;
        }
        if (from < level && below == null)
        {
            Log.Warn($"floor {level}: no stats for floor {level - 1}; built from the series of floor {from}");
        }
        string? hp = below?.hp, atc = below?.atc, gold = below?.gold, goldAuto = below?.gold_auto;
        for (int f = from; f <= level; f++)
        {
            hp = Banded(NpcDataUtil.GetHp(data, f), hp, NpcDataUtil.GetHpUp(data, f));
            atc = Banded(NpcDataUtil.GetAct(data, f), atc, NpcDataUtil.GetActUp(data, f));
            gold = Banded(NpcDataUtil.GetGold(data, f), gold, NpcDataUtil.GetGoldUp(data, f));
            goldAuto = Banded(NpcDataUtil.GetGoldAoto(data, f), goldAuto, NpcDataUtil.GetGoldAotoUp(data, f));
        }
        return new NpcLocalDate { id = id, level = level, name = data.name, hp = hp, atc = atc, gold = gold, gold_auto = goldAuto };
    }

    /// <summary>The respawn delay in whole seconds.</summary>
    public int GetSpeed() => TableNumber.Whole(npc.speed, 100, "monster respawn delay");

    /// <summary>Takes a hit; true when it killed. The caller shows it, then calls <see cref="Die"/>.</summary>
    public bool TakeHit(string atc)
    {
        current_hp = NumberUtil.Sub(current_hp, atc);
        return current_hp == "0" || current_hp.Contains('-');
    }

    /// <summary>A hit with nothing to show: off screen.</summary>
    public void ReceiveAttack(string atc)
    {
        if (!is_death && TakeHit(atc))
        {
            Die();
        }
    }

    public void Die()
    {
        is_death = true;
        onDeath?.Invoke(tower_level);
    }

    /// <summary>What is left of the hit points, 0 to 1.</summary>
    public float Ratio => NumberUtil.Div(current_hp, npc.hp);

    /// <summary>
    /// The regeneration tick when it is due at <paramref name="now"/>; the next one comes a second
    /// later. True when it was due (whether or not the hit points changed).
    /// </summary>
    public bool TickDue(double now)
    {
        if (is_death || now < nextRegeneration)
        {
            return false;
        }
        nextRegeneration = now + RegenerationSeconds;
        Regenerate();
        return true;
    }

    /// <summary>One tick: a share of the maximum back, never above it.</summary>
    public void Regenerate()
    {
        // at full health the tick changes nothing; most floors of a tall tower are untouched, so this is asked first
        if (string.Equals(current_hp, npc.hp, StringComparison.Ordinal) || current_hp.Contains('-'))
        {
            return;
        }
        // read every tick, so a changed equipment reduction counts from the next one
        float per = auto_recover_blood_rota / 1000f * (1 - equit_add_reduce_auto_recover / 1000f);
        if (per <= 0)
        {
            return;
        }
        current_hp = NumberUtil.Add(current_hp, NumberUtil.Mul(npc.hp, per));
        if (NumberUtil.Compare(npc.hp, current_hp) < 0)
        {
            current_hp = npc.hp;
        }
    }

    private static bool IsAnchor(NpcData data, int level) => NpcDataUtil.GetHp(data, level).Length > 0;

    private static string Reduced(string? value, float reduction) => NumberUtil.Mul(value, 1 - reduction / 1000f);

    private static string Banded(string anchor, string? previous, int growth) =>
        !string.IsNullOrEmpty(anchor) ? anchor : NumberUtil.Mul(previous, growth / 10000f);
}

using System.Numerics;
using Spire.Engine;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Data;

namespace Spire.Game.Battle;

// Every active floor's monster as data, and its picture while its floor has an item: the monsters
// are made and ticked here whether or not their floor is on screen; the tower view says when a
// floor's item comes and goes, and the pictures of the monster and the box go on it and with it.
public partial class NpcManager
{
    private NpcData? monsterRow;

    /// <summary>The monster of a floor: stats, reductions in force, clocks started now.</summary>
    private FloorMonster NewMonster(int level, string icon)
    {
        var monster = new FloorMonster
        {
            icon = icon,
            auto_recover_blood_rota = auto_recover_blood_rota,
            equit_add_reduce_auto_recover = equit_add_reduce_blood_reply,
            equit_add_reduce_npc_atc = equit_add_reduce_atc,
            equit_add_reduce_npc_hp = equit_add_reduce_hp,
            tower_level = level,
            onDeath = onReceiveDeath,
        };
        // looked up once: a table without row 1 gives its first row, as every table lookup does
        monsterRow ??= LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.npc, 1) as NpcData;
        if (monsterRow == null)
        {
            Log.Error($"no monster row for id 1: the monster of floor {level} has no stats");
        }
        monster.SetNpcProperty(monsterRow ?? new NpcData(), 1, level, Data);
        monster.Begin(Time.TimeSinceStart);
        return monster;
    }

    /// <summary>
    /// A monster's scene node: the picture, the trigger heroes meet (disarmed until the monster's first
    /// second is over) and a kinematic body, on the layer "boss", named after the floor kind.
    /// </summary>
    public static NpcAction NewMonsterNode(Scene? scene, string kindName, Vector2? boxOffset = null, Vector2? boxSize = null)
    {
        var node = new Node(kindName) { Size = new Vector2(100, 100) };
        node.Layer = scene?.Physics.Layers.Register(BossLayer) ?? 0;
        node.AddComponent<Image>().RaycastTarget = false;
        var box = node.AddComponent<BoxCollider2D>();
        box.Offset = boxOffset ?? MonsterBoxOffset;
        box.Size = boxSize ?? MonsterBoxSize;
        box.IsTrigger = true;
        box.Enabled = false;
        node.AddComponent<Rigidbody2D>().IsKinematic = true;
        return node.AddComponent<NpcAction>();
    }

    // The picture of a floor's live monster, on the floor's item.
    private void ShowMonster(int level, Node item)
    {
        if (!monsters.TryGetValue(level, out var monster) || monster.is_death ||
            (npcList.TryGetValue(level, out var existing) && !existing.IsDestroyed && existing.monster == monster))
        {
            return;
        }
        var kind = GetNpcType(level);
        var npc = NewMonsterNode(Scene, kind.ToString(), box_offset, box_size);
        npc.Node.SetParent(item);
        npc.Node.LocalScale = Vector3.One;
        npc.Node.LocalPosition = pos;
        npc.Bind(monster);
        npc.SetSpriteAnimation(GetAtlas(kind), monster.icon);
        if (monster.IsArmed(Time.TimeSinceStart) && npc.GetComponent<BoxCollider2D>() is { } box)
        {
            // a floor scrolled into view has a monster heroes meet at once
            box.Enabled = true;
        }
        npcList[level] = npc;
    }

    // The tower view built a floor's item: its monster and its box go on it.
    private void ShowFloor(int level, Node item)
    {
        ShowMonster(level, item);
        if (lyingBoxes.TryGetValue(level, out var box))
        {
            ShowBox(level, box, item);
        }
    }

    // The tower view drops a floor's item, and the pictures on it go along; the floor's data stays.
    private void HideFloor(int level, Node item)
    {
        if (npcList.TryGetValue(level, out var npc) && npc.Node.Parent == item)
        {
            npcList.Remove(level);
        }
        if (boxItemList.TryGetValue(level, out var box) && box.Node.Parent == item)
        {
            boxItemList.Remove(level);
        }
    }

    /// <summary>Regeneration ticks that are due, for every live monster on and off screen.</summary>
    public void Regenerate()
    {
        double now = Time.TimeSinceStart;
        while (regeneration.TryPeek(out var batch) && batch.Due <= now)
        {
            regeneration.Dequeue();
            if (lastBatch == batch)
            {
                lastBatch = null;
            }
            var list = batch.Monsters;
            int kept = 0;
            for (int i = 0; i < list.Count; i++)
            {
                var monster = list[i];
                // dead, or gone with its sealed floor (only the seal takes a live monster off the map, and it
                // never moves down): asked of the monster itself, not of a map of every floor
                if (monster.is_death || monster.tower_level < Define.less_level)
                {
                    continue;
                }
                // Most floors of a tall tower stand untouched at full health, where a tick changes nothing: the bar
                // of a monster on screen already shows what it has, so only a tick that changed the hit points
                // looks for one. (Two map look-ups for each of 100,000 monsters were most of the pass.)
                string before = monster.current_hp;
                if (monster.TickDue(now) && !ReferenceEquals(before, monster.current_hp)
                    && npcList.TryGetValue(monster.tower_level, out var npc) && npc.monster == monster)
                {
                    npc.ShowRegeneration();
                }
                list[kept++] = monster;
            }
            list.RemoveRange(kept, list.Count - kept);
            if (kept == 0)
            {
                continue;
            }
            batch.Due = now + FloorMonster.RegenerationSeconds;
            if (lastBatch != null && lastBatch.Due == batch.Due)
            {
                lastBatch.Monsters.AddRange(list);
            }
            else
            {
                regeneration.Enqueue(batch);
                lastBatch = batch;
            }
        }
    }

    private void Schedule(FloorMonster monster)
    {
        if (lastBatch == null || lastBatch.Due != monster.nextRegeneration)
        {
            lastBatch = new RegenerationBatch { Due = monster.nextRegeneration };
            regeneration.Enqueue(lastBatch);
        }
        lastBatch.Monsters.Add(monster);
    }

    private sealed class RegenerationBatch
    {
        public double Due;
        public readonly List<FloorMonster> Monsters = [];
    }

    // The picture of a lying box, beside where the floor's monster stands.
    private void ShowBox(int level, GameData.Box lying, Node item)
    {
        if (boxItemList.TryGetValue(level, out var shownBox) && !shownBox.IsDestroyed)
        {
            return;
        }
        var node = Resources.Instantiate(BoxItem.Prefab, item);
        if (node?.GetComponent<BoxItem>() is not { } box)
        {
            Log.Warn($"template '{BoxItem.Prefab}' has no BoxItem");
            node?.Destroy();
            return;
        }
        node.SetSiblingIndex(2);
        node.LocalPosition = pos + box_pos_offset;
        box.id = lying.id;
        box.box_type = lying.box_type ?? "";
        bool normal = BoxKind.IsNormal(box.box_type);
        box.normal_box?.SetActive(normal);
        box.advance_box?.SetActive(!normal);
        box.SetBoxEvent(box_item_event);
        boxItemList[level] = box;
    }
}

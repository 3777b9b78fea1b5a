/*
 * Runs one monster as a component on a node that NpcManager.CreateNpc sets up. The manager sets
 * the equipment reductions first, then calls SetNpcProperty, which applies them to the stats, and
 * SetDeath, which supplies the event for the kill. From Start on, two coroutines handle
 * regeneration and the arming of the collider, while Update plays the frames and steps the hop.
 * Hits come in through ReceiveAttack, which ends in a hop or in Death; is_death then stops further
 * hits, attacks and regeneration. The health bar and overlay hang on the node's parent where it
 * has one, so OnDestroy has to remove them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;

namespace Spire.Game;

/// <summary>
/// The monster of one floor, from its creation by the monster manager to its removal: its
/// stats, hit points, the hits it takes and gives, its health bar, regeneration, animation and
/// death. It stays untouchable for its first second.
/// </summary>
public class NpcAction : SpriteFigure
{
    public const string BloodPrefab = "Prefabs/blood";
    public const string HurtNumberPrefab = "Prefabs/hurt_number";
    public const string DebugPropertyPrefab = "Prefabs/DebugProperty";

    /// <summary>The hop: height in units and length in seconds.</summary>
    public const float JumpHeight = 10f, JumpDuration = 0.1f;

    /// <summary>
    /// Must stay below NpcManager.DeathRemoveSeconds (0.5), or the node is destroyed before the
    /// fade ends.
    /// </summary>
    public const float DeathFadeSeconds = 0.4f;

    protected override (string First, string Second, string What) Frames => (".1", ".2", "monster");

    public Node? blood;
    public Image? bloodSlider;
    public Vector3 bloodPos = new(-50, 50, 0);
    /// <summary>
    /// The rest position, taken once in Start. Each hop is drawn from it and ends on it, so moving
    /// the node later without updating this field is undone by the next hop.
    /// </summary>
    public Vector3 j_end_pos;
    public bool is_jumping;
    public bool is_death;
    public Npc npc = new();
    public MyIntEvent? onDeath;
    /// <summary>
    /// Kept as text and changed through NumberUtil; "0" or a minus sign means dead.
    /// </summary>
    public string current_hp = "0";
    public int tower_level;

    /// <summary>Regeneration per second, thousandths of the maximum hit points.</summary>
    public float auto_recover_blood_rota;

    // equipment reductions, thousandths; 0 until a piece sets them
    public float equit_add_reduce_auto_recover;
    public float equit_add_reduce_npc_atc;
    public float equit_add_reduce_npc_hp;

    public Node? dp;

    /// <summary>
    /// Looked up in Start; until then both are false, and CreateBlood and CreateHurtNumber do
    /// nothing.
    /// </summary>
    private bool hasBloodTemplate, hasHurtTemplate;
    private float jumpElapsed;

    protected override void Start()
    {
        hasBloodTemplate = Resources.HasTemplate(BloodPrefab);
        hasHurtTemplate = Resources.HasTemplate(HurtNumberPrefab);
        if (!hasBloodTemplate || !hasHurtTemplate)
        {
            Log.Warn("monster templates missing: the health bar or the hurt number will not show");
        }
        // Needs the template flags set above.
        CreateBlood();
        auto_recover_blood_rota = ReadRegeneration();
        j_end_pos = Node.LocalPosition;
        StartCoroutine(AutoRecoverBlood());
        StartCoroutine(WaitOneSecond());
    }

    protected override void Update()
    {
        PlaySprites();
        if (is_jumping)
        {
            StepJump();
        }
    }

    protected override void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (is_death)
        {
            return;
        }
        // Hands the reduced attack to whatever on the other node can be hit; a node without an
        // IAttackTarget is ignored.
        other.Node.GetComponent<IAttackTarget>()?.OnReceiveAttack(npc.act);
    }

    protected override void OnDestroy()
    {
        sprites.Clear();
        beginSpriteAnimt = false;
        // The bar was moved to the floor, so it would outlive the monster if it were not destroyed
        // here.
        blood?.Destroy();
        blood = null;
        dp?.Destroy();
        dp = null;
    }

    /// <summary>
    /// Fills npc from the floor's cached values, or works them out and caches them. The cache holds
    /// values before equipment reductions, so a respawned monster gets the reductions of that
    /// moment and no reduction is applied twice.
    /// </summary>
    public void SetNpcProperty(int id, int level)
    {
        var data = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.npc, id) as NpcData;
        if (data == null)
        {
            Log.Error($"no monster row for id {id}: the monster of floor {level} has no stats");
            // An empty row keeps the code below free of null checks.
            data = new NpcData();
        }
        npc = new Npc { level = level, id = id, n_name = data.name, speed = data.speed };
        var cache = SavedGame().npcLocalDates;
        if (cache.TryGetValue(level, out var saved))
        {
            npc.act = Reduced(saved.atc, equit_add_reduce_npc_atc);
            npc.hp = Reduced(saved.hp, equit_add_reduce_npc_hp);
            npc.gold = saved.gold ?? "";
            npc.gold_auto = saved.gold_auto ?? "";
        }
        else
        {
            // Off a band's first floor the values grow from the floor below, which floors
            // built in ascending order have already cached.
            NpcLocalDate? prev = level > 1 ? cache.GetValueOrDefault(level - 1) : null;
            string hp = Banded(NpcDataUtil.GetHp(data, level), prev?.hp, NpcDataUtil.GetHpUp(data, level));
            string atc = Banded(NpcDataUtil.GetAct(data, level), prev?.atc, NpcDataUtil.GetActUp(data, level));
            string gold = Banded(NpcDataUtil.GetGold(data, level), prev?.gold, NpcDataUtil.GetGoldUp(data, level));
            string goldAuto = Banded(NpcDataUtil.GetGoldAoto(data, level), prev?.gold_auto, NpcDataUtil.GetGoldAotoUp(data, level));
            cache[level] = new NpcLocalDate
            {
                id = id, level = level, name = data.name, hp = hp, atc = atc, gold = gold, gold_auto = goldAuto,
            };
            npc.act = Reduced(atc, equit_add_reduce_npc_atc);
            npc.hp = Reduced(hp, equit_add_reduce_npc_hp);
            npc.gold = gold;
            npc.gold_auto = goldAuto;
        }
        current_hp = npc.hp;
    }

    public void SetDeath(MyIntEvent? e)
    {
        if (e == null)
        {
            Log.Warn("not set on death receive");
        }
        onDeath = e;
    }

    public void SetTowerLevel(int level) => tower_level = level;

    public void SetReduceBloodReply(float value) => equit_add_reduce_auto_recover = value;

    /// <summary>
    /// Read only by SetNpcProperty, so it must be set before that call; a later change leaves
    /// npc.act as it is. SetReduceHp works the same way.
    /// </summary>
    public void SetReduceAttack(float value) => equit_add_reduce_npc_atc = value;

    public void SetReduceHp(float value) => equit_add_reduce_npc_hp = value;

    /// <summary>The respawn delay in whole seconds.</summary>
    public int GetSpeed()
    {
        return TableNumber.Int(npc.speed, 100, "monster respawn delay");
    }

    /// <summary>
    /// Takes the damage off, shows it, then either kills or updates the bar and hops. The number is
    /// made before the death check, so the killing blow shows one too.
    /// </summary>
    public void ReceiveAttack(string atc)
    {
        if (is_death)
        {
            return;
        }
        current_hp = NumberUtil.Sub(current_hp, atc);
        CreateHurtNumber(atc);
        if (current_hp == "0" || current_hp.Contains('-'))
        {
            SetBlood(0);
            Death();
            return;
        }
        float ratio = NumberUtil.Div(current_hp, npc.hp);
        SetBlood(ratio);
        // A hit during a hop does not restart it, so quick hits cannot hold the monster in the
        // air.
        if (ratio > 0 && !is_jumping)
        {
            Jump();
        }
    }

    public void Jump()
    {
        is_jumping = true;
        jumpElapsed = 0;
    }

    public void JumpEnd()
    {
        Node.LocalPosition = j_end_pos;
        is_jumping = false;
    }

    // One arc over the rest position, on whole units so the picture does not shimmer.
    private void StepJump()
    {
        jumpElapsed += Time.DeltaTime;
        if (jumpElapsed >= JumpDuration)
        {
            JumpEnd();
            return;
        }
        float t = jumpElapsed / JumpDuration;
        // The parabola is 0 at both ends and peaks at t = 0.5: 4 * 10 * 0.5 * 0.5 = 10 units.
        Node.LocalPosition = j_end_pos + new Vector3(0, MathF.Round(4 * JumpHeight * t * (1 - t)), 0);
    }

    // numbers shown so far: each starts in the next of the places over the monster
    private int hurt_count;

    public void CreateHurtNumber(string atc)
    {
        if (!hasHurtTemplate)
        {
            return;
        }
        // A sibling of the monster and not its child, so the number does not follow the hop.
        var parent = Node.Parent ?? Scene!.Root;
        var n = Resources.Instantiate(HurtNumberPrefab, parent);
        if (n == null)
        {
            return;
        }
        n.LocalScale = Vector3.One;
        n.Position = Node.Position + HurtNumber.StartOffset(hurt_count++);
        if (n.GetComponent<HurtNumber>() is { } hurt)
        {
            hurt.SetHurtNum(atc);
        }
        else
        {
            Log.Warn("hurt number template has no HurtNumber");
        }
    }

    public void CreateBlood()
    {
        if (!hasBloodTemplate)
        {
            return;
        }
        // Made under the monster first so that bloodPos counts from it; the move to the floor
        // below keeps the place on screen.
        blood = Resources.Instantiate(BloodPrefab, Node);
        if (blood == null)
        {
            return;
        }
        blood.LocalScale = Vector3.One;
        blood.LocalPosition = bloodPos;
        // the bar lives on the floor so it stays still while the monster hops
        if (Node.Parent != null)
        {
            blood.SetParent(Node.Parent, worldPositionStays: true);
        }
        bloodSlider = blood.FindChild("slider")?.GetComponent<Image>();
        if (bloodSlider == null)
        {
            Log.Warn("health bar template has no 'slider' image");
            return;
        }
        bloodSlider.FillAmount = 1;
    }

    public void SetBlood(float v)
    {
        if (bloodSlider is { IsDestroyed: false })
        {
            bloodSlider.FillAmount = v <= 0 ? 0 : v;
        }
    }

    /// <summary>
    /// Turns the collider off, starts the fades and reports the floor. ReceiveAttack calls it once,
    /// since is_death blocks later hits.
    /// </summary>
    public void Death()
    {
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }
        var gone = (image?.Color ?? Color.White) with { A = 0 };
        image?.TweenColor(gone, DeathFadeSeconds);
        // The bar is not a child of the monster, so it needs its own fade.
        if (blood is { IsDestroyed: false } && blood.GetComponent<Image>() is { } bar)
        {
            bar.TweenColor(gone, DeathFadeSeconds);
        }
        // Set before the event, because the manager's handler runs inside Invoke: it pays the
        // gold, may open the next floor and schedules this node's removal.
        is_death = true;
        onDeath?.Invoke(tower_level);
    }

    /// <summary>
    /// Once a second adds a share of the maximum hit points. A rate of 20 with a reduction of 500
    /// gives 0.02 * 0.5 = 0.01, so 1% a tick; a reduction of 1000 or more stops it.
    /// </summary>
    public IEnumerator AutoRecoverBlood()
    {
        var second = new WaitForSeconds(1);
        while (true)
        {
            yield return second;
            if (is_death)
            {
                yield break;
            }
            if (!current_hp.Contains('-'))
            {
                // read every tick, so a changed equipment reduction counts from the next one
                float per = auto_recover_blood_rota / 1000f * (1 - equit_add_reduce_auto_recover / 1000f);
                if (per > 0)
                {
                    current_hp = NumberUtil.Add(current_hp, NumberUtil.Mul(npc.hp, per));
                    // Regeneration never lifts the hit points above the maximum.
                    if (NumberUtil.Compare(npc.hp, current_hp) < 0)
                    {
                        current_hp = npc.hp;
                    }
                    float ratio = NumberUtil.Div(current_hp, npc.hp);
                    if (ratio != 0)
                    {
                        SetBlood(ratio);
                    }
                }
            }
            if (is_death)
            {
                yield break;
            }
        }
    }

    public IEnumerator WaitOneSecond()
    {
        yield return new WaitForSeconds(1);
        // CreateNpc leaves the collider off. A monster killed within its first second must not get
        // it back while fading.
        if (!is_death && GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = true;
        }
    }

    /// <summary>A stat overlay beside the monster, for development.</summary>
    public void DebugProperty(string hp, string atc, string gold, string gold_auto)
    {
        var parent = Node.Parent ?? Scene!.Root;
        dp = Resources.Instantiate(DebugPropertyPrefab, parent);
        if (dp == null)
        {
            return;
        }
        dp.LocalPosition = Node.LocalPosition + new Vector3(-300, 0, 0);
        SetDebugText("hp", "hp:" + hp);
        SetDebugText("atc", "atc:" + atc);
        SetDebugText("gold", "gold:" + gold);
        SetDebugText("auto", "auto:" + gold_auto);
    }

    private void SetDebugText(string child, string text)
    {
        if (dp?.FindChild(child)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// A reduction of 200 thousandths leaves 1 - 0.2 = 0.8 of the value.
    /// </summary>
    private static string Reduced(string? value, float reduction) => NumberUtil.Mul(value, 1 - reduction / 1000f);

    /// <summary>
    /// A value in the table wins; an empty one means growth from the floor below, where 10500 gives
    /// 1.05 times its value.
    /// </summary>
    private static string Banded(string anchor, string? previous, int growth) =>
        !string.IsNullOrEmpty(anchor) ? anchor : NumberUtil.Mul(previous, growth / 10000f);

    /// <summary>
    /// Without a saved game each call returns a new object, so what SetNpcProperty caches in it is
    /// lost and the next floor finds no previous values.
    /// </summary>
    private static GameData SavedGame()
    {
        if (GameDataManager.Instance?.datas is { } d)
        {
            return d;
        }
        Log.Warn("no saved game yet: monster stats are not cached");
        return new GameData();
    }

    /// <summary>
    /// Read once per monster in Start, so a changed setting reaches only monsters started later.
    /// </summary>
    private static float ReadRegeneration()
    {
        string text = SettingManager.Instance?.GetValue(Define.SettingKey.npc_reply_hp) ?? "";
        return TableNumber.Float(text, 0, "setting 'npc_reply_hp' (monster regeneration)");
    }
}

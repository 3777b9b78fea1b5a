using System.Collections;
using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The picture of one floor's monster while its floor is on screen: the two-frame animation, the
/// health bar, the hop, the damage text and the fade at death. The rules (stats, hit points,
/// regeneration, arming, death) live in its <see cref="FloorMonster"/>, which the monster manager
/// keeps for every active floor; a monster built on its own (without the manager) makes and drives
/// its own.
/// </summary>
public class NpcAction : SpriteFigure
{
    public const string BloodPrefab = "Prefabs/blood";
    public const string HurtNumberPrefab = "Prefabs/hurt_number";
    public const string DebugPropertyPrefab = "Prefabs/DebugProperty";

    /// <summary>The hop: height in units and length in seconds.</summary>
    public const float JumpHeight = 10f, JumpDuration = 0.1f;

    public const float DeathFadeSeconds = 0.4f;

    protected override (string First, string Second, string What) Frames => (".1", ".2", "monster");

    public Node? blood;
    public Image? bloodSlider;
    public Vector3 bloodPos = new(-50, 50, 0);
    public Vector3 j_end_pos;
    public bool is_jumping;

    /// <summary>The monster this picture shows.</summary>
    public FloorMonster monster = new();

    public Node? dp;

    private bool hasBloodTemplate, hasHurtTemplate;
    // bound by the monster manager, which drives the monster's clocks for every floor
    private bool managed;
    private float jumpElapsed;

    public Npc npc { get => monster.npc; set => monster.npc = value; }

    public string current_hp { get => monster.current_hp; set => monster.current_hp = value; }

    public int tower_level { get => monster.tower_level; set => monster.tower_level = value; }

    public bool is_death { get => monster.is_death; set => monster.is_death = value; }

    public MyIntEvent? onDeath { get => monster.onDeath; set => monster.onDeath = value; }

    /// <summary>Regeneration per second, thousandths of the maximum hit points.</summary>
    public float auto_recover_blood_rota
    {
        get => monster.auto_recover_blood_rota;
        set => monster.auto_recover_blood_rota = value;
    }

    public float equit_add_reduce_auto_recover => monster.equit_add_reduce_auto_recover;

    public float equit_add_reduce_npc_atc => monster.equit_add_reduce_npc_atc;

    public float equit_add_reduce_npc_hp => monster.equit_add_reduce_npc_hp;

    /// <summary>Shows a monster the manager keeps; its clocks run there.</summary>
    public void Bind(FloorMonster shown)
    {
        monster = shown;
        managed = true;
    }

    protected override void Start()
    {
        hasBloodTemplate = Resources.HasTemplate(BloodPrefab);
        hasHurtTemplate = Resources.HasTemplate(HurtNumberPrefab);
        if (!hasBloodTemplate || !hasHurtTemplate)
        {
            Log.Warn("monster templates missing: the health bar or the hurt number will not show");
        }
        CreateBlood();
        j_end_pos = Node.LocalPosition;
        if (!managed)
        {
            auto_recover_blood_rota = ReadRegeneration();
            monster.Begin(Time.TimeSinceStart);
            StartCoroutine(AutoRecoverBlood());
        }
        else if (bloodSlider != null)
        {
            // a floor scrolled into view shows the monster as it is
            SetBlood(monster.Ratio);
        }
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
        other.Node.GetComponent<IAttackTarget>()?.OnReceiveAttack(npc.act);
    }

    protected override void OnDestroy()
    {
        sprites.Clear();
        beginSpriteAnimt = false;
        blood?.Destroy();
        blood = null;
        dp?.Destroy();
        dp = null;
    }

    public void SetNpcProperty(int id, int level)
    {
        var data = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.npc, id) as NpcData;
        if (data == null)
        {
            Log.Error($"no monster row for id {id}: the monster of floor {level} has no stats");
            data = new NpcData();
        }
        monster.SetNpcProperty(data, id, level, SavedGame());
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

    public void SetReduceBloodReply(float value) => monster.equit_add_reduce_auto_recover = value;

    public void SetReduceAttack(float value) => monster.equit_add_reduce_npc_atc = value;

    public void SetReduceHp(float value) => monster.equit_add_reduce_npc_hp = value;

    /// <summary>The respawn delay in whole seconds.</summary>
    public int GetSpeed() => monster.GetSpeed();

    public void ReceiveAttack(string atc)
    {
        if (is_death)
        {
            return;
        }
        bool killed = monster.TakeHit(atc);
        CreateHurtNumber(atc);
        if (killed)
        {
            SetBlood(0);
            Death();
            return;
        }
        float ratio = monster.Ratio;
        SetBlood(ratio);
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
        Node.LocalPosition = j_end_pos + new Vector3(0, MathF.Round(4 * JumpHeight * t * (1 - t)), 0);
    }

    /// <summary>
    /// Damage numbers one monster shows at once. A crowd's further hits add into the newest number,
    /// which then reads their sum: a dozen heroes make a few growing numbers, never a pile.
    /// </summary>
    public const int MaxHurtNumbers = 5;

    // numbers shown so far: each starts in the next of the places over the monster
    private int hurt_count;
    private readonly List<HurtNumber> hurt_numbers = [];

    public void CreateHurtNumber(string atc)
    {
        if (!hasHurtTemplate)
        {
            return;
        }
        hurt_numbers.RemoveAll(h => h.IsDestroyed || !h.is_move);
        if (hurt_numbers.Count >= MaxHurtNumbers)
        {
            hurt_numbers[^1].AddHit(atc);
            return;
        }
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
            hurt_numbers.Add(hurt);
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
        bloodSlider = blood.GetComponent<HealthBar>()?.Fill;
        if (bloodSlider == null)
        {
            Log.Warn("health bar template has no HealthBar");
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

    public void Death()
    {
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }
        var gone = (image?.Color ?? Color.White) with { A = 0 };
        image?.TweenColor(gone, DeathFadeSeconds);
        if (blood is { IsDestroyed: false } && blood.GetComponent<Image>() is { } bar)
        {
            bar.TweenColor(gone, DeathFadeSeconds);
        }
        monster.Die();
    }

    /// <summary>The bar after a regeneration tick.</summary>
    public void ShowRegeneration()
    {
        float ratio = monster.Ratio;
        if (ratio != 0)
        {
            SetBlood(ratio);
        }
    }

    /// <summary>Regeneration of a monster built on its own: a tick whenever one is due.</summary>
    public IEnumerator AutoRecoverBlood()
    {
        while (!is_death)
        {
            if (monster.TickDue(Time.TimeSinceStart))
            {
                ShowRegeneration();
            }
            yield return null;
        }
    }

    /// <summary>Heroes meet the monster once its first second is over.</summary>
    public IEnumerator WaitOneSecond()
    {
        double wait = monster.armedAt - Time.TimeSinceStart;
        if (wait > 0)
        {
            yield return new WaitForSeconds((float)wait);
        }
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
        if (dp.GetComponent<StatOverlay>() is { } lines)
        {
            lines.Hp.Text = "hp:" + hp;
            lines.Atc.Text = "atc:" + atc;
            lines.Gold.Text = "gold:" + gold;
            lines.Auto.Text = "auto:" + gold_auto;
        }
    }

    private static GameData SavedGame()
    {
        if (GameDataManager.Instance?.datas is { } d)
        {
            return d;
        }
        Log.Warn("no saved game yet: monster stats are not cached");
        return new GameData();
    }

    /// <summary>The regeneration setting, per second in thousandths of the maximum; 0 when it is damaged.</summary>
    public static float ReadRegeneration()
    {
        string text = SettingManager.Instance?.GetValue(Define.SettingKey.npc_reply_hp) ?? "";
        return TableNumber.Fractional(text, 0, "setting 'npc_reply_hp' (monster regeneration)");
    }
}

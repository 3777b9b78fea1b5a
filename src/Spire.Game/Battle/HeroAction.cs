using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// One hero on the tower: it falls onto its floor, walks right, strikes the floor's monster on
/// contact and hops back, climbs a floor on leaving the right edge, and dies when its hit points
/// run out. All movement happens once per fixed step, in the floor item's local units.
/// </summary>
public class HeroAction : SpriteFigure, IAttackTarget
{
    /// <summary>A hero leaves its floor on the right once its x reaches this.</summary>
    public const float RightEdge = 400;
    public const float DefaultPosHight = -25;
    public const float SuperHeroGround = 20;

    protected override (string First, string Second, string What) Frames => (".2", ".3", "hero");

    public bool is_down;
    public bool is_walk;
    public bool is_attack;
    public bool is_death;
    public bool is_seal_floor;
    public bool is_super_hero;

    public Hero? hero;
    public int tower_level;
    public string current_hp = "0";
    public Vector3 walkPos;
    public Vector3 downPos;
    public Vector3 birth_pos;
    public float posHight = DefaultPosHight;
    public float walk_speed = 4;
    public float down_speed = -4;
    public float r, w, attack_speed, x, y;

    public MyEvent? onAttack;
    public MyHeroActionEvent? onDeath;

    public float equit_speed;
    public float equit_immune_harm;
    public float equit_add_atc;
    public float equit_add_hp;

    /// <summary>The saved game the stats come from; the loaded one when not given.</summary>
    public GameData? gameData;
    /// <summary>The tower view the floors live in; asked of the screen when not given.</summary>
    public TowerPanel? towerPanel;

    private TowerPanel? Tower =>
        towerPanel ??= Scene?.FindComponent<IBattleScreen>()?.Tower;

    private IRandom Random => Scene?.Random ?? FallbackRandom.Draws;

    protected override void Awake() => downPos.Y = down_speed;

    protected override void Start() => downPos.Y = down_speed;

    // one routine step each per fixed step; only one of the three moves is on at a time
    protected override void FixedUpdate()
    {
        if (is_down)
        {
            DropDown();
        }
        else if (is_attack)
        {
            BeAttack();
        }
        else if (is_walk)
        {
            Walk();
        }
        PlaySprites();
    }

    protected override void OnTriggerEnter2D(BoxCollider2D other)
    {
        // layers keep heroes to monsters; the floor check keeps them to their own floor's one
        if (other.Node.GetComponent<NpcAction>() is { } npc && npc.tower_level == tower_level)
        {
            Strike();
        }
    }

    /// <summary>Hits the floor's monster and hops back.</summary>
    public void Strike()
    {
        if (is_death)
        {
            return;
        }
        is_walk = false;
        is_attack = true;
        attack_speed = 1;
        r = -2;
        w = 0.5f;
        string atc = hero?.act ?? "0";
        if (onAttack == null)
        {
            Log.Warn("on attack is null");
        }
        else
        {
            onAttack.Invoke(tower_level, atc);
        }
        if (!IsDestroyed)
        {
            BeAttack();
        }
    }

    protected override void OnDestroy()
    {
        beginSpriteAnimt = false;
        sprites.Clear();
        hero = null;
    }

    public void SetHeroProperty(int id, float equit_add_super_player_rota, float equit_add_super_player_atc)
    {
        var gd = gameData ??= GameDataManager.Instance?.datas ?? new GameData();
        float per = 1;
        float super_atc = equit_add_super_player_atc;
        if (id == Define.player_id)
        {
            is_super_hero = ChangeToSuperHero(gd, equit_add_super_player_rota);
        }
        if (is_super_hero)
        {
            if (image != null)
            {
                image.Node.Size *= GameArt.SuperHeroScale;
                image.Color = Color.FromColor32(GameArt.SuperHeroTint);
            }
            posHight += SuperHeroGround;
            per = 2;
        }
        else
        {
            super_atc = 0;
        }
        if (gd.heroLocalDates.TryGetValue(id, out var saved))
        {
            hero = new Hero { level = saved.level, id = id, n_name = saved.hero_name ?? "" };
            float f = 1 + gd.atc_promote / 1000f + equit_add_atc / 1000f + gd.rebirth_atc / 10000f + super_atc / 1000f;
            if (id == Define.player_id && gd.power_rally >= 1)
            {
                f += Define.total_hero_level / 10000f + gd.power_rally / 1000f;
            }
            hero.act = NumberUtil.Mul(NumberUtil.Mul(saved.atc, f), per);
            hero.hp = NumberUtil.Mul(NumberUtil.Mul(saved.hp, 1 + gd.hp_promote / 1000f + equit_add_hp / 1000f), per);
            hero.gold = saved.gold ?? "";
            current_hp = hero.hp;
            if (saved.level != 0)
            {
                return;
            }
        }
        Log.Error("not find player：" + id);
    }

    /// <summary>The super-hero roll: the saved chance in tenths, truncated, plus the equipment's percent points.</summary>
    public bool ChangeToSuperHero(GameData gd, float equit_add_super_player_rota)
    {
        int a = Random.Range(1, 101);
        return gd.player_super_rate / 10 + equit_add_super_player_rota >= a;
    }

    public void ReSetSpeed() =>
        walkPos.X = walk_speed * (1 + Define.cordial / 1000f + Define.ad_speed / 10000f + equit_speed / 1000f);

    public void SetSpeed(float speed)
    {
        walk_speed = speed;
        ReSetSpeed();
    }

    public void SetEquitAddSpeed(float value)
    {
        equit_speed = value;
        ReSetSpeed();
    }

    public void SetEquitAddAttack(float value) => equit_add_atc = value;

    public void SetEquitAddHp(float value) => equit_add_hp = value;

    public void SetEquitAddImmuneHarm(float value) => equit_immune_harm = value;

    public void SetSkillValue(int skill_id)
    {
        if (skill_id is (int)Define.SkillId.ad_speed or (int)Define.SkillId.cordial)
        {
            ReSetSpeed();
        }
    }

    /// <summary>The floor was sealed under the hero: it hurries off and drops to the lowest active floor.</summary>
    public void SetSealFloor()
    {
        is_seal_floor = true;
        walkPos.X += 2 * walk_speed;
    }

    public void SetDeath(MyHeroActionEvent? e)
    {
        if (e == null)
        {
            Log.Warn("not set on death receive");
        }
        onDeath = e;
    }

    public void SetAttack(MyEvent? e) => onAttack = e;

    public void SetBelongTowerLevel(int level) => tower_level = level;

    public int GetBelongTowerLevel() => tower_level;

    public void SetBirthPosition(Vector3 bPos) => birth_pos = bPos;

    public void SetPosHight(float value) => posHight = value;

    public void BeginAction()
    {
        is_down = true;
        DropDown();
    }

    public void OnReceiveAttack(string atc)
    {
        if (is_death)
        {
            return;
        }
        if (is_super_hero)
        {
            int draw = Random.Range(1, 101);
            if (equit_immune_harm > draw)
            {
                Log.Debug($"super hero harm:{atc}");
                atc = NumberUtil.Mul(atc, 0.5f);
                Log.Debug($"super hero immune harm:{atc}");
            }
        }
        current_hp = NumberUtil.Sub(current_hp, atc);
        if (current_hp == "0" || current_hp.Contains('-'))
        {
            Death();
        }
    }

    public void Death()
    {
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }
        is_death = true;
        beginSpriteAnimt = false;
        onDeath?.Invoke(this);
    }

    /// <summary>On to the floor above, or down to the lowest active floor off a sealed one.</summary>
    public void UpGradeTower()
    {
        if (is_seal_floor)
        {
            tower_level = Define.less_level;
            ReSetSpeed();
            is_seal_floor = false;
        }
        else
        {
            tower_level++;
        }
        var item = Tower?.GetItem(tower_level);
        if (item == null)
        {
            // no such floor (above the top): the hero cannot go on
            Log.Warn($"hero {hero?.id} found no floor {tower_level}; it leaves the tower");
            Death();
            Node.Destroy();
            return;
        }
        Node.SetParent(item);
        Node.SetSiblingIndex(2);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = birth_pos;
        is_down = true;
        DropDown();
    }

    public void DropDown()
    {
        if (!is_down)
        {
            return;
        }
        var p = Node.LocalPosition + downPos;
        Node.LocalPosition = p;
        if (p.Y <= posHight)
        {
            is_down = false;
            is_walk = true;
            Walk();
        }
    }

    public void Walk()
    {
        if (!is_walk)
        {
            return;
        }
        var p = Node.LocalPosition + walkPos;
        Node.LocalPosition = p;
        if (p.X >= RightEdge)
        {
            is_walk = false;
            UpGradeTower();
        }
        if (is_death && !Node.IsDestroyed)
        {
            is_walk = false;
            Node.Destroy();
        }
    }

    public void BeAttack()
    {
        if (!is_attack)
        {
            return;
        }
        w -= attack_speed * FrameTime.FixedStep;
        x = MathF.Cos(w) * r;
        y = MathF.Sin(w) * r * -4;
        var p = Node.LocalPosition + new Vector3(x, y, 0);
        Node.LocalPosition = p;
        if (p.Y <= posHight)
        {
            is_walk = true;
            is_attack = false;
            Walk();
        }
    }
}

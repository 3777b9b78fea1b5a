using Spire.Engine;
using Spire.Engine.Audio;
using Spire.Engine.Services;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Features;
using Spire.Game.Frame;
using Spire.Game.Guide;
using Spire.Game.MainScreen;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// Owns the ten panels (child nodes found by the names of its table), hands each raising panel
/// its event object and forwards the notifications to another panel or to the battle coordinator.
/// </summary>
public partial class PanelManager : Component, IBattleScreen, IGuideScreen
{
    public const string LoginName = "Login", OfflineName = "Offline", TowerName = "Tower", MainName = "Main",
        SettingName = "Setting", RecordName = "Record", DialogName = "Dialog", SignInName = "Sign_in",
        TurntableName = "Turntable", GuideName = "Guide";

    public const string NotOpenYet = "功能暂未开放，敬请期待！";

    private static PanelManager? instance;

    /// <summary>The registered panel manager, or null before it is created.</summary>
    public static PanelManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    private readonly IReadOnlyList<PanelSlot> slots;
    private readonly Dictionary<string, Node> panels = [];

    /// <summary>A manager over the panels of <paramref name="slots"/>, found among its children when it wakes.</summary>
    public PanelManager(IReadOnlyList<PanelSlot> slots) => this.slots = slots;

    public Node? loginPanel => Panel(LoginName);
    public Node? offlinePanel => Panel(OfflineName);
    public Node? towerPanel => Panel(TowerName);
    public Node? mainPanel => Panel(MainName);
    public Node? settingPanel => Panel(SettingName);
    public Node? recordPanel => Panel(RecordName);
    public Node? dialogPanel => Panel(DialogName);
    public Node? signInPanel => Panel(SignInName);
    public Node? turntablePanel => Panel(TurntableName);
    public Node? guidePanel => Panel(GuideName);

    /// <summary>The background-music player, handed to the sound manager at login.</summary>
    public AudioSource? bg_audio_source;

    public MyVoidEvent? login_combin_event;
    public MyVoidEvent? record_combin_event;
    public MyIntStringEvent? main_btn_event;
    public MyIntBoolEvent? hero_auto_event;
    public MyBoolEvent? seal_floor_event;
    public MyVoidEvent? call_speed_event;
    public MyIntEvent? skill_active_event;
    public MyIntEvent? guide_click_event;
    public MyIntEvent? equit_add_event;
    public MyIntFloatEvent? equit_add_value_event;
    public MyVoidEvent? rebirth_event;

    /// <summary>The panels that cover the tower (login, offline, settings, records, sign-in), as the table marks them.</summary>
    public List<Node> over_tower_list = [];

    private bool wired;

    protected override void Awake()
    {
        instance = this;
        foreach (var slot in slots)
        {
            var node = Node.FindChild(slot.NodeName);
            if (node == null)
            {
                Log.Warn($"PanelManager: no panel node '{slot.NodeName}'");
                continue;
            }
            panels[slot.NodeName] = node;
            if (slot.CoversTower)
            {
                over_tower_list.Add(node);
            }
        }
        if (MainPanel is { } main && Panel(ADItemBuilder.NodeName)?.GetComponent<AdvertPopups>() is { } popups)
        {
            main.advert_popups = popups;
        }
        LoginPanel?.combinBtnEvent?.AddListener(OnLoginListener);
        // Wired here rather than at the first frame: the start-up chain may call Init before it.
        Wire();
        BindKeys();
    }

    protected override void OnDestroy()
    {
        login_combin_event?.RemoveListener(OnLoginListener);
        login_combin_event = null;
        UnbindKeys();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The panel node named <paramref name="nodeName"/>, or null when the scene has none.</summary>
    public Node? Panel(string nodeName) => panels.GetValueOrDefault(nodeName);

    public LoginPanel? LoginPanel => loginPanel?.GetComponent<LoginPanel>();

    public SettingPanel? SettingPanel => settingPanel?.GetComponent<SettingPanel>();

    public RecordPanel? RecordPanel => recordPanel?.GetComponent<RecordPanel>();

    public MainPanel? MainPanel => mainPanel?.GetComponent<MainPanel>();

    public DialogPanel? DialogPanel => dialogPanel?.GetComponent<DialogPanel>();

    public OfflinePanel? OfflinePanel => offlinePanel?.GetComponent<OfflinePanel>();
    public GuidePanel? GuidePanel => guidePanel?.GetComponent<GuidePanel>();

    /// <summary>Start-up step: opens the login panel.</summary>
    public void Init()
    {
        if (LoginPanel is { } login)
        {
            login.BeginGame();
        }
        else
        {
            Log.Error("PanelManager.Init: no login panel; the game cannot be entered");
        }
    }

    public Node? GetPanel(PanelType type)
    {
        foreach (var slot in slots)
        {
            if (slot.Type == type)
            {
                return Panel(slot.NodeName);
            }
        }
        return null;
    }

    public bool IsOverTowerPanel()
    {
        foreach (var panel in over_tower_list)
        {
            if (panel.ActiveSelf)
            {
                return true;
            }
        }
        // the box reveal covers the tower as well: a press that closes it summons no one
        return MainPanel?.GetOpenDetial() == true || DialogPanel?.IsRevealOpen == true;
    }

    public void RefleshUI() => MainPanel?.RefleshUI();

    TowerPanel? IBattleScreen.Tower => GetPanel(PanelType.tower)?.GetComponent<TowerPanel>();

    DialogPanel? IBattleScreen.Dialog => GetPanel(PanelType.dialog)?.GetComponent<DialogPanel>();

    bool IBattleScreen.TowerCovered => over_tower_list.Exists(panel => panel.ActiveSelf);

    void IBattleScreen.OnHeroCapTap(int cap) => MainPanel?.OnHeroCapTap(cap);

    TowerPanel? IGuideScreen.TowerView => towerPanel?.GetComponent<TowerPanel>();

    /// <summary>The hero manager's hero-obtained event, raised by the main panel when a hero is added.</summary>
    public void SetHeroGetEvent(MyIntEvent e)
    {
        if (MainPanel is { } main)
        {
            main.SetHeroGetEvent(e);
        }
        else
        {
            Log.Error("SetHeroGetEvent: no main panel; unlocked heroes will not be summoned");
        }
    }

    /// <summary>Where dropped boxes fly to: the main panel's box button.</summary>
    public System.Numerics.Vector3 GetBoxTargetPos() => MainPanel?.GetBoxBtnPos() ?? System.Numerics.Vector3.Zero;

    /// <summary>Where revealed equipment flies to: the equipment tab.</summary>
    public System.Numerics.Vector3 GetBottomBtnPos() =>
        MainPanel?.GetBottomBtnPos(nameof(MainPanel.BottomBtnName.equip)) ?? System.Numerics.Vector3.Zero;

    /// <summary>The node the tutorial points at in step <paramref name="guideStep"/>.</summary>
    public Node? GetGuidePointsObj(int guideStep) => guideStep switch
    {
        0 => towerPanel?.GetComponent<TowerPanel>()?.GetItem(1)?.GetComponent<FloorItem>()?.GuidePoint,
        1 => MainPanel?.GetBottomBtnObj(),
        2 => MainPanel?.GetHeroPlayerObj(),
        3 => MainPanel?.GetDetailCloseObj(),
        _ => null,
    };

    // Only the rows whose raising panel exists; the others come with their panels.
    private void Wire()
    {
        if (wired)
        {
            return;
        }
        wired = true;
        login_combin_event = new MyVoidEvent();
        login_combin_event.AddListener(OnLoginListener);
        if (LoginPanel is { } login)
        {
            login.SetLoginCombinEvent(login_combin_event);
        }
        record_combin_event = new MyVoidEvent();
        record_combin_event.AddListener(OnRecordBtnListener);
        if (SettingPanel is { } setting)
        {
            setting.recordBtnEvent = record_combin_event;
        }
        main_btn_event = new MyIntStringEvent();
        main_btn_event.AddListener(OnMainBtnListener);
        hero_auto_event = new MyIntBoolEvent();
        hero_auto_event.AddListener(OnHeroAutoListener);
        guide_click_event = new MyIntEvent();
        guide_click_event.AddListener(OnGuideClickEventListener);
        seal_floor_event = new MyBoolEvent();
        seal_floor_event.AddListener(OnSealFloorListener);
        call_speed_event = new MyVoidEvent();
        call_speed_event.AddListener(OnCallSpeedListener);
        skill_active_event = new MyIntEvent();
        skill_active_event.AddListener(OnSkillActiveListener);
        equit_add_value_event = new MyIntFloatEvent();
        equit_add_value_event.AddListener(OnEquitAddValueListener);
        if (MainPanel is { } main)
        {
            main.SetSealFloorEvent(seal_floor_event);
            main.SetCallSpeedEvent(call_speed_event);
            main.SetSkillActiveEvent(skill_active_event);
            main.SetMainBtnEvent(main_btn_event);
            main.SetHeroAutoEvent(hero_auto_event);
            main.SetGuideEvent(guide_click_event);
            main.SetEquitAddValueEvent(equit_add_value_event);
            rebirth_event = new MyVoidEvent();
            rebirth_event.AddListener(OnRebirthListener);
            main.SetRebirthEvent(rebirth_event);
        }
        equit_add_event = new MyIntEvent();
        equit_add_event.AddListener(OnEquitAddListener);
        DialogPanel?.SetEquitAddEvent(equit_add_event);
        WireDaily();
    }

    public void OnMainBtnListener(int btn_type, string type)
    {
        switch ((Define.MainBtnType)btn_type)
        {
            case Define.MainBtnType.player_head_btn:
                settingPanel?.SetActive(true);
                break;
            case Define.MainBtnType.ranking_btn:
                ShowBox.Instance?.SetShowBox(NotOpenYet);
                break;
            case Define.MainBtnType.sign_in_btn:
                signInPanel?.SetActive(true);
                break;
            case Define.MainBtnType.turntable_btn:
                turntablePanel?.SetActive(true);
                break;
            case Define.MainBtnType.box_btn:
                DialogPanel?.ShowBoxItem(type);
                break;
        }
    }

    /// <summary>A piece won (a box revealed, a sign-in or wheel prize): the main panel adds or levels it.</summary>
    public void OnEquitAddListener(int id)
    {
        if (MainPanel is { } main)
        {
            main.AddEuitment(id);
            main.RefleshLeft();
            GameDataManager.Instance?.SaveSoon($"equipment {id} won");
        }
        else
        {
            Log.Error($"equipment {id} won without a main panel; it is not credited");
        }
    }

    public void OnEquitAddValueListener(int id, float value) => MainManager.Instance?.SetEquitValue(id, value);

    /// <summary>A rebirth: the tower view first, then the heroes, the monsters and the new game's defaults.</summary>
    public void OnRebirthListener()
    {
        towerPanel?.GetComponent<TowerPanel>()?.SetRebirth();
        if (MainManager.Instance is { } main)
        {
            main.SetRebirth();
        }
        else
        {
            Log.Error("rebirth without a MainManager; the battle is not reset");
        }
    }

    public void OnHeroAutoListener(int id, bool is_auto) => MainManager.Instance?.SetHeroAuto(id, is_auto);

    /// <summary>A sealing skill changed: the tower view locks its floors, then the battle moves off them.</summary>
    public void OnSealFloorListener(bool is_auto)
    {
        Log.Debug($"on seal floor:{(is_auto ? "True" : "False")}");
        towerPanel?.GetComponent<TowerPanel>()?.SetSealFloor(is_auto);
        MainManager.Instance?.SetSealFloor(is_auto);
    }

    public void OnCallSpeedListener() => MainManager.Instance?.SetCallSpeed();

    /// <summary>A timed skill started or ended: the heroes re-read the values, and the counters follow.</summary>
    public void OnSkillActiveListener(int id)
    {
        MainManager.Instance?.PressSkillBtn(id);
        RefleshUI();
    }

    /// <summary>A tutorial step done on the main panel (the hero tab opened, a hero unlocked, the list closed).</summary>
    public void OnGuideClickEventListener(int step) => SetGuideComplete(step);

    /// <summary>A first run (the offline panel's hand-over): the tutorial begins.</summary>
    public void SetGuideBegin()
    {
        if (ShowGuide() is { } guide)
        {
            guide.BeginGuide();
        }
    }

    /// <summary>Tutorial step <paramref name="guideStep"/> is done; at start-up the offline panel hands over the saved step this way.</summary>
    public void SetGuideComplete(int guideStep)
    {
        if (ShowGuide() is { } guide)
        {
            guide.SetGuideComplete(guideStep);
        }
    }

    private GuidePanel? ShowGuide()
    {
        guidePanel?.SetActive(true);
        var guide = GuidePanel;
        if (guide == null)
        {
            Log.Error("no guide panel; the tutorial does not run");
        }
        return guide;
    }

    public void OnLoginListener()
    {
        // the file then holds this run from its start, and the period counts from here
        GameDataManager.Instance?.SaveSoon("entered the game");
        towerPanel?.SetActive(true);
        mainPanel?.SetActive(true);
        OfflinePanel?.Open();
        SoundManager.Instance?.InitSoundAudioSource(bg_audio_source);
        if (MainManager.Instance is { } main)
        {
            main.LoginSucces();
        }
        else
        {
            Log.Error("OnLoginListener: no MainManager; the battle does not start");
        }
    }

    public void OnRecordBtnListener() => recordPanel?.SetActive(true);

    /// <summary>A floor advance moves the automatic seal of the tower view.</summary>
    public void SetUpLevelSealFloor(bool is_auto) => towerPanel?.GetComponent<TowerPanel>()?.SetSealFloor(is_auto);
}

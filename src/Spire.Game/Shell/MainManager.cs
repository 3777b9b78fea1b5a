using System.Numerics;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Host;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>The battle coordinator between the interface and the battle's hero and monster managers.</summary>
public class MainManager : Component
{
    private static MainManager? instance;

    /// <summary>The registered coordinator, or null before it is created.</summary>
    public static MainManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>The saved record, taken at login.</summary>
    public GameData? gameData;

    /// <summary>The monster manager; its node stays inactive until login.</summary>
    public NpcManager? npcManager;

    /// <summary>The hero manager; its node stays inactive until login.</summary>
    public HeroManager? heroManager;

    public MyEvent? onHeroAttack;
    public MyBoolEvent? up_level_seal_floor_event;
    public MyIntStringEvent? box_item_event;

    // Keeping the app awake in the background and the screen lit are phone settings; a
    // desktop window has neither.
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Start-up step, before the panel manager opens the login panel.</summary>
    public void Init()
    {
        onHeroAttack = new MyEvent();
        onHeroAttack.AddListener(HeroAttack);
        heroManager?.SetAttack(onHeroAttack);
        up_level_seal_floor_event = new MyBoolEvent();
        up_level_seal_floor_event.AddListener(OnUpLevelSealFloorListener);
        box_item_event = new MyIntStringEvent();
        box_item_event.AddListener(OnBoxItemEventListener);
        if (npcManager == null)
        {
            Log.Error("MainManager.Init: no monster manager; the battle cannot start");
            return;
        }
        npcManager.SetUpLevelSealFloor(up_level_seal_floor_event);
        npcManager.SetBoxItemEvent(box_item_event);
        if (PanelManager.Instance is { } panels)
        {
            npcManager.SetBoxTargetPos(panels.GetBoxTargetPos());
        }
        else
        {
            Log.Warn("MainManager.Init: no panel manager; boxes fly to the centre");
        }
    }

    public void LoginSucces()
    {
        gameData = GameDataManager.Instance?.datas;
        if (gameData == null)
        {
            Log.Error("LoginSucces without a saved game");
            return;
        }
        heroManager?.Node.SetActive(true);
        npcManager?.Node.SetActive(true);
        if (gameData.music_box)
        {
            SoundManager.Instance?.PlayBackgroundSound(true);
        }
        AdManager.Instance?.ShowBanner();
    }

    /// <summary>A hero on floor <paramref name="level"/> deals <paramref name="atc"/> to its monster.</summary>
    public void HeroAttack(int level, string atc) => npcManager?.OnReceiveAttack(level, atc);

    public void OnUpLevelSealFloorListener(bool is_auto)
    {
        PanelManager.Instance?.SetUpLevelSealFloor(is_auto);
        SetSealFloor(is_auto);
    }

    public void SetSealFloor(bool is_auto)
    {
        npcManager?.SetSealFloor(is_auto);
        heroManager?.SetSealFloor(is_auto);
    }

    /// <summary>A box reached the box button: it waits in the saved game to be opened.</summary>
    public void OnBoxItemEventListener(int id, string box_type)
    {
        var data = gameData ?? GameDataManager.Instance?.datas;
        if (data == null)
        {
            Log.Error($"box {id} ({box_type}) arrived without a saved game; it is lost");
            return;
        }
        data.box_item_list.Add(new GameData.Box { id = id, box_type = box_type });
        PanelManager.Instance?.RefleshUI();
    }

    public void SetRebirth()
    {
        heroManager?.SetRebirth();
        npcManager?.SetRebirth();
        GameDataManager.Instance?.SetDefault();
    }

    public void SetEquitValue(int id, float value)
    {
        heroManager?.SetEquitValue(id, value);
        npcManager?.SetEquitValue(id, value);
    }

    public void SetCallSpeed() => heroManager?.SetCallSpeed();

    public void PressSkillBtn(int id) => heroManager?.SetSkillValue(id);

    public void SetHeroAuto(int id, bool is_auto) => heroManager?.SetHeroAuto(id, is_auto);

    public void SetBoxTargetPos(Vector3 pos) => npcManager?.SetBoxTargetPos(pos);

    protected override void Update()
    {
        // The back key closes the top-most pop-up, card or list first (the panel manager presses its close
        // control); with none open it asks the host to exit, as on the phone (the desktop host asks first).
        if (Input.GetKeyDown(PanelManager.BackKey) && Input.PointerKey != PanelManager.BackKey && PanelManager.Instance?.HasBackTarget() != true)
        {
            QelReceive.GetInstance(Scene)?.Exit();
        }
    }
}

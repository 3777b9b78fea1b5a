using Spire.Engine;
using Spire.Engine.Audio;
using Spire.Engine.Services;

namespace Spire.Game;

/// <summary>
/// Owns the ten panels (child nodes found by name), hands each raising panel its event object
/// and forwards the notifications to another panel or to the battle coordinator.
/// </summary>
public partial class PanelManager : Component
{
    public const string LoginName = "Login", OfflineName = "Offline", TowerName = "Tower", MainName = "Main",
        SettingName = "Setting", RecordName = "Record", DialogName = "Dialog", SignInName = "Sign_in",
        TurntableName = "Turntable", GuideName = "Guide";

    private static PanelManager? instance;

    /// <summary>The registered panel manager, or null before it is created.</summary>
    public static PanelManager? Instance => instance;

    public Node? loginPanel, offlinePanel, towerPanel, mainPanel, settingPanel, recordPanel,
        dialogPanel, signInPanel, turntablePanel, guidePanel;

    /// <summary>The background-music player, handed to the sound manager at login.</summary>
    public AudioSource? bg_audio_source;

    public MyVoidEvent? login_combin_event;
    public MyVoidEvent? record_combin_event;

    /// <summary>The panels that cover the tower: login, offline, settings, records, sign-in.</summary>
    public List<Node> over_tower_list = [];

    private bool wired;

    protected override void Awake()
    {
        instance = this;
        loginPanel = Child(LoginName);
        offlinePanel = Child(OfflineName);
        towerPanel = Child(TowerName);
        mainPanel = Child(MainName);
        settingPanel = Child(SettingName);
        recordPanel = Child(RecordName);
        dialogPanel = Child(DialogName);
        signInPanel = Child(SignInName);
        turntablePanel = Child(TurntableName);
        guidePanel = Child(GuideName);
        LoginPanel?.combinBtnEvent?.AddListener(OnLoginListener);
        foreach (var panel in new[] { loginPanel, offlinePanel, settingPanel, recordPanel, signInPanel })
        {
            if (panel != null)
            {
                over_tower_list.Add(panel);
            }
        }
        // Wired here rather than at the first frame: the start-up chain may call Init before it.
        Wire();
    }

    protected override void OnDestroy()
    {
        login_combin_event?.RemoveListener(OnLoginListener);
        login_combin_event = null;
        if (instance == this)
        {
            instance = null;
        }
    }

    public LoginPanel? LoginPanel => loginPanel?.GetComponent<LoginPanel>();

    public SettingPanel? SettingPanel => settingPanel?.GetComponent<SettingPanel>();

    public RecordPanel? RecordPanel => recordPanel?.GetComponent<RecordPanel>();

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

    public Node? GetPanel(PanelType type) => type switch
    {
        PanelType.login => loginPanel,
        PanelType.offline => offlinePanel,
        PanelType.tower => towerPanel,
        PanelType.main => mainPanel,
        PanelType.dialog => dialogPanel,
        PanelType.sign => signInPanel,
        PanelType.guide => guidePanel,
        _ => null,
    };

    public bool IsOverTowerPanel()
    {
        foreach (var panel in over_tower_list)
        {
            if (panel.ActiveSelf)
            {
                return true;
            }
        }
        // The main panel's detail-open flag joins here when the main panel is built.
        return false;
    }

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
    }

    public void OnLoginListener()
    {
        towerPanel?.SetActive(true);
        mainPanel?.SetActive(true);
        // The offline-earnings panel opens here once it is built.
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

    private Node? Child(string name)
    {
        var node = Node.FindChild(name);
        if (node == null)
        {
            Log.Warn($"PanelManager: no panel node '{name}'");
        }
        return node;
    }
}

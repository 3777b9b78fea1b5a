using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// The first panel: a loading text while the game starts, then the play button (or a no-network
/// warning). A returning player enters at once; a new player names the hero first.
/// </summary>
public class LoginPanel : PanelBase
{
    public const float loading_step = 0.1f;
    public const string empty_name_tip = "名称不能为空！";

    public static readonly string[] loading_text =
        ["数据加载中 .", "数据加载中 ..", "数据加载中 ...", "数据加载中 ....", "数据加载中 ....."];

    // the parts, handed over by the panel's builder
    public Node? inputPanel, cadpaPanel, bg_panel, internet_warnning_panel;
    public InputField? showNameText;
    public Button? playBtn, combinBtn, diceBtn, cadpaBtn, close_cadpa_btn, quit_btn;
    public Node? cam;
    public bool isCheck;
    public bool isLoading;
    public GameData? gameData;
    public MyVoidEvent? combinBtnEvent;
    public Label? loading, cadpa_age;
    public int load_index;
    public float loading_count_down;

    private bool found, begun;

    protected override void Init()
    {
        FindNodes();
        if (begun)
        {
            return;
        }
        playBtn?.Node.SetActive(false);
        inputPanel?.SetActive(false);
        isLoading = true;
    }

    private void FindNodes()
    {
        if (found)
        {
            return;
        }
        found = true;
        // the camera is the scene's, not the panel's
        cam = Scene?.FindWithTag(SoundManager.CameraTag);
    }

    protected override void SetListener()
    {
        Bind(playBtn, OnCreateBtnListener);
        Bind(combinBtn, OnCombinBtnListener);
        Bind(diceBtn, OnDiceBtnListener);
        Bind(cadpaBtn, OnCadpaBtnListener);
        Bind(close_cadpa_btn, OnCloseCadpaBtnListener);
        Bind(quit_btn, OnQuitBtnListener);
    }

    /// <summary>End of the start-up chain: the play button, or the warning when there is no network.</summary>
    public void BeginGame()
    {
        // The chain may end before this panel's first frame.
        FindNodes();
        begun = true;
        var reachable = Scene?.IsNetworkReachable() ?? false;
        if (!reachable)
        {
            internet_warnning_panel?.SetActive(true);
            return;
        }
        playBtn?.Node.SetActive(true);
        isLoading = false;
        loading?.Node.SetActive(false);
    }

    public void SetLoginCombinEvent(MyVoidEvent e) => combinBtnEvent = e;

    public string GetLocalName()
    {
        gameData = GameDataManager.Instance?.datas;
        var name = gameData?.player_name;
        return string.IsNullOrEmpty(name) ? "" : name;
    }

    public bool IsCreateName() => GetLocalName().Length > 0;

    public string GetRandomName() => LoadDataManager.Instance.GetRandomName(LoadDataManager.JsonNames.random_name);

    protected override void Update()
    {
        if (isCheck && Input.PointerDown && !IsInside(bg_panel, Input.PointerPosition))
        {
            Log("close cadpa panel");
            OnCloseCadpaBtnListener();
        }
        if (isLoading)
        {
            loading_count_down += Time.DeltaTime;
            if (loading_count_down >= loading_step)
            {
                loading_count_down = 0;
                if (loading != null)
                {
                    loading.Text = loading_text[load_index];
                }
                load_index++;
                if (load_index == loading_text.Length)
                {
                    load_index = 0;
                }
            }
        }
    }

    public void OnCreateBtnListener()
    {
        PlayBtnClickSound();
        if (GetLocalName().Length == 0)
        {
            inputPanel?.SetActive(true);
        }
        else
        {
            combinBtnEvent?.Invoke();
            Node.SetActive(false);
            Define.login_time = Now();
        }
        playBtn?.Node.SetActive(false);
    }

    public void OnCombinBtnListener()
    {
        PlayBtnClickSound();
        // what the field lets through, without the control characters a paste can bring
        var name = GameDataManager.CleanName(showNameText?.Text ?? "");
        if (name.Length == 0)
        {
            ShowBox.Instance?.SetShowBox(empty_name_tip, combinBtn?.Node, showNameText?.Node);
            return;
        }
        Define.login_time = Now();
        combinBtnEvent?.Invoke();
        gameData ??= GameDataManager.Instance?.datas;
        if (gameData != null)
        {
            // stored as typed: no trimming; the main panel shows it later
            gameData.player_name = name;
            // a new player's first progress: not to be lost to a crash before the first period
            GameDataManager.Instance?.SaveSoon("the player named the hero");
        }
        else
        {
            Log("no saved game; the name is not kept");
        }
        Node.SetActive(false);
    }

    public void OnDiceBtnListener()
    {
        PlayBtnClickSound();
        var name = GetRandomName();
        if (string.IsNullOrEmpty(name))
        {
            Log("random name json error");
            return;
        }
        Log(name);
        if (showNameText != null)
        {
            showNameText.Text = name;
        }
    }

    public void OnCadpaBtnListener()
    {
        PlayBtnClickSound();
        cadpaPanel?.SetActive(true);
        cadpaBtn?.Node.SetActive(false);
        isCheck = true;
        // the settings lookup is filled a second into start-up; the tip can be opened before that
        var age = SettingManager.Instance?.GetValue(Define.SettingKey.age) is { Length: > 0 } known
            ? known
            : LoadDataManager.Instance.GetSettingValue(nameof(Define.SettingKey.age));
        Log(age);
        if (cadpa_age != null)
        {
            cadpa_age.Text = age.Replace("\\n", "\n", StringComparison.Ordinal);
        }
    }

    public void OnCloseCadpaBtnListener()
    {
        Log("close\n cadpa");
        PlayBtnClickSound();
        cadpaPanel?.SetActive(false);
        cadpaBtn?.Node.SetActive(true);
        isCheck = false;
    }

    public void OnQuitBtnListener() => Scene?.Quit();

    private string Now() => DateTimeText.Format(Scene!.Clock.Now);
}

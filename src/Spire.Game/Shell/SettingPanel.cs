using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// The settings pop-up: the player's name, the music and sound switches, a redeem-code field and
/// the way to the records. A tap outside its background closes it.
/// </summary>
public class SettingPanel : PanelBase
{
    public const string name_prefix = "名称：";
    public const string empty_code_tip = "兑换码不能为空！";

    public Button? closeBtn, recordBtn, redeem_confirm_btn;
    public Button? exportBtn, importBtn, backupsBtn;
    public InputField? redeemCodeInput;
    public Toggle? musicBox, soundBox;
    public Label? playerName;
    public GameData? gameData;
    public MyVoidEvent? recordBtnEvent;
    public Node? bg_panel;
    public Node? cam;
    public bool isCheck;

    private bool placeholderCleared;

    protected override void OnEnable() => isCheck = true;

    protected override void Init()
    {
        // the parts come from the builder; the camera is the scene's
        cam = Scene?.FindWithTag(SoundManager.CameraTag);
        gameData ??= GameDataManager.Instance?.datas;
        if (playerName != null)
        {
            // the name is the player's own text: shown literally, never read as markup
            playerName.Text = name_prefix + Label.EscapeMarkup(gameData?.player_name);
        }
        if (gameData != null)
        {
            // before the handlers are attached, so this raises nothing
            musicBox?.SetIsOnWithoutNotify(gameData.music_box);
            soundBox?.SetIsOnWithoutNotify(gameData.sound_box);
        }
    }

    protected override void SetListener()
    {
        Bind(closeBtn, OnCloseBtnListener);
        Bind(recordBtn, OnRecordBtnListener);
        Bind(redeem_confirm_btn, OnRedeemConfirmListener);
        Bind(musicBox, OnMusicBoxListener);
        Bind(soundBox, OnSoundBoxListener);
        Bind(exportBtn, OnExportBtnListener);
        Bind(importBtn, OnImportBtnListener);
        Bind(backupsBtn, OnBackupsBtnListener);
    }

    public void OnExportBtnListener()
    {
        PlayBtnClickSound();
        SaveKeeper.Instance?.Export();
    }

    public void OnImportBtnListener()
    {
        PlayBtnClickSound();
        SaveKeeper.Instance?.ImportFromClipboard();
    }

    public void OnBackupsBtnListener()
    {
        PlayBtnClickSound();
        PanelManager.Instance?.Panel(BackupListPanelBuilder.NodeName)?.SetActive(true);
    }

    // the saves' preview, list and messages open over the settings and take their own presses
    private bool Covered() =>
        NoticeBox.Instance?.Showing != null
        || PanelManager.Instance?.Panel(SavePreviewPanelBuilder.NodeName)?.ActiveSelf == true
        || PanelManager.Instance?.Panel(BackupListPanelBuilder.NodeName)?.ActiveSelf == true;

    public void OnCloseBtnListener() => ClosePanel();

    public void OnRecordBtnListener()
    {
        PlayBtnClickSound();
        recordBtnEvent?.Invoke();
    }

    public void OnRedeemConfirmListener()
    {
        PlayBtnClickSound();
        var code = redeemCodeInput?.Text ?? "";
        // codes are not redeemed yet
        ShowBox.Instance?.SetShowBox(code.Length == 0 ? empty_code_tip : PanelManager.NotOpenYet, redeem_confirm_btn?.Node, redeemCodeInput?.Node);
    }

    public void OnMusicBoxListener(bool isOn)
    {
        PlayBtnClickSound();
        if (gameData != null)
        {
            gameData.music_box = isOn;
        }
        SoundManager.Instance?.PlayBackgroundSound(isOn);
    }

    public void OnSoundBoxListener(bool isOn)
    {
        // the click of this very change still follows the old switch
        PlayBtnClickSound();
        if (gameData != null)
        {
            gameData.sound_box = isOn;
        }
        SoundManager.Instance?.SetIsPlayMusic(isOn);
    }

    protected override void Update()
    {
        // A tap on the redeem field clears its hint.
        if (!placeholderCleared && redeemCodeInput is { IsFocused: true, Placeholder: Label hint })
        {
            hint.Text = "";
            placeholderCleared = true;
        }
        if (isCheck && Input.PointerDown && !Covered() && !IsInside(bg_panel, Input.PointerPosition))
        {
            ClosePanel();
            isCheck = false;
        }
    }
}

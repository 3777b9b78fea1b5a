using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;

namespace Spire.Game.UiKit;

/// <summary>
/// A small dialog over everything for what the player must read and acknowledge: the saved game set
/// aside, restored from its copy or not written. Messages wait their turn, one shown at a time, each
/// until its button is pressed. Unlike the toast, nothing is dropped.
/// </summary>
public class NoticeBox : PanelBase
{
    public const string default_button = "知道了";

    private static NoticeBox? instance;

    /// <summary>The registered notice, or null.</summary>
    public static NoticeBox? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>The message, the button and its caption, handed over by the notice's builder.</summary>
    public Label? msg;
    public Label? btn_text;
    public Button? ok_btn;

    private readonly Queue<(string Message, string Button, Action? Closed)> waiting = new();
    private Action? closed;
    private GameDataManager? told;

    /// <summary>The message on screen, or null when none shows.</summary>
    public string? Showing { get; private set; }

    /// <summary>Messages still waiting behind the one on screen.</summary>
    public int Waiting => waiting.Count;

    protected override void Awake()
    {
        instance = this;
        if (msg != null)
        {
            // file names and the system's own words: never markup
            msg.SupportRichText = false;
        }
        told = GameDataManager.Instance;
        if (told != null)
        {
            foreach (var message in told.Told)
            {
                Show(message);
            }
            told.PlayerTold += OnTold;
        }
        if (Showing == null)
        {
            Node.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (told != null)
        {
            told.PlayerTold -= OnTold;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void SetListener() => Bind(ok_btn, OnOkBtnListener);

    /// <summary>Shows a message now, or after the ones before it; <paramref name="onClose"/> runs when its button is pressed.</summary>
    public void Show(string message, string button = default_button, Action? onClose = null)
    {
        if (Showing != null)
        {
            waiting.Enqueue((message, button, onClose));
            return;
        }
        Showing = message;
        closed = onClose;
        if (msg != null)
        {
            msg.Text = message;
        }
        if (btn_text != null)
        {
            btn_text.Text = button;
        }
        Node.SetActive(true);
    }

    public void OnOkBtnListener()
    {
        PlayBtnClickSound();
        var done = closed;
        Showing = null;
        closed = null;
        if (waiting.TryDequeue(out var next))
        {
            Show(next.Message, next.Button, next.Closed);
        }
        else
        {
            Node.SetActive(false);
        }
        done?.Invoke();
    }

    private void OnTold(string message) => Show(message);
}

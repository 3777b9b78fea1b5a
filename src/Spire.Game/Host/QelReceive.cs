using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Game.Host;

/// <summary>
/// The only component that talks to the host application: requests go out as (code, text) through the
/// scene's host, the four yes/no questions are asked directly, and answers (JSON texts) come back at the
/// frame's host step and are turned into calls on the registered listeners. It also keeps the callback of
/// the pending rewarded video: at most one, run once when the host reports the video watched.
/// Requests are in <c>QelReceive.Requests.cs</c>, answers in <c>QelReceive.Answers.cs</c>.
/// </summary>
public partial class QelReceive : Component, IHostAnswerReceiver
{
    /// <summary>The callback of a rewarded video, run when the host reports it watched to the end.</summary>
    public delegate void ADResult();

    private static QelReceive? instance;

    /// <summary>Account state as last reported by the host (kept by the login listener).</summary>
    public bool isLogin;
    public ADListener? adListener;
    public LoginListener? loginListener;
    public PayListener? payListener;
    public GiftListener? giftListener;
    public QELCallBack? QueryGameDataListener;
    public QELCallBack? GetGameArchive;
    public string UserID = "";

    private ADResult? adResult;

    /// <summary>The name of the bridge's node, which the host's answers are sent to.</summary>
    public const string NodeName = "QelReceive";

    /// <summary>The bridge of the running scene, or null before one is created.</summary>
    public static QelReceive? Current => instance;

    internal static void ResetInstance() => instance = null;

    /// <summary>The bridge: the remembered one, otherwise the component on the scene's "QelReceive" node.</summary>
    public static QelReceive? GetInstance(Scene? scene = null) =>
        instance ?? scene?.Root.FindChild(NodeName)?.GetComponent<QelReceive>();

    /// <summary>Whether a rewarded-video callback is waiting for its answer.</summary>
    public bool HasPendingReward => adResult != null;

    protected override void Awake()
    {
        instance = this;
        // the host's answers are addressed to this node by name
        Node.Name = NodeName;
        if (Scene is { } scene)
        {
            scene.HostReceiverName = NodeName;
        }
    }

    protected override void Start() => InitSDK();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void initADListener(ADListener listener) => adListener = listener;

    public void initLoginListener(LoginListener listener) => loginListener = listener;

    public void initPayListener(PayListener listener) => payListener = listener;

    public void initGiftListener(GiftListener listener) => giftListener = listener;

    public void initQueryGameDataListener(QELCallBack receiver) => QueryGameDataListener = receiver;

    public void initGetGameArchiveListener(QELCallBack receiver) => GetGameArchive = receiver;

    public void AddADResult(ADResult callback) => adResult += callback;

    public void RemoveADResult(ADResult callback) => adResult -= callback;

    /// <summary>Forgets every pending rewarded-video callback.</summary>
    public void CLearAllEvent() => adResult = null;

    /// <summary>
    /// Plays a rewarded video when the host has one ready: the callback replaces any pending one and runs
    /// once, later, when the host answers 7 with "1". Without a ready video nothing happens.
    /// </summary>
    public void ShowReward(ADResult callback)
    {
        if (!getVideoFlag())
        {
            return;
        }
        CLearAllEvent();
        AddADResult(callback);
        SendMessageToAndroid(SendAndroid.ShowRewardedVideo, "");
    }

    /// <summary>Runs the pending rewarded-video callback, then forgets it; nothing pending, nothing happens.</summary>
    public void result()
    {
        var pending = adResult;
        if (pending == null)
        {
            return;
        }
        // cleared before running, so a callback that asks for a new video keeps that one pending
        CLearAllEvent();
        pending();
        if (adResult == null)
        {
            Log.Debug("清除成功");
        }
    }

    // the host's own method names are the questions
    public bool getIntersFlag() => Host?.Ask(nameof(getIntersFlag)) ?? false;

    public bool getVideoFlag() => Host?.Ask(nameof(getVideoFlag)) ?? false;

    public bool getBigNativeFlag() => Host?.Ask(nameof(getBigNativeFlag)) ?? false;

    public bool isSupportExit() => Host?.Ask(nameof(isSupportExit)) ?? false;

    private IHostApp? Host => Scene?.Host;

    /// <summary>One request; dropped silently when the host cannot be reached.</summary>
    public void SendMessageToAndroid(int type, string msg)
    {
        if (!InternetCheck.IsConnect())
        {
            return;
        }
        if (Host is not { } host)
        {
            Log.Warn($"host request {type} dropped: the bridge is not in a scene");
            return;
        }
        host.SendMessage(type, msg ?? "");
    }

    private void SendMessageToAndroid(SendAndroid type, string msg) => SendMessageToAndroid((int)type, msg);
}

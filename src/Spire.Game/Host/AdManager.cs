using System.Collections;
using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Game.Host;

/// <summary>
/// The advert facade every reward feature calls, and the banner that keeps coming back.
/// </summary>
public class AdManager : Component
{
    public const string NodeName = "AdManager";
    public const float BannerInterval = 30f;

    private static AdManager? instance;

    /// <summary>The advert manager of the running scene, or null before it is created.</summary>
    public static AdManager? Instance => instance;

    internal static void ResetInstance() => instance = null;

    /// <summary>The listener this manager gave the bridge; it runs the pending reward on a watched video.</summary>
    public MyADListener? listener;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        listener = new MyADListener();
        if (QelReceive.GetInstance(Scene) is { } bridge)
        {
            bridge.adListener = listener;
        }
        else
        {
            Log.Error("AdManager: no host bridge; rewarded videos will never pay");
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Plays a rewarded video and runs <paramref name="callback"/> once, on the game thread, only when the
    /// player watched it to the end. It never runs when no video is ready, when the player closed the video
    /// early, when the host cannot be reached, or when a later <c>ShowReward</c> replaced it before the answer.
    /// There is no time-out. So: grant the reward and count any daily use only inside the callback, and
    /// leave the screen usable before the call, since the callback may never come.
    /// Used by the advert boosts and the doubled offline gold; sign-in, wheel, shop and rebirth doubles go the same way.
    /// </summary>
    public void ShowReward(Action callback)
    {
        var bridge = QelReceive.GetInstance(Scene);
        if (bridge == null || !bridge.getVideoFlag())
        {
            Log.Debug("获取激励失败");
            return;
        }
        bridge.ShowReward(() => callback());
    }

    /// <summary>Starts one more banner routine: a banner request ("0") 30 s from now and every 30 s after.</summary>
    public void ShowBanner() => StartCoroutine(BannerRoutine());

    public void HideBanner() => QelReceive.GetInstance(Scene)?.HideBanner();

    private IEnumerator BannerRoutine()
    {
        while (true)
        {
            yield return new WaitForSeconds(BannerInterval);
            QelReceive.GetInstance(Scene)?.ShowBanner("0");
        }
    }
}

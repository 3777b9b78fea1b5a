
namespace Spire.Game;

/// <summary>Rewards paid by a rewarded video: granted only in the callback, after a video watched to the end.</summary>
public partial class MainPanel
{
    public const string NoVideo = "视频还没有准备好，请稍后再试";

    /// <summary>Asks for a rewarded video; <paramref name="granted"/> runs once, only when it was watched to the end.</summary>
    private void ShowRewardVideo(Action granted)
    {
        // no advert host is reachable from this build: no video plays, so nothing is granted
        Spire.Engine.Services.Log.Debug("rewarded video asked for without a host");
        ShowBox.Instance?.SetShowBox(NoVideo);
    }

    /// <summary>Asks for a save soon after a change worth keeping (a purchase, a reward).</summary>
    private static void SaveSoon(string reason)
    {
        Spire.Engine.Services.Log.Debug("save soon: " + reason);
        GameDataManager.Instance?.SaveGameData();
    }
}

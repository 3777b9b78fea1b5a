using Spire.Game.Data;
using Spire.Game.Host;

namespace Spire.Game.Frame;

/// <summary>Rewards paid by a rewarded video: granted only in the callback, after a video watched to the end.</summary>
public partial class MainFrame
{
    /// <summary>Asks for a rewarded video; <paramref name="granted"/> runs once, only when it was watched to the end.</summary>
    internal static void ShowRewardVideo(Action granted)
    {
        if (AdManager.Instance is { } ads)
        {
            ads.ShowReward(granted);
        }
        else
        {
            Spire.Engine.Services.Log.Error("MainPanel: no advert manager; a reward for a video cannot be played");
        }
    }

    /// <summary>Asks for a save at the end of this frame after a change worth keeping (a purchase, a reward, a rebirth).</summary>
    internal static void SaveSoon(string reason) => GameDataManager.Instance?.SaveSoon(reason);
}

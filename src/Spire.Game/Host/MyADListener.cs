using Spire.Engine.Services;

namespace Spire.Game.Host;

/// <summary>Runs the pending reward when the host reports a video watched to the end ("1"); any other code leaves it pending.</summary>
public class MyADListener : ADListener
{
    private static MyADListener? instance;

    public static MyADListener Instance => instance ??= new MyADListener();

    public override void RewardVideo(string code)
    {
        if (code == "1")
        {
            QelReceive.Current?.result();
        }
        else
        {
            Log.Debug("激励视频播放失败");
        }
    }

    /// <summary>Forgets the shared listener (a fresh process; tests).</summary>
    internal static void ResetInstance() => instance = null;
}

namespace Spire.Game.Host;

/// <summary>Receives the host's rewarded-video results (answer 7).</summary>
public abstract class ADListener
{
    /// <summary>The result code of the video that just closed: "1" when it was watched to the end.</summary>
    public abstract void RewardVideo(string code);
}

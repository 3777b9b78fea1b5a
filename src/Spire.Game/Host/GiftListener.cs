using Spire.Engine;

namespace Spire.Game.Host;

/// <summary>Receives gift-code results (answer 6); the game registers none yet.</summary>
public abstract class GiftListener : Component
{
    public abstract void onRedeemResult(int propNumber, string propType, string msg);
}

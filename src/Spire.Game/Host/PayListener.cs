using Spire.Engine;

namespace Spire.Game.Host;

/// <summary>Receives payment results (answer 5); the game registers none yet.</summary>
public abstract class PayListener : Component
{
    public abstract void PayResult(int code, string productId, string orderId);
}

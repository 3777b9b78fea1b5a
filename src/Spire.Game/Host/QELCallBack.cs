using Spire.Engine;

namespace Spire.Game.Host;

/// <summary>Receives the download-address (8) and cloud-save (11) answers; by default it does nothing with them.</summary>
public class QELCallBack : Component
{
    public virtual void onCallBack(int type, string msg)
    {
    }
}

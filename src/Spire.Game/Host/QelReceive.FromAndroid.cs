/*
 * Numbers the answers the host can send; Dowork casts the received number to these values, so
 * renumbering one would misroute its answer.
 */
namespace Spire.Game.Host;

public partial class QelReceive
{
    /// <summary>Answer codes from the host.</summary>
    public enum FromAndroid
    {
        InitSDKSuccessful = 0,
        InitSDKFail = 1,
        LoginSuccess = 2,
        LoginFail = 3,
        Exit = 4,
        PayResult = 5,
        onRedeemResult = 6,
        onResult = 7,
        onResourceResult = 8,
        logoutResult = 9,
        onSwitchAccount = 10,
        getGameArchive = 11,
    }
}

namespace Spire.Game.Host;

public partial class QelReceive
{
    /// <summary>Request codes to the host. 9 and 10 are not used; 15 is asked as a yes/no question instead.</summary>
    public enum SendAndroid
    {
        InitSDK = 0,
        Login = 1,
        Pay = 2,
        ShowInterVideo = 3,
        BannerAD = 4,
        ShowRewardedVideo = 5,
        Gift = 6,
        payOK = 7,
        Exit = 8,
        ShowSplash = 11,
        queryGameData = 12,
        OpenMoment = 13,
        HideBanner = 14,
        getBigNativeFlag = 15,
        hideBigNative = 16,
        checkBigNative = 17,
        OpenMoreGame = 18,
        showBigNative = 19,
        UmCustomEvent = 20,
        UmCustomEvents = 21,
        switchAccount = 22,
        onLogout = 23,
        UmRegisterEvent = 24,
        setGameArchive = 25,
        getGameArchive = 26,
    }
}

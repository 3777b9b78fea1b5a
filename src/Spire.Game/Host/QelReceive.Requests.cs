/*
 * Sends the game's requests to the host, each as a SendAndroid code and one text through
 * SendMessageToAndroid. The methods return nothing: where the host replies, the result arrives
 * later as an answer that Dowork passes to a listener. Requests without data send an empty text,
 * and those with several values pack them into one.
 */
using System.Text.Json;
using Spire.Engine.Services;

namespace Spire.Game.Host;

public partial class QelReceive
{
    /// <summary>
    /// Answer 0 or 1 reports the outcome; on 0 the default login listener goes on to call Login.
    /// </summary>
    public void InitSDK()
    {
        SendMessageToAndroid(SendAndroid.InitSDK, "");
        Log.Debug("InitSDK: asked the host to start its SDK");
    }

    /// <summary>
    /// The account state does not change here; isLogin is set by the default listener when answer 2
    /// or 3 arrives.
    /// </summary>
    public void Login()
    {
        SendMessageToAndroid(SendAndroid.Login, "");
        Log.Debug("Login: asked the host to log in");
    }

    /// <summary>A payment: the host gets one JSON object with the price and the product's id, name and description.</summary>
    public void Pay(int Price, string ProductId, string ProductName, string ProductDesc)
    {
        // Null texts become empty, so the host finds a string under each of the three text keys.
        // The generated metadata spares the serializer from inspecting the record by reflection.
        string text = JsonSerializer.Serialize(new PayRequest(Price, ProductId ?? "", ProductName ?? "", ProductDesc ?? ""), HostRequestJsonContext.Default.PayRequest);
        SendMessageToAndroid(SendAndroid.Pay, text);
    }

    public void ShowInters()
    {
        // Nothing is sent while the flag is false, and the caller is not told.
        if (getIntersFlag())
        {
            SendMessageToAndroid(SendAndroid.ShowInterVideo, "");
        }
    }

    /// <summary>
    /// AdManager's banner routine sends "0" here every 30 seconds.
    /// </summary>
    public void ShowBanner(string msg) => SendMessageToAndroid(SendAndroid.BannerAD, msg);

    public void Gift(string msg) => SendMessageToAndroid(SendAndroid.Gift, msg);

    public void setPropDeliveredComplete(string orderId) => SendMessageToAndroid(SendAndroid.payOK, orderId);

    /// <summary>Asks the host to end the game; the host decides how (on desktop it asks the player first).</summary>
    public void Exit() => SendMessageToAndroid(SendAndroid.Exit, "");

    public void ShowSplash() => SendMessageToAndroid(SendAndroid.ShowSplash, "");

    /// <summary>
    /// The reply is answer 8, handed to QueryGameDataListener.
    /// </summary>
    public void getDownloadUrl(string Version) => SendMessageToAndroid(SendAndroid.queryGameData, Version);

    public void Openforum() => SendMessageToAndroid(SendAndroid.OpenMoment, "");

    public void HideBanner() => SendMessageToAndroid(SendAndroid.HideBanner, "");

    public void hideBigNative() => SendMessageToAndroid(SendAndroid.hideBigNative, "");

    public void checkBigNative() => SendMessageToAndroid(SendAndroid.checkBigNative, "");

    public void OpenMoreGame() => SendMessageToAndroid(SendAndroid.OpenMoreGame, "");

    public void showBigNative() => SendMessageToAndroid(SendAndroid.showBigNative, "");

    public void UmCustomEvent(string Event) => SendMessageToAndroid(SendAndroid.UmCustomEvent, Event);

    public void UmCustomEvents(string Event) => SendMessageToAndroid(SendAndroid.UmCustomEvents, Event);

    /// <summary>
    /// Answer 10 comes back through LoginFail, so the default listener then marks the player as
    /// logged out.
    /// </summary>
    public void switchAccount()
    {
        SendMessageToAndroid(SendAndroid.switchAccount, "");
        Log.Debug("switchAccount: asked the host to switch accounts");
    }

    /// <summary>
    /// Only sends the request; MyLoginListener.onLogout clears isLogin itself before calling this.
    /// </summary>
    public void onLogout()
    {
        SendMessageToAndroid(SendAndroid.onLogout, "");
        Log.Debug("onLogout: asked the host to log out");
    }

    public void UmRegisterEvent(string Event) => SendMessageToAndroid(SendAndroid.UmRegisterEvent, Event);

    /// <summary>Stores a cloud save: the host gets the version and the data joined by "_".</summary>
    public void setGameArchive(string GameArchiveVersion, string data) =>
        SendMessageToAndroid(SendAndroid.setGameArchive, GameArchiveVersion + "_" + data);

    /// <summary>
    /// The stored save returns as answer 11 through the GetGameArchive callback, so that must be
    /// set before the answer arrives or the save is only logged.
    /// </summary>
    public void getGameArchive(string GameArchiveVersion) => SendMessageToAndroid(SendAndroid.getGameArchive, GameArchiveVersion);

    // field names are the keys the host reads
    internal sealed record PayRequest(int Price, string ProductId, string ProductName, string ProductDesc);
}

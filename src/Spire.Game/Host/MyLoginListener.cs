using Spire.Engine.Services;

namespace Spire.Game.Host;

/// <summary>Logs in as soon as the host's SDK is ready and keeps the account state on the bridge. Play never waits for it.</summary>
public class MyLoginListener : LoginListener
{
    public override void InitSDKSuccessful()
    {
        Log.Debug("初始化成功");
        QelReceive.Current?.Login();
    }

    public override void InitSDKFail() => Log.Debug("初始化失败");

    public override void LoginSuccess()
    {
        Log.Debug("登录成功");
        SetLogin(true);
    }

    public override void LoginFail()
    {
        Log.Debug("登录失败");
        SetLogin(false);
    }

    public void onSwitchAccount()
    {
        Log.Debug("切换账户");
        QelReceive.Current?.switchAccount();
    }

    public void onLogout()
    {
        Log.Debug("登出账户");
        SetLogin(false);
        QelReceive.Current?.onLogout();
    }

    private static void SetLogin(bool isLogin)
    {
        if (QelReceive.Current is { } bridge)
        {
            bridge.isLogin = isLogin;
        }
    }
}

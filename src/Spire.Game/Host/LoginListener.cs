namespace Spire.Game.Host;

/// <summary>Receives the host's SDK start and account answers (0 to 3, 9, 10).</summary>
public abstract class LoginListener
{
    public abstract void InitSDKSuccessful();

    public abstract void InitSDKFail();

    public abstract void LoginSuccess();

    public abstract void LoginFail();
}

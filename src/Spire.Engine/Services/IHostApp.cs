namespace Spire.Engine.Services;

/// <summary>
/// The application the game runs inside (the phone's host app, the desktop window, a test's script):
/// it takes requests as (code, text) through one entry point and answers four yes/no questions.
/// Its answers come back as JSON texts through <see cref="Scene.QueueHostAnswer"/>.
/// </summary>
public interface IHostApp
{
    /// <summary>One request to the host: an integer code and a text (often empty).</summary>
    void SendMessage(int code, string message);

    /// <summary>An interstitial advert is ready.</summary>
    bool GetIntersFlag();

    /// <summary>A rewarded video is ready.</summary>
    bool GetVideoFlag();

    /// <summary>A large native advert is ready.</summary>
    bool GetBigNativeFlag();

    /// <summary>The host has its own exit question.</summary>
    bool IsSupportExit();
}

namespace Spire.Engine.Services;

/// <summary>
/// The application the game runs inside (the phone's host app, the desktop window, a test's script):
/// it takes requests as (code, text) through one entry point and answers yes/no questions by name.
/// Its answers come back as JSON texts through <see cref="Scene.QueueHostAnswer"/>.
/// </summary>
public interface IHostApp
{
    /// <summary>One request to the host: an integer code and a text (often empty).</summary>
    void SendMessage(int code, string message);

    /// <summary>A yes/no question to the host, by the name the game and its host agree on.</summary>
    bool Ask(string question);
}

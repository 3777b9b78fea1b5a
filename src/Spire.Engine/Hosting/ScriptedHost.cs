using Spire.Engine.Services;

namespace Spire.Engine.Hosting;

/// <summary>
/// A host application for tests: records every request in order, answers the yes/no questions as set,
/// and sends only the answers a test queues (<see cref="Answer"/>), at the scene's next host step.
/// </summary>
public sealed class ScriptedHost(Scene scene) : IHostApp
{
    private readonly List<(int Code, string Message)> requests = [];

    /// <summary>Every request so far, in the order sent.</summary>
    public IReadOnlyList<(int Code, string Message)> Requests => requests;

    /// <summary>What <see cref="GetVideoFlag"/> answers (true: a rewarded video is always ready).</summary>
    public bool VideoReady { get; set; } = true;

    /// <summary>What <see cref="GetIntersFlag"/> answers.</summary>
    public bool IntersReady { get; set; }

    /// <summary>What <see cref="GetBigNativeFlag"/> answers.</summary>
    public bool BigNativeReady { get; set; }

    /// <summary>What <see cref="IsSupportExit"/> answers.</summary>
    public bool SupportsExit { get; set; }

    /// <summary>How many times each yes/no question was asked, by method name.</summary>
    public Dictionary<string, int> Questions { get; } = [];

    /// <inheritdoc />
    public void SendMessage(int code, string message) => requests.Add((code, message ?? ""));

    /// <inheritdoc />
    public bool GetIntersFlag() => Asked("getIntersFlag", IntersReady);

    /// <inheritdoc />
    public bool GetVideoFlag() => Asked("getVideoFlag", VideoReady);

    /// <inheritdoc />
    public bool GetBigNativeFlag() => Asked("getBigNativeFlag", BigNativeReady);

    /// <inheritdoc />
    public bool IsSupportExit() => Asked("isSupportExit", SupportsExit);

    /// <summary>Queues the answer {"type": type, "msg": msg} as the host would write it.</summary>
    public void Answer(int type, string msg) =>
        scene.QueueHostAnswer(HostAnswer.Json(type, msg));

    /// <summary>Queues a raw answer text, well-formed or not.</summary>
    public void AnswerRaw(string data) => scene.QueueHostAnswer(data);

    /// <summary>The requests with this code, their texts in order.</summary>
    public IReadOnlyList<string> Sent(int code) => requests.Where(r => r.Code == code).Select(r => r.Message).ToList();

    /// <summary>Forgets the recorded requests.</summary>
    public void ClearRequests() => requests.Clear();

    private bool Asked(string name, bool answer)
    {
        Questions[name] = Questions.GetValueOrDefault(name) + 1;
        return answer;
    }
}

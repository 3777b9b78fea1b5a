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

    /// <summary>What each yes/no question is answered, by its name; one not set here gets <see cref="DefaultReply"/>.</summary>
    public Dictionary<string, bool> Replies { get; } = new(StringComparer.Ordinal);

    /// <summary>The answer to a question not in <see cref="Replies"/> (true: whatever is asked about is ready).</summary>
    public bool DefaultReply { get; set; } = true;

    /// <summary>How many times each yes/no question was asked, by name.</summary>
    public Dictionary<string, int> Questions { get; } = [];

    /// <inheritdoc />
    public void SendMessage(int code, string message) => requests.Add((code, message ?? ""));

    /// <inheritdoc />
    public bool Ask(string question)
    {
        Questions[question] = Questions.GetValueOrDefault(question) + 1;
        return Replies.TryGetValue(question, out bool reply) ? reply : DefaultReply;
    }

    /// <summary>Queues the answer {"type": type, "msg": msg} as the host would write it.</summary>
    public void Answer(int type, string msg) =>
        scene.QueueHostAnswer(HostAnswer.Json(type, msg));

    /// <summary>Queues a raw answer text, well-formed or not.</summary>
    public void AnswerRaw(string data) => scene.QueueHostAnswer(data);

    /// <summary>The requests with this code, their texts in order.</summary>
    public IReadOnlyList<string> Sent(int code) => requests.Where(r => r.Code == code).Select(r => r.Message).ToList();

    /// <summary>Forgets the recorded requests.</summary>
    public void ClearRequests() => requests.Clear();
}

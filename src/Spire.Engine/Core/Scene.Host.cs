using System.Collections.Concurrent;
using Spire.Engine.Services;

namespace Spire.Engine;

public sealed partial class Scene
{
    /// <summary>
    /// The name of the scene node whose <see cref="IHostAnswerReceiver"/> components get the host's answers;
    /// the game names its own.
    /// </summary>
    public string HostReceiverName { get; set; } = "HostReceiver";

    // A real host may answer from its own thread; the answers wait here until the frame's host step.
    private readonly ConcurrentQueue<string> hostAnswers = new();
    private readonly List<IHostAnswerReceiver> hostReceivers = new();

    /// <summary>The application the game runs inside; by default none (requests dropped, nothing ready).</summary>
    public IHostApp Host { get; set; } = new NoHostApp();

    /// <summary>Host side: queues one answer (a JSON text) for the next frame's host step. Safe from any thread.</summary>
    public void QueueHostAnswer(string data) => hostAnswers.Enqueue(data ?? "");

    /// <summary>Answers queued and not yet delivered.</summary>
    public int PendingHostAnswers => hostAnswers.Count;

    // Answers queued before this frame's step reach the receiver in order; one that comes while
    // they are handled (a host answering at once) waits for the next frame, as between frames on a phone.
    private void DeliverHostAnswers()
    {
        int count = hostAnswers.Count;
        if (count == 0) return;
        var node = Root.FindChild(HostReceiverName);
        hostReceivers.Clear();
        node?.GetComponents(hostReceivers);
        for (int i = 0; i < count && hostAnswers.TryDequeue(out var data); i++)
        {
            if (hostReceivers.Count == 0)
            {
                Log.Warn($"host answer dropped: no \"{HostReceiverName}\" node takes it");
                continue;
            }
            foreach (var receiver in hostReceivers)
            {
                if (receiver is Component c) Invoke(c, data, static (x, d) => ((IHostAnswerReceiver)x).ReceiveHostAnswer(d));
                else receiver.ReceiveHostAnswer(data);
            }
        }
    }
}

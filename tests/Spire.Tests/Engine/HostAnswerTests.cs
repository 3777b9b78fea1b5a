/*
 * Checks how answers from the host reach the IHostAnswerReceiver on the node named by
 * Scene.HostReceiverName. Answers wait in a queue until a frame runs, then arrive in order and
 * ahead of that frame's Start calls. With no such node they are dropped and a warning is logged.
 */
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class HostAnswerTests
{
    private sealed class Receiver : Component, IHostAnswerReceiver
    {
        public List<string> Got { get; } = [];
        public Action<string>? OnAnswer;

        public void ReceiveHostAnswer(string data)
        {
            Got.Add(data);
            OnAnswer?.Invoke(data);
        }
    }

    private sealed class Starter : Component
    {
        public List<string> Seen { get; } = [];
        public Receiver? Watch;

        /// <summary>
        /// Copies the list as it is during Start, so answers that arrive later do not change Seen.
        /// </summary>
        protected override void Start() => Seen.AddRange(Watch!.Got);
    }

    [Fact]
    public void AnswersArriveInOrderBeforeStartAndOneSentWhileHandlingWaitsAFrame()
    {
        using var host = new HeadlessHost();
        var node = new Node(host.Scene.HostReceiverName, host.Scene.Root);
        var receiver = node.AddComponent<Receiver>();
        host.Frame();
        // Only "a" triggers a new answer; replying to "again" as well would queue another one
        // frame after frame.
        receiver.OnAnswer = d => { if (d == "a") host.Scene.QueueHostAnswer("again"); };
        host.AppHost.AnswerRaw("a");
        host.AppHost.AnswerRaw("b");
        // a component started this frame already sees the frame's answers
        var starter = new Node("later", host.Scene.Root).AddComponent<Starter>();
        starter.Watch = receiver;
        host.Frame();
        Assert.Equal(["a", "b"], receiver.Got);
        Assert.Equal(["a", "b"], starter.Seen);
        host.Frame();
        Assert.Equal(["a", "b", "again"], receiver.Got);
    }

    [Fact]
    public void WithoutAReceiverAnswersAreDroppedWithAWarning()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        host.AppHost.Answer(7, "1");
        host.Frame();
        // The count is zero because the answer is discarded, not kept for a receiver that might
        // appear later.
        Assert.Equal(0, host.Scene.PendingHostAnswers);
        Assert.Contains(log.Warnings, w => w.Contains("\"HostReceiver\"", StringComparison.Ordinal));
    }
}

/*
 * Clicks a box lying on a floor node through the host and checks what its BoxCollider2dTrriger
 * does: it logs one debug line in either case, and passes the box's parent to the event if one was
 * set.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class BoxCollider2dTrrigerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARealClickLogsAndHandsTheParentToTheEventWhenOneIsSet(bool withEvent)
    {
        using var host = new HeadlessHost();
        var floor = new Node("floor", host.Scene.Root) { Size = new Vector2(400, 200) };
        var box = new Node("box", floor) { Size = new Vector2(80, 80), LocalPosition = new Vector3(50, 0, 0) };
        box.AddComponent<Image>();
        var relay = box.AddComponent<BoxCollider2dTrriger>();
        var got = new List<Node>();
        if (withEvent)
        {
            var e = new MyTransformEvent();
            e.AddListener(got.Add);
            relay.SetTriggerEvent(e);
        }
        host.Frame();
        // The capture starts only after the first frame, so the log check sees what the click
        // wrote and nothing from the setup.
        using var log = new LogCapture();

        host.Click("floor/box");

        Assert.Equal(["000"], log.At(LogLevel.Debug));
        Assert.Equal(withEvent ? [floor] : [], got);
        // The test never adds a PointerEvents itself, so this shows that the box has one and that
        // the relay holds that same instance.
        Assert.Same(box.GetComponent<PointerEvents>(), relay.eventTrigger);
    }
}

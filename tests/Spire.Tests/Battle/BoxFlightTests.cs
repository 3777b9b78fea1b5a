using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Game;

namespace Spire.Tests;

/// <summary>A box flying to the box button arrives once, even when its floor is taken away mid-flight.</summary>
public sealed class BoxFlightTests
{
    [Theory]
    // lands at the end of its flight
    [InlineData(true, 0.6, false, 1)]
    // its floor goes (a rebirth resets the tower) while it flies
    [InlineData(true, 0.2, true, 1)]
    // lands, then the floor goes: still one
    [InlineData(true, 0.6, true, 1)]
    // lying on its floor, never flown: the floor's roll is spent with it
    [InlineData(false, 0.6, true, 0)]
    public void ABoxInFlightArrivesExactlyOnce(bool flies, double seconds, bool floorGoes, int arrivals)
    {
        using var host = new HeadlessHost();
        var floor = new Node("floor", host.Scene.Root);
        var box = new Node("box", floor).AddComponent<BoxItem>();
        box.id = 1001;
        box.box_type = BoxKind.Advanced;
        var arrived = new List<(int, string)>();
        var arrival = new MyIntStringEvent();
        arrival.AddListener((id, kind) => arrived.Add((id, kind)));
        box.SetBoxEvent(arrival);
        host.Frame();

        if (flies)
        {
            box.MoveToTarget(new Vector3(300, 900, 0));
        }
        host.Advance(seconds);
        if (floorGoes)
        {
            floor.Destroy();
            host.Frame();
        }

        Assert.Equal(Enumerable.Repeat((1001, BoxKind.Advanced), arrivals), arrived);
    }
}

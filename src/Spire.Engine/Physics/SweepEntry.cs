namespace Spire.Engine.Physics;

/// <summary>What the broad phase needs of one live collider; <c>Rank</c> is its place in the list sorted by MinY.</summary>
internal struct SweepEntry
{
    public float MinX, MinY, MaxX, MaxY;
    public int Rank;
    public uint LayerBit, Meets;
    public bool Trigger, Body;
}

namespace Spire.Engine.Physics;

/// <summary>Marks a node as a moving body for trigger contacts. Bodies here are kinematic: they move only when code moves them.</summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Always true: the runtime has no forces.</summary>
    public bool IsKinematic { get; set; } = true;
}

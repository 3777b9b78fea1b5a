namespace Spire.Engine.Services;

/// <summary>The local wall clock. Game code asks this, never <c>DateTime.Now</c>.</summary>
public interface IClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }
}

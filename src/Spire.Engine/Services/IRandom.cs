namespace Spire.Engine.Services;

/// <summary>Uniform random draws. Game code asks this, never <c>System.Random</c> directly.</summary>
public interface IRandom
{
    /// <summary>A uniform integer with min &lt;= n &lt; maxExclusive; min itself when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A uniform float with 0 &lt;= x &lt; 1.</summary>
    float Value();
}

using System.Globalization;
using System.Runtime.CompilerServices;

namespace Spire.Engine.Services;

/// <summary>
/// Builds a debug line from an interpolated string only while debug lines are shown: with them off the
/// holes are neither evaluated nor formatted, so a rule that logs on every hit costs a flag check.
/// Numbers are written in the invariant culture, as the rest of the log.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugLogHandler
{
    private DefaultInterpolatedStringHandler inner;

    /// <summary>Whether the line is being built; false when debug lines are off.</summary>
    public readonly bool Enabled { get; }

    /// <summary>Called by the compiler: starts the line only while debug lines are shown.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public DebugLogHandler(int literalLength, int formattedCount, out bool shouldAppend)
    {
        Enabled = shouldAppend = Log.ShowDebug;
        if (shouldAppend) inner = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
    }

    /// <summary>Called by the compiler for the text between holes.</summary>
    public void AppendLiteral(string value) => inner.AppendLiteral(value);

    /// <summary>Called by the compiler for a hole.</summary>
    public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);

    /// <summary>Called by the compiler for a hole with a format.</summary>
    public void AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);

    /// <summary>Called by the compiler for a hole of characters.</summary>
    public void AppendFormatted(ReadOnlySpan<char> value) => inner.AppendFormatted(value);

    /// <summary>Called by the compiler for a hole of text.</summary>
    public void AppendFormatted(string? value) => inner.AppendFormatted(value);

    /// <summary>The finished line (empty when debug lines are off); the handler is done with after this.</summary>
    public string ToStringAndClear() => Enabled ? inner.ToStringAndClear() : "";
}

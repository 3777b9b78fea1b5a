namespace Spire.Balance;

/// <summary>The gold earned in one minute of a run, with the top floor at its end.</summary>
public sealed record GoldSample(double Minute, double GoldPerMinute, int Floor);

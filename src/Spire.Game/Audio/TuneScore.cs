namespace Spire.Game.Audio;

/// <summary>The composed tune before it is played: notes per instrument, drum hits by step.</summary>
public sealed record TuneScore(
    IReadOnlyList<TuneNote> Lead,
    IReadOnlyList<TuneNote> Bass,
    IReadOnlyList<TuneNote> Arp,
    IReadOnlyList<TuneNote> Kick,
    IReadOnlyList<TuneNote> Snare,
    IReadOnlyList<TuneNote> Hat,
    int Steps);

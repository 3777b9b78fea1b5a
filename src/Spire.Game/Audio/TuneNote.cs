namespace Spire.Game.Audio;

/// <summary>One note of the background tune: start and length in sixteenth steps, MIDI pitch, loudness 0..1.</summary>
public readonly record struct TuneNote(int Step, int Length, int Midi, double Velocity);

namespace Spire.Balance;

/// <summary>A rebirth taken: when (seconds of play and on the clock), the floor the run that ended had reached, and what the player held.</summary>
public sealed record RebirthRecord(double Played, double Time, int Floor, int Diamonds, int EquipmentLevels);

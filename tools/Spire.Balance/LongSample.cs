namespace Spire.Balance;

/// <summary>How a long game stands after some minutes of play: the floor, the income and what keeps growing across rebirths.</summary>
public sealed record LongSample(double PlayedMinute, double Day, int Floor, double GoldPerMinute, int Diamonds, int EquipmentLevels, int Rebirths);

namespace Spire.Balance;

/// <summary>The moments of a first run the pacing is measured by, in the order they come.</summary>
public static class Milestone
{
    public const string FirstKill = "first kill";
    public const string FirstCompanion = "first companion";
    public const string TwoCompanions = "two companions";
    public const string Floor10 = "floor 10";
    public const string Floor25 = "floor 25";
    public const string Floor51 = "floor 51";
    public const string Floor80 = "floor 80";
    public const string FirstRebirth = "first rebirth";
    public const string SecondRebirth = "second rebirth";

    public static readonly string[] All =
        [FirstKill, FirstCompanion, TwoCompanions, Floor10, Floor25, Floor51, Floor80, FirstRebirth, SecondRebirth];

    /// <summary>The floor milestones and the floor each waits for.</summary>
    public static readonly (string Name, int Floor)[] Floors =
        [(Floor10, 10), (Floor25, 25), (Floor51, 51), (Floor80, 80)];
}

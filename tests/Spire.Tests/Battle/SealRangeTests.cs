using Spire.Game;

namespace Spire.Tests;

public class SealRangeTests
{
    public static TheoryData<bool, int, int, int, int, int?> Cases => new()
    {
        // automatic?, seal_floor, seal_floor_auto, top floor, lowest active floor, sealed up to
        { true, 0, 10, 31, 1, 21 },      // ten floors stay open under the top
        { true, 0, 10, 31, 22, null },   // already sealed that far
        { true, 0, 10, 31, 21, 21 },     // the floor just under the open ones
        { true, 0, 0, 31, 1, null },     // no automatic seal
        { true, 5, 0, 31, 1, null },     // the manual value does not count for the automatic one
        { false, 12, 0, 31, 1, 12 },
        { false, 31, 0, 31, 1, null },   // at the top floor: nothing
        { false, 40, 0, 31, 1, null },
        { false, 0, 10, 31, 1, null },
        { false, 12, 0, 31, 13, null },  // a seal never moves down
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASealReachesUpToItsFloorAndNeverDown(bool isAuto, int seal, int sealAuto, int level, int less, int? upTo)
    {
        var data = new GameData { seal_floor = seal, seal_floor_auto = sealAuto };
        Assert.Equal(upTo, SealRange.UpTo(isAuto, data, level, less));
        Assert.Equal((isAuto ? sealAuto : seal) > 0, SealRange.IsOn(isAuto, data));
    }
}

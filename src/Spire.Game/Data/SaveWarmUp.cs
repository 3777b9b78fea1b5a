namespace Spire.Game.Data;

/// <summary>
/// A process's first save is its slow one: the serializer compiles its code on first use, and a late game's
/// tens of thousands of floor records have no JSON kept yet (about a hundred milliseconds at 20,000 floors,
/// against one or two for a later save). Right after loading, the floor records alone are saved once on the
/// thread pool and the bytes thrown away, so the game's first real save finds the code compiled and every
/// record's JSON kept.
/// </summary>
public static class SaveWarmUp
{
    /// <summary>Starts the throw-away save of <paramref name="loaded"/>'s floor records; the task is for tests to wait on.</summary>
    public static Task Begin(GameData loaded)
    {
        // A floor's record never changes once built, but the map grows with play: the map is copied here, on
        // the game's thread, in its own order. The kept JSON is only ever used for a record that still holds
        // the values it was written from, so a floor added or replaced meanwhile is written afresh.
        var floors = new GameData { npcLocalDates = new Dictionary<int, NpcLocalDate>(loaded.npcLocalDates) };
        return Task.Run(() =>
        {
            try
            {
                using var scratch = new SaveBuffer();
                GameJson.WriteSave(floors, scratch);
            }
            catch (Exception)
            {
                // nothing lost: the real save writes everything itself and reports its own failure
            }
        });
    }
}

namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>
    /// Highest floor reached: the saved game's own figure once start-up has published it, so a kill
    /// or a rebirth moves the one number the run and the save share. Before that the run is on its
    /// floor of its own, 1 unless a part of the game run alone puts it elsewhere.
    /// </summary>
    public static int level
    {
        get => FloorOwner.current_level;
        set => FloorOwner.current_level = value;
    }

    // the floor is the loaded game's only once start-up has published it, one second after the file is read
    private static GameData FloorOwner => GameDataManager.Instance?.Published ?? stand_in;
}

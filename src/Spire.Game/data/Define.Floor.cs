namespace Spire.Game;

public static partial class Define
{
    // the top floor while no saved game is published (a part of the game run alone, or before start-up)
    private static int loose_level = 1;

    /// <summary>
    /// Highest floor reached: the saved game's own figure once start-up has published it, so a kill
    /// or a rebirth moves the one number the run and the save share. Before that the run is on its
    /// floor of its own, 1 unless a part of the game run alone puts it elsewhere.
    /// </summary>
    public static int level
    {
        get => GameDataManager.Instance?.Published is { } data ? data.current_level : loose_level;
        set
        {
            if (GameDataManager.Instance?.Published is { } data)
            {
                data.current_level = value;
            }
            else
            {
                loose_level = value;
            }
        }
    }
}

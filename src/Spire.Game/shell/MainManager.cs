using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Game;

/// <summary>The battle coordinator between the interface and the battle's hero and monster managers.</summary>
public class MainManager : Component
{
    private static MainManager? instance;

    /// <summary>The registered coordinator, or null before it is created.</summary>
    public static MainManager? Instance => instance;

    /// <summary>The saved record, taken at login.</summary>
    public GameData? gameData;

    // Keeping the app awake in the background and the screen lit are phone settings; a
    // desktop window has neither.
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Start-up step, before the panel manager opens the login panel.</summary>
    public void Init()
    {
        // The hero manager's attack event, the monster manager's sealing and box events and
        // its box target are wired here once those managers exist.
    }

    public void LoginSucces()
    {
        gameData = GameDataManager.Instance?.datas;
        if (gameData == null)
        {
            Log.Error("LoginSucces without a saved game");
            return;
        }
        // The hero and monster managers' nodes are activated here (the battle starts).
        if (gameData.music_box)
        {
            SoundManager.Instance?.PlayBackgroundSound(true);
        }
        // The banner advert is asked for here once the host bridge exists.
    }

    protected override void Update()
    {
        // The back key asks the host to exit. On desktop the host is this program, so until
        // the host bridge exists the request goes straight to the scene's quit, which saves.
        if (Input.GetKeyDown("Escape"))
        {
            Scene?.Quit();
        }
    }
}

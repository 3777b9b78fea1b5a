using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// The shell's steps of the start-up chain, run when the saved game's manager says the settings and
/// timers are ready: the battle coordinator, the panel manager (which opens the login panel), then
/// the music as the save has it.
/// </summary>
public static class ShellStartUp
{
    public static void Attach(GameDataManager saved) => saved.Starting += Run;

    private static void Run(GameData data)
    {
        MainManager.Instance?.Init();
        PanelManager.Instance?.Init();
        SoundManager.Instance?.SetIsPlayMusic(data.sound_box);
    }
}

using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Guide;
using Spire.Game.Host;
using Spire.Game.Numbers;
using Spire.Game.Shell;
using Spire.Game.UiKit;

namespace Spire.Game;

/// <summary>
/// What the game keeps for the whole process rather than for one scene: the shared run-time
/// state, the table loader, the timer driver, every manager's registered instance and the
/// fallback draws. A second game in the same process (a check, a benchmark, the staged battle)
/// starts from <see cref="Reset"/>, so nothing of the first one leaks into it.
/// </summary>
public static class ProcessState
{
    /// <summary>
    /// Puts it all back as at program start. Destroy the old scene's nodes first when they are to
    /// run their own clean-up; this only forgets them.
    /// </summary>
    public static void Reset()
    {
        Define.Reset();
        LoadDataManager.ResetInstance();
        TimerManager.ResetInstance();
        GameDataManager.ResetInstance();
        SettingManager.ResetInstance();
        PanelManager.ResetInstance();
        MainManager.ResetInstance();
        SoundManager.ResetInstance();
        ShowBox.ResetInstance();
        AwardPops.ResetInstance();
        NoticeBox.ResetInstance();
        HeroManager.ResetInstance();
        NpcManager.ResetInstance();
        QelReceive.ResetInstance();
        AdManager.ResetInstance();
        MyADListener.ResetInstance();
        GuideMask.ResetInstance();
        SaveKeeper.ResetInstance();
        FallbackRandom.Reset();
    }
}

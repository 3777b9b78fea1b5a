using System.Collections;
using System.Globalization;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Numbers;

namespace Spire.Game.Data;

public partial class GameDataManager
{
    /// <summary>Seconds of play between two saves, so a game killed outright loses at most this much.</summary>
    public const float save_period = 30f;

    private bool saveRequested;
    private string saveReason = "";
    private float sinceLastWrite;
    private bool periodicSaves;

    // The frame of the last write, and whether it was a focus-loss or quit write that worked.
    private long lastWriteFrame = -1;
    private bool lastWriteBetweenFrames;
    private bool lastWriteOk;
    private bool blockLogged;

    // The causes of failed writes the player has been told of; cleared by the next write that works.
    private readonly HashSet<WriteOutcome> toldFaults = [];

    // The file's bytes, built on the game thread and kept until the folder has written them; the
    // folder may write and flush them on a thread of its own while the game plays on.
    private readonly SaveBuffer saveBytes = new();
    private PendingWrite? writing;
    private string writingWhy = "";

    /// <summary>
    /// Asks for a save at the end of this frame: for a change the player would hate to lose (a name
    /// chosen, a hero unlocked, a rebirth, an award, a costly purchase). Many asks in one frame make
    /// one write; so does an ask in the frame the period falls due.
    /// </summary>
    public void SaveSoon(string reason)
    {
        if (datas == null)
        {
            return;
        }
        if (!saveRequested)
        {
            saveReason = reason;
        }
        saveRequested = true;
    }

    /// <summary>
    /// <see cref="SaveSoon"/> after a purchase, when it cost more than a minute of income (the gold of
    /// the last full minute): the cheap purchases of every few seconds wait for the next period.
    /// </summary>
    public void SaveSoonAfterSpending(string? cost, string reason)
    {
        if (datas is { } data && NumberUtil.Compare(cost, string.IsNullOrEmpty(data.gold_auto) ? "0" : data.gold_auto) > 0)
        {
            SaveSoon(reason);
        }
    }

    /// <summary>
    /// Writes the saved game over the file as one JSON line: at focus loss and at quit. A quit that
    /// follows a focus-loss write that worked, with no frame between (a window closing), writes nothing more.
    /// </summary>
    public void Save()
    {
        // what is owed at this moment (a prize mid-spin) goes into the record before it is written
        Settling?.Invoke();
        long frame = Scene?.Time.FrameCount ?? -1;
        if (lastWriteFrame == frame && lastWriteBetweenFrames)
        {
            EndWrite();
            if (lastWriteOk)
            {
                return;
            }
        }
        Write("focus loss or quit", betweenFrames: true);
    }

    /// <summary>
    /// Raised as the app loses focus or quits, just before the record is written: a feature that owes the
    /// player something it would pay later (a spin's prize at its pop-up) pays it now, or a quit loses it.
    /// </summary>
    public event Action? Settling;

    /// <summary>
    /// Waits for the write under way, if any, and takes in how it went: after this the file holds
    /// the last save started, or the player has been told why not.
    /// </summary>
    public void EndWrite()
    {
        if (writing is not { } write)
        {
            return;
        }
        writing = null;
        WriteResult result;
        try
        {
            result = write.Wait();
        }
        catch (Exception e)
        {
            result = new WriteResult(WriteOutcome.Failed, e.Message);
        }
        Settle(result, writingWhy);
    }

    /// <summary>Kept for callers that mark a change; use <see cref="SaveSoon"/> for one worth a write.</summary>
    public void SaveGameData()
    {
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Save();
        }
    }

    // the app ends with its last state on the disk, whatever thread writes it
    protected override void OnApplicationQuit()
    {
        Save();
        EndWrite();
    }

    // the write must be done with the bytes before they go back to the pool
    private void ReleaseSaveBytes()
    {
        EndWrite();
        saveBytes.Dispose();
    }

    private void StartPeriodicSaves()
    {
        if (periodicSaves || Scene == null)
        {
            return;
        }
        periodicSaves = true;
        StartCoroutine(SaveWhenDue());
    }

    // At the end of every frame, after everything the frame changed: the period, or an ask.
    private IEnumerator SaveWhenDue()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (writing is { IsCompleted: true })
            {
                EndWrite();
            }
            sinceLastWrite += Time.DeltaTime;
            if ((saveRequested || sinceLastWrite >= save_period) && lastWriteFrame != Time.FrameCount)
            {
                Write(saveRequested ? saveReason : "every 30 seconds", betweenFrames: false);
            }
        }
    }

    private void Write(string why, bool betweenFrames)
    {
        var data = datas;
        if (data == null)
        {
            return;
        }
        // one write at a time, and the bytes of the last one are not written over while it runs
        EndWrite();
        // a failed write is tried again at the next period, not at every ask
        saveRequested = false;
        sinceLastWrite = 0;
        lastWriteFrame = Scene?.Time.FrameCount ?? -1;
        lastWriteBetweenFrames = betweenFrames;
        lastWriteOk = false;
        if (saveBlocked)
        {
            if (!blockLogged)
            {
                blockLogged = true;
                Log.Error($"not saved: '{path}' could not be read or moved aside, and a save would overwrite it");
            }
            return;
        }
        if (Define.is_gain_offline_award)
        {
            data.offline_last_time = DateTimeText.Format(Clock.Now);
        }
        saveBytes.Clear();
        try
        {
            GameJson.WriteSave(data, saveBytes);
        }
        catch (Exception e)
        {
            Log.Error($"not saved: the game could not be written as JSON: {e.Message}");
            return;
        }
        if (saveBytes.WrittenCount == 0)
        {
            return;
        }
        try
        {
            writing = Folder.BeginWrite(path, saveBytes.WrittenMemory);
            writingWhy = why;
        }
        catch (Exception e)
        {
            Settle(new WriteResult(e is IOException or UnauthorizedAccessException ? DiskDataFolder.Classify(e) : WriteOutcome.Failed, e.Message), why);
            return;
        }
        if (writing.IsCompleted)
        {
            EndWrite();
        }
    }

    // How a write went, on the game thread: the player hears of a failure once per cause.
    private void Settle(WriteResult result, string why)
    {
        lastWriteOk = result.Ok;
        if (result.Ok)
        {
            if (toldFaults.Count > 0)
            {
                Log.Info($"saved again ({why})");
                toldFaults.Clear();
            }
            return;
        }
        // once per cause: the next period tries again, and the old file stays as it was
        if (toldFaults.Add(result.Outcome))
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"not saved ({why}): '{path}' could not be written ({result.Outcome}): {result.Message}; the old file is kept"));
            Tell(SaveNotices.CannotWrite(result.Outcome, Folder.Where(path), result.Message));
        }
    }
}

/*
 * Checks that a save written on another thread is neither overtaken nor spoiled by what the game
 * does next. The folder tests call BeginWrite on a DiskDataFolder and compare what is on the disk
 * once the write has ended. The game tests drive a GameRun through focus changes, frames and a
 * quit, two of them over a GatedFolder whose Gate holds a write open until it is set. Games are
 * made through Run, so that Dispose can end them before the temporary directory goes.
 */
using System.Text;
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Saves whose file is written and flushed on the writes' own thread while the game plays on: one
/// write at a time, the bytes of a write left alone until it has ended, its failure told on the
/// game thread, and a quit that ends with the last state on the disk.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class BackgroundSaveTests : IDisposable
{
    /// <summary>
    /// This constant hides System.IO.File inside the class, which is why the tests spell that type
    /// out in full.
    /// </summary>
    private const string File = GameDataManager.game_data_name;
    private readonly LogCapture log = new();
    private readonly string dir = Directory.CreateTempSubdirectory("spire-back-").FullName;
    private readonly List<GameRun> runs = [];

    public void Dispose()
    {
        // Games end before the directory is deleted, since one still running could be writing into
        // it.
        foreach (var run in runs) run.Dispose();
        log.Dispose();
        Directory.Delete(dir, true);
    }

    private string Target => Path.Combine(dir, File);

    private GameRun Run(IDataFolder folder)
    {
        var run = new GameRun(folder);
        runs.Add(run);
        return run;
    }

    // large enough that the flush takes a while, and each one different
    private static byte[] Content(int n) => Encoding.UTF8.GetBytes("{\"n\":" + n + ",\"pad\":\"" + new string((char)('a' + n % 26), 400_000) + "\"}");

    [Theory]
    [InlineData("a read")]
    [InlineData("a write at once")]
    [InlineData("a rename")]
    [InlineData("another write in the back")]
    public void WhatFollowsAWriteInTheBackWaitsForIt(string then)
    {
        var folder = new DiskDataFolder(dir, writeInBackground: true);
        // Older content goes down first, so a read that did not wait would find this text and fail
        // the comparison.
        folder.Write(File, Content(0));
        byte[] first = Content(1), second = Content(2);

        // Not waited for here: the step chosen below has to meet the write while it may still be
        // under way.
        var write = folder.BeginWrite(File, first);
        switch (then)
        {
            case "a read":
                Assert.Equal(Encoding.UTF8.GetString(first), folder.ReadAllText(File));
                break;
            case "a write at once":
                Assert.True(folder.Write(File, second).Ok);
                Assert.Equal(second, System.IO.File.ReadAllBytes(Target));
                break;
            case "a rename":
                Assert.True(folder.Move(File, "aside.json"));
                // The moved file must hold the new bytes, not Content(0), and a write landing
                // after the move would bring the old name back.
                Assert.Equal(first, System.IO.File.ReadAllBytes(Path.Combine(dir, "aside.json")));
                Assert.False(System.IO.File.Exists(Target));
                break;
            case "another write in the back":
                Assert.True(folder.BeginWrite(File, second).Wait().Ok);
                Assert.Equal(second, System.IO.File.ReadAllBytes(Target));
                break;
        }
        // The first write still reports its own success, even when its file has since been
        // replaced or moved.
        Assert.True(write.Wait().Ok);
        Assert.Empty(Directory.GetFiles(dir, "*" + DiskDataFolder.TemporaryEnding));
    }

    [Fact]
    public void ManyWritesHandedOverInARowAllLandInTurnAndTheLastOneStands()
    {
        var folder = new DiskDataFolder(dir, writeInBackground: true);
        var contents = Enumerable.Range(0, 12).Select(Content).ToList();

        // ToList starts all twelve writes before the first Wait; left lazy, each would begin only
        // when the assertion reached it.
        var writes = contents.Select(c => folder.BeginWrite(File, c)).ToList();

        Assert.All(writes, w => Assert.True(w.Wait().Ok, w.Wait().Message));
        Assert.Equal(contents[^1], System.IO.File.ReadAllBytes(Target));
        Assert.Empty(Directory.GetFiles(dir, "*" + DiskDataFolder.TemporaryEnding));
    }

    [Fact]
    public void AWriteInTheBackThatFailsSaysWhyAndLeavesNoTemporaryFile()
    {
        var folder = new DiskDataFolder(dir, writeInBackground: true);
        // A directory under the save's own name blocks the place the file has to take.
        Directory.CreateDirectory(Target);

        var result = folder.BeginWrite(File, Content(3)).Wait();

        Assert.Equal(WriteOutcome.PlaceTaken, result.Outcome);
        Assert.Empty(Directory.GetFiles(dir, "*" + DiskDataFolder.TemporaryEnding));
    }

    [Fact]
    public void AQuitEndsWithTheLastStateOnTheDiskAsTheSerializerWritesIt()
    {
        var run = Run(new DiskDataFolder(dir, writeInBackground: true)).Start();
        run.Data.current_level = 77;
        run.Host.Scene.SetFocus(false);
        run.Data.current_level = 78;
        run.Host.Scene.SetFocus(true);
        run.Host.Frame();
        // Changed after the last frame, so these values reach the disk only if the quit itself
        // saves. The quotes and the Chinese text make the byte comparison cover escaping too.
        run.Data.current_level = 79;
        run.Data.player_name = "最后的\"勇者\"";

        run.Quit();

        // read past the folder, which would wait for a write still under way
        byte[] onDisk = System.IO.File.ReadAllBytes(Target);
        Assert.Equal(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(run.Data, GameJson.SaveOptions)), onDisk);
        Assert.Equal(79, GameDataManager.Read(Encoding.UTF8.GetString(onDisk), out _)!.current_level);
    }

    [Fact]
    public void ASaveWhileTheLastIsStillBeingWrittenWaitsForItAndLeavesItsBytesAlone()
    {
        var folder = new GatedFolder();
        var run = Run(folder).Start();
        // Closed only after Start, so what the game writes while starting is not held. The focus
        // loss below then begins a write of level 41 that stays open.
        folder.Gate.Reset();
        run.Data.current_level = 41;
        run.Host.Scene.SetFocus(false);
        run.Host.Scene.SetFocus(true);
        run.Data.current_level = 42;
        run.Data.player_name = "另一个名字，更长一些，所以字节也不一样";
        // Counted with the held write already begun, so exactly one more start is the save of
        // level 42.
        int started = folder.Started;

        // the next ask would build its bytes over the ones the gated write still holds
        using var opener = new Timer(_ => folder.Gate.Set(), null, 300, Timeout.Infinite);
        // This thread has to wait for the held write, so the gate must be opened from elsewhere:
        // the timer does it once, from a pool thread, after 300 ms.
        run.Saved.SaveSoon("a test");
        run.Host.Frame();
        run.Saved.EndWrite();

        Assert.Equal(started + 1, folder.Started);
        Assert.Equal(0, folder.Overwritten);
        var saved = GameDataManager.Read(folder.ReadAllText(File)!, out _)!;
        Assert.Equal(42, saved.current_level);
        Assert.Empty(run.Saved.Told);
    }

    [Fact]
    public void AWriteInTheBackThatFailsIsToldOnTheGameThreadOnceAndTheOldFileStays()
    {
        var folder = new GatedFolder();
        var run = Run(folder).Start();
        string? before = folder.ReadAllText(File);
        // Set after Start, so the file read into before was written normally and is there to be
        // compared at the end.
        folder.FailsWith = WriteOutcome.DiskFull;
        folder.Gate.Reset();

        run.Host.Scene.SetFocus(false);
        // With the gate closed the write cannot have ended, so there is no failure to tell yet.
        Assert.Empty(run.Saved.Told);
        folder.Gate.Set();
        // told by a frame once the write has ended, not by the write's own thread
        for (var giveUp = DateTime.UtcNow.AddSeconds(10); run.Saved.Told.Count == 0 && DateTime.UtcNow < giveUp;)
        {
            Thread.Sleep(5);
            run.Host.Frame();
        }
        Assert.Single(run.Saved.Told);
        // More than a whole save period passes with FailsWith still set, and the list of told
        // messages must still hold just one.
        run.Host.Advance(GameDataManager.save_period + 0.5);
        run.Saved.EndWrite();

        Assert.Contains("磁盘空间已满", Assert.Single(run.Saved.Told));
        Assert.Equal(before, folder.ReadAllText(File));
    }
}

using System.Text;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The backup history: the last eight copies, oldest out first, within its bound in bytes over a
/// day of play, each copy giving back the game it was made of.
/// </summary>
public sealed class BackupHistoryTests
{
    private static readonly DateTime Morning = new(2026, 6, 1, 8, 0, 0);

    // a save that grows as the tower does, with enough variety not to pack to nothing
    private static byte[] SaveAt(int hour) => Encoding.UTF8.GetBytes(
        "{\"player_name\":\"小明\",\"current_level\":" + (hour * 40 + 1) + ",\"npcLocalDates\":{"
        + string.Join(",", Enumerable.Range(1, 200 + hour * 60).Select(i => $"\"{i}\":{{\"id\":{i},\"hp\":\"{(i * 7919) % 1000}K{(i * 31) % 1000}\"}}")) + "}}");

    [Fact]
    public void ADayOfPlayKeepsTheLastEightCopiesWithinTheBound()
    {
        var folder = new MemoryDataFolder();
        // a bound that a day of these saves passes, so copies must go for it
        const long bound = 40_000;
        var history = new BackupHistory(folder, bound);
        var kept = new List<(long Sequence, byte[] Save)>();
        var now = Morning;
        for (int hour = 1; hour <= 24; hour++)
        {
            now = now.AddHours(1);
            var save = SaveAt(hour);
            Assert.True(history.Keep(save, BackupReason.Hourly, now).Ok);
            kept.Add((kept.Count + 1, save));
            // a rebirth every sixth hour, a few minutes after the hour's copy
            if (hour % 6 == 0)
            {
                Assert.True(history.Keep(SaveAt(0), BackupReason.Rebirth, now.AddMinutes(5)).Ok);
                kept.Add((kept.Count + 1, SaveAt(0)));
            }
            var list = history.List();
            Assert.InRange(list.Count, 1, BackupHistory.copies);
            Assert.InRange(history.TotalBytes(), 1, bound);
            Assert.True(folder.Files.Keys.Count(n => n.StartsWith(BackupHistory.name_prefix, StringComparison.Ordinal)) <= BackupHistory.copies);
            // newest first, and the newest is always the one just kept
            Assert.Equal(kept[^1].Sequence, list[0].Sequence);
            Assert.Equal(list.Select(e => e.Sequence).OrderByDescending(s => s), list.Select(e => e.Sequence));
        }
        var last = history.List();
        // the copies still there are the most recent ones, each the very bytes it was made of
        Assert.Equal(kept.TakeLast(last.Count).Select(k => k.Sequence).Reverse(), last.Select(e => e.Sequence));
        foreach (var entry in last)
        {
            Assert.Equal(SaveRefusal.None, history.Read(entry, out var bytes, out _));
            Assert.Equal(kept[(int)entry.Sequence - 1].Save, bytes);
        }
        // late saves are large: the bound, not the count, limits the copies by the end of the day
        Assert.InRange(last.Count, 2, BackupHistory.copies - 1);
        Assert.Equal(28, last[0].Sequence);
        Assert.Equal(BackupReason.Rebirth, last[0].Reason);
        Assert.Equal(new DateTime(2026, 6, 2, 8, 5, 0), last[0].SavedAt);
    }

    [Fact]
    public void WithRoomToSpareTheNinthCopyTakesTheFirstOnesPlace()
    {
        var folder = new MemoryDataFolder();
        var history = new BackupHistory(folder);
        for (int i = 1; i <= 9; i++)
        {
            Assert.True(history.Keep(Encoding.UTF8.GetBytes($"{{\"player_name\":\"第{i}份\"}}"), BackupReason.Hourly, Morning.AddHours(i)).Ok);
        }
        var list = history.List();
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2], list.Select(e => e.Sequence));
        // the first copy's slot, written over as the save is: no ninth file
        Assert.Equal(1, list[0].Slot);
        Assert.Equal(8, folder.Files.Count);
    }

    [Theory]
    [InlineData("a file with no head")]
    [InlineData("a head that is no number")]
    [InlineData("a folder")]
    public void WhatTheGameDidNotWriteInASlotIsNeverTakenForACopy(string what)
    {
        var dir = Directory.CreateTempSubdirectory("spire-history-");
        try
        {
            var folder = new DiskDataFolder(dir.FullName);
            var history = new BackupHistory(folder);
            for (int i = 1; i <= 8; i++)
            {
                history.Keep(Encoding.UTF8.GetBytes($"{{\"player_name\":\"第{i}份\"}}"), BackupReason.Hourly, Morning.AddHours(i));
            }
            string slot5 = Path.Combine(dir.FullName, BackupHistory.SlotName(5));
            File.Delete(slot5);
            switch (what)
            {
                case "a file with no head": File.WriteAllText(slot5, "hello"); break;
                case "a head that is no number": File.WriteAllText(slot5, "x hourly\nSPIRE1.nonsense"); break;
                default: Directory.CreateDirectory(slot5); break;
            }
            Assert.True(history.Keep(Encoding.UTF8.GetBytes("{\"player_name\":\"新的\"}"), BackupReason.Rebirth, Morning.AddHours(9)).Ok);
            var list = history.List();
            Assert.Equal(9, list[0].Sequence);
            // a stray file is the first to go; a folder is left alone and the oldest copy goes instead
            Assert.Equal(what == "a folder" ? 1 : 5, list[0].Slot);
            Assert.All(list, e => Assert.True(e.Sequence > 0));
            Assert.Equal(what == "a folder", Directory.Exists(slot5));
            Assert.Empty(Directory.GetFiles(dir.FullName, "*" + DiskDataFolder.TemporaryEnding));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ACopyThatCannotBeWrittenTakesNoOldOneWithIt()
    {
        var folder = new FaultyFolder();
        var history = new BackupHistory(folder);
        Assert.True(history.Keep(SaveAt(0), BackupReason.Hourly, Morning).Ok);
        folder.FailsWith = WriteOutcome.DiskFull;
        Assert.False(history.Keep(SaveAt(1), BackupReason.Hourly, Morning.AddHours(1)).Ok);
        Assert.Equal([1L], history.List().Select(e => e.Sequence));
    }
}

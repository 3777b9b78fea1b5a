using System.Diagnostics;

namespace Spire.Desktop;

/// <summary>
/// Per-frame figures behind --stats: the time between frame starts (wait included), so spikes show,
/// and the managed bytes allocated on the loop's thread, in all and by the render submit alone.
/// Preallocated: recording must not itself allocate.
/// </summary>
internal sealed class FrameStats(int capacity)
{
    // A capped frame lands a hair past 1/60 s; this is the line a late frame crosses.
    public const double BudgetMs = 16.7;

    private readonly double[] frameMs = new double[Math.Max(1, capacity)];
    private readonly double[] logicMs = new double[Math.Max(1, capacity)];
    private readonly double[] submitMs = new double[Math.Max(1, capacity)];
    private readonly double[] presentMs = new double[Math.Max(1, capacity)];
    private int count;
    private long lastStart;
    private long bytes, renderBytes;
    private int gen0Start = -1, gen1Start, gen2Start;

    /// <summary>At the top of every frame.</summary>
    public void FrameStart()
    {
        long now = Stopwatch.GetTimestamp();
        if (gen0Start < 0)
        {
            gen0Start = GC.CollectionCount(0);
            gen1Start = GC.CollectionCount(1);
            gen2Start = GC.CollectionCount(2);
        }
        else if (count < frameMs.Length) frameMs[count++] = Stopwatch.GetElapsedTime(lastStart, now).TotalMilliseconds;
        lastStart = now;
    }

    /// <summary>Adds the frame just done: its managed allocations and where its time went.</summary>
    public void Add(long frameBytes, long submitBytes, double logic, double submit, double present)
    {
        bytes += frameBytes;
        renderBytes += submitBytes;
        int i = Math.Min(count, submitMs.Length - 1);
        logicMs[i] = logic;
        submitMs[i] = submit;
        presentMs[i] = present;
    }

    /// <summary>
    /// The memory held now, for a line every minute of a long run: the managed heap (garbage
    /// included), what the last collection left live, the large-object heap, resident and peak resident.
    /// </summary>
    public static string MemoryNow()
    {
        GCMemoryInfo last = GC.GetGCMemoryInfo(GCKind.Any);
        long loh = last.GenerationInfo.Length > 3 ? last.GenerationInfo[3].SizeAfterBytes : 0;
        using var self = Process.GetCurrentProcess();
        return $"managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB ({last.HeapSizeBytes / 1048576.0:0} MB after the last collection, "
            + $"{loh / 1048576.0:0} MB of it large objects, {last.FragmentedBytes / 1048576.0:0} MB fragments), "
            + $"allocated {GC.GetTotalAllocatedBytes() / 1048576.0:0} MB in all, GCs {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, "
            + $"resident {self.WorkingSet64 / 1048576.0:0} MB, peak resident {self.PeakWorkingSet64 / 1048576.0:0} MB";
    }

    public string Summary(int frames)
    {
        if (count == 0) return "no frames timed";
        var sorted = frameMs.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int over = 0;
        foreach (double ms in sorted) if (ms > BudgetMs) over++;
        double p99 = sorted[Math.Min(count - 1, (int)Math.Ceiling(count * 0.99) - 1)];
        var worst = new System.Text.StringBuilder();
        double floor = sorted[Math.Max(0, count - 5)];
        for (int i = 0; i < count; i++)
            if (frameMs[i] >= floor && frameMs[i] > BudgetMs)
                worst.Append($" [frame {i + 1}: {frameMs[i]:0.0} ms, logic {logicMs[i]:0.0}, submit {submitMs[i]:0.0}, present {presentMs[i]:0.0}]");
        return $"frame time median {sorted[count / 2]:0.00} ms, p99 {p99:0.00} ms, max {sorted[^1]:0.00} ms, "
            + $"{over} of {count} frames over {BudgetMs:0.0} ms;{worst} "
            + $"allocated {bytes / Math.Max(1, frames)} B/frame ({renderBytes / Math.Max(1, frames)} B/frame in render submit); "
            + $"GCs gen0 {GC.CollectionCount(0) - gen0Start}, gen1 {GC.CollectionCount(1) - gen1Start}, gen2 {GC.CollectionCount(2) - gen2Start}";
    }
}

using System.Collections.Concurrent;

namespace Spire.Engine.Services;

/// <summary>A whole-file write of a data folder that may still be under way on its own thread.</summary>
public sealed class PendingWrite
{
    private readonly Task<WriteResult> task;

    private PendingWrite(Task<WriteResult> task) => this.task = task;

    /// <summary>A write that has already ended this way.</summary>
    public static PendingWrite Finished(WriteResult result) => new(Task.FromResult(result));

    /// <summary>
    /// Runs <paramref name="write"/> on the writes' own thread, after any write handed to it before.
    /// That thread is started once and then only woken: starting a thread for each save cost the
    /// game thread milliseconds on a busy machine. It does not hold the program open, so whoever
    /// ends the program waits for the last write first.
    /// </summary>
    public static PendingWrite Start(Func<WriteResult> write)
    {
        var done = new TaskCompletionSource<WriteResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        Writes.Add(() =>
        {
            try
            {
                done.SetResult(write());
            }
            catch (Exception e)
            {
                done.SetResult(new WriteResult(WriteOutcome.Failed, e.Message));
            }
        });
        return new PendingWrite(done.Task);
    }

    private static readonly BlockingCollection<Action> Writes = StartWriter();

    private static BlockingCollection<Action> StartWriter()
    {
        var writes = new BlockingCollection<Action>();
        new Thread(() =>
        {
            foreach (var write in writes.GetConsumingEnumerable())
            {
                write();
            }
        })
        {
            IsBackground = true,
            Name = "data folder writes",
        }.Start();
        return writes;
    }

    /// <summary>True once the write has ended, well or not.</summary>
    public bool IsCompleted => task.IsCompleted;

    /// <summary>Waits for the write to end and says how it went.</summary>
    public WriteResult Wait() => task.GetAwaiter().GetResult();
}

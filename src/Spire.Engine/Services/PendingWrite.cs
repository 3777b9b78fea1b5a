namespace Spire.Engine.Services;

/// <summary>A whole-file write of a data folder that may still be under way on its own thread.</summary>
public sealed class PendingWrite
{
    private readonly Task<WriteResult> task;

    private PendingWrite(Task<WriteResult> task) => this.task = task;

    /// <summary>A write that has already ended this way.</summary>
    public static PendingWrite Finished(WriteResult result) => new(Task.FromResult(result));

    /// <summary>
    /// Runs <paramref name="write"/> on a thread of its own. The thread is a foreground one, so a
    /// program that ends its main thread still finishes the file before it exits.
    /// </summary>
    public static PendingWrite Start(Func<WriteResult> write)
    {
        var done = new TaskCompletionSource<WriteResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(write());
            }
            catch (Exception e)
            {
                done.SetResult(new WriteResult(WriteOutcome.Failed, e.Message));
            }
        })
        {
            IsBackground = false,
            Name = "data folder write",
        };
        thread.Start();
        return new PendingWrite(done.Task);
    }

    /// <summary>True once the write has ended, well or not.</summary>
    public bool IsCompleted => task.IsCompleted;

    /// <summary>Waits for the write to end and says how it went.</summary>
    public WriteResult Wait() => task.GetAwaiter().GetResult();
}

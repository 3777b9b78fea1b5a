using System.Collections;

namespace Spire.Engine;

/// <summary>A running routine started by <see cref="Component.StartCoroutine"/>; yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    private readonly List<IEnumerator> stack = new(2);

    internal Routine(Component owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        stack.Add(root);
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>The outer iterator.</summary>
    public IEnumerator Root { get; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal double Due;
    internal long QueuedFrame;
    internal Routine? WaitingFor;

    internal void Stop() => IsRunning = false;

    /// <summary>Runs until the next yield and returns what it yielded; null with IsRunning false when done.</summary>
    internal object? Advance(Scene scene)
    {
        while (IsRunning)
        {
            var top = stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                Owner.ForgetRoutine(this);
                scene.Report(e, $"routine of {Owner.GetType().Name} on '{Owner.Node.Name}'");
                return null;
            }
            if (!IsRunning) return null;
            if (!more)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop();
                    Owner.ForgetRoutine(this);
                    return null;
                }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { stack.Add(nested); continue; }
            if (y is Routine r && !r.IsRunning) continue;
            return y;
        }
        return null;
    }
}

/*
 * Runs the same listener rules against two event types, UIEvent and MyVoidEvent, both of which are
 * used as a ListenerList of actions. Make turns a kind name into a list and the call that raises
 * it, so one test body serves both and any difference between them shows up as one failing case.
 */
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>A button's onClick and the game's own notifications keep their listeners the same way.</summary>
public class ListenerListTests
{
    public static TheoryData<string> Kinds => ["button", "game"];

    /// <summary>
    /// Both parts of the result belong to the same event object: listeners added through List are
    /// the ones Raise calls.
    /// </summary>
    private static (ListenerList<Action> List, Action Raise) Make(string kind)
    {
        if (kind == "button")
        {
            var e = new UIEvent();
            return (e, e.Invoke);
        }
        var g = new MyVoidEvent();
        return (g, g.Invoke);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ListenersRunInOrderAndRemovingTakesTheLastEqualOne(string kind)
    {
        var (list, raise) = Make(kind);
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        list.AddListener(a);
        list.AddListener(b);
        list.AddListener(a);
        raise();
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        // The list is a, b, a. Taking the last equal one leaves a, b; taking the first would leave
        // b, a.
        list.RemoveListener(a);
        // This lambda equals no listener in the list, so removing it must change nothing and must
        // not throw.
        list.RemoveListener(() => calls.Add("never added"));
        raise();
        Assert.Equal(["a", "b"], calls);
        Assert.Equal(2, list.ListenerCount);

        calls.Clear();
        list.RemoveAllListeners();
        raise();
        Assert.Empty(calls);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ChangesMadeByAListenerCountFromTheNextCall(string kind)
    {
        var (list, raise) = Make(kind);
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        list.AddListener(() =>
        {
            calls.Add("first");
            list.RemoveListener(second);
            list.AddListener(late);
        });
        list.AddListener(second);

        raise();
        // The first listener has already removed "second" and added "late", but the running raise
        // keeps to the listeners it began with.
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        raise();
        // the second raise adds "late" once more; it runs from the raise after
        Assert.Equal(["first", "late"], calls);
    }
}

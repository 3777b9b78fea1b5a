using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Scenes;

namespace Spire.Desktop;

/// <summary>
/// The window runs without tiered compilation, so each method is compiled, fully optimised, at its first call:
/// the frame that enters the battle used to compile most of the battle, the HUD and the tabs (some 90 ms of
/// its 115 at 20,000 floors). At launch every method of the game, the engine and the window is compiled on the thread pool
/// instead, which takes about a second, while the login shows; a method the game calls first meanwhile is
/// simply compiled by whichever thread gets to it first.
/// </summary>
internal static class CodeWarmUp
{
    public static Task Begin()
    {
        // a native build has its code compiled already
        if (!RuntimeFeature.IsDynamicCodeCompiled) return Task.CompletedTask;
        return Task.Run(static () =>
        {
            long start = Stopwatch.GetTimestamp();
            int methods = Compile(typeof(GameScene).Assembly) + Compile(typeof(Scene).Assembly) + Compile(typeof(CodeWarmUp).Assembly);
            Log.Debug($"{methods} methods compiled ahead in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
        });
    }

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "only runs where code is compiled at run time, untrimmed")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "only runs where code is compiled at run time, untrimmed")]
    private static int Compile(Assembly assembly)
    {
        int count = 0;
        foreach (Type type in assembly.GetTypes())
        {
            // open generics have no code until their arguments are known
            if (type.ContainsGenericParameters) continue;
            foreach (MethodBase method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    count++;
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
                {
                    // left to its first call
                }
            }
        }
        return count;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game;

/// <summary>
/// Compiles the game's and the engine's methods on a low-priority background thread once per process, while the
/// title and the first waves play, so the first boss (and every other first) does not stall a frame in the JIT.
/// A build compiled ahead of time has no JIT and nothing to warm, so there it does nothing (and the trimmer drops
/// the reflection it would need).
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Everything = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly object Gate = new();
    private static Thread? thread;

    /// <summary>Methods compiled so far (the figure tests and the headless run read).</summary>
    public static int Prepared => prepared;

    private static int prepared;

    /// <summary>False in a build compiled ahead of time: no code is compiled at run time there (the compiler
    /// then drops the warm-up altogether).</summary>
    [FeatureGuard(typeof(RequiresDynamicCodeAttribute))]
    public static bool IsSupported => RuntimeFeature.IsDynamicCodeSupported;

    public static void Start()
    {
        if (!IsSupported)
        {
            return;
        }

        lock (Gate)
        {
            if (thread != null)
            {
                return;
            }

            thread = new Thread(WarmAll) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "code warm-up" };
            thread.Start();
        }
    }

    /// <summary>Waits for the warm-up to finish (for measurements that want it out of the way).</summary>
    public static void Wait() => thread?.Join();

    // Where trimming removed a type or method the walk simply does not see it: fewer methods are compiled
    // early and the rest on first use, as without the warm-up. Nothing else depends on what it finds.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "only timing depends on the types found")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "only timing depends on the methods found")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "only timing depends on the methods found")]
    [RequiresDynamicCode("compiles methods at run time")]
    private static void WarmAll()
    {
        foreach (Assembly asm in new[] { typeof(GameHost).Assembly, typeof(Scene).Assembly })
        {
            foreach (Type t in asm.GetTypes())
            {
                if (t.ContainsGenericParameters || t.IsInterface)
                {
                    continue;
                }

                foreach (MethodBase m in t.GetMethods(Everything))
                {
                    Prepare(m);
                }

                foreach (MethodBase m in t.GetConstructors(Everything))
                {
                    Prepare(m);
                }
            }
        }
    }

    [RequiresDynamicCode("compiles methods at run time")]
    private static void Prepare(MethodBase m)
    {
        // Delegates' Invoke and friends are made by the runtime (Runtime flag): preparing them throws.
        if (m.IsAbstract || m.ContainsGenericParameters || (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(m.MethodHandle);
            Interlocked.Increment(ref prepared);
        }
        catch (ArgumentException)
        {
            // Methods the runtime cannot compile ahead of a call (some compiler-made ones): they compile on first use.
        }
    }
}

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

    /// <summary>How many calls deep the walk follows the generic methods the game's methods call.</summary>
    private const int CallDepth = 2;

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
        Assembly[] own = [typeof(GameHost).Assembly, typeof(Scene).Assembly];
        var level = new List<MethodBase>();
        foreach (Assembly asm in own)
        {
            foreach (Type t in asm.GetTypes())
            {
                // Interfaces too, for their default methods (abstract ones are skipped below).
                if (!t.ContainsGenericParameters)
                {
                    PrepareAll(t, level);
                }
            }
        }

        // Then what those methods call that is compiled per type argument, and what that calls in turn, a few
        // calls deep (List<Vector3>.Add, then its growing): else the first level to use one pays for it.
        var seen = new HashSet<MethodBase>(level);
        var seenTypes = new HashSet<Type>();
        for (int depth = 0; depth < CallDepth && level.Count > 0; depth++)
        {
            var next = new List<MethodBase>();
            foreach (MethodBase m in level)
            {
                foreach (MethodBase called in CalledInstantiations.Of(m))
                {
                    if (!seen.Add(called))
                    {
                        continue;
                    }

                    Prepare(called);
                    next.Add(called);
                    // One of the game's own generic types, built for these arguments: all of it, since calls through
                    // an interface (a read-only list's Count) name the interface, not this type.
                    if (called.DeclaringType is { IsConstructedGenericType: true } closed && Array.IndexOf(own, closed.Assembly) >= 0 && seenTypes.Add(closed))
                    {
                        PrepareAll(closed, next);
                    }
                }
            }

            level = next;
        }

        // What the walk read (method bodies, member lists) is garbage now. Collected here, while the title shows, the
        // process's first collection (the costly one: everything made at the start is still young) is over before a
        // battle, which then starts with the whole allocation budget instead of this walk's leftovers in it.
        GC.Collect();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "only timing depends on the methods found")]
    [RequiresDynamicCode("compiles methods at run time")]
    private static void PrepareAll(Type t, List<MethodBase> prepared)
    {
        foreach (MethodBase m in t.GetMethods(Everything))
        {
            if (Prepare(m))
            {
                prepared.Add(m);
            }
        }

        foreach (MethodBase m in t.GetConstructors(Everything))
        {
            if (Prepare(m))
            {
                prepared.Add(m);
            }
        }
    }

    [RequiresDynamicCode("compiles methods at run time")]
    private static bool Prepare(MethodBase m)
    {
        // Delegates' Invoke and friends are made by the runtime (Runtime flag): preparing them throws.
        if (m.IsAbstract || m.ContainsGenericParameters || (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
        {
            return false;
        }

        try
        {
            // A method of a generic type or a generic method is compiled for its type arguments: the type's, then its own.
            Type[] args = [.. m.DeclaringType is { IsConstructedGenericType: true } t ? t.GetGenericArguments() : [], .. m.IsGenericMethod ? m.GetGenericArguments() : []];
            if (m.IsVirtual)
            {
                // A new virtual method (an interface's implementation among them) is left uncompiled by a bare
                // PrepareMethod until its entry point has been asked for once.
                m.MethodHandle.GetFunctionPointer();
            }

            if (args.Length == 0)
            {
                RuntimeHelpers.PrepareMethod(m.MethodHandle);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(m.MethodHandle, [.. args.Select(a => a.TypeHandle)]);
            }

            Interlocked.Increment(ref prepared);
            return true;
        }
        catch (ArgumentException)
        {
            // Methods the runtime cannot compile ahead of a call (some compiler-made ones): they compile on first use.
            return false;
        }
    }
}

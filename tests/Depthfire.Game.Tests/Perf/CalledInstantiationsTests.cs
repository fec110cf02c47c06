/*
 * Checks that CalledInstantiations.Of reports the closed generic methods a method body calls or
 * creates. The private fixtures at the end are input, not tests: reflection finds them by name and
 * their bodies are examined, not run. Describe turns each method found into a short text, which
 * the theory compares with the list in Bodies, so a changed call in a fixture needs the same
 * change there.
 */
using System.Numerics;
using System.Reflection;

namespace Depthfire.Game.Tests.Perf;

public class CalledInstantiationsTests
{
    public static TheoryData<string, string[]> Bodies => new()
    {
        // Each closed generic method the body calls or creates, by declaring type and name.
        { nameof(FillsAList), ["List`1[Vector3].ctor", "List`1[Vector3].Add"] },
        { nameof(CallsGenericHelpers), ["Array.Empty[Int32]", "CalledInstantiationsTests.Twice[Single]"] },
        // A switch table, 8-byte constants and a string before the call: the reader must step over each operand.
        { nameof(ReachesTheCallPastWideOperands), ["List`1[Vector3].Add"] },
        { nameof(CallsNothingGeneric), [] },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void FindsTheClosedGenericMethodsABodyCalls(string fixture, string[] expected)
    {
        MethodInfo method = typeof(CalledInstantiationsTests).GetMethod(fixture, BindingFlags.NonPublic | BindingFlags.Static)!;

        // Repeats are merged and both sides sorted, so neither the number nor the order of the
        // calls matters.
        string[] found = [.. CalledInstantiations.Of(method).Select(Describe).Distinct().Order()];

        Assert.Equal(expected.Order(), found);
    }

    [Fact]
    public void WhatItFindsCanBeCompiledAhead()
    {
        MethodInfo method = typeof(CalledInstantiationsTests).GetMethod(nameof(CallsGenericHelpers), BindingFlags.NonPublic | BindingFlags.Static)!;

        // Closed all the way down, as the warm-up needs them: no open type parameter left.
        Assert.All(CalledInstantiations.Of(method), m => Assert.False(m.ContainsGenericParameters, m.ToString()));
    }

    private static string Describe(MethodBase m)
    {
        // Type.Name gives the arity but not the arguments, so they are appended: Add on a
        // List<Vector3> becomes "List`1[Vector3].Add".
        string type = m.DeclaringType!.IsConstructedGenericType
            ? $"{m.DeclaringType.Name}[{string.Join(",", m.DeclaringType.GetGenericArguments().Select(a => a.Name))}]"
            : m.DeclaringType.Name;
        string name = m.IsConstructor ? "ctor" : m.Name;
        return m.IsGenericMethod ? $"{type}.{name}[{string.Join(",", m.GetGenericArguments().Select(a => a.Name))}]" : $"{type}.{name}";
    }

    private static List<Vector3> FillsAList(float x)
    {
        var list = new List<Vector3>();
        list.Add(new Vector3(x));
        return list;
    }

    private static float CallsGenericHelpers(float x) => Twice(x) + Array.Empty<int>().Length;

    private static T Twice<T>(T v)
        where T : INumber<T> => v + v;

    /// <summary>
    /// The dense cases 0 to 4 give the switch table, 1L &lt;&lt; 40 is too big for a 4-byte
    /// constant, and "wide" is the string. The list comes in as a parameter, so Add is expected
    /// without a constructor.
    /// </summary>
    private static long ReachesTheCallPastWideOperands(int k, List<Vector3> list, string[] names)
    {
        long big = 1L << 40;
        double d = 2.5;
        switch (k)
        {
            case 0: big++; break;
            case 1: d += 1.25; break;
            case 2: big--; break;
            case 3: d -= 0.75; break;
            case 4: big *= 3; break;
        }

        names[0] = "wide";
        list.Add(new Vector3((float)d));
        return big;
    }

    private static int CallsNothingGeneric(string s) => s.Length + Math.Abs(s.GetHashCode(StringComparison.Ordinal));
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;

namespace Depthfire.Game;

/// <summary>
/// The closed generic methods a method's body calls (<c>List&lt;Vector3&gt;.Add</c>, <c>Array.Resize&lt;T&gt;</c> for one T,
/// a value tuple's constructor, a generic helper for one component type), read from its IL. The code warm-up cannot
/// find those by walking types, as each one is compiled anew for its type arguments, on first use.
/// </summary>
[RequiresDynamicCode("reads method bodies to compile what they call")]
internal static class CalledInstantiations
{
    private static readonly Dictionary<short, OperandType> Operands = ReadOpCodes();

    /// <summary>The closed generic methods and constructors <paramref name="method"/> calls, creates or takes the address of.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "only timing depends on the methods found")]
    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            yield break;
        }

        if (il == null)
        {
            yield break;
        }

        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short code = il[at];
            at++;
            if (code == 0xFE && at < il.Length)
            {
                code = (short)(0xFE00 | il[at]);
                at++;
            }

            if (!Operands.TryGetValue(code, out OperandType operand))
            {
                yield break; // not IL this reader knows: stop rather than misread the rest
            }

            if (operand == OperandType.InlineMethod && at + 4 <= il.Length)
            {
                MethodBase? called = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                if (called != null && IsClosedInstantiation(called))
                {
                    yield return called;
                }
            }

            at += OperandSize(operand, il, at);
        }
    }

    private static bool IsClosedInstantiation(MethodBase m) =>
        !m.IsAbstract && !m.ContainsGenericParameters && (m.IsGenericMethod || m.DeclaringType is { IsConstructedGenericType: true });

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "a trimmed build has no JIT and never warms")]
    private static MethodBase? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            return module.ResolveMethod(token, typeArgs, methodArgs);
        }
        catch (Exception e) when (e is ArgumentException or MissingMemberException or TypeLoadException or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }

    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + (4 * BitConverter.ToInt32(il, at)) : il.Length,
        _ => 4,
    };

    private static Dictionary<short, OperandType> ReadOpCodes()
    {
        var codes = new Dictionary<short, OperandType>();
        foreach (FieldInfo f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is OpCode op)
            {
                codes[op.Value] = op.OperandType;
            }
        }

        return codes;
    }
}

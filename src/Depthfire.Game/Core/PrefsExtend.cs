using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Depthfire.Game.Core;

/// <summary>
/// Stores and loads a record field by field through <see cref="CryptoPrefs"/>, under the keys
/// record name + "." + field name. Public instance fields only, in declared order, chosen by the
/// name of the field's type; fields of other types are left alone.
/// </summary>
public static class PrefsExtend
{
    public static void Save<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string name, T o)
        where T : notnull
    {
        foreach (FieldInfo field in PublicFields(typeof(T)))
        {
            string key = name + "." + field.Name;
            object? value = field.GetValue(o);
            switch (field.FieldType.Name)
            {
                case "String":
                    CryptoPrefs.SetString(key, (string?)value ?? "");
                    break;
                case "Int32":
                    CryptoPrefs.SetInt(key, (int)value!);
                    break;
                case "Int64":
                    // Stored as a 32-bit number: the high bits are dropped.
                    CryptoPrefs.SetInt(key, unchecked((int)(long)value!));
                    break;
                case "Single":
                    CryptoPrefs.SetFloat(key, (float)value!);
                    break;
            }
        }
    }

    /// <summary>A new record filled from the store; absent keys give "" and 0. Always returns a record.</summary>
    public static T GetValue<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string name)
        where T : new()
    {
        TryGetValue(name, out T record);
        return record;
    }

    /// <summary>
    /// As <see cref="GetValue{T}"/>, and false when some stored field could not be read back
    /// (not deciphered, or not a number where one is wanted); that field then holds "" or 0.
    /// </summary>
    internal static bool TryGetValue<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string name, out T record)
        where T : new()
    {
        // Boxed once, so the fields of a struct record land in the copy that is returned.
        object boxed = new T();
        bool readable = true;
        foreach (FieldInfo field in PublicFields(typeof(T)))
        {
            string key = name + "." + field.Name;
            switch (field.FieldType.Name)
            {
                case "String":
                    readable &= CryptoPrefs.TryGetString(key, "", out string text);
                    field.SetValue(boxed, text);
                    break;
                case "Int32":
                    readable &= CryptoPrefs.TryGetInt(key, 0, out int number);
                    field.SetValue(boxed, number);
                    break;
                case "Int64":
                    readable &= CryptoPrefs.TryGetInt(key, 0, out int wide);
                    field.SetValue(boxed, (long)wide);
                    break;
                case "Single":
                    readable &= CryptoPrefs.TryGetFloat(key, 0, out float real);
                    field.SetValue(boxed, real);
                    break;
            }
        }

        record = (T)boxed;
        return readable;
    }

    // Reflection does not promise declaration order; metadata tokens follow it within one type. A build
    // compiled ahead of time has no tokens, and there the fields come in declaration order already.
    private static FieldInfo[] PublicFields([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type)
    {
        FieldInfo[] fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        if (Array.TrueForAll(fields, f => f.HasMetadataToken()))
        {
            Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        }

        return fields;
    }
}

namespace Depthfire.Game.Tests.Core;

/// <summary>A record with one field of every kind the field-by-field store handles, and some it skips.</summary>
public sealed class MixedRecord
{
    public static int shared = 5;

    public string title = "";
    public int count;
    public long big;
    public float ratio;
    public bool flag;
    public double precise;
    public string? missing;

    public int Property { get; set; }
}

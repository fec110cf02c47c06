using Depthfire.Tests.Shared;
namespace Depthfire.Engine.Tests.Prefs;

/// <summary>A test that needs /dev/full, the device every write to fails on as on a full disk; skipped where there is none.</summary>
public sealed class FullDeviceFactAttribute : FactAttribute
{
    public const string Device = FullDevice.Shared;

    public FullDeviceFactAttribute()
    {
        if (!File.Exists(Device))
        {
            Skip = $"this system has no {Device} to stand for a full disk";
        }
    }
}

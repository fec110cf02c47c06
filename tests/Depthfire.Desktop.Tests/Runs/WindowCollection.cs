namespace Depthfire.Desktop.Tests.Runs;

/// <summary>Window runs go one at a time: each starts its own virtual display, and they compete for the CPU.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window runs";
}

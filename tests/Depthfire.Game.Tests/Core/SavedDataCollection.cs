namespace Depthfire.Game.Tests.Core;

/// <summary>Tests that use the static cipher store run one at a time, apart from everything else.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SavedDataCollection
{
    public const string Name = "SavedData";
}

namespace Depthfire.Game.Tests.Core;

/// <summary>One generated saved file: how it was made, its bytes, and the score it must give when that is certain.</summary>
internal sealed record SavedFileCase(string Kind, byte[] Bytes, int? CertainScore);

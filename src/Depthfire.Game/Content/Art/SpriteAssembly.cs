namespace Depthfire.Game.Content.Art;

/// <summary>
/// How the parts of a craft fit together at rest, back to front. Templates read it to place their child
/// nodes (gun, eye, hatches, rotor…); the preview tool draws it.
/// </summary>
public sealed record SpriteAssembly(string Name, IReadOnlyList<SpritePart> Parts);

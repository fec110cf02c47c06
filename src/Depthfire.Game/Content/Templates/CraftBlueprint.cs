using System.Numerics;

namespace Depthfire.Game.Content.Templates;

/// <summary>What an enemy craft template is made of: its name, catalog ID, hull size, bar height and mounts.</summary>
internal sealed record CraftBlueprint(string Name, int UnitID, Vector2 Size, float BarHeight, float DieExpScale, Vector2[] Mounts);

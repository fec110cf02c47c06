using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Screens;

/// <summary>One row of the list of recordings: its button and its cells (date, score, level, skills, length).</summary>
public sealed record ReplayRow(UIButton Button, UILabel[] Cells);

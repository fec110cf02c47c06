namespace Depthfire.Game.Content.Sounds;

/// <summary>How one clip is made: its synthesis, whether it loops, and the loudness it is finished at.</summary>
internal sealed record ClipRecipe(string Name, Func<float[]> Build, bool Loop, double RmsDb);

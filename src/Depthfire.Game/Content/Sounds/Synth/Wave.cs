namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Basic oscillator shapes.</summary>
internal enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}

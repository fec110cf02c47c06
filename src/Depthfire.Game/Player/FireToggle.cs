namespace Depthfire.Game.Player;

/// <summary>Fire as a switch: each press of a fire bind turns firing on or off, for players who cannot hold a key.</summary>
public sealed class FireToggle
{
    private bool wasDown;

    public bool Firing { get; private set; }

    /// <summary>Takes whether a fire bind is down this frame; returns whether the gun fires.</summary>
    public bool Update(bool down)
    {
        if (down && !wasDown)
        {
            Firing = !Firing;
        }

        wasDown = down;
        return Firing;
    }

    public void Reset()
    {
        Firing = false;
        wasDown = false;
    }
}

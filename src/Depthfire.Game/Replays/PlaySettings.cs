using Depthfire.Game.Bindings;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Replays;

/// <summary>
/// The settings that change play: auto-fire, the pause on focus loss, the shake that moves the view the mouse aims
/// in (and its strength), the on-screen pads, the assists (game speed, auto-aim, armor, no game over), held or
/// toggled fire, and every bind. A recording holds them at its start and again at every frame they change (the
/// settings page is open in the pause menu), so playback plays by the same ones at the same frame.
/// </summary>
public sealed record PlaySettings
{
    private const int TextLimit = 128;

    public bool AutoFire { get; init; }

    public bool PauseOnFocusLoss { get; init; } = true;

    public bool ScreenShake { get; init; } = true;

    public int ShakeStrength { get; init; } = 100;

    public TouchPadMode TouchPads { get; init; }

    public int GameSpeed { get; init; } = 100;

    public bool AutoAim { get; init; }

    public bool ArmorAssist { get; init; }

    public bool NoGameOver { get; init; }

    public bool FireToggle { get; init; }

    /// <summary>Every slot of every action, in order.</summary>
    public IReadOnlyList<Bind> Binds { get; init; } = [];

    public static PlaySettings Of(GameSettings s)
    {
        var binds = new Bind[(int)InputAction.Count * BindingSet.SlotsPerAction];
        int i = 0;
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            for (int slot = 0; slot < BindingSet.SlotsPerAction; slot++)
            {
                binds[i++] = s.Bindings.Get((InputAction)a, slot);
            }
        }

        AccessSettings x = s.Access;
        return new PlaySettings
        {
            AutoFire = s.AutoFire,
            PauseOnFocusLoss = s.PauseOnFocusLoss,
            ScreenShake = s.ScreenShake,
            ShakeStrength = x.ShakeStrength,
            TouchPads = s.TouchPads,
            GameSpeed = x.GameSpeed,
            AutoAim = x.AutoAim,
            ArmorAssist = x.ArmorAssist,
            NoGameOver = x.NoGameOver,
            FireToggle = x.FireToggle,
            Binds = binds,
        };
    }

    /// <summary>Whether <paramref name="s"/> plays by these; compares in place, allocating nothing.</summary>
    public bool Same(GameSettings s)
    {
        AccessSettings x = s.Access;
        if (s.AutoFire != AutoFire || s.PauseOnFocusLoss != PauseOnFocusLoss || s.ScreenShake != ScreenShake || s.TouchPads != TouchPads
            || x.ShakeStrength != ShakeStrength || x.GameSpeed != GameSpeed || x.AutoAim != AutoAim || x.ArmorAssist != ArmorAssist
            || x.NoGameOver != NoGameOver || x.FireToggle != FireToggle)
        {
            return false;
        }

        int i = 0;
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            for (int slot = 0; slot < BindingSet.SlotsPerAction; slot++)
            {
                if (s.Bindings.Get((InputAction)a, slot) != Binds[i++])
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Puts these into <paramref name="s"/>; the rest of it (looks, sound, language) stays.</summary>
    public void ApplyTo(GameSettings s)
    {
        s.AutoFire = AutoFire;
        s.PauseOnFocusLoss = PauseOnFocusLoss;
        s.ScreenShake = ScreenShake;
        s.TouchPads = TouchPads;
        s.Access.ShakeStrength = ShakeStrength;
        s.Access.GameSpeed = GameSpeed;
        s.Access.AutoAim = AutoAim;
        s.Access.ArmorAssist = ArmorAssist;
        s.Access.NoGameOver = NoGameOver;
        s.Access.FireToggle = FireToggle;
        if (Same(s))
        {
            return; // binds unchanged: their version (and the prompts that follow it) stays
        }

        int i = 0;
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            for (int slot = 0; slot < BindingSet.SlotsPerAction; slot++)
            {
                s.Bindings.Set((InputAction)a, slot, Binds[i++]);
            }
        }
    }

    public bool AnyAssist => GameSpeed < 100 || AutoAim || ArmorAssist || NoGameOver;

    public void Write(ByteWriter w)
    {
        w.Bool(AutoFire);
        w.Bool(PauseOnFocusLoss);
        w.Bool(ScreenShake);
        w.Byte((byte)ShakeStrength);
        w.Byte((byte)TouchPads);
        w.Byte((byte)GameSpeed);
        w.Bool(AutoAim);
        w.Bool(ArmorAssist);
        w.Bool(NoGameOver);
        w.Bool(FireToggle);
        w.VarUInt((ulong)Binds.Count);
        foreach (Bind b in Binds)
        {
            w.Text(b.ToString());
        }
    }

    /// <summary>Reads what <see cref="Write"/> wrote; a value no setting takes is damage.</summary>
    public static PlaySettings Read(ref ByteReader r)
    {
        bool autoFire = r.Bool(), focus = r.Bool(), shake = r.Bool();
        byte strength = r.Byte();
        byte pads = r.Byte();
        byte speed = r.Byte();
        bool aim = r.Bool(), armor = r.Bool(), sink = r.Bool(), toggle = r.Bool();
        if (strength > 100)
        {
            throw new ReplayDamagedException($"a shake strength of {strength}%");
        }

        if (pads > (byte)TouchPadMode.Never)
        {
            throw new ReplayDamagedException("an unknown on-screen pad setting");
        }

        if (Array.IndexOf(AccessSettings.GameSpeeds, speed) < 0)
        {
            throw new ReplayDamagedException($"a game speed of {speed}%");
        }

        int slots = (int)InputAction.Count * BindingSet.SlotsPerAction;
        if (r.Count(slots, "binds") != slots)
        {
            throw new ReplayDamagedException("binds for another set of actions");
        }

        var binds = new Bind[slots];
        for (int i = 0; i < slots; i++)
        {
            string text = r.Text(TextLimit);
            if (!Bind.TryParse(text, out binds[i]))
            {
                throw new ReplayDamagedException($"a bind that means nothing ({text})");
            }
        }

        return new PlaySettings
        {
            AutoFire = autoFire,
            PauseOnFocusLoss = focus,
            ScreenShake = shake,
            ShakeStrength = strength,
            TouchPads = (TouchPadMode)pads,
            GameSpeed = speed,
            AutoAim = aim,
            ArmorAssist = armor,
            NoGameOver = sink,
            FireToggle = toggle,
            Binds = binds,
        };
    }
}

using System.Reflection;
using Depthfire.Game.Bindings;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Replays;

/// <summary>
/// What a recording must know before its first frame to play the same battle: the game that made it, the seed,
/// the start options and the settings that change play (auto-fire, the pause on focus loss, the shake that moves
/// the view the mouse aims in, the on-screen pads, every bind). Settings that only change looks or sound are
/// the viewer's own.
/// </summary>
public sealed record ReplayHeader
{
    private const int TextLimit = 128;

    public required string GameVersion { get; init; }

    /// <summary>The build (commit) that recorded it; another build of the same version may play differently.</summary>
    public required string Build { get; init; }

    public int Seed { get; init; }

    public int? StartLevel { get; init; }

    public IReadOnlyList<int> Skills { get; init; } = [];

    public bool Autopilot { get; init; }

    public bool PickCards { get; init; }

    public bool SkipTitle { get; init; }

    public bool AutoFire { get; init; }

    public bool PauseOnFocusLoss { get; init; } = true;

    public bool ScreenShake { get; init; } = true;

    public TouchPadMode TouchPads { get; init; }

    /// <summary>The UTC day of the daily dive this run is; null for any other.</summary>
    public DateOnly? Daily { get; init; }

    /// <summary>Every slot of every action, in the settings file's text form.</summary>
    public IReadOnlyList<string> Binds { get; init; } = [];

    /// <summary>The version players see ("0.1.0"); another one is refused.</summary>
    public static string ThisVersion { get; } = Informational().Split('+')[0];

    /// <summary>The build of that version (its commit): another build plays, and its check values tell if it differs.</summary>
    public static string ThisBuild { get; } = Informational().Contains('+', StringComparison.Ordinal) ? Informational().Split('+')[1] : "";

    private static string Informational() => typeof(ReplayHeader).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The header of a run started with <paramref name="options"/> (its seed drawn) and <paramref name="settings"/>.</summary>
    public static ReplayHeader For(GameOptions options, GameSettings settings)
    {
        var binds = new List<string>((int)InputAction.Count * BindingSet.SlotsPerAction);
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            for (int s = 0; s < BindingSet.SlotsPerAction; s++)
            {
                binds.Add(settings.Bindings.Get((InputAction)a, s).ToString());
            }
        }

        return new ReplayHeader
        {
            GameVersion = ThisVersion,
            Build = ThisBuild,
            Seed = options.Seed ?? 0,
            StartLevel = options.StartLevel,
            Skills = options.Skills is { } k ? [.. k] : [],
            Autopilot = options.Autopilot,
            PickCards = options.PickCards,
            SkipTitle = options.SkipTitle,
            AutoFire = settings.AutoFire,
            PauseOnFocusLoss = settings.PauseOnFocusLoss,
            ScreenShake = settings.ScreenShake,
            TouchPads = settings.TouchPads,
            Binds = binds,
            Daily = options.Daily,
        };
    }

    /// <summary>The options the recorded run started with; nothing is written and no usage event sent.</summary>
    public GameOptions Options(GameSettings viewer) => new()
    {
        Seed = Seed,
        StartLevel = StartLevel,
        Skills = Skills.Count > 0 ? Skills : null,
        Autopilot = Autopilot,
        PickCards = PickCards,
        SkipTitle = SkipTitle,
        Daily = Daily,
        Settings = SettingsStore.InMemory(Settings(viewer)),
        Watching = true,
    };

    /// <summary>The viewer's settings with the recorded ones that change play put in.</summary>
    public GameSettings Settings(GameSettings viewer)
    {
        GameSettings s = viewer.Clone(shareBindings: false);
        s.AutoFire = AutoFire;
        s.PauseOnFocusLoss = PauseOnFocusLoss;
        s.ScreenShake = ScreenShake;
        s.TouchPads = TouchPads;
        int i = 0;
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            for (int slot = 0; slot < BindingSet.SlotsPerAction; slot++)
            {
                _ = Bind.TryParse(Binds[i++], out Bind b);
                s.Bindings.Set((InputAction)a, slot, b);
            }
        }

        return s;
    }

    public void Write(ByteWriter w)
    {
        w.Text(GameVersion);
        w.Text(Build);
        w.VarInt(Seed);
        w.VarInt(StartLevel ?? 0);
        w.VarUInt((ulong)Skills.Count);
        foreach (int k in Skills)
        {
            w.VarUInt((ulong)k);
        }

        w.Bool(Autopilot);
        w.Bool(PickCards);
        w.Bool(SkipTitle);
        w.Bool(AutoFire);
        w.Bool(PauseOnFocusLoss);
        w.Bool(ScreenShake);
        w.Byte((byte)TouchPads);
        w.VarInt(Daily is DateOnly d ? d.DayNumber : -1);
        w.VarUInt((ulong)Binds.Count);
        foreach (string b in Binds)
        {
            w.Text(b);
        }
    }

    /// <summary>The game's version and build alone, read first so another version is refused by name.</summary>
    public static (string Version, string Build) ReadIdentity(ref ByteReader r) => (r.Text(TextLimit), r.Text(TextLimit));

    /// <summary>The rest, after <see cref="ReadIdentity"/>; anything out of range is damage.</summary>
    public static ReplayHeader ReadRest(ref ByteReader r, string version, string build)
    {
        int seed = (int)Math.Clamp(r.VarInt(), int.MinValue, int.MaxValue);
        long level = r.VarInt();
        if (level < 0 || level > LevelLimit)
        {
            throw new ReplayDamagedException($"a start level of {level}");
        }

        int[] skills = new int[r.Count(6, "skills")];
        for (int i = 0; i < skills.Length; i++)
        {
            skills[i] = r.Count(6, "a skill number");
            if (skills[i] == 0)
            {
                throw new ReplayDamagedException("a skill numbered 0");
            }
        }

        bool autopilot = r.Bool(), pick = r.Bool(), skip = r.Bool(), autoFire = r.Bool(), focus = r.Bool(), shake = r.Bool();
        byte pads = r.Byte();
        if (pads > (byte)TouchPadMode.Never)
        {
            throw new ReplayDamagedException("an unknown on-screen pad setting");
        }

        long day = r.VarInt();
        if (day < -1 || day > DateOnly.MaxValue.DayNumber)
        {
            throw new ReplayDamagedException("a daily dive on no day");
        }

        int slots = (int)InputAction.Count * BindingSet.SlotsPerAction;
        if (r.Count(slots, "binds") != slots)
        {
            throw new ReplayDamagedException("binds for another set of actions");
        }

        var binds = new string[slots];
        for (int i = 0; i < slots; i++)
        {
            binds[i] = r.Text(TextLimit);
            if (!Bind.TryParse(binds[i], out _))
            {
                throw new ReplayDamagedException($"a bind that means nothing ({binds[i]})");
            }
        }

        return new ReplayHeader
        {
            GameVersion = version,
            Build = build,
            Seed = seed,
            StartLevel = level == 0 ? null : (int)level,
            Skills = skills,
            Autopilot = autopilot,
            PickCards = pick,
            SkipTitle = skip,
            AutoFire = autoFire,
            PauseOnFocusLoss = focus,
            ScreenShake = shake,
            TouchPads = (TouchPadMode)pads,
            Binds = binds,
            Daily = day < 0 ? null : DateOnly.FromDayNumber((int)day),
        };
    }

    /// <summary>Higher than any level a battle reaches; the command line takes less.</summary>
    public const int LevelLimit = 9999;
}

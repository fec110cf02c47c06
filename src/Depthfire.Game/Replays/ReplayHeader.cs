using System.Reflection;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Replays;

/// <summary>
/// What a recording must know before its battle's first frame to play the same battle: the game that made it, the
/// seed, the start options (the command line's and the title's Practice page's, the daily dive and whether it is a
/// retry, a restart that begins the fight at once) and the settings that change play (<see cref="PlaySettings"/>).
/// Settings that only change looks or sound are the viewer's own.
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

    /// <summary>The fight begins at once, past the start view (a restart).</summary>
    public bool StartAtOnce { get; init; }

    /// <summary>The battle was a game of its own: its Restart and continue asked for the next game instead of playing on.</summary>
    public bool BattlePerGame { get; init; }

    /// <summary>The UTC day of the daily dive this run is; null for any other.</summary>
    public DateOnly? Daily { get; init; }

    /// <summary>A daily dive tried before that day: practice.</summary>
    public bool DailyRetry { get; init; }

    /// <summary>The title's Practice page in force at the start: its level and skills; null when none.</summary>
    public BattleStart? Practice { get; init; }

    /// <summary>The settings that change play at the first frame.</summary>
    public PlaySettings Play { get; init; } = new();

    /// <summary>The version players see ("0.1.0"); another one is refused.</summary>
    public static string ThisVersion { get; } = Informational().Split('+')[0];

    /// <summary>The build of that version (its commit): another build plays, and its check values tell if it differs.</summary>
    public static string ThisBuild { get; } = Informational().Contains('+', StringComparison.Ordinal) ? Informational().Split('+')[1] : "";

    private static string Informational() => typeof(ReplayHeader).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The header of a run started with <paramref name="options"/> (its seed drawn) and <paramref name="settings"/>.</summary>
    public static ReplayHeader For(GameOptions options, GameSettings settings) => new()
    {
        GameVersion = ThisVersion,
        Build = ThisBuild,
        Seed = options.Seed ?? 0,
        StartLevel = options.StartLevel,
        Skills = options.Skills is { } k ? [.. k] : [],
        Autopilot = options.Autopilot,
        PickCards = options.PickCards,
        SkipTitle = options.SkipTitle,
        StartAtOnce = options.StartAtOnce,
        BattlePerGame = options.BattlePerGame,
        Daily = options.Daily,
        DailyRetry = options.DailyRetry,
        Practice = options.Practice,
        Play = PlaySettings.Of(settings),
    };

    /// <summary>The options the recorded run started with; nothing is written and no usage event sent.</summary>
    public GameOptions Options(GameSettings viewer) => new()
    {
        Seed = Seed,
        StartLevel = StartLevel,
        Skills = Skills.Count > 0 ? Skills : null,
        Autopilot = Autopilot,
        PickCards = PickCards,
        SkipTitle = SkipTitle,
        StartAtOnce = StartAtOnce,
        BattlePerGame = BattlePerGame,
        Daily = Daily,
        DailyRetry = DailyRetry,
        Practice = Practice,
        Settings = SettingsStore.InMemory(Settings(viewer)),
        Watching = true,
    };

    /// <summary>The viewer's settings with the recorded ones that change play put in.</summary>
    public GameSettings Settings(GameSettings viewer)
    {
        GameSettings s = viewer.Clone(shareBindings: false);
        Play.ApplyTo(s);
        return s;
    }

    /// <summary>What the battle is marked by its start options alone; what happens in it may add more.</summary>
    public BattleMarks StartMarks => CountedBattle.StartMarks(Autopilot, StartLevel, Skills.Count, DailyRetry, Practice != null);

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
        w.Bool(StartAtOnce);
        w.Bool(BattlePerGame);
        w.VarInt(Daily is DateOnly d ? d.DayNumber : -1);
        w.Bool(DailyRetry);
        w.Bool(Practice != null);
        if (Practice != null)
        {
            PracticeStart.Write(Practice, w);
        }

        Play.Write(w);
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

        bool autopilot = r.Bool(), pick = r.Bool(), skip = r.Bool(), atOnce = r.Bool(), perGame = r.Bool();
        long day = r.VarInt();
        if (day < -1 || day > DateOnly.MaxValue.DayNumber)
        {
            throw new ReplayDamagedException("a daily dive on no day");
        }

        bool retry = r.Bool();
        BattleStart? practice = r.Bool() ? PracticeStart.Read(ref r) : null;
        PlaySettings play = PlaySettings.Read(ref r);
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
            StartAtOnce = atOnce,
            BattlePerGame = perGame,
            Daily = day < 0 ? null : DateOnly.FromDayNumber((int)day),
            DailyRetry = retry,
            Practice = practice,
            Play = play,
        };
    }

    /// <summary>Higher than any level a battle reaches; the command line takes less.</summary>
    public const int LevelLimit = 9999;
}

namespace Depthfire.Game.Replays;

/// <summary>
/// What the list of recordings shows and where the battle lies in the recorded frames: playback runs the frames
/// before <see cref="ShowFrom"/> unseen (the start view before the dive; for a game that played more than one battle,
/// the title and the battles before) and shows the rest up to
/// <see cref="EndFrame"/>, after which the state must give <see cref="FinalCheck"/>.
/// </summary>
public sealed record ReplaySummary
{
    /// <summary>Six hours of frames at 60 a second; a longer run stops recording.</summary>
    public const int FrameLimit = 6 * 60 * 60 * 60;

    public DateTime RecordedUtc { get; init; }

    public int ShowFrom { get; init; }

    public int EndFrame { get; init; }

    public ulong FinalCheck { get; init; }

    public int Score { get; init; }

    public int Level { get; init; }

    /// <summary>The submarine was lost (the battle ran to its end), not left half-way.</summary>
    public bool Finished { get; init; }

    /// <summary>How the battle was played: practice, assisted (at any moment of it), or neither.</summary>
    public BattleMarks Marks { get; init; }

    /// <summary>Game seconds from the start of the battle to its end.</summary>
    public float Seconds { get; init; }

    public int Kills { get; init; }

    /// <summary>The skill cards (their IDs) mounted at the end.</summary>
    public IReadOnlyList<int> Skills { get; init; } = [];

    /// <summary>The level each frame from the one given on is in, in order.</summary>
    public IReadOnlyList<(int Level, int Frame)> Levels { get; init; } = [];

    public void Write(ByteWriter w)
    {
        w.VarInt(RecordedUtc.Ticks);
        w.VarUInt((ulong)ShowFrom);
        w.VarUInt((ulong)EndFrame);
        w.UInt64(FinalCheck);
        w.VarInt(Score);
        w.VarUInt((ulong)Level);
        w.Bool(Finished);
        w.Byte((byte)Marks);
        w.Single(Seconds);
        w.VarUInt((ulong)Kills);
        w.VarUInt((ulong)Skills.Count);
        foreach (int k in Skills)
        {
            w.VarUInt((ulong)k);
        }

        w.VarUInt((ulong)Levels.Count);
        foreach ((int level, int frame) in Levels)
        {
            w.VarUInt((ulong)level);
            w.VarUInt((ulong)frame);
        }
    }

    public static ReplaySummary Read(ref ByteReader r)
    {
        long ticks = r.VarInt();
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            throw new ReplayDamagedException("a date out of range");
        }

        int show = r.Count(FrameLimit, "the first frame shown");
        int end = r.Count(FrameLimit, "the frame count");
        if (show > end)
        {
            throw new ReplayDamagedException("the battle starts after the recording ends");
        }

        ulong check = r.UInt64();
        long score = r.VarInt();
        int level = r.Count(ReplayHeader.LevelLimit, "the level");
        bool finished = r.Bool();
        byte marks = r.Byte();
        if ((marks & ~(int)(BattleMarks.Practice | BattleMarks.Assisted)) != 0)
        {
            throw new ReplayDamagedException($"marks that mean nothing ({marks})");
        }

        float seconds = r.Single();
        int kills = r.Count(int.MaxValue, "the kills");
        int[] skills = new int[r.Count(6, "skills")];
        for (int i = 0; i < skills.Length; i++)
        {
            skills[i] = r.Count(99_999, "a skill card");
        }

        var levels = new (int, int)[r.Count(ReplayHeader.LevelLimit, "levels")];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = (r.Count(ReplayHeader.LevelLimit, "a level"), r.Count(end, "a level's frame"));
        }

        return new ReplaySummary
        {
            Levels = levels,
            RecordedUtc = new DateTime(ticks, DateTimeKind.Utc),
            ShowFrom = show,
            EndFrame = end,
            FinalCheck = check,
            Score = (int)Math.Clamp(score, int.MinValue, int.MaxValue),
            Level = level,
            Finished = finished,
            Marks = (BattleMarks)marks,
            Seconds = float.IsFinite(seconds) && seconds >= 0 ? seconds : throw new ReplayDamagedException("a length out of range"),
            Kills = kills,
            Skills = skills,
        };
    }
}

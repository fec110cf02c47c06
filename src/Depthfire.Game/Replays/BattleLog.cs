using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Replays;

/// <summary>
/// What the battle report shows, gathered from outside the battle once a frame: the submarine's HP and armor twice
/// a second, when each level began and the score then, the card taken on each panel, and the craft destroyed by
/// kind with a picture of each. Its stores are made once, so a frame allocates nothing; a battle longer than the
/// samples hold keeps every other sample and samples half as often.
/// </summary>
public sealed class BattleLog
{
    public const int MaxSamples = 2048;
    public const int MaxKinds = 16;
    private const int MaxEnemies = 128;

    private readonly byte[] hp = new byte[MaxSamples];
    private readonly byte[] armor = new byte[MaxSamples];
    private readonly Node[] lastEnemies = new Node[MaxEnemies];
    private readonly Unit?[] lastUnits = new Unit?[MaxEnemies];
    private readonly Node[] nowEnemies = new Node[MaxEnemies];
    private readonly Unit?[] nowUnits = new Unit?[MaxEnemies];
    private readonly int[] lastSprites = new int[MaxEnemies];
    private readonly int[] nowSprites = new int[MaxEnemies];
    private int lastCount;
    private bool panelOpen;
    private SupplyData? chosen;
    private bool fighting;

    /// <summary>Frames between samples: 30 at first, doubled each time the samples fill.</summary>
    public int SampleEvery { get; private set; } = 30;

    public int Samples { get; private set; }

    public int Frames { get; private set; }

    public ReadOnlySpan<byte> Hp => hp.AsSpan(0, Samples);

    public ReadOnlySpan<byte> Armor => armor.AsSpan(0, Samples);

    /// <summary>Each level of the battle: its number, the frame and game second of the battle it began at, and the score then.</summary>
    public List<(int Level, int Frame, int Score, float Seconds)> Levels { get; } = new(64);

    /// <summary>Game seconds of the battle so far.</summary>
    public float Seconds { get; private set; }

    /// <summary>Each card taken (its catalog entry) with the level it was taken for: the panel closes as that level begins.</summary>
    public List<(int Level, SupplyData Card)> Cards { get; } = new(64);

    /// <summary>Craft destroyed by kind: the template's name, a sprite of it, and how many.</summary>
    public List<(string Kind, int Sprite, int Count)> Kills { get; } = new(MaxKinds);

    public int FinalScore { get; private set; }

    /// <summary>Called after every frame; a new battle clears what the last one left.</summary>
    public void Observe(Engine.Scenes.Scene scene)
    {
        BattleManager? b = BattleManager._instance;
        bool now = b != null && b.battleState == BattleState.START;
        if (now && !fighting)
        {
            Clear();
        }

        fighting = now;
        if (!now)
        {
            return;
        }

        // The card panel may hold the clock; the rest counts only frames in which game time passes (a paused
        // battle, or one watched past its end, draws no line).
        int level = b!.areaDefence?.levelNum ?? 0;
        WatchPanel(level);
        if (scene.Clock.FrameDelta <= 0f)
        {
            return;
        }

        if (Levels.Count == 0 || Levels[^1].Level != level)
        {
            Levels.Add((level, Frames, b.score, Seconds));
        }

        FinalScore = b.score;
        if (Frames % SampleEvery == 0)
        {
            Sample(b);
        }

        WatchKills(b);
        Frames++;
        Seconds += scene.Clock.FrameDelta;
    }

    private void Clear()
    {
        Samples = 0;
        Frames = 0;
        Seconds = 0;
        SampleEvery = 30;
        Levels.Clear();
        Cards.Clear();
        Kills.Clear();
        lastCount = 0;
        panelOpen = false;
        chosen = null;
    }

    private void Sample(BattleManager b)
    {
        Unit? u = b.playerVehicle is { IsDestroyed: false } v ? v.GetComponent<Unit>() : null;
        if (Samples == MaxSamples)
        {
            for (int i = 0; i < MaxSamples / 2; i++)
            {
                hp[i] = hp[i * 2];
                armor[i] = armor[i * 2];
            }

            Samples = MaxSamples / 2;
            SampleEvery *= 2;
        }

        hp[Samples] = Share(u?.hp ?? 0, u?.maxHp ?? 1);
        armor[Samples] = Share(u?.armor ?? 0, u?.maxArmor ?? 1);
        Samples++;
    }

    private void WatchPanel(int level)
    {
        // The choice is read while the panel is up: closing it clears the selection.
        bool open = BattleUI._instance?.CardPanelOpen == true;
        if (open)
        {
            chosen = SupplyManager._instance?.selectedSupply ?? chosen;
        }
        else if (panelOpen && chosen != null && Cards.Count < 64)
        {
            Cards.Add((level, chosen));
            chosen = null;
        }

        panelOpen = open;
    }

    // A craft gone from the battle's list since the last frame, dead, was destroyed.
    private void WatchKills(BattleManager b)
    {
        int count = Math.Min(b.enemies.Count, MaxEnemies);
        for (int i = 0; i < count; i++)
        {
            Node e = b.enemies[i];
            int at = Array.IndexOf(lastEnemies, e, 0, lastCount);
            nowEnemies[i] = e;
            nowUnits[i] = at >= 0 ? lastUnits[at] : e.Owner.GetComponent<Unit>();
            nowSprites[i] = at >= 0 ? lastSprites[at] : e.Owner.GetComponentInChildren<SpriteVisual>()?.Sprite ?? -1;
        }

        for (int i = 0; i < lastCount; i++)
        {
            if (lastUnits[i] is { isDead: true } dead && Array.IndexOf(nowEnemies, lastEnemies[i], 0, count) < 0)
            {
                Count(dead, lastSprites[i]);
            }
        }

        Array.Copy(nowEnemies, lastEnemies, count);
        Array.Copy(nowUnits, lastUnits, count);
        Array.Copy(nowSprites, lastSprites, count);
        lastCount = count;
    }

    private void Count(Unit dead, int sprite)
    {
        string kind = dead.SceneObject.Name;
        for (int k = 0; k < Kills.Count; k++)
        {
            if (Kills[k].Kind == kind)
            {
                Kills[k] = (kind, Kills[k].Sprite, Kills[k].Count + 1);
                return;
            }
        }

        if (Kills.Count < MaxKinds)
        {
            Kills.Add((kind, sprite, 1));
        }
    }

    private static byte Share(float value, float max) => max > 0 ? (byte)Math.Clamp(value / max * 255f, 0f, 255f) : (byte)0;
}

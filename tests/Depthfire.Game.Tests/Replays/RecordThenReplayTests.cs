/*
 * Plays a battle while recording it, condenses the end state into an Outcome, plays the file back
 * and demands an equal Outcome. Case says what a battle contains, and each case is replayed at two
 * speeds. Two further tests compare a recorded run with an unrecorded one and replay a battle that
 * was left unfinished. Of reads the battle through the static BattleManager._instance, so it must
 * be called while the battle of the host it is given is the current one.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game.Core;
using Depthfire.Game.Replays;
using Depthfire.Game.Services;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.Services;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// A battle recorded as it is played and played back from its file ends in the same state, whatever was in it:
/// the comparison covers every object's position, the score, the level, the submarine's numbers and the card
/// panel's requests.
/// </summary>
public sealed class RecordThenReplayTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "depthfire-rec-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The constructor only makes up the folder's name. A test that fails before anything is
        // recorded leaves no folder, and deleting it would then throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Being a record, it lets one Assert.Equal compare all values at once. Skills and requests are
    /// joined into strings because strings compare by content, where a list member would compare by
    /// reference.
    /// </summary>
    internal sealed record Outcome(ulong Positions, int Score, int Level, float Hp, float MaxHp, float Armor, string Skills, string Requests);

    public sealed record Case(string Name, int Seconds, bool Autopilot = false, bool PickCards = false, int? Level = null, bool AllSkills = false, bool Pauses = false, bool Weave = true)
    {
        /// <summary>
        /// Gives the test runner a short name in place of the record's listing of all its members.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Case, int> Cases()
    {
        var data = new TheoryData<Case, int>();
        Case[] cases =
        [
            new("plain, keys only", 40),
            new("cards with both favours", 150, Autopilot: true, PickCards: true),
            new("all skills", 40, AllSkills: true),
            new("pause and focus loss mid-battle", 60, Autopilot: true, Pauses: true),
            new("level 30 boss", 40, Level: 30),
        ];
        // Each case runs at speed 1 and speed 8, which makes ten rows from five cases; the speed
        // of watching must not change how the battle ends.
        foreach (Case c in cases)
        {
            data.Add(c, 1);
            data.Add(c, 8);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void APlayedBackBattleEndsAsItWasPlayed(Case c, int speed)
    {
        string file = Path.Combine(folder, "battle" + ReplayFile.Extension);
        var sink = new RecordingSink();
        // Weaving is on by default in a Case but is switched off under the autopilot. The pause
        // settings are frame numbers at 60 a second: taps at 25 s and 26 s and the focus loss at
        // about 33 s, inside that case's 60 s. Frame -1 is one the loop never reaches.
        var player = new ScriptedPlayer
        {
            Weave = c.Weave && !c.Autopilot,
            PauseTaps = c.Pauses ? [1500, 1560] : [],
            FocusLostAt = c.Pauses ? 2000 : -1,
        };
        var h = new GameHarness(seed: 77, autopilot: c.Autopilot, pickCards: c.PickCards, startLevel: c.Level, analytics: sink,
            skills: c.AllSkills ? [1, 2, 3, 4, 5, 6] : null, recording: ReplayTarget.File(file));
        for (int f = 0; f < c.Seconds * 60; f++)
        {
            // The script acts before the step, so what it does at frame f is played and recorded
            // in that same frame.
            player.Before(h, f);
            h.Step();
        }

        // The outcome is taken from the live scene first; Shutdown then completes the file that is
        // read below.
        Outcome played = Of(h.Host, sink);
        h.Host.Shutdown();
        // These checks prove that the case contained what it is named for. Without them the
        // comparison could pass on a battle in which no card panel or pause ever came up.
        if (c.PickCards)
        {
            Assert.True(player.SawCardPanel, "no card panel opened");
            Assert.Contains(sink.Events, e => e.Event == "10001");
            Assert.Contains(sink.Events, e => e.Event == "10002");
        }

        if (c.Pauses)
        {
            Assert.True(player.SawPause, "the game never paused");
        }

        Assert.True(ReplayFile.TryRead(file, out Recording? recording, out ReplayRefusal? refusal), refusal?.Line);
        var watched = new RecordingSink();
        var playback = new ReplayPlayback(recording!, Platform(), new GameSettings(), analytics: watched);
        var viewer = new ReplayViewer(playback) { Speed = speed };
        while (!playback.Done)
        {
            viewer.Advance();
        }

        Assert.Null(playback.OutOfStepAt);
        // Playback must stop exactly on the last recorded frame, 2400 for a 40 s case, however
        // many frames one Advance plays.
        Assert.Equal(c.Seconds * 60, playback.Frame);
        Assert.Equal(played, Of(playback.Host, watched));
    }

    [Fact]
    public void RecordingDoesNotChangeTheBattle()
    {
        // Both runs share seed 5 and differ only in the target, so a random draw or a change of
        // state caused by the recorder would show in the Outcome.
        Outcome Run(ReplayTarget? target)
        {
            var sink = new RecordingSink();
            var h = new GameHarness(seed: 5, autopilot: true, analytics: sink, recording: target);
            h.Run(60);
            return Of(h.Host, sink);
        }

        Assert.Equal(Run(null), Run(ReplayTarget.File(Path.Combine(folder, "x" + ReplayFile.Extension))));
    }

    [Fact]
    public void ABattleLeftHalfWayPlaysToWhereItStopped()
    {
        var h = new GameHarness(seed: 9, autopilot: true, recording: ReplayTarget.Folder(folder));
        h.Run(20);
        Outcome left = Of(h.Host, null);
        // Shutdown comes without a GameOver, so the entry must be marked unfinished and end at the
        // frame count read here beforehand.
        int frames = h.Host.Recorder!.Frames;
        h.Host.Shutdown();

        ReplayEntry entry = Assert.Single(ReplayEntry.List(folder));
        Assert.False(entry.Summary.Finished);
        Assert.Equal(frames, entry.Summary.EndFrame);
        Assert.True(ReplayFile.TryRead(entry.Path, out Recording? recording, out _));
        var playback = new ReplayPlayback(recording!, Platform(), new GameSettings());
        while (playback.Step())
        {
        }

        Assert.Null(playback.OutOfStepAt);
        Assert.Equal(left, Of(playback.Host, null));
    }

    /// <summary>
    /// Missing parts get fixed values, such as -1 for the numbers of a destroyed or absent vehicle
    /// and 0 for the level, so a submarine lost in only one of two runs makes them unequal. A null
    /// sink gives empty requests; both sides of a comparison must therefore pass a sink or both
    /// pass null.
    /// </summary>
    internal static Outcome Of(GameHost host, RecordingSink? sink)
    {
        BattleManager b = BattleManager._instance!;
        Unit? u = b.playerVehicle is { IsDestroyed: false } v ? v.GetComponent<Unit>() : null;
        string skills = b.playerVehicle?.GetComponent<Game.Player.SubmarrineAction>() is { } s ? string.Join(",", s.activeSkills) : "";
        string requests = sink == null ? "" : string.Join(",", sink.Events.Select(e => e.Event + ":" + e.Label));
        return new Outcome(SceneHash.Positions(host.Scene), b.score, b.areaDefence?.levelNum ?? 0, u?.hp ?? -1, u?.maxHp ?? -1, u?.armor ?? -1, skills, requests);
    }

    /// <summary>
    /// Makes a new in-memory preference store on each call, so a playback cannot pick up what an
    /// earlier game saved. One fake device fills two of the service roles.
    /// </summary>
    internal static PlatformServices Platform()
    {
        var device = new FakeDevice("en");
        return new PlatformServices(new MemoryPrefsStore(), new RecordingAudio(), device, device);
    }
}

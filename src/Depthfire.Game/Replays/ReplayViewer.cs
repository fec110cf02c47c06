using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;

namespace Depthfire.Game.Replays;

/// <summary>
/// Watching a recording in the window: the recorded game steps at ½ x to 8 x, pauses, steps one frame, and Esc
/// leaves; the frames before the battle run unseen and silent first. The viewer's own input never reaches the
/// recorded game, which reads only the recorded frames; the bar and the REPLAY mark are drawn over its frame.
/// </summary>
public sealed class ReplayViewer : IGameHost
{
    public static readonly float[] Speeds = [0.5f, 1f, 2f, 4f, 8f];

    /// <summary>Unseen frames run per displayed frame while getting to the battle.</summary>
    private const int CatchUpPerFrame = 1200;

    private readonly ReplayPlayback playback;
    private readonly ReplayBar bar;
    private readonly IAudioBackend? audio;
    private readonly InputState still = new();
    private float owed;
    private int sceneCommands;
    private bool skipping;
    private bool reportAtEnd;

    public ReplayViewer(ReplayPlayback playback, IAudioBackend? audio = null)
    {
        this.playback = playback;
        this.audio = audio;
        bar = new ReplayBar(playback, playback.Text);
    }

    /// <summary>The recording being played and the game it plays in.</summary>
    public ReplayPlayback Playback => playback;

    /// <summary>Game frames per displayed frame: one of <see cref="Speeds"/>.</summary>
    public float Speed { get; set; } = 1f;

    public bool Held { get; set; }

    public SpriteBook Sprites => playback.Host.Sprites;

    public RenderFrame Frame => playback.Host.Frame;

    public WindowRequests Window => playback.Host.Window;

    public bool Paused => Held || playback.Done;

    public bool QuitRequested { get; private set; }

    public void Step(InputState input, float deltaSeconds)
    {
        ViewerKeys(input);
        Advance();

        // The report covers the screen: the bar would only hide its foot.
        if (Report?.IsOpen != true)
        {
            bar.Draw(Frame.Canvas, sceneCommands, Speed, Held);
        }
    }

    /// <summary>Runs to the end of the recording unseen and opens its battle report there.</summary>
    public void ShowReport()
    {
        skipping = true;
        reportAtEnd = true;
    }

    private UI.Report.BattleReportScreen? Report => playback.Host.Scene.FindComponent<UI.Report.BattleReportScreen>();

    /// <summary>One displayed frame of playback, without the viewer's keys or the bar.</summary>
    public void Advance()
    {
        if (playback.Done)
        {
            if (reportAtEnd)
            {
                reportAtEnd = false;
                Report?.Open(onResult: false);
            }

            // Past the recording's end the game stands still (no time passes) but keeps drawing, for the report.
            playback.Host.Step(still, 0f);
        }
        else if (playback.CatchingUp || skipping)
        {
            bool muted = audio?.Muted ?? false;
            if (audio != null)
            {
                audio.Muted = true;
            }

            for (int i = 0; i < CatchUpPerFrame && (playback.CatchingUp || skipping) && playback.Step(); i++)
            {
            }

            if (audio != null)
            {
                audio.Muted = muted;
            }
        }
        else if (!Held)
        {
            owed += Speed;
            while (owed >= 1f && playback.Step())
            {
                owed -= 1f;
            }

            owed = Math.Min(owed, 1f);
        }

        sceneCommands = Frame.Canvas.Count;
    }

    /// <summary>With the playback held, one game frame.</summary>
    public void StepOneFrame()
    {
        Held = true;
        playback.Step();
        sceneCommands = Frame.Canvas.Count;
    }

    public void Shutdown()
    {
    }

    private void ViewerKeys(InputState input)
    {
        // The keys that work everywhere, on their default keys (the recorded game answers its own binds).
        if (input.KeyPressed(Key.F12))
        {
            Window.ScreenshotRequested = true;
        }

        if (input.KeyPressed(Key.F11))
        {
            // The watched game's settings are a copy in memory: the window follows them, nothing is saved.
            bool full = !playback.Host.Settings.Current.Fullscreen;
            playback.Host.Settings.Change(s => s.Fullscreen = full, full ? "fullscreen on" : "fullscreen off");
        }

        if (input.KeyPressed(Key.M) && audio != null)
        {
            audio.Muted = !audio.Muted;
        }

        bool report = Report?.IsOpen == true;
        if (input.KeyPressed(Key.Escape) || input.KeyPressed(Key.Backspace) || input.PadPressed(PadButton.East))
        {
            if (report)
            {
                Report!.Close();
            }
            else
            {
                QuitRequested = true;
            }
        }

        // R (pad X): the battle report, at the recording's end (going there first if need be); End: to the end.
        if (input.KeyPressed(Key.R) || input.PadPressed(PadButton.West))
        {
            if (report)
            {
                Report!.Close();
            }
            else if (playback.Done)
            {
                Report?.Open(onResult: false);
            }
            else
            {
                ShowReport();
            }
        }

        if (input.KeyPressed(Key.End) || input.PadPressed(PadButton.North))
        {
            skipping = true;
        }

        if (input.KeyPressed(Key.Space) || input.KeyPressed(Key.P) || input.PadPressed(PadButton.Start))
        {
            Held = !Held;
        }

        if (input.KeyPressed(Key.Period) || input.KeyPressed(Key.Right) || input.PadPressed(PadButton.DpadRight))
        {
            StepOneFrame();
        }

        int at = Array.IndexOf(Speeds, Speed);
        if (input.KeyPressed(Key.Equal) || input.KeyPressed(Key.Up) || input.PadPressed(PadButton.RightShoulder))
        {
            Speed = Speeds[Math.Min(at + 1, Speeds.Length - 1)];
        }

        if (input.KeyPressed(Key.Minus) || input.KeyPressed(Key.Down) || input.PadPressed(PadButton.LeftShoulder))
        {
            Speed = Speeds[Math.Max(at - 1, 0)];
        }

        for (int i = 0; i < Speeds.Length; i++)
        {
            if (input.KeyPressed(Key.One + i))
            {
                Speed = Speeds[i];
            }
        }
    }
}

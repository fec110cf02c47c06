/*
 * Animates a self-running undersea scene plus a canvas overlay to exercise drawing, text, sound
 * and input. Construction registers the sprites, then loads the sound clips and starts the looping
 * hum. After that, each Step advances the clock, applies input and refills the one shared Frame:
 * world list first, canvas list second. Nearly all motion is computed from the accumulated time,
 * so only the steered offset, the frame-rate counter and the blip timer carry state between steps.
 * Shutdown ends the hum and saves the preferences.
 */
using System.Numerics;
using Depthfire.Desktop.Cli;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;

namespace Depthfire.Desktop.StandIns;

/// <summary>
/// TEMPORARY: a small scene that exercises the whole desktop program (sprites, mirroring, rotation,
/// additive blending, shapes, both fonts, English and Chinese text, the pointer) until the real game
/// host is wired in <c>Program</c>. Arrows/WASD move the submarine; Escape quits.
/// Set DEPTHFIRE_DEMO_SPRITES to draw that many fish (for timing the renderer).
/// </summary>
public sealed class DemoHost : IGameHost
{
    private static readonly Rgba Deep = Rgba.Hex("#031526");
    private static readonly Rgba Shallow = Rgba.Hex("#1b6d8f");
    private static readonly Rgba Floor = Rgba.Hex("#2a2418");
    private static readonly Rgba Rock = Rgba.Hex("#3d3322");
    private static readonly Rgba Gold = Rgba.Hex("#ffd36b");
    private static readonly Rgba Edge = Rgba.Hex("#ff5a3c");

    private readonly PlatformServices services;
    private readonly int sub, fish, bubble, panel;
    private readonly int fishCount;
    /// <summary>
    /// Built once for 0 to 999, so showing the rate creates no new string per frame.
    /// </summary>
    private readonly string[] fpsTexts = new string[1000];
    private readonly string language;
    /// <summary>
    /// Steering only, in world units; DrawWorld adds it to the scripted drift.
    /// </summary>
    private Vector2 subOffset;
    private float time, fpsTimer, fpsValue = 60f;
    private int fpsFrames;
    private int hum;
    private float blipTimer;

    private DemoHost(PlatformServices services, LaunchOptions options)
    {
        this.services = services;
        language = options.Language ?? services.Device.SystemLanguage;
        sub = Sprites.Register("demo/sub", 2.4f, 1.0f, new Vector2(0.5f, 0.5f), 64f, _ => { });
        fish = Sprites.Register("demo/fish", 0.9f, 0.45f, new Vector2(0.5f, 0.5f), 64f, _ => { });
        bubble = Sprites.Register("demo/bubble", 0.3f, 0.3f, new Vector2(0.5f, 0.5f), 64f, _ => { });
        // Pivots are measured from the bottom, so (0, 1) is the top-left corner; the other sprites
        // turn about their centres.
        panel = Sprites.Register("demo/panel", 96f, 96f, new Vector2(0f, 1f), 1f, _ => { });
        // Unset or unparsable text gives 48 fish, and a negative number gives none.
        fishCount = int.TryParse(Environment.GetEnvironmentVariable("DEPTHFIRE_DEMO_SPRITES"), out int n) ? Math.Max(0, n) : 48;
        services.Audio.LoadClip("demo/blip", Tone(880f, 0.15f, 22050), 22050);
        services.Audio.LoadClip("demo/hum", Tone(110f, 1f, 22050), 22050);
        hum = services.Audio.StartLoop("demo/hum", 0.2f);
        for (int i = 0; i < fpsTexts.Length; i++)
        {
            fpsTexts[i] = $"FPS {i}";
        }
    }

    public SpriteBook Sprites { get; } = new();

    public RenderFrame Frame { get; } = new();

    public bool QuitRequested { get; private set; }

    public static IGameHost Create(PlatformServices services, LaunchOptions options) => new DemoHost(services, options);

    public void Step(InputState input, float deltaSeconds)
    {
        time += deltaSeconds;
        // Or-ing latches the request: it stays set after the key press has passed.
        QuitRequested |= input.KeyPressed(Key.Escape);
        if (input.PointerPressed)
        {
            Log.Info($"demo: pointer pressed at {input.Pointer.X:0},{input.Pointer.Y:0} (inside: {input.PointerInside})");
        }

        Vector2 move = input.LeftStick;
        // Opposite keys cancel, while D and Right together count once. Keys add to the stick and
        // the sum is not normalised, so a keyboard diagonal moves about 1.41 times as fast.
        move.X += (input.KeyDown(Key.D) || input.KeyDown(Key.Right) ? 1 : 0) - (input.KeyDown(Key.A) || input.KeyDown(Key.Left) ? 1 : 0);
        move.Y += (input.KeyDown(Key.W) || input.KeyDown(Key.Up) ? 1 : 0) - (input.KeyDown(Key.S) || input.KeyDown(Key.Down) ? 1 : 0);
        subOffset += move * (4f * deltaSeconds);
        CountFps(deltaSeconds);
        blipTimer += deltaSeconds;
        // Space also restarts the timer, so the next automatic blip comes a full second after it.
        if (blipTimer >= 1f || input.KeyPressed(Key.Space))
        {
            blipTimer = 0f;
            services.Audio.PlayOneShot("demo/blip", 0.5f);
        }

        Frame.Clear();
        Frame.ClearColor = Deep;
        DrawWorld(Frame.World);
        DrawCanvas(Frame.Canvas, input);
    }

    public void Shutdown()
    {
        services.Audio.StopLoop(hum);
        services.Prefs.Save();
    }

    // A sine with a short fade at both ends; whole periods, so the hum loops without a click.
    private static short[] Tone(float hz, float seconds, int rate)
    {
        // Rounds to whole periods before converting to samples: 880 Hz for 0.15 s is 132 periods,
        // cut to 3307 samples; 110 Hz for 1 s is exactly 22050.
        int n = (int)(MathF.Round(seconds * hz) / hz * rate);
        var pcm = new short[n];
        for (int i = 0; i < n; i++)
        {
            // Ramps over 5 ms, about 110 samples at 22050 Hz, rising from zero at the first
            // sample.
            float fade = MathF.Min(1f, MathF.Min(i, n - i) / (rate * 0.005f));
            // Only tones above 200 Hz get the fade; on the 110 Hz hum it would make a dip at every
            // loop.
            pcm[i] = (short)(MathF.Sin(2f * MathF.PI * hz * i / rate) * 12000f * (hz > 200f ? fade : 1f));
        }

        return pcm;
    }

    private void CountFps(float deltaSeconds)
    {
        fpsTimer += deltaSeconds;
        fpsFrames++;
        // Averages over at least half a second: 30 frames in 0.5 s show as 60. Until the first
        // window ends, the initial 60 stands.
        if (fpsTimer >= 0.5f)
        {
            fpsValue = fpsFrames / fpsTimer;
            fpsTimer = 0f;
            fpsFrames = 0;
        }
    }

    private void DrawWorld(DrawList w)
    {
        // Water bands from the surface down, a bright water line and the sea floor.
        for (int i = 0; i < 8; i++)
        {
            // Each band is 0.01 taller than the 1.2 step, so neighbours overlap instead of leaving
            // a seam. The last one (i = 7) is exactly Deep, matching the frame's clear colour.
            w.Rect(new Vector2(-10f, 5.625f - ((i + 1) * 1.2f)), new Vector2(20f, 1.21f), Rgba.Lerp(Shallow, Deep, i / 7f));
        }

        w.Line(new Vector2(-10f, 4.6f), new Vector2(10f, 4.6f), 0.06f, new Rgba(190, 240, 255, 200), BlendMode.Additive);
        w.Rect(new Vector2(-10f, -5.7f), new Vector2(20f, 0.8f), Floor, 0f);
        w.Circle(new Vector2(6.5f, -3.2f), 0.9f, Rock);

        for (int i = 0; i < fishCount; i++)
        {
            float row = (i % 12) - 5.5f, lane = i / 12;
            // The remainder keeps its sign, so a negative sum starts beyond the edge: fish 0
            // begins at -7.15 - 11 = -18.15. Once the sum is positive, x wraps within -11 to 11.
            float x = (((time * (0.6f + ((i % 5) * 0.15f))) + (lane * 3.7f) + (row * 1.3f)) % 22f) - 11f;
            bool right = (i & 1) == 0;
            // Odd fish negate x and so swim left; the art faces left, which is why right-swimmers
            // get the -1 scale.
            Vector2 at = new(right ? x : -x, (row * 0.75f) + MathF.Sin(time + i) * 0.2f);
            w.Sprite(fish, at, MathF.Sin((time * 2f) + i) * 15f, new Vector2(right ? -1f : 1f, 1f), Rgba.White);
        }

        Vector2 subAt = subOffset + new Vector2(MathF.Sin(time * 0.5f) * 4f, MathF.Cos(time * 0.35f) * 1.5f);
        // This cosine has the sign of the sine drift's speed, so the facing follows the scripted
        // motion and ignores steering.
        bool goingRight = MathF.Cos(time * 0.5f) > 0f;
        w.Sprite(sub, subAt, MathF.Sin(time) * 8f, new Vector2(goingRight ? -1f : 1f, 1f), Rgba.White);
        w.Line(subAt, subAt + new Vector2(goingRight ? 6f : -6f, 0f), 0.12f, new Rgba(255, 80, 60, 180), BlendMode.Additive);
        for (int i = 0; i < 24; i++)
        {
            float y = (((time * 0.8f) + (i * 0.47f)) % 11f) - 5.5f;
            w.Sprite(bubble, new Vector2(-8f + (i * 0.7f), y), 0f, Vector2.One, new Rgba(160, 220, 255, 150), BlendMode.Additive);
        }
    }

    private void DrawCanvas(DrawList c, InputState input)
    {
        c.Rect(new Vector2(24f, 20f), new Vector2(420f, 150f), new Rgba(4, 24, 40, 200), 16f);
        c.RectOutline(new Vector2(24f, 20f), new Vector2(420f, 150f), new Rgba(120, 210, 255, 255), 3f, 16f);
        c.Sprite(panel, new Vector2(330f, 45f), time * 30f, new Vector2(0.6f, 0.6f), Rgba.White);
        c.Text("Depthfire", new Vector2(44f, 32f), 64f, Gold, TextAlign.Left, FontKind.Title);
        // Size and font must match the title drawn above, or the underline will not fit it.
        float titleWidth = services.Text.MeasureText("Depthfire", 64f, FontKind.Title);
        c.Line(new Vector2(44f, 102f), new Vector2(44f + titleWidth, 102f), 3f, Gold);
        c.Text("深海烈焰", new Vector2(44f, 114f), 40f, Rgba.White);
        // Only the exact value "zh" selects Chinese.
        c.Text(language == "zh" ? "分数 001230" : "SCORE 001230", new Vector2(1256f, 24f), 36f, Rgba.White, TextAlign.Right);
        // Adding 0.5 before the cast rounds to nearest (59.6 gives 60); the clamp keeps the index
        // inside the table.
        c.Text(fpsTexts[Math.Clamp((int)(fpsValue + 0.5f), 0, fpsTexts.Length - 1)], new Vector2(1256f, 68f), 24f, new Rgba(180, 230, 255), TextAlign.Right);
        c.Text("Arrows / WASD move  |  F11 fullscreen  |  F12 screenshot  |  Esc quit", new Vector2(640f, 680f), 22f, new Rgba(200, 230, 255, 220), TextAlign.Center);
        c.Rect(new Vector2(0f, 0f), new Vector2(6f, 720f), Edge);
        c.Rect(new Vector2(1274f, 0f), new Vector2(6f, 720f), Edge);
        // Added last so the pointer mark lies over the rest of the canvas.
        if (input.PointerInside)
        {
            c.Circle(input.Pointer, input.PointerDown ? 14f : 9f, new Rgba(255, 255, 255, 160));
        }

    }
}

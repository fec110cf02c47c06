using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

/// <summary>The real game with helpers for placing the player's craft and small enemy craft and watching them.</summary>
internal sealed class SmallCraftRig
{
    public SmallCraftRig(int seed = 1234)
    {
        H = new GameHarness(seed: seed);
        H.Step();

        // The player's craft is a target dummy here: its own controller would clamp where a test puts it.
        H.Battle.playerVehicle!.GetComponent<Depthfire.Game.Player.SubmarrineAction>()!.Enabled = false;
    }

    public GameHarness H { get; }

    public Scene Scene => H.Scene;

    public BackGroundManager Bg => BackGroundManager._instance!;

    public SceneObject Player => H.Battle.playerVehicle!;

    public float Dt => GameHarness.Frame;

    public SceneObject Spawn(string craft, Vector2 at) => H.SpawnEnemy(craft, at);

    public void PlacePlayer(Vector2 at) => Player.Node.WorldPosition = new Vector3(at, 0f);

    /// <summary>Takes the player's craft out of the battle, as its death does.</summary>
    public void RemovePlayer()
    {
        Scene.Destroy(Player);
        H.Battle.playerVehicle = null;
        H.Step();
    }

    /// <summary>Gives the audio player the engine clips, which a machine without a sound device never loads.</summary>
    public void LoadClips(params string[] names)
    {
        AudioPlayer audio = Scene.Services.Find<AudioPlayer>()!;
        foreach (string n in names)
        {
            audio.LoadClip(n, new short[100], 22050);
        }
    }

    /// <summary>Steps frames until the condition holds; the seconds it took, or fails after <paramref name="limit"/>.</summary>
    public float StepUntil(Func<bool> condition, float limit = 30f)
    {
        float t = 0f;
        while (!condition())
        {
            Assert.True(t < limit, $"condition not met within {limit} s");
            H.Step();
            t += Dt;
        }

        return t;
    }

    public int Count(string objectName)
    {
        int n = 0;
        foreach (SceneObject o in Scene.Objects)
        {
            if (!o.IsDestroyed && o.Name == objectName)
            {
                n++;
            }
        }

        return n;
    }

    public List<SceneObject> All(string objectName) => [.. Scene.Objects.Where(o => !o.IsDestroyed && o.Name == objectName)];
}

using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Tests.Scenes;

namespace Depthfire.Engine.Tests.Physics;

/// <summary>The contact rules the other contact tests leave open: box against box, begin against stay over time, callbacks that switch colliders off.</summary>
public class ContactCaseTests
{
    private readonly ContactRig rig = new();

    private List<string> Journal => rig.Journal;

    private int Count(string entry) => Journal.Count(j => j == entry);

    private static BoxCollider Box(float w, float h) => new() { Size = new Vector2(w, h) };

    // Unit boxes, b at (x, y) turned by its angle. The 45° rows overlap in their bounding boxes but not in shape.
    [Theory]
    [InlineData(0.9f, 0f, 0f, true)]
    [InlineData(1.1f, 0f, 0f, false)]
    [InlineData(0f, 0.95f, 0f, true)]
    [InlineData(0f, -1.05f, 0f, false)]
    [InlineData(1.15f, 0f, 45f, true)]   // the diamond's point reaches 0.5 + 0.707 along x
    [InlineData(1.25f, 0f, 45f, false)]
    [InlineData(1.0f, 1.0f, 45f, false)] // bounds overlap at the corner, the diamond's side passes it
    [InlineData(0.8f, 0.8f, 45f, true)]
    public void BoxAgainstBox(float x, float y, float angle, bool touching)
    {
        rig.Body("a", Vector2.Zero, Box(1, 1));
        rig.Body("b", new Vector2(x, y), Box(1, 1)).Node.LocalRotation = angle;
        rig.Step();
        Assert.Equal(touching, Journal.Contains("a.begin:b"));
        Assert.Equal(touching, Journal.Contains("b.begin:a"));
    }

    // A circle's radius grows with the larger of its object's two scales.
    [Theory]
    [InlineData(0.5f, 3f, true)]
    [InlineData(3f, 0.5f, true)]
    [InlineData(0.5f, 0.5f, false)]
    public void ACircleTakesTheLargerScale(float sx, float sy, bool touching)
    {
        rig.Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f }).Node.LocalScale = new Vector3(sx, sy, 1);
        rig.Body("b", new Vector2(0, 1.8f), new CircleCollider { Radius = 0.5f });
        rig.Step();
        Assert.Equal(touching, Journal.Contains("b.begin:a"));
    }

    // Begin once per meeting, stay every step after it; a pair apart for one step or several begins again.
    [Theory]
    [InlineData(BroadPhase.Grid, 1)]
    [InlineData(BroadPhase.Grid, 2)]
    [InlineData(BroadPhase.Grid, 3)]
    [InlineData(BroadPhase.AllPairs, 2)]
    public void EveryMeetingBeginsOnceAndStaysAfter(BroadPhase mode, int stepsApart)
    {
        rig.Scene.Physics.Mode = mode;
        SceneObject a = rig.Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        rig.Body("b", new Vector2(0.8f, 0), Box(1, 1));
        for (int meeting = 0; meeting < 3; meeting++)
        {
            a.Node.LocalPosition = Vector3.Zero;
            for (int s = 0; s < 4; s++)
            {
                rig.Step();
            }

            a.Node.LocalPosition = new Vector3(6, 0, 0);
            for (int s = 0; s < stepsApart; s++)
            {
                rig.Step();
            }
        }

        Assert.Equal(3, Count("a.begin:b"));
        Assert.Equal(3, Count("b.begin:a"));
        Assert.Equal(9, Count("a.stay:b"));
        Assert.Equal(9, Count("b.stay:a"));
    }

    // A row of ten bodies, each touching its neighbours only: nine pairs, each begun once and kept.
    [Theory]
    [InlineData(BroadPhase.Grid)]
    [InlineData(BroadPhase.AllPairs)]
    public void ManyContactsOverManySteps(BroadPhase mode)
    {
        rig.Scene.Physics.Mode = mode;
        for (int i = 0; i < 10; i++)
        {
            rig.Body("o" + i, new Vector2(i * 0.9f, 0), new CircleCollider { Radius = 0.5f });
        }

        for (int s = 0; s < 5; s++)
        {
            rig.Step();
            Assert.Equal(9, rig.Scene.Physics.LastContacts);
        }

        for (int i = 0; i < 9; i++)
        {
            Assert.Equal(1, Count($"o{i}.begin:o{i + 1}"));
            Assert.Equal(1, Count($"o{i + 1}.begin:o{i}"));
            Assert.Equal(4, Count($"o{i}.stay:o{i + 1}"));
        }

        Assert.Equal(0, Count("o0.begin:o2"));
    }

    // Two colliders on one object never meet each other; each meets the other body on its own.
    [Fact]
    public void TwoCollidersOnOneObject()
    {
        SceneObject a = rig.Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        a.AddComponent(Box(1, 1));
        rig.Body("b", new Vector2(0.7f, 0), new CircleCollider { Radius = 0.5f });
        rig.Step();

        Assert.Equal(0, Count("a.begin:a"));
        Assert.Equal(2, Count("b.begin:a"));
        Assert.Equal(2, Count("a.begin:b"));
        Assert.Equal(2, rig.Scene.Physics.LastContacts);
    }

    // A callback that switches a collider off stops the rest of that contact's calls at once: the object's later
    // components and the partner's hear nothing of it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACallbackSwitchingAColliderOffEndsTheContactsCalls(bool partners)
    {
        SceneObject a = rig.Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        SceneObject b = rig.Body("b", new Vector2(0.5f, 0), new CircleCollider { Radius = 0.5f });
        Collider off = (partners ? b : a).GetComponent<Collider>()!;
        a.AddComponent<Switcher>().Off = off;
        var late = a.AddComponent<Recorder>();
        late.Journal = Journal;
        late.Id = "a2";
        rig.Step();

        Assert.Equal(1, Count("a.begin:b"));
        Assert.Equal(0, Count("a2.begin:b"));
        Assert.Equal(0, Count("b.begin:a"));
        rig.Step();
        Assert.DoesNotContain(Journal, j => j.Contains(".stay:"));
    }

    // Setting the rule again makes every collider ask it again, although nothing about the objects changed.
    [Fact]
    public void AReplacedLayerRuleIsAskedAgain()
    {
        rig.Scene.Physics.Matrix = new ContactMatrix().Set(1, 2, false);
        SceneObject a = rig.Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        rig.Body("b", new Vector2(0.5f, 0), new CircleCollider { Radius = 0.5f });
        rig.Scene.Physics.LayerRule = c => c.SceneObject == a ? 1 : 2;
        rig.Step();
        Assert.Equal(0, Count("a.begin:b"));

        rig.Scene.Physics.LayerRule = _ => 1;
        rig.Step();
        Assert.Equal(1, Count("a.begin:b"));
        Assert.Equal(1, rig.Scene.Physics.LayerOf(a.GetComponent<Collider>()!));
    }

    private sealed class Switcher : Component
    {
        public Collider? Off;

        protected override void OnContactBegin(Collider other) => Off!.Enabled = false;
    }
}

/*
 * Checks that objects built from a template remember its path and can be destroyed by path prefix.
 * The constructor registers four templates, and a factory builds a root named after its path with
 * one child, so the tests can tell roots from parts.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Scenes;

public class TemplatePathTests
{
    private readonly Scene scene = new();

    public TemplatePathTests()
    {
        // "BulletsX/C" begins with "Bullets" but not with "Bullets/", which catches a match that
        // drops the slash.
        foreach (string path in new[] { "Bullets/A", "Bullets/B", "BulletsX/C", "Effects/D" })
        {
            scene.Templates.Register(path, s =>
            {
                SceneObject root = s.Create(path);
                s.Create("part", root);
                return root;
            });
        }
    }

    [Fact]
    public void OnlyTheRootOfAnInstantiatedTemplateKnowsItsPath()
    {
        SceneObject a = scene.Instantiate("Bullets/A");
        Assert.Equal("Bullets/A", a.TemplatePath);
        Assert.Null(a.Node.GetChild(0).Owner.TemplatePath);
        Assert.Null(scene.Create("plain").TemplatePath);
    }

    [Fact]
    public void DestroyingByPrefixTakesEveryMatchingTemplateWithItsPartsAndNothingElse()
    {
        SceneObject a = scene.Instantiate("Bullets/A");
        // B hangs under A, so both a matching parent and its matching child are destroyed in one
        // call.
        SceneObject b = scene.Instantiate("Bullets/B", System.Numerics.Vector3.Zero, 0f, a);
        SceneObject c = scene.Instantiate("BulletsX/C");
        SceneObject d = scene.Instantiate("Effects/D");

        scene.DestroyFromTemplates("Bullets/");
        scene.Step(new InputState(), 1f / 60f);

        Assert.True(a.IsDestroyed && b.IsDestroyed && a.Node.GetChild(0).Owner.IsDestroyed);
        Assert.False(c.IsDestroyed || d.IsDestroyed);
        Assert.DoesNotContain(scene.Objects, o => o.Name == "Bullets/A" || o.Name == "Bullets/B");
    }
}

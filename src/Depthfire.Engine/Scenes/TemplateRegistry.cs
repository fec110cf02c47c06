namespace Depthfire.Engine.Scenes;

/// <summary>
/// Object templates by resource path ("EnemyTroops/ENSBM01"). A builder assembles the object tree with its
/// components and the values the template sets; the scene then brings it to life.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Scene, SceneObject>> builders = new(StringComparer.Ordinal);

    public void Register(string path, Func<Scene, SceneObject> builder) => builders[path] = builder;

    public bool Has(string path) => builders.ContainsKey(path);

    public IEnumerable<string> Paths => builders.Keys;

    internal SceneObject Build(Scene scene, string path)
    {
        if (!builders.TryGetValue(path, out Func<Scene, SceneObject>? build))
        {
            throw new KeyNotFoundException($"no template at '{path}'");
        }

        return build(scene);
    }
}

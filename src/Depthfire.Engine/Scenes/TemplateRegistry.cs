namespace Depthfire.Engine.Scenes;

/// <summary>
/// Object templates by resource path ("EnemyTroops/ENSBM01"). A builder assembles the object tree with its
/// components and the values the template sets; the scene then brings it to life.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Scene, SceneObject>> builders = new(StringComparer.Ordinal);

    private readonly HashSet<string> reusable = new(StringComparer.Ordinal);

    public void Register(string path, Func<Scene, SceneObject> builder) => builders[path] = builder;

    /// <summary>
    /// A template whose destroyed trees the scene keeps and builds again from (see <see cref="KeptTree"/>): the
    /// reused tree comes to life exactly as a new one would, in the same place of every list and hook order, so
    /// the battle plays the same; its components put back what their life changed in <c>OnReused</c>.
    /// </summary>
    public void RegisterReusable(string path, Func<Scene, SceneObject> builder)
    {
        builders[path] = builder;
        reusable.Add(path);
    }

    /// <summary>Makes a registered template reusable from its next build on (trees built before are not kept).</summary>
    public void MakeReusable(string path)
    {
        if (builders.ContainsKey(path))
        {
            reusable.Add(path);
        }
    }

    public bool IsReusable(string path) => reusable.Contains(path);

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

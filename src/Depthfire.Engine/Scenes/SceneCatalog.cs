namespace Depthfire.Engine.Scenes;

/// <summary>Scene layouts by name: each builds the scene's objects into a freshly emptied scene.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<Scene>> layouts = new(StringComparer.Ordinal);

    public void Register(string name, Action<Scene> build) => layouts[name] = build;

    public bool Has(string name) => layouts.ContainsKey(name);

    internal Action<Scene> Get(string name) => layouts.TryGetValue(name, out Action<Scene>? build)
        ? build
        : throw new KeyNotFoundException($"no scene named '{name}'");
}

/*
 * Turns engine hooks into lines of text, so that a test can check the order of lifecycle calls by
 * comparing lists. An entry reads "Id.hook", and the contact hooks add the other object's name
 * after a colon.
 */
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Scenes;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Give several recorders the same list and their entries interleave in call order.
    /// </summary>
    public List<string> Journal = [];
    public string Id = "";

    protected override void OnCreate() => Journal.Add($"{Id}.create");

    protected override void OnEnabled() => Journal.Add($"{Id}.enable");

    protected override void BeforeFirstFrame() => Journal.Add($"{Id}.start");

    protected override void OnFixedStep() => Journal.Add($"{Id}.fixed");

    protected override void OnFrame() => Journal.Add($"{Id}.frame");

    protected override void OnContactBegin(Collider other) => Journal.Add($"{Id}.begin:{other.SceneObject.Name}");

    protected override void OnContactStay(Collider other) => Journal.Add($"{Id}.stay:{other.SceneObject.Name}");

    protected override void OnDisabled() => Journal.Add($"{Id}.disable");

    protected override void OnDestroyed() => Journal.Add($"{Id}.destroy");
}

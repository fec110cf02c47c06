namespace Depthfire.Engine.Animation;

/// <summary>A component whose opacity clips can fade (shapes, particles, widgets).</summary>
public interface IAnimAlpha
{
    float Alpha { get; set; }
}

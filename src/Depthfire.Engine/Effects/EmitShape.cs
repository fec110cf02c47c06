namespace Depthfire.Engine.Effects;

/// <summary>Where new particles appear and which way they head, in the node's space.</summary>
public enum EmitShape : byte
{
    /// <summary>At the node, in every direction.</summary>
    Point,

    /// <summary>Inside a circle of <see cref="ParticleEffect.Radius"/> (or on its edge), heading outwards.</summary>
    Circle,

    /// <summary>Within <see cref="ParticleEffect.ConeAngle"/> of <see cref="ParticleEffect.ShapeAngle"/>, from a base <see cref="ParticleEffect.Radius"/> wide.</summary>
    Cone,

    /// <summary>Inside a <see cref="ParticleEffect.BoxSize"/> box centred on the node, heading along <see cref="ParticleEffect.ShapeAngle"/>.</summary>
    Box,
}

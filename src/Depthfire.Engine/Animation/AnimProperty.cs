namespace Depthfire.Engine.Animation;

/// <summary>What a clip track drives on its target node.</summary>
public enum AnimProperty : byte
{
    /// <summary>Local position X.</summary>
    PositionX,

    /// <summary>Local position Y.</summary>
    PositionY,

    /// <summary>Local scale X.</summary>
    ScaleX,

    /// <summary>Local scale Y.</summary>
    ScaleY,

    /// <summary>Local scale X and Y together.</summary>
    Scale,

    /// <summary>Local Z rotation in degrees.</summary>
    Rotation,

    /// <summary>The object's active flag (stepped: 1 on, 0 off).</summary>
    Active,

    /// <summary>Opacity of the node's <see cref="IAnimAlpha"/> or sprite visual.</summary>
    Alpha,

    /// <summary>Sprite handle of the node's sprite visual (stepped: frame animation).</summary>
    Sprite,

    /// <summary>Enabled flag of the node's first collider (stepped), so a hit box can follow the art.</summary>
    ColliderEnabled,
}

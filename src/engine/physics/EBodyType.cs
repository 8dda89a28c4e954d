namespace Umbrawake.Engine;

public enum EBodyType
{
    /// <summary>Falls, is stopped by solids and is pushed by impulses.</summary>
    Dynamic,

    /// <summary>Goes where it is told, and pushes dynamic bodies out of its way.</summary>
    Kinematic,

    Static,
}

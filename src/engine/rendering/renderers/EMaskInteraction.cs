namespace Umbrawake.Engine;

/// <summary>What a renderer has to do with the sprite masks in view.</summary>
public enum EMaskInteraction
{
    None,
    VisibleInside,
    VisibleOutside,

    /// <summary>It is a mask itself, and leaves no colour.</summary>
    Defines,
}

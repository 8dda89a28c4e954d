namespace Umbrawake.Engine;

/// <summary>The planes of the picture, from back to front.</summary>
public enum ESortingLayer
{
    Sky,
    Backdrop,
    BackWall,
    Props,

    /// <summary>Units, and everything that says nothing else.</summary>
    Default,
    Terrain,
    Water,

    /// <summary>Lights warm what is behind this layer and leave what is in front alone.</summary>
    Light,
    Effects,
    Foreground,
    Interface,
}

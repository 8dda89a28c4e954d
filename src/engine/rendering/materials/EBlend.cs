namespace Umbrawake.Engine;

/// <summary>How a drawn colour meets what is already there.</summary>
public enum EBlend
{
    Alpha,
    Additive,

    /// <summary>Adds the drawn colour times what is there, so that lit things keep their texture.</summary>
    Brighten,
    Multiply,

    /// <summary>Replaces what is there; the cheapest, for skies and other pictures without transparency.</summary>
    Opaque,
}

namespace Umbrawake.Engine;

/// <summary>Fades an object together with everything beneath it.</summary>
public sealed class UiGroup : Component
{
    [Authored] public float Alpha { get; set; } = 1f;
}

namespace Umbrawake.Engine;

/// <summary>The ears: placed sounds are heard from the one that was enabled last.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> _enabled = [];

    public static AudioListener? Current => _enabled.Count > 0 ? _enabled[^1] : null;

    protected override void OnEnable() => _enabled.Add(this);

    protected override void OnDisable() => _enabled.Remove(this);

    [ResetOnBoot]
    private static void Reset() => _enabled.Clear();
}

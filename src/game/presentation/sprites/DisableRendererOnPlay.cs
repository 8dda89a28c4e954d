namespace Umbrawake.Presentation;

/// <summary>Hides a renderer that is only there to guide whoever builds the level.</summary>
public sealed class DisableRendererOnPlay : Component
{
    /// <summary>Renderer that it hides in play.</summary>
    [Authored] private Renderer? _target;
    /// <summary>Whether it hides the renderer when created.</summary>
    [Authored] private bool _onAwake;
    /// <summary>Whether it hides the renderer each time it is switched on.</summary>
    [Authored] private bool _onEnable;
    /// <summary>Whether it hides the renderer at its start.</summary>
    [Authored] private bool _onStart;

    protected override void OnCreate() => HideIf(_onAwake);

    protected override void OnEnable() => HideIf(_onEnable);

    protected override void OnStart() => HideIf(_onStart);

    private void HideIf(bool isWanted)
    {
        if (isWanted && _target.Exists())
            _target.Enabled = false;
    }
}

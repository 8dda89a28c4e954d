namespace Umbrawake.Presentation;

/// <summary>Hides a renderer that is only there to guide whoever builds the level.</summary>
public sealed class DisableRendererOnPlay : Component
{
    [Authored] private Renderer? _target;
    [Authored] private bool _onAwake;
    [Authored] private bool _onEnable;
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

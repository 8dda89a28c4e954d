namespace Umbrawake.Presentation;

/// <summary>An area that shades the player and enemies while they are inside.</summary>
public sealed class PlayerShaderZone : Component
{
    /// <summary>Shading that a unit fades to when it enters.</summary>
    [Authored] private ShadingSettingsSO.EShadingChoice _targetSettings;
    /// <summary>Shading that a unit fades to when it leaves.</summary>
    [Authored] private ShadingSettingsSO.EShadingChoice _onExitSettings;
    /// <summary>Seconds of each fade.</summary>
    [Authored] private float _duration;

    protected override void OnTriggerEnter(Collider other) => Fade(other, _targetSettings);

    protected override void OnTriggerExit(Collider other) => Fade(other, _onExitSettings);

    private void Fade(Collider other, ShadingSettingsSO.EShadingChoice choice)
    {
        int layer = other.Owner.Layer;
        bool isBody = layer == Constants.Physics.PlayerLayer || layer == Constants.Physics.EnemyLayer;
        if (isBody && other.TryGet(out UnitController? unit))
        {
            UnitShaderSettings settings = AssetDatabaseSO.Instance.SceneShadingSettings.GetPlayerShaderSettings(choice);
            unit.UnitPawn.ShaderController.FadeTo(settings, _duration, true);
        }
    }
}

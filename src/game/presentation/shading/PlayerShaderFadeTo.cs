namespace Umbrawake.Presentation;

/// <summary>A point that changes the player's shading and the background for good when the player passes it.</summary>
public sealed class PlayerShaderFadeTo : Component
{
    /// <summary>Shading that the hero fades to when he enters, with its background colour.</summary>
    [Authored] private ShadingSettingsSO.EShadingChoice _targetSettings;
    /// <summary>Seconds of the fade.</summary>
    [Authored] private float _duration;

    protected override void OnCreate() => Require<PlayerTrigger>().OnPlayerEnter += OnPlayerEnter;

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        player.UnitPawn.ApplyShading(_targetSettings, _duration);
        Color background = AssetDatabaseSO.Instance.SceneShadingSettings.GetCameraBackgroundColor(_targetSettings);
        CameraController.Instance.SetBackgroundColor(background);
    }
}

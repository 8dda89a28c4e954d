namespace Umbrawake.Presentation;

/// <summary>The world's lighting moods: how units are shaded in each, and the colour behind everything.</summary>
public sealed class ShadingSettingsSO : DataAsset
{
    public UnitShaderSettings HitFlashUnitShading = new();
    public UnitShaderSettings RegularPlayerShading = new();
    public UnitShaderSettings DepthsPlayerShading = new();
    public UnitShaderSettings DepthsLightPlayerShading = new();
    public Color RegularCameraBackgroundColor;
    public Color DepthsCameraBackgroundColor;
    public Color ExteriorCameraBackgroundColor;

    public enum EShadingChoice
    {
        Regular,
        Depths,
        DepthsLight,
        Exterior,
    }

    public UnitShaderSettings GetPlayerShaderSettings(EShadingChoice what) => what switch
    {
        EShadingChoice.Depths => DepthsPlayerShading,
        EShadingChoice.DepthsLight => DepthsLightPlayerShading,
        _ => RegularPlayerShading,
    };

    public Color GetCameraBackgroundColor(EShadingChoice what) => what switch
    {
        EShadingChoice.Depths => DepthsCameraBackgroundColor,
        EShadingChoice.Exterior => ExteriorCameraBackgroundColor,
        _ => RegularCameraBackgroundColor,
    };
}

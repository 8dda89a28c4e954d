namespace Umbrawake.Presentation;

/// <summary>One camera shake: curves for offset and zoom over its duration.</summary>
public sealed class CameraShakeProperties : IReadsContent
{
    private const string Presets = "camera/shakes";

    /// <summary>Seconds of game time that the shake lasts.</summary>
    public float Duration = 1f;
    /// <summary>Units that an offset of 1 on the curves stands for; mirrored sideways with the shaker.</summary>
    public float TranslateMultiplier = 1f;
    /// <summary>Sideways offset over the shake, before the factor.</summary>
    public Curve TranslateX = Curve.Empty;
    /// <summary>Upward offset over the shake, before the factor.</summary>
    public Curve TranslateY = Curve.Empty;
    /// <summary>Factor on the camera's view over the shake; 1 leaves it.</summary>
    public Curve Zoom = Curve.One;

    /// <summary>In the table of shakes, the name by which other content asks for this one.</summary>
    public string DeveloperComment = "";

    /// <param name="flipX">Mirrors the horizontal offset, for a source that faces the other way.</param>
    public void Apply(bool flipX = false) =>
        CameraController.Current?.ApplyCameraShake(TranslateX, TranslateY, Zoom, Duration, TranslateMultiplier, flipX);

    /// <summary>Content gives the fields, or just the name of a shake in the table.</summary>
    public void Read(ContentNode node, ContentReader reader)
    {
        if (node.IsScalar)
        {
            var named = ContentFiles.Parse(Presets + ".yaml").Require("_cameraShakes").Items
                .ToDictionary(shake => shake.Require(nameof(DeveloperComment)).Text);
            (TranslateX, TranslateY, Zoom) = (Curve.Empty, Curve.Empty, Curve.One);
            node = named.GetValueOrDefault(node.Text) ?? throw node.Unknown("shake", named.Keys);
        }
        reader.ReadMembers(this, node);
    }
}

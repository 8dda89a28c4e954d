namespace Umbrawake.Presentation;

/// <summary>How the camera follows. A smoothing base is the share of the distance that is still left after one second.</summary>
public sealed class CameraSettingsSO : DataAsset
{
    /// <summary>How far above the player's feet the camera aims.</summary>
    public float AddHeight;

    /// <summary>How far a fully tilted camera stick pushes the view.</summary>
    public float LookDownHeight;

    /// <summary>The smoothing base of the position.</summary>
    public float LerpSpeed;

    /// <summary>The smoothing base of the zoom.</summary>
    public float ZoomLerpSpeed;

    /// <summary>How many seconds of the player's motion the camera leads by.</summary>
    public float PlayerVelocityMultiplier;

    /// <summary>The smoothing base of that lead.</summary>
    public float PlayerVelocityLerpSpeed;
}

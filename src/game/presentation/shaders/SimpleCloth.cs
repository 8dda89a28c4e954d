namespace Umbrawake.Presentation;

/// <summary>Gives the cloth shader the way in which this sprite waves.</summary>
public sealed class SimpleCloth : SpriteRectFeeder
{
    /// <summary>How fast the wave runs down the cloth, in radians a second.</summary>
    [Authored] private float _speed = 1f;
    /// <summary>Radians of wave over the cloth's whole height.</summary>
    [Authored] private float _frequency = 4f;

    /// <summary>How many pixels the cloth swings at its top and at its bottom.</summary>
    [Authored] private Vector2 _powerVertical;
    /// <summary>Power that shapes how the swing grows towards the free end; 1 grows evenly.</summary>
    [Authored] private float _powerCurveFactor = 1f;
    /// <summary>Seconds added to the wave's time, so that two cloths do not wave alike.</summary>
    [Authored] private float _timeStart;

    protected override void OnCreate()
    {
        ShaderProperties properties = Require<SpriteRenderer>().Properties;
        properties.SetFloat("_Speed", _speed);
        properties.SetFloat("_Frequency", _frequency);
        properties.SetVector("_PowerVertical", _powerVertical);
        properties.SetFloat("_PowerCurveFactor", _powerCurveFactor);
        properties.SetFloat("_TimeStart", _timeStart);
    }
}

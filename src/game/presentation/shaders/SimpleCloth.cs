namespace Umbrawake.Presentation;

/// <summary>Gives the cloth shader the way in which this sprite waves.</summary>
public sealed class SimpleCloth : SpriteRectFeeder
{
    [Authored] private float _speed = 1f;
    [Authored] private float _frequency = 4f;

    /// <summary>How many pixels the cloth swings at its top and at its bottom.</summary>
    [Authored] private Vector2 _powerVertical;
    [Authored] private float _powerCurveFactor = 1f;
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

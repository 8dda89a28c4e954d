namespace UmbrawakeUI;

/// <summary>Runs the chosen colour channels of its object's image along curves.</summary>
public sealed class SimpleImageColorizer : SimpleUIAnimation
{
    /// <summary>Colour channels of the image that it drives, each by its own curve.</summary>
    [Authored] private ColorCurves _channels = new();

    private UiImage _renderer = null!;

    protected override void OnCreate() => _renderer = Get<UiImage>()!;

    protected override void Apply(float progress) => _renderer.Color = _channels.AppliedTo(_renderer.Color, progress);
}

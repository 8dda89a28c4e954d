namespace UmbrawakeUI;

/// <summary>Runs the group alpha of its object along a curve.</summary>
public sealed class SimpleCanvasGroupAlpha : SimpleUIAnimation
{
    /// <summary>Opacity of the group over the run, as a share of 1.</summary>
    [Authored] private Curve _alphaCurve = Curve.One;

    private UiGroup _canvasGroup = null!;

    protected override void OnCreate() => _canvasGroup = Get<UiGroup>() ?? Owner.Add<UiGroup>();

    protected override void Apply(float progress) => _canvasGroup.Alpha = _alphaCurve.Evaluate(progress);
}

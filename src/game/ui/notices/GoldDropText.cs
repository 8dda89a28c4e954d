namespace UmbrawakeUI;

/// <summary>A "+N" in the world that rises along a curve and removes itself.</summary>
public sealed class GoldDropText : Component
{
    /// <summary>Text of the amount.</summary>
    [Authored] private WorldText _text = null!;
    /// <summary>Seconds that it rises before it goes.</summary>
    [Authored] private float _duration = 1f;
    /// <summary>Height in units that it has risen to, over its seconds.</summary>
    [Authored] private Curve _heightAnim = Curve.Constant(0f);

    public void Init(int amount, Vector2 offset, SceneObject? sourceTransform)
    {
        Owner.Position = (sourceTransform.Exists() ? sourceTransform.Position : Owner.Position) + offset;
        _text.Text = $"+{amount}";
        StartRoutine(CRise());
    }

    private IEnumerator<Wait> CRise()
    {
        foreach (float progress in Clock.Game.Over(_duration))
        {
            _text.Owner.LocalPosition = new Vector2(0f, _heightAnim.Evaluate(progress));
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}

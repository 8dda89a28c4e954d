namespace Umbrawake.Enemies;

/// <summary>The Sculptor as he is met, at his work. The talk that walking up to him starts is what begins the last fight.</summary>
public sealed class UnitControllerNPCSculptor : UnitController
{
    /// <summary>The talk.</summary>
    [Authored] private UnitInteractController _interactController = null!;

    private UnitPawnNPCSculptor _unitPawnSculptor = null!;

    public event Action? OnEncounterComplete;

    public void StartLevitation(float height, float duration, Action? onComplete) =>
        _unitPawnSculptor.StartLevitate(height, duration, onComplete);

    protected override void OnCreate()
    {
        base.OnCreate();
        _unitPawnSculptor = Require<UnitPawnNPCSculptor>();
        _interactController.OnEventComplete += OnEventComplete;
    }

    protected override void OnDestroy()
    {
        _interactController.OnEventComplete -= OnEventComplete;
        base.OnDestroy();
    }

    private void OnEventComplete()
    {
        _interactController.EventOnEnter = null;
        OnEncounterComplete?.Invoke();
    }
}

/// <summary>The Sculptor's body as he is met: it can rise from the floor, and does nothing else of its own.</summary>
public sealed class UnitPawnNPCSculptor : UnitPawn
{
    private const string k_animatorLevitating = "isLevitating";

    private Routine? _levitation;

    public bool IsLevitating => _levitation is not null;

    public void StartLevitate(float height, float duration, Action? onComplete)
    {
        StopRoutine(ref _levitation);
        _unitAnimatorController.SetBool(k_animatorLevitating, true);
        _levitation = StartRoutine(CLevitate(height, duration, onComplete));
    }

    protected override void OnPhysicsStep()
    {
        if (_levitation is null)
            base.OnPhysicsStep();
    }

    private IEnumerator<Wait> CLevitate(float height, float duration, Action? onComplete)
    {
        (_rigidBody2d.IsKinematic, _rigidBody2d.Velocity) = (true, Vector2.Zero);
        Vector2 from = Position;
        Vector2 to = from + new Vector2(0f, height);
        foreach (float progress in Clock.Game.Over(duration))
        {
            Position = Vector2.Lerp(from, to, progress);
            yield return Wait.Frame;
        }
        Position = to;
        _levitation = null;
        onComplete?.Invoke();
    }
}

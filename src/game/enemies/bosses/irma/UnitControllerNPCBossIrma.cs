namespace Umbrawake.Enemies;

/// <summary>
/// Red Irma as she is met on the chapel's roof: a woman who talks and cannot be struck. The scene's trees start the fight, and
/// the arena takes her place with the boss.
/// </summary>
public sealed class UnitControllerNPCBossIrma : UnitController
{
    /// <summary>Talking to her; its scene's end is her encounter's end.</summary>
    [Authored] private UnitInteractController? _interactController;

    public event Action? OnEncounterComplete;

    protected override void OnCreate()
    {
        base.OnCreate();
        _healthEntity.EnableBuddhaMode();
        _interactController?.OnEventComplete += OnEventComplete;
    }

    protected override void OnDestroy()
    {
        _interactController?.OnEventComplete -= OnEventComplete;
        base.OnDestroy();
    }

    private void OnEventComplete() => OnEncounterComplete?.Invoke();
}

namespace Umbrawake.World;

/// <summary>The stream of currency that flows from a dying unit to the player.</summary>
public sealed class CurrencyDrop : Component
{
    private const float CreditDelay = 0.25f;
    private const float ParticleRatePerGland = 30f;

    /// <summary>End of the stream, which follows the hero.</summary>
    [Authored] private SceneObject _endingPos = null!;
    /// <summary>Particles of the stream, more of them for a larger amount.</summary>
    [Authored] private ParticleEmitter _particleSystem = null!;
    /// <summary>Whether it carries bone powder or glands.</summary>
    [Authored] private EDropType _dropType;

    private int _dropAmount;
    private SceneObject? _parentUnit;
    private SceneObject? _targetUnit;

    public enum EDropType { BonePowder, Gland }

    public void Init(EDropType dropType, int amount, SceneObject parentUnit, SceneObject targetUnit)
    {
        (_dropType, _dropAmount, _parentUnit, _targetUnit) = (dropType, amount, parentUnit, targetUnit);
        _particleSystem.Rate = amount * (dropType == EDropType.Gland ? ParticleRatePerGland : 1f);
        StartRoutine(CCredit());
    }

    protected override void OnUpdate()
    {
        if (!TryStretchStream())
            Owner.Destroy();
    }

    private IEnumerator<Wait> CCredit()
    {
        yield return Wait.Seconds(CreditDelay);
        if (!TryStretchStream())
            yield break;

        _particleSystem.Owner.SetActive(true);
        if (_dropType == EDropType.Gland)
            PlayerInventory.AddGlands(_dropAmount);
        else
            PlayerInventory.AddGoldCurrentInstance(_dropAmount);
    }

    /// <summary>The emitter sits on the player and draws in particles that are born at the unit.</summary>
    private bool TryStretchStream()
    {
        if (!_parentUnit.Exists() || !_targetUnit.Exists())
            return false;

        _endingPos.Position = _targetUnit.Position;
        _particleSystem.ShapePosition = _parentUnit.Position - _endingPos.Position;
        return true;
    }
}

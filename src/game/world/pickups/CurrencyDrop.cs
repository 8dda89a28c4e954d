namespace Umbrawake.World;

/// <summary>The stream of currency that flows from a dying unit to the player.</summary>
public sealed class CurrencyDrop : Component
{
    private const float CreditDelay = 0.25f;
    private const float ParticleRatePerGland = 30f;

    // Every death made a stream of its own: those made through Drop are put away when their unit has gone, and used again.
    private const int MostSpares = 16;

    private static readonly Dictionary<CurrencyDrop, Stack<CurrencyDrop>> Spares = [];

    /// <summary>End of the stream, which follows the hero.</summary>
    [Authored] private SceneObject _endingPos = null!;
    /// <summary>Particles of the stream, more of them for a larger amount.</summary>
    [Authored] private ParticleEmitter _particleSystem = null!;
    /// <summary>Whether it carries bone powder or glands.</summary>
    [Authored] private EDropType _dropType;

    private int _dropAmount;
    private SceneObject? _parentUnit;
    private SceneObject? _targetUnit;
    private CurrencyDrop? _template;

    public enum EDropType { BonePowder, Gland }

    /// <summary>Sends a stream of the template's kind from a unit to the player, a kept one if one waits.</summary>
    public static CurrencyDrop Drop(
        CurrencyDrop template, Vector2 position, float depth, EDropType dropType, int amount, SceneObject parentUnit,
        SceneObject targetUnit)
    {
        CurrencyDrop drop = TakeSpare(template) ?? template.CreateCopy(position, depth);
        drop._template = template;
        if (!drop.Owner.IsActive)
        {
            drop.Owner.MoveToScene(Scenes.Active);
            (drop.Position, drop.Owner.Depth) = (position, depth);
            drop.Owner.SetActive(true);
        }
        drop.Init(dropType, amount, parentUnit, targetUnit);
        return drop;
    }

    public void Init(EDropType dropType, int amount, SceneObject parentUnit, SceneObject targetUnit)
    {
        (_dropType, _dropAmount, _parentUnit, _targetUnit) = (dropType, amount, parentUnit, targetUnit);
        _particleSystem.Rate = amount * (dropType == EDropType.Gland ? ParticleRatePerGland : 1f);
        StartRoutine(CCredit());
    }

    protected override void OnUpdate()
    {
        if (!TryStretchStream())
            PutAway();
    }

    private static CurrencyDrop? TakeSpare(CurrencyDrop template)
    {
        if (!Spares.TryGetValue(template, out Stack<CurrencyDrop>? spares))
            return null;

        while (spares.TryPop(out CurrencyDrop? spare))
        {
            // A room that is unloaded takes the streams put away in it.
            if (spare.Exists() && !spare.Owner.IsActive)
                return spare;
        }
        return null;
    }

    // The stream is switched off, as a new one starts, and nothing of its amount or its units is kept.
    private void PutAway()
    {
        if (_template is null || Owner.IsBeingDestroyed)
        {
            Owner.Destroy();
            return;
        }
        if (!Spares.TryGetValue(_template, out Stack<CurrencyDrop>? spares))
            Spares[_template] = spares = new Stack<CurrencyDrop>(MostSpares);
        if (spares.Count >= MostSpares)
        {
            Owner.Destroy();
            return;
        }

        (_dropAmount, _parentUnit, _targetUnit) = (0, null, null);
        _particleSystem.Owner.SetActive(false);
        Owner.SetActive(false);
        spares.Push(this);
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

    [ResetOnBoot]
    private static void Reset() => Spares.Clear();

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

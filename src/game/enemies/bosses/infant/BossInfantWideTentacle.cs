namespace Umbrawake.Enemies;

/// <summary>
/// One of the Infant's lateral tentacles: it runs along the floor to a wall raising spikes behind it, waits there, and is drawn
/// back, raising more on the ground beneath it.
/// </summary>
public sealed class BossInfantWideTentacle : Component
{
    /// <summary>The world height of the arena's floor, where the spikes of the way out stand.</summary>
    public const float k_spikeSpawnPosY = -81.2546f;

    public const float k_initialOffset = 0.32f;

    private const float SpikeGroundReach = 1f;

    /// <summary>The boss, from whose place the tentacle reaches out.</summary>
    [Authored] private SceneObject _bossTransform = null!;
    /// <summary>The tentacle's picture, stretched as it reaches.</summary>
    [Authored] private SpriteRenderer _renderer = null!;
    /// <summary>Units a second at which it reaches for the wall.</summary>
    [Authored] private float _expandSpeed = 6f;
    /// <summary>Seconds it stays at the wall before it is drawn back.</summary>
    [Authored] private float _stuckWaitTime = 0.6f;
    /// <summary>Units a second at which it is drawn back.</summary>
    [Authored] private float _retractSpeed = 4f;
    /// <summary>Whether it reaches to the left.</summary>
    [Authored] private bool _toLeft;
    /// <summary>What hurts while it reaches out.</summary>
    [Authored] private SceneObject _damagerExpand = null!;
    /// <summary>What hurts while it is drawn back.</summary>
    [Authored] private SceneObject _damagerRetract = null!;
    /// <summary>Spikes raised behind it, one picked at random each time.</summary>
    [Authored] private SceneObject[] _spikeTemplates = [];

    /// <summary>A distance along the floor.</summary>
    [Authored] private float _spikeSpawnInterval = 0.6f;

    /// <summary>Sound as it reaches out.</summary>
    [Authored, SoundId] private string _soundOutID = "";
    /// <summary>Sound as it is drawn back.</summary>
    [Authored, SoundId] private string _soundInID = "";

    private float _lastSpikePos;
    private int _lastSpikeIndex;

    public event Action<BossInfantWideTentacle>? OnReachedWall;

    public bool IsToLeft => _toLeft;

    public void Expand(float targetPosX)
    {
        Owner.SetActive(true);
        Audio.PlayAt(_soundOutID, Position);
        StartRoutine(CExpand(targetPosX));
    }

    public void Retract()
    {
        Audio.PlayAt(_soundInID, Position);
        StartRoutine(CRetract());
    }

    private IEnumerator<Wait> CExpand(float targetPosX)
    {
        Owner.LocalPosition = new Vector2(_toLeft ? -k_initialOffset : k_initialOffset, 0f);
        SetWidth(k_initialOffset);
        _damagerExpand.SetActive(true);
        _damagerRetract.SetActive(false);
        _lastSpikePos = Position.X;

        while (_toLeft ? Position.X > targetPosX : Position.X < targetPosX)
        {
            float step = _expandSpeed * Clock.Game.Delta;
            float x = _toLeft ? MathF.Max(Position.X - step, targetPosX) : MathF.Min(Position.X + step, targetPosX);
            Position = Position.WithX(x);
            SetWidth(MathF.Abs(_bossTransform.Position.X - x));
            if (MathF.Abs(x - _lastSpikePos) > _spikeSpawnInterval)
            {
                _lastSpikePos = x;
                SceneObject template = _spikeTemplates[_lastSpikeIndex];
                _lastSpikeIndex = (_lastSpikeIndex + 1) % _spikeTemplates.Length;
                template.CreateCopy(new Vector2(x, k_spikeSpawnPosY), 0f, 0f).LocalScale = new Vector2(_renderer.FlipX ? 1f : -1f, 1f);
            }
            yield return Wait.Frame;
        }

        _damagerExpand.SetActive(false);
        yield return Wait.Seconds(_stuckWaitTime);
        OnReachedWall?.Invoke(this);
    }

    private IEnumerator<Wait> CRetract()
    {
        _damagerRetract.SetActive(true);
        float bossX = _bossTransform.Position.X;
        while (_toLeft ? Position.X < bossX - k_initialOffset : Position.X > bossX + k_initialOffset)
        {
            float step = _retractSpeed * Clock.Game.Delta;
            float x = Position.X + (_toLeft ? step : -step);
            Position = Position.WithX(x);
            SetWidth(MathF.Abs(bossX - x));
            if (MathF.Abs(x - _lastSpikePos) > _spikeSpawnInterval)
            {
                _lastSpikePos = x;
                if (Physics.Raycast(Position, -Vector2.UnitY, SpikeGroundReach, Constants.Physics.LevelCollisionsContactFilter, out RaycastHit ground))
                    Rng.Pick(_spikeTemplates).CreateCopy(ground.Point, 0f, 0f).LocalScale = new Vector2(_renderer.FlipX ? -1f : 1f, 1f);
            }
            yield return Wait.Frame;
            bossX = _bossTransform.Position.X;
        }

        _damagerRetract.SetActive(false);
        Owner.SetActive(false);
        Log.Info("Retracted " + Owner.Name);
    }

    // The body is drawn from the boss to the tip, whichever way the sprite's pivot lies.
    private void SetWidth(float width)
    {
        _renderer.Size = _renderer.Size.WithX(width);
        _renderer.Owner.Position = new Vector2((Position.X + _bossTransform.Position.X) / 2f, _renderer.Owner.Position.Y);
    }
}

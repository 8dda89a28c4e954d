namespace Umbrawake.Enemies;

/// <summary>The ground wave of the upper hands' hammer blow: it runs along the floor for a short way.</summary>
public sealed class LaiosHammerWave : Component
{
    /// <summary>What hurts the hero as it runs; turned round on the wave that runs left.</summary>
    [Authored] private DamagingTrigger _damager = null!;
    /// <summary>Distance in units that it runs along the floor before it is gone.</summary>
    [Authored] private float _travelDistance = 2f;
    /// <summary>Speed in units a second.</summary>
    [Authored] private float _speed = 2f;
    /// <summary>Dust thrown up where it starts, if any.</summary>
    [Authored] private SceneObject? _fxTemplate;

    private Vector2 _velocity;
    private float _startPosX;

    public void Init(bool flippedLeft)
    {
        _velocity = new Vector2(flippedLeft ? -_speed : _speed, 0f);
        if (flippedLeft)
            _damager.Owner.LocalScale = new Vector2(-1f, 1f);
        _startPosX = Position.X;
        if (_fxTemplate is null)
            return;

        SceneObject fx = _fxTemplate.CreateCopy(Position, rotation: 0f);
        if (!flippedLeft)
            fx.LocalScale = new Vector2(-1f, 1f);
    }

    protected override void OnUpdate()
    {
        Owner.LocalPosition += _velocity * Clock.Game.Delta;
        if (MathF.Abs(Position.X - _startPosX) > _travelDistance)
            Owner.Destroy();
    }
}

namespace Umbrawake.Enemies;

/// <summary>The ground wave of the upper hands' hammer blow: it runs along the floor for a short way.</summary>
public sealed class LaiosHammerWave : Component
{
    [Authored] private DamagingTrigger _damager = null!;
    [Authored] private float _travelDistance = 2f;
    [Authored] private float _speed = 2f;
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

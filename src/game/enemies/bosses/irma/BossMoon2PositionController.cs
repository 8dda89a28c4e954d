namespace Umbrawake.Enemies;

/// <summary>The places over the chapel's roof between which the full moon moves when the hero comes near.</summary>
public sealed class BossMoon2PositionController : Component
{
    /// <summary>The places.</summary>
    [Authored] private SceneObject[] _positions = [];
    /// <summary>Units: a move goes at least this far, while some place lies so far.</summary>
    [Authored] private float _minimumChangeRange = 2f;

    private readonly List<SceneObject> _candidates = [];
    private SceneObject? _usedPosition;

    public SceneObject? UsedPosition => _usedPosition;
    public IReadOnlyList<SceneObject> Positions => _positions;

    /// <summary>A place other than the used one, far enough from the given one; with none such, any place.</summary>
    public SceneObject? GetNewPosition(SceneObject? currentPosition, Vector2 fallback)
    {
        if (_positions.Length == 0)
            return null;

        Vector2 from = currentPosition.Exists() ? currentPosition!.Position : fallback;
        _candidates.Clear();
        foreach (SceneObject position in _positions)
        {
            if (position != _usedPosition && Vector2.Distance(position.Position, from) > _minimumChangeRange)
                _candidates.Add(position);
        }
        _usedPosition = _candidates.Count > 0 ? Rng.Pick(_candidates) : Rng.Pick(_positions);
        return _usedPosition;
    }

    public void FreePosition() => _usedPosition = null;
}

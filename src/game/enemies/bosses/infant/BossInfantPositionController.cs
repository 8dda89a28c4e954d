namespace Umbrawake.Enemies;

/// <summary>
/// The places in the air where the Infant and its clones hover, each taken by one flier at a time, and the line along which its
/// shadow follows the hero.
/// </summary>
public sealed class BossInfantPositionController : Component
{
    /// <summary>The places in the air that the boss and its clones fly between; more than there are fliers.</summary>
    [Authored] private SceneObject[] _positions = [];

    /// <summary>A new place lies further than x from the old one, and no further than y.</summary>
    [Authored] private Vector2 _stage0pickRange;

    /// <summary>Left end of the line along which the stage-one shadow follows the hero.</summary>
    [Authored] private SceneObject _playerLimitLeft = null!;
    /// <summary>Right end of the line along which the stage-one shadow follows the hero.</summary>
    [Authored] private SceneObject _playerLimitRight = null!;
    /// <summary>Leftmost place of the stage-one shadow.</summary>
    [Authored] private SceneObject _cloneLimitLeft = null!;
    /// <summary>Rightmost place of the stage-one shadow.</summary>
    [Authored] private SceneObject _cloneLimitRight = null!;

    private readonly List<SceneObject> _usedPositions = [];
    private readonly List<SceneObject> _candidates = [];

    public IReadOnlyList<SceneObject> UsedPositions => _usedPositions;

    /// <summary>
    /// Gives up the current place and takes another; the distances are measured from <paramref name="from"/>. Null when every
    /// place is taken, and then the flier stays where it is.
    /// </summary>
    public SceneObject? GetNewPositionForStage0(SceneObject? currentPosition, Vector2 from)
    {
        FreePosition(currentPosition);
        _candidates.Clear();
        foreach (SceneObject position in _positions)
        {
            float distance = Vector2.Distance(position.Position, from);
            if (!_usedPositions.Contains(position) && distance > _stage0pickRange.X && distance <= _stage0pickRange.Y)
                _candidates.Add(position);
        }

        SceneObject? pick = _candidates.Count > 0 ? Rng.Pick(_candidates) : FirstFree();
        if (pick is not null)
            _usedPositions.Add(pick);
        return pick;
    }

    public void FreePosition(SceneObject? position)
    {
        if (position is not null)
            _usedPositions.Remove(position);
    }

    /// <summary>Where the shadow stands: as far along its line as the hero is across the arena.</summary>
    public Vector2 GetPositionForClone(Vector2 playerPos)
    {
        float left = _playerLimitLeft.Position.X, right = _playerLimitRight.Position.X;
        float across = left == right ? 0f : Math.Clamp((playerPos.X - left) / (right - left), 0f, 1f);
        return Vector2.Lerp(_cloneLimitLeft.Position, _cloneLimitRight.Position, across);
    }

    private SceneObject? FirstFree()
    {
        foreach (SceneObject position in _positions)
        {
            if (!_usedPositions.Contains(position))
                return position;
        }
        return null;
    }
}

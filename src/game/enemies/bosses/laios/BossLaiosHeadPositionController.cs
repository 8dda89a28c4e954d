namespace Umbrawake.Enemies;

/// <summary>Picks the head's next anchor: somewhere else, not too near where it hovers now.</summary>
public sealed class BossLaiosHeadPositionController : Component
{
    /// <summary>The places in the air that the head hovers at and flies between.</summary>
    [Authored] private SceneObject[] _positions = [];
    /// <summary>The high places that the head flies up to before it spits, one picked at random.</summary>
    [Authored] private SceneObject[] _highestPositions = [];
    /// <summary>Distance in units beyond which a new place lies from the old one; with none that far, any place does.</summary>
    [Authored] private float _minimumChangeRange = 2f;

    private readonly List<SceneObject> _candidates = [];
    private SceneObject? _usedPosition;

    public SceneObject? UsedPosition => _usedPosition;

    /// <summary>With no anchor far enough, any anchor does: the head must move, even if only back onto its own.</summary>
    public SceneObject GetNewPosition(SceneObject currentPosition)
    {
        _candidates.Clear();
        foreach (SceneObject anchor in _positions)
        {
            if (anchor != _usedPosition && Vector2.Distance(anchor.Position, currentPosition.Position) > _minimumChangeRange)
                _candidates.Add(anchor);
        }
        _usedPosition = _candidates.Count > 0 ? Rng.Pick(_candidates) : Rng.Pick(_positions);
        return _usedPosition;
    }

    /// <summary>The head dives from one of the high anchors wherever it is asked from, so <paramref name="from"/> is not read.</summary>
    public SceneObject GetHighestPos(Vector2 from) => Rng.Pick(_highestPositions);

    public void FreePosition() => _usedPosition = null;
}

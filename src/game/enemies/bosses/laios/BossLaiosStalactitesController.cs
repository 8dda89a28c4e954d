namespace Umbrawake.Enemies;

/// <summary>Decides which of the arena's stalactites fall, and when, and shakes the camera while they do.</summary>
public sealed class BossLaiosStalactitesController : Component, IChecksContent
{
    /// <summary>Camera shake set off again and again while stones are falling.</summary>
    [Authored] private CameraShakeProperties _cameraShakeSingle = new();
    /// <summary>Least and most blows of his hands in the first stage, both included, that bring the next fall of stones.</summary>
    [Authored] private Int2 _torsoAttacksCount = new(2, 4);
    /// <summary>The stones that fall in the first stage, each at most once in a fall.</summary>
    [Authored] private Stalactite[] _stalactites = [];
    /// <summary>Least and most runs of stones in a first-stage fall, both included.</summary>
    [Authored] private Int2 _stage1sequenceCount = new(1, 2);
    /// <summary>Least and most stones in a run, both included.</summary>
    [Authored] private Int2 _stage1CountInSequence = new(2, 3);
    /// <summary>Least and most seconds of pause after each run.</summary>
    [Authored] private Vector2 _stage1sequenceInterval = new(1f, 1.5f);
    /// <summary>Least and most seconds between two stones of a run.</summary>
    [Authored] private Vector2 _stage1intervalInSequence = new(0.3f, 0.5f);
    /// <summary>Seconds from the blow that sets off a first-stage fall to its first stone; the shaking starts at once.</summary>
    [Authored] private float _initialWaitTime = 3f;
    /// <summary>The stones that the left palm brings down; at least two.</summary>
    [Authored] private Stalactite[] _stalactitesLeft = [];
    /// <summary>The stones that the right palm brings down; at least two.</summary>
    [Authored] private Stalactite[] _stalactitesRight = [];
    /// <summary>Least and most stones, both included, that a palm's sign brings down; a drop with none free is skipped.</summary>
    [Authored] private Int2 _stage2Count = new(2, 3);
    /// <summary>Least and most seconds after each stone of a palm's sign.</summary>
    [Authored] private Vector2 _stage2Interval = new(0.5f, 0.8f);
    /// <summary>Seconds from a palm's sign to its first stone; the shaking starts at once.</summary>
    [Authored] private float _initialWaitTimeStage2 = 1f;

    private readonly List<Stalactite> _remaining = [];
    private readonly List<Stalactite> _candidates = [];
    private int _torsoAttacksCurrent;
    private int _torsoAttacksTarget;

    public bool IsBusy { get; private set; }

    public int TorsoAttacksTarget => _torsoAttacksTarget;

    /// <summary>
    /// A stone that does not regrow is gone after its fall and would be picked again from nothing; a palm's side of one stone
    /// would skip every other drop.
    /// </summary>
    public void Check(ContentNode node, ContentReader reader)
    {
        if (_stalactitesLeft.Length < 2 || _stalactitesRight.Length < 2)
            reader.Report(node, "each palm's side needs at least two stalactites");
        foreach (Stalactite[] stones in (ReadOnlySpan<Stalactite[]>)[_stalactites, _stalactitesLeft, _stalactitesRight])
        {
            foreach (Stalactite stone in stones)
            {
                if (!stone.Regrows)
                    reader.Report(node, $"the stalactite {stone.Owner.Name} must regrow (regrows: true), or later falls pick a broken one");
            }
        }
    }

    public void IncrementTorsoAttackCountStage1()
    {
        if (IsBusy || ++_torsoAttacksCurrent < _torsoAttacksTarget)
            return;

        _torsoAttacksCurrent = 0;
        _torsoAttacksTarget = Draw(_torsoAttacksCount);
        StartRoutine(CFallStage1());
        StartRoutine(CShake());
    }

    /// <param name="sender">The caller's object: a caller that is gone by the end hears nothing.</param>
    public void FallStage2(bool isLeft, Action onCompleted, SceneObject sender)
    {
        StartRoutine(CFallStage2(isLeft ? _stalactitesLeft : _stalactitesRight, onCompleted, sender));
        StartRoutine(CShake());
    }

    protected override void OnCreate() => _torsoAttacksTarget = Draw(_torsoAttacksCount);

    // A routine ends silently with a switched-off room; the next sequence must not find the mark left on.
    protected override void OnDisable() => IsBusy = false;

    private static int Draw(Int2 range) => Rng.Range(range.X, range.Y + 1);

    private static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    private IEnumerator<Wait> CFallStage1()
    {
        IsBusy = true;
        int sequences = Draw(_stage1sequenceCount);
        _remaining.Clear();
        _remaining.AddRange(_stalactites);
        yield return Wait.Seconds(_initialWaitTime);

        for (int sequence = 0; sequence < sequences && _remaining.Count > 0; sequence++)
        {
            int count = Draw(_stage1CountInSequence);
            for (int i = 0; i < count && _remaining.Count > 0; i++)
            {
                int pick = Rng.Range(0, _remaining.Count);
                Stalactite stalactite = _remaining[pick];
                _remaining.RemoveAt(pick);
                if (stalactite.Exists())
                    stalactite.Fall();
                yield return Wait.Seconds(Draw(_stage1intervalInSequence));
            }
            yield return Wait.Seconds(Draw(_stage1sequenceInterval));
        }
        IsBusy = false;
    }

    private IEnumerator<Wait> CFallStage2(Stalactite[] targets, Action onCompleted, SceneObject sender)
    {
        IsBusy = true;
        yield return Wait.Seconds(_initialWaitTimeStage2);

        int count = Draw(_stage2Count);
        Stalactite? previous = null;
        for (int i = 0; i < count; i++)
        {
            _candidates.Clear();
            foreach (Stalactite stalactite in targets)
            {
                if (stalactite.Exists() && !stalactite.IsBusy && stalactite != previous)
                    _candidates.Add(stalactite);
            }

            // Every one still falling, or only the last one left: this drop is skipped rather than picked from nothing.
            if (_candidates.Count > 0)
            {
                previous = Rng.Pick(_candidates);
                previous.Fall();
            }
            yield return Wait.Seconds(Draw(_stage2Interval));
        }

        IsBusy = false;
        if (sender.Exists() && !sender.IsBeingDestroyed)
            onCompleted();
    }

    private IEnumerator<Wait> CShake()
    {
        while (IsBusy)
        {
            _cameraShakeSingle.Apply();
            yield return Wait.Seconds(_cameraShakeSingle.Duration * 0.75f);
        }
    }
}

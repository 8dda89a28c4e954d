namespace Umbrawake.Bench;

/// <summary>The pilot fights on the lowest of some floors, each of which is kept stocked with thirty enemies.</summary>
internal sealed class CrowdFight(int floors)
{
    private const int EnemiesPerFloor = 30;
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 3600;

    // The measures of tests/game/content/rooms/storeys.chunk.yaml, in world units.
    private const float StoreyHeight = 2.56f;
    private const float CrowdWidth = 13f;
    private const float DropHeight = 0.3f;

    /// <summary>The regular foes by their numbers, with the husk first; those not yet made are left out.</summary>
    private static readonly string[] Roster =
    [
        "husk", "dasher", "spiker", "shielder", "unstable", "jumper", "mosquito", "grenadier", "spearman", "ghoul", "hopper", "priest",
        "minelayer", "mage", "toxic", "assassin", "angel", "warlord", "elder-mage", "provocator", "fencer", "golem", "boy-dasher",
        "unstable-boy",
    ];

    private const string CappedKind = "unstable-boy";

    private static string[]? _kinds;

    private readonly UnitController?[] _enemies = new UnitController?[floors * EnemiesPerFloor];
    private readonly List<FrameCost> _costs = new(MeasuredFrames);
    private Vector2? _middle;
    private int _frames;
    private int _spawned;
    private bool _hasJustSpawned;

    // Asked only once the game has its content.
    private static string[] Kinds => _kinds ??= Array.FindAll(Roster, kind => Assets.Exists(Template(kind)));

    private IEnumerable<double> Times => _costs.Select(cost => cost.Time);

    public static void Measure(Report report)
    {
        CrowdFight few = Fight(floors: 1);
        report.Figure("frame_ms_p50", few.Times.Median(), bound: 1);
        report.Figure("frame_ms_p99", few.Times.Percentile(99), bound: 4);
        report.Figure("bytes_per_frame", Math.Round(few._costs.Average(cost => cost.Bytes)), bound: 1024);
        report.Detail($"{few._spawned - EnemiesPerFloor} enemies fell and were replaced");
        report.Detail($"the crowd is drawn from {Kinds.Length} kinds: {string.Join(", ", Kinds)}");

        CrowdFight many = Fight(floors: 10);
        report.Figure("crowd_ratio", many.Times.Median() / few.Times.Median(), bound: 12);
        report.Detail($"a frame with {many._enemies.Length} enemies takes {many.Times.Median():0.00} ms");
    }

    private static string Template(string kind) => $"enemies/{kind}/{kind}";

    private static CrowdFight Fight(int floors)
    {
        var fight = new CrowdFight(floors);
        MeteredGame.Play("tools/bench/routes/crowd.route", fight.RunFrame);
        return fight._costs.Count == MeasuredFrames ? fight : throw new BenchException("The fight ended too soon.");
    }

    private void RunFrame(MeteredGame game)
    {
        FrameCost cost = game.RunFrame();
        if (_middle is null && PlayerInputFacade.Current is { GameInputEnabled: true })
            _middle = SceneController.Instance.Player.PlayerPawn.Position;
        if (_middle is not { } middle || _costs.Count == MeasuredFrames)
            return;

        // Making a replacement is the bench's doing and not the fight's, and half of it happens in the following frame.
        if (++_frames > WarmUpFrames && !_hasJustSpawned)
            _costs.Add(cost);
        _hasJustSpawned = false;
        if (_costs.Count < MeasuredFrames)
            Restock(middle);
        else
            ClearFloors();
    }

    // Those that a priest has raised from the graves of the fallen go as well.
    private static void ClearFloors()
    {
        foreach (UnitController unit in UnitsHandler.Instance.ActiveUnits)
            unit.Owner.Destroy();
    }

    private void Restock(Vector2 middle)
    {
        for (int i = 0; i < _enemies.Length; i++)
        {
            if (_enemies[i] is { } enemy && enemy.Exists() && !enemy.UnitPawn.HealthEntity.IsDead)
                continue;

            (int floor, int place) = Math.DivRem(i, EnemiesPerFloor);
            var offset = new Vector2(((place + 0.5f) / EnemiesPerFloor - 0.5f) * CrowdWidth, floor * StoreyHeight + DropHeight);
            string kind = Kinds[i % Kinds.Length];

            // Three summoned unstable boys burn at once, and each more puts out the oldest: higher up, a husk stands in.
            if (kind == CappedKind && floor > 0)
                kind = Roster[0];
            _enemies[i] = Assets.Load<SceneObject>(Template(kind)).CreateCopy(middle + offset).Require<UnitController>();
            _spawned++;
            _hasJustSpawned = true;
        }
    }
}

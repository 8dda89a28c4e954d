namespace Umbrawake.Piloting;

/// <summary>The level as it is just now, felt out cell by cell. A cell stands for the hero with his feet in it.</summary>
internal sealed class Survey
{
    public const float CellSize = 0.32f;

    private static readonly Vector2 GridOrigin = new(0f, 0.0254f);
    private static readonly Collider[] _found = new Collider[4];

    private readonly ContactFilter _solids = new(LayerMask.Of("Ground", "Obstacles", "GroundMovable"));
    private readonly Dictionary<Int2, ECell> _cells = [];

    private readonly Rect[] _hazards =
    [
        .. from trigger in Scenes.FindComponents<DamagingTrigger>()
           where trigger.Owner.GetInParents<UnitController>() is null && trigger.Owner.GetInParents<ProjectileBase>() is null
           from collider in trigger.Owner.GetAll<Collider>()
           select collider.Bounds,
    ];

    private enum ECell { Air, Solid, Platform, Hazard }

    public List<Ladder> Ladders { get; } = Scenes.FindComponents<Ladder>();

    /// <summary>The cell of feet, or of anything else that rests on the ground.</summary>
    public static Int2 CellOf(Vector2 point) => new((int)MathF.Floor(point.X / CellSize), (int)MathF.Round(point.Y / CellSize));

    public static Vector2 FloorOf(Int2 cell) => (new Vector2(cell.X + 0.5f, cell.Y) * CellSize) + GridOrigin;

    public bool HasRoom(int x, int y) => At(x, y) is ECell.Air or ECell.Platform && At(x, y + 1) is ECell.Air or ECell.Platform;

    public bool CanStand(int x, int y) => At(x, y - 1) is ECell.Solid or ECell.Platform && HasRoom(x, y);

    public bool IsOnPlatform(Int2 cell) => At(cell.X, cell.Y - 1) == ECell.Platform;

    /// <summary>Where a fall from here ends, unless it ends badly or never.</summary>
    public Int2? Landing(int x, int y)
    {
        const int LongestFall = 40;
        for (int row = y; row > y - LongestFall && HasRoom(x, row); row--)
        {
            if (CanStand(x, row))
                return new Int2(x, row);
        }
        return null;
    }

    /// <summary>Where to stand for something in a cell, which may be sunk in the floor or hang from the ceiling.</summary>
    public Int2? FloorNear(Int2 cell) =>
        Landing(cell.X, cell.Y) ?? Landing(cell.X, cell.Y + 1) ?? Landing(cell.X, cell.Y - 1) ?? Landing(cell.X, cell.Y - 2);

    private ECell At(int x, int y)
    {
        var cell = new Int2(x, y);
        return _cells.TryGetValue(cell, out ECell known) ? known : _cells[cell] = Feel(FloorOf(cell));
    }

    private ECell Feel(Vector2 floor)
    {
        Vector2 middle = floor + new Vector2(0f, CellSize / 2f);
        var inside = new Vector2(CellSize * 0.8f);
        if (Physics.OverlapBox(middle, inside, _solids, _found) > 0)
            return ECell.Solid;
        if (Physics.OverlapBox(middle, inside.WithY(CellSize * 0.95f), Constants.Physics.PlatformGrabContactFilter, _found) > 0)
            return ECell.Platform;
        return _hazards.Any(hazard => hazard.Overlaps(Rect.FromCenter(middle, inside))) ? ECell.Hazard : ECell.Air;
    }
}

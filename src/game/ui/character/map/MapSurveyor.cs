namespace UmbrawakeUI;

/// <summary>Draws up the map from the chunk files: each area's rooms, its ways out, and markers for what stands in it.</summary>
public sealed class MapSurveyor : Component
{
    private static readonly Int2[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    private static readonly Vector2 MarkerOffset = new(0.5f, 1.5f);

    [Authored] private MapRoomPicture _roomTemplate = null!;
    [Authored] private SceneObject _transitionTemplate = null!;

    /// <summary>The marker for each template of the world that has one, by the template's path.</summary>
    [Authored] private Dictionary<string, MapPredefinedMarker> _markers = [];

    /// <summary>The colour of the rooms of each region, by the name of the region's folder.</summary>
    [Authored] private Dictionary<string, Color> _regionColors = [];

    private float _cellSize;
    private Vector2 _origin;

    /// <param name="scale">Map units to a world unit.</param>
    public List<MapArea> Survey(float scale)
    {
        _cellSize = ChunkLayout.CellSize * scale;
        _origin = Vector2.Round(ChunkLayout.WorldOrigin * scale);

        // The map is drawn up when a menu opens in play, so this keeps off LINQ over numbers: that code is compiled on first use.
        List<ChunkLayout> rooms = [];
        var areas = new Dictionary<int, MapArea>();
        foreach (ChunkLayout chunk in ChunkLayout.All)
        {
            if (chunk.MapArea is not { } index)
                continue;

            rooms.Add(chunk);
            if (!areas.ContainsKey(index))
                areas[index] = SceneObject.Create($"Area{index}", Owner).Add(new MapArea(index));
        }
        foreach (ChunkLayout room in rooms)
        {
            MapRoomPicture picture = Create(_roomTemplate, areas[room.MapArea!.Value], room.Corner);
            picture.Color = _regionColors.GetValueOrDefault(FolderOf(room), picture.Color);
            picture.Trace(room.Grid, _cellSize);
        }
        foreach (ChunkLayout room in rooms)
        {
            AddTransitions(room, rooms, areas);
            AddMarkers(room, areas[room.MapArea!.Value]);
        }
        return [.. areas.Values];
    }

    private static string FolderOf(ChunkLayout room) => Path.GetFileName(Path.GetDirectoryName(room.File.File)) ?? "";

    private static string TemplateOf(ContentNode thing) => thing["base"]?.AsPath() ?? "";

    private static bool IsOpen(ChunkLayout room, Int2 worldCell) =>
        room.Covers(worldCell) && !room.Grid.IsSolid(worldCell.X - room.Corner.X, worldCell.Y - room.Corner.Y);

    /// <summary>What the file places that may have a marker, with the cell of each.</summary>
    private IEnumerable<(ContentNode Thing, Vector2 Cell)> ThingsIn(ChunkLayout room)
    {
        foreach (ContentEntry entry in room.File["legend"]?.Entries ?? [])
        {
            // Finding a letter's cells goes over the whole room, so only letters that place such a thing are looked for.
            ContentNode[] marked = [.. entry.Value.OneOrMany.Where(thing => thing.IsMap && _markers.ContainsKey(TemplateOf(thing)))];
            if (marked.Length == 0)
                continue;

            foreach (CellBlock block in room.Grid.Blocks(entry.Key[0]))
            {
                foreach (ContentNode thing in marked)
                    yield return (thing, new Vector2(block.X, block.Y));
            }
        }

        ContentNode? listed = room.File["objects"];
        IEnumerable<ContentNode>? things =
            listed is { IsMap: true } ? listed.Entries.Select(named => named.Value) : listed?.Items;
        foreach (ContentNode thing in things ?? [])
        {
            if (thing.IsMap && thing["cell"] is { } cell)
                yield return (thing, new Vector2(cell.AsFloats(2, 4)));
        }
    }

    private T Create<T>(T template, MapArea area, Vector2 worldCell) where T : Component
    {
        T copy = template.CreateCopy(area.Owner);
        copy.Owner.LocalPosition = Vector2.Round(_origin + (worldCell * _cellSize));
        return copy;
    }

    private void AddTransitions(ChunkLayout room, List<ChunkLayout> rooms, Dictionary<int, MapArea> areas)
    {
        Rect reach = room.Bounds.Grown(new Vector2(ChunkLayout.CellSize));
        foreach (ChunkLayout next in rooms.Where(other => other.MapArea != room.MapArea && other.Bounds.Overlaps(reach)))
        {
            List<Int2> opening = Opening(room, next);
            if (opening.Count > 0)
            {
                MapArea area = areas[room.MapArea!.Value];
                UiRect sign = Create(UiRect.Of(_transitionTemplate), area, opening[opening.Count / 2]);
                area.Connections.Add(new MapArea.MapConnection(areas[next.MapArea!.Value], sign.Owner));
            }
        }
    }

    /// <summary>The open cells of the next room that touch open cells of this one.</summary>
    private static List<Int2> Opening(ChunkLayout room, ChunkLayout next)
    {
        List<Int2> opening = [];
        (int width, int height) = (room.Grid.Width, room.Grid.Height);
        for (int y = 0; y < height; y++)
        {
            // Rooms meet only at their rims.
            int step = y == 0 || y == height - 1 ? 1 : Math.Max(1, width - 1);
            for (int x = 0; x < width; x += step)
            {
                Int2 cell = room.Corner + new Int2(x, y);
                foreach (Int2 side in Sides)
                {
                    if (IsOpen(room, cell) && IsOpen(next, cell + side))
                        opening.Add(cell + side);
                }
            }
        }
        return opening;
    }

    private void AddMarkers(ChunkLayout room, MapArea area)
    {
        foreach ((ContentNode thing, Vector2 cell) in ThingsIn(room))
        {
            // What the save does not remember, or what only the story reveals, has no marker.
            if (!_markers.TryGetValue(TemplateOf(thing), out MapPredefinedMarker? sign)
                || thing[sign.Get<MapMarkerKind>()!.KeyParameter]?.Text is not { } key
                || thing["needs-flag"] is not null)
            {
                continue;
            }

            MapPredefinedMarker marker = Create(sign, area, room.Corner + cell + MarkerOffset);
            marker.Get<MapMarkerKind>()!.Key = key == "=id" ? ChunkPlacements.IdAt(room, cell) : key;
            if (thing["hunger"] is { } hunger)
                marker.RequireMoonhunger(hunger.AsBool());
            area.PredefinedMarkers.Add(marker);
        }
    }
}

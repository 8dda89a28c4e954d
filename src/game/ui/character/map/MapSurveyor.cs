namespace UmbrawakeUI;

/// <summary>Draws up the map from the chunk files: each area's rooms, its ways out, and markers for what stands in it.</summary>
public sealed class MapSurveyor : Component, IReadiesContent
{
    private static readonly Int2[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
    private static readonly Vector2 MarkerOffset = new(0.5f, 1.5f);

    /// <summary>Picture made for each room.</summary>
    [Authored] private MapRoomPicture _roomTemplate = null!;
    /// <summary>Sign made at each way from one area to another.</summary>
    [Authored] private SceneObject _transitionTemplate = null!;

    /// <summary>The marker for each template of the world that has one, by the template's path.</summary>
    [Authored] private Dictionary<string, MapPredefinedMarker> _markers = [];

    /// <summary>The colour of the rooms of each region, by the name of the region's folder.</summary>
    [Authored] private Dictionary<string, Color> _regionColors = [];

    /// <summary>What the chunk files give, worked out once on another thread: it goes over every cell of every room.</summary>
    private static Task<List<RoomSurvey>>? _rooms;

    private float _cellSize;
    private Vector2 _origin;

    // The map is built with the menus, long before it is first shown.
    void IReadiesContent.Ready() => BeginSurvey();

    /// <param name="scale">Map units to a world unit.</param>
    public List<MapArea> Survey(float scale)
    {
        _cellSize = ChunkLayout.CellSize * scale;
        _origin = Vector2.Round(ChunkLayout.WorldOrigin * scale);

        // The map is drawn up when a menu opens in play, so this keeps off LINQ over numbers: that code is compiled on first use.
        List<RoomSurvey> rooms = BeginSurvey().GetAwaiter().GetResult();
        var areas = new Dictionary<int, MapArea>();
        foreach (RoomSurvey room in rooms)
        {
            int index = room.Room.MapArea!.Value;
            if (!areas.ContainsKey(index))
                areas[index] = SceneObject.Create($"Area{index}", Owner).Add(new MapArea(index));
        }
        foreach (RoomSurvey room in rooms)
        {
            MapRoomPicture picture = Create(_roomTemplate, areas[room.Room.MapArea!.Value], room.Room.Corner);
            picture.Color = _regionColors.GetValueOrDefault(FolderOf(room.Room), picture.Color);
            picture.Show(room.Outline, _cellSize);
        }
        foreach (RoomSurvey room in rooms)
        {
            MapArea area = areas[room.Room.MapArea!.Value];
            foreach ((ChunkLayout next, Int2 cell) in room.Ways)
            {
                UiRect sign = Create(UiRect.Of(_transitionTemplate), area, cell);
                area.Connections.Add(new MapArea.MapConnection(areas[next.MapArea!.Value], sign.Owner));
            }
            AddMarkers(room, area);
        }
        return [.. areas.Values];
    }

    [ResetOnBoot]
    private static void Reset() => _rooms = null;

    private Task<List<RoomSurvey>> BeginSurvey()
    {
        if (Volatile.Read(ref _rooms) is { } begun)
            return begun;

        var marked = new HashSet<string>(_markers.Keys);
        var survey = new Task<List<RoomSurvey>>(() => SurveyRooms(marked));
        if (Interlocked.CompareExchange(ref _rooms, survey, null) is { } other)
            return other;
        survey.Start();
        return survey;
    }

    private static List<RoomSurvey> SurveyRooms(HashSet<string> marked)
    {
        List<ChunkLayout> rooms = [];
        foreach (ChunkLayout chunk in ChunkLayout.All)
        {
            if (chunk.MapArea is not null)
                rooms.Add(chunk);
        }

        List<RoomSurvey> surveyed = [];
        foreach (ChunkLayout room in rooms)
        {
            List<(ChunkLayout, Int2)> ways = [];
            Rect reach = room.Bounds.Grown(new Vector2(ChunkLayout.CellSize));
            foreach (ChunkLayout next in rooms)
            {
                if (next.MapArea == room.MapArea || !next.Bounds.Overlaps(reach))
                    continue;
                List<Int2> opening = Opening(room, next);
                if (opening.Count > 0)
                    ways.Add((next, opening[opening.Count / 2]));
            }
            surveyed.Add(new RoomSurvey(room, MapRoomPicture.Measure(room.Grid), ways, [.. ThingsIn(room, marked)]));
        }
        return surveyed;
    }

    private static string FolderOf(ChunkLayout room) => Path.GetFileName(Path.GetDirectoryName(room.File.File)) ?? "";

    private static string TemplateOf(ContentNode thing) => thing["base"]?.AsPath() ?? "";

    private static bool IsOpen(ChunkLayout room, Int2 worldCell) =>
        room.Covers(worldCell) && !room.Grid.IsSolid(worldCell.X - room.Corner.X, worldCell.Y - room.Corner.Y);

    /// <summary>What the file places that may have a marker, with the cell of each.</summary>
    private static IEnumerable<(ContentNode Thing, Vector2 Cell)> ThingsIn(ChunkLayout room, HashSet<string> marked)
    {
        foreach (ContentEntry entry in room.File["legend"]?.Entries ?? [])
        {
            // Finding a letter's cells goes over the whole room, so only letters that place such a thing are looked for.
            ContentNode[] placed = [.. entry.Value.OneOrMany.Where(thing => thing.IsMap && marked.Contains(TemplateOf(thing)))];
            if (placed.Length == 0)
                continue;

            foreach (CellBlock block in room.Grid.Blocks(entry.Key[0]))
            {
                foreach (ContentNode thing in placed)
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

    private void AddMarkers(RoomSurvey survey, MapArea area)
    {
        ChunkLayout room = survey.Room;
        foreach ((ContentNode thing, Vector2 cell) in survey.Things)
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

    private sealed record RoomSurvey(
        ChunkLayout Room, MapRoomPicture.Outline Outline, List<(ChunkLayout Next, Int2 Cell)> Ways,
        List<(ContentNode Thing, Vector2 Cell)> Things);
}

namespace Umbrawake.Bench;

/// <summary>Shown frames by room, each against a frame of the bare layers drawn just after it.</summary>
internal sealed class DrawnRooms
{
    private const int FewestSamplesOfRoom = 5;

    private readonly List<(string Room, double Game, double Bare)> _shown = [];
    private BareLayers? _bareLayers;
    private MeteredGame? _bareLayersGame;

    /// <summary>Times the bare layers after a frame of the game that has just been shown.</summary>
    public void Add(MeteredGame game, string room, FrameCost cost)
    {
        // Each start of the program has a window and a context of its own.
        if (_bareLayersGame != game)
            (_bareLayers, _bareLayersGame) = (new BareLayers(), game);
        _shown.Add((room, cost.TimeWithGl, _bareLayers!.TimeFrame()));
    }

    /// <summary>Gives the worst room's ratio of medians, and lists the worst few.</summary>
    public void Report(Report report, string name, int roomsListed)
    {
        var rooms = _shown.GroupBy(frame => frame.Room).Where(room => room.Count() >= FewestSamplesOfRoom)
            .Select(room => (Name: room.Key, Game: room.Select(f => f.Game).Median(), Bare: room.Select(f => f.Bare).Median()))
            .OrderByDescending(room => room.Game / room.Bare).ToList();
        report.Figure(name, rooms[0].Game / rooms[0].Bare, bound: 1.5);
        foreach (var room in rooms.Take(roomsListed))
            report.Detail($"{room.Name}: {room.Game:0.00} ms against {room.Bare:0.00} ms ({room.Game / room.Bare:0.00})");
    }
}

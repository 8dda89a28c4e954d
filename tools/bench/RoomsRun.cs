namespace Umbrawake.Bench;

/// <summary>
/// A few rooms that cost much to draw, each held in view for a while: a quicker look at the drawing than the whole
/// world's run, to try a change by. The whole world's run stays the measure.
/// </summary>
internal sealed class RoomsRun
{
    private const string Route = "tools/bench/routes/rooms.route";

    private readonly DrawnRooms _drawn = new();
    private readonly RoomFinder _rooms = new();

    public static void Measure(Report report)
    {
        var run = new RoomsRun();
        MeteredGame.Play(Route, run.RunFrame);
        run._drawn.Report(report, "rooms_draw_ratio", roomsListed: int.MaxValue);
    }

    private void RunFrame(MeteredGame game)
    {
        bool isShown = Clock.Frame % MeteredGame.FramesPerShownFrame == 0;
        FrameCost cost = game.RunFrame(isShown);
        if (!isShown || PlayerInputFacade.Current is not { GameInputEnabled: true } || CameraController.Instance is not { } camera
            || SceneController.Current?.Player is not { } hero || !hero.Exists())
            return;

        // A room can be seen at several zooms, and the view settles over a second or so.
        _drawn.Add(game, $"{_rooms.At(hero.PlayerPawn.Position)} at {camera.Camera.HalfHeight:0.0}", cost);
    }
}

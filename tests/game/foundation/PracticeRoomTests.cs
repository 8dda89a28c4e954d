namespace Umbrawake.Tests;

public sealed class PracticeRoomTests
{
    [Fact]
    public void A_world_room_played_alone_keeps_the_hero_and_the_view_inside_where_it_would_lead_on()
    {
        // Its right side opens, at the height where the hero begins, into a room that is not loaded here.
        using var game = TestGame.In("Ramparts_Barracks").Wait(1f);
        Rect room = ChunkLayout.Find("Ramparts_Barracks")!.Bounds;
        float floor = game.Hero.Position.Y;
        game.Hold(Key.D).Wait(3f).Release(Key.D).Wait(3f);

        Assert.InRange(game.Hero.Position.X, room.MaxX - 0.6f, room.MaxX);
        Assert.Equal(floor, game.Hero.Position.Y, 0.05f);
        Assert.Equal(room.MaxX, CameraController.Instance.CameraFrustum.MaxX, 0.01f);
    }
}

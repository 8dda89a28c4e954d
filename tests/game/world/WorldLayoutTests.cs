/*
 * Travels to each save point of the database in turn, within one game, and checks that the mirror
 * and the hero are where the row says.
 */
namespace Umbrawake.Tests;

public sealed class WorldLayoutTests
{
    [Fact]
    public void Travel_to_any_row_of_the_table_ends_on_firm_ground_at_that_mirror()
    {
        using var game = TestGame.InWorld(save => save.GlobalFlags.SetFlag("openingSeen", true));
        SavePointInfo[] rows = AssetDatabaseSO.Instance.SavePointsDatabase.AllSavePoints;
        Assert.NotEmpty(rows);

        foreach (SavePointInfo row in rows)
        {
            game.Session.TeleportPlayerToSavePoint(row);
            // Arrival is known by the mirror's GUID; the extra second lets a hero without ground
            // fall out of tolerance.
            game.Until(() => game.Session.SavePointInPlayerZone?.SaveGUID == row.GUID, what: row.Name).Wait(1f);

            Assert.InRange(Vector2.Distance(game.Session.SavePointInPlayerZone!.Position, row.Position), 0f, 0.02f);
            Assert.InRange(Vector2.Distance(game.Hero.Position, row.PositionTeleport), 0f, 0.1f);
        }
    }
}

namespace Umbrawake.Tests;

public sealed class GlintTests
{
    // Where each stands to strike a hero who does nothing; the flyer hovers above him.
    public static TheoryData<string, float, float> Foes => new()
    {
        { "enemies/husk/husk", 0.6f, 0f },
        { "enemies/mosquito/mosquito", 1f, 1f },
        { "enemies/ghoul/ghoul", 0.6f, 0f },
        { "enemies/shielder/shielder", 0.7f, 0f },
        { "enemies/assassin/assassin", 0.4f, 0f },
        { "enemies/fencer/fencer", 1.1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Foes))]
    public void A_blow_lands_in_the_same_window_after_its_glint_whoever_strikes(string foe, float x, float y)
    {
        using TestGame game = TestGame.In("yard");
        Vector2 window = AssetDatabaseSO.Instance.GenericSettings.GlintToBlow;
        string glint = AssetDatabaseSO.Instance.AnticipBlueFxTemplate.Name;
        UnitController unit = game.Spawn<UnitController>(foe, x, y);
        unit.FaceTarget(game.Hero.Position);

        game.Until(() => unit.Owner.SelfAndDescendants().Any(thing => thing.IsLive && thing.Name == glint), within: 6f);
        float glinted = Clock.Game.Time;
        game.Until(() => game.Health.Wounds() > 0f, within: 2f);
        float seconds = Clock.Game.Time - glinted;

        // A frame of physics either side: the hitbox opens at a step, and the hit is counted at the next.
        Assert.True(seconds >= window.X - 0.02f && seconds <= window.Y + 0.04f,
            $"The {unit.Owner.Name}'s blow landed {seconds:0.00} s after its glint, where a player parries {window.X}-{window.Y} s after");
    }
}

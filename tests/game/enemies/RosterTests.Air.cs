namespace Umbrawake.Tests;

// The shooters and flyers: the grenadier, the spearman, the mage, the angel and the elder mage.
public sealed partial class RosterTests
{
    private const string Grenadier = "enemies/grenadier/grenadier";

    [Theory]
    [InlineData(Grenadier, 1, 0.6f)]
    public void A_blow_glints_in_the_rhythm_of_the_husk(string foe, int attack, float distance)
    {
        using TestGame game = TestGame.In("yard");
        UnitController unit = game.Dummy(distance, foe);
        float start = Clock.Game.Time;
        float? glinted = null;

        unit.Attack(game.Hero.Position, attack);
        game.Until(() => (glinted ??= HasGlinted(unit) ? Clock.Game.Time : null) is not null && game.Health.Wounds() > 0f, within: 3f);

        Assert.True(Clock.Game.Time - start >= ShortestWindUp, $"It landed {Clock.Game.Time - start} s after it began");
        Assert.InRange(Clock.Game.Time - glinted!.Value, 0.3f, 0.45f);
    }

    [Fact]
    public void A_grenade_lands_where_the_hero_stood_and_bursts_when_its_fuse_is_out()
    {
        using TestGame game = TestGame.In("yard");
        UnitController grenadier = game.Dummy(2.5f, Grenadier);

        grenadier.Attack(game.Hero.Position, 0);

        Assert.Equal(0f, game.Wait(4f).Health.Wounds());
        game.Until(() => game.Health.Wounds() > 0f, within: 1.5f);
        Assert.Equal(18f, game.Health.Wounds());
    }

    [Fact]
    public void A_grenadier_goes_up_with_its_last_grenade_and_spares_the_hero()
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        UnitController grenadier = game.Dummy(0.6f, Grenadier);

        grenadier.HealthEntity.Die(0);
        game.Wait(2f);

        Assert.Single(sounds, sound => sound.Item.Id == "Grenadier_Burst");
        Assert.Equal(0f, game.Health.Wounds());
    }

    /// <summary>A template that fights on the hero's side, so that it can be left with nobody to aim at.</summary>
    private static (string Path, string Text) Friendly(string foe, string controller) =>
        ($"friendly-{Path.GetFileName(foe)}.yaml", $"base: {foe}\ncomponents: {{ {controller}: {{ _isFriendly: true }} }}\n");

    private static bool HasGlinted(UnitController unit)
    {
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        foreach (SceneObject thing in unit.Owner.SelfAndDescendants())
        {
            if (thing.IsLive && (thing.Name == assets.AnticipBlueFxTemplate.Name || thing.Name == assets.AnticipRedFxTemplate.Name))
                return true;
        }
        return false;
    }
}

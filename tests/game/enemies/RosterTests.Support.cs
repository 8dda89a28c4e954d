namespace Umbrawake.Tests;

public sealed partial class RosterTests
{
    private const string Priest = "enemies/priest/priest";
    private const string Toxic = "enemies/toxic/toxic";
    private const string Warlord = "enemies/warlord/warlord";
    private const string UnstableBoy = "enemies/unstable-boy/unstable-boy";

    [Fact]
    public void A_priest_mends_the_nearest_wounded_fellow()
    {
        using TestGame game = TestGame.In("yard");
        UnitController near = game.Dummy(2f);
        UnitController far = game.Dummy(4f);
        near.HealthEntity.SetHP(10);
        far.HealthEntity.SetHP(10);
        UnitController priest = game.Spawn<UnitController>(Priest, 1.6f, 1f);

        game.Until(() => priest.BehaviourInstance?.PlayerTargetOverride == near, within: 2f);
        game.Until(() => near.HealthEntity.CurrentHP > 10f, within: 8f);
        Assert.Equal(10f, far.HealthEntity.CurrentHP);
    }
}

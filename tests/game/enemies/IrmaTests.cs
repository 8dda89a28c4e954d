namespace Umbrawake.Tests;

public sealed class IrmaTests
{
    private const string Room = "Apex_MoonChapel";
    private const float Floor = -36.7746f;
    private const float HeroX = -91f;

    private static BossIrmaArenaController Arena => Scenes.FindComponent<BossIrmaArenaController>()!;

    private static TestGame Fight(Action<SaveData>? prepare = null)
    {
        var game = TestGame.In(Room, save =>
        {
            save.GlobalFlags.SetFlag("laiosDefeated", true);
            (save.WorldData.MoonStatus, save.WorldData.MoonhungerActive) = (WorldData.EMoonStatus.BloodMoon, true);
            prepare?.Invoke(save);
        });
        game.Hero.Teleport(new Vector2(HeroX, Floor));
        game.Until(() => Arena?.IrmaNpc is not null, within: 5f);
        TriggerReceiver.GetTrigger("irma-start-audio")!.TriggerSimple();
        TriggerReceiver.GetTrigger("irma-start-anim")!.TriggerSimple();
        game.Until(() => Arena.Irma1 is not null, within: 6f);
        return game;
    }

    [Fact]
    public void Debug_moon1()
    {
        using TestGame game = Fight();
        game.Wait(8f);
        UnitControllerBossMoon1 moon = Arena.Moon1!;
        Assert.Equal("x", $"{moon.BehaviourInstance?.CurrentState?.StateName} {moon.BehaviourInstance?.GetFlagValue("pick")} {moon.BehaviourInstance?.GetFlagValue("_armorActive")} {moon.ActiveCommand} {moon.BehaviourInstance?.IsBehaviourActive} {moon.UnitPawn.UnitAnimatorController.Animator.GetInt("indexAttackAnim")}");
    }
}

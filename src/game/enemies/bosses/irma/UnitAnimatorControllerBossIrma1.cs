namespace Umbrawake.Enemies;

/// <summary>Irma's animator driver, which also plays her rising into the moon.</summary>
public sealed class UnitAnimatorControllerBossIrma1 : UnitAnimatorController
{
    public void SetMerging() => SetBool("isMerging", true);
}

namespace Umbrawake.Enemies;

/// <summary>The head's own health. Emptying it opens the heart; the limit of its retained hits has no answer in this fight.</summary>
public sealed class HealthEntityLaiosHead : HealthEntityRetaining
{
    protected override int RetainedAmount(float damage) => MathUtil.RoundToInt(damage);
}

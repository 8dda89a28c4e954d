namespace Umbrawake.Foundation;

/// <summary>Sent by an arena when its boss is beaten.</summary>
public sealed class EventBossDefeated : EventMessage
{
    public enum EBossType { Chokran, Infant, Wanda, Laios, RedIrma, Sculptor }

    public EBossType BossType { get; init; }
}

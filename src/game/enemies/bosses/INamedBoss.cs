namespace Umbrawake.Enemies;

/// <summary>A boss's mind, whose name is shown over its health bar. Content that places one needs its term.</summary>
public interface INamedBoss : IChecksContent
{
    Constants.EBossNames BossName { get; }

    /// <summary>What the health bar shows.</summary>
    string ShownName => NameTerms.Of(BossName)!.ToLocalized();

    void IChecksContent.Check(ContentNode node, ContentReader reader) => reader.Try(() => NameTerms.Require(NameTerms.Of(BossName)!, node));
}

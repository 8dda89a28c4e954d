namespace Umbrawake.Baker;

/// <summary>
/// Turns one kind of source file into files that the game loads. Jobs run in parallel, so a step keeps no state.
/// </summary>
public interface IBakeStep
{
    /// <summary>How the names of this step's sources end, such as ".art.yaml".</summary>
    string Suffix { get; }

    void Bake(BakeJob job);
}

namespace Umbrawake.Engine;

/// <summary>
/// A component, asset or record with a form of its own in content files, such as a graph. A copy takes over only what
/// <see cref="Read"/> has left in authored members.
/// </summary>
public interface IReadsContent
{
    /// <summary>Keys that are ordinary fields can be handed on to <see cref="ContentReader.ReadMembers"/>.</summary>
    void Read(ContentNode node, ContentReader reader);
}

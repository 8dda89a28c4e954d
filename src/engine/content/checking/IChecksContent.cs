namespace Umbrawake.Engine;

/// <summary>A component, asset or record that has more to check than its fields' types. Only the content check asks it.</summary>
public interface IChecksContent
{
    /// <summary>Called when everything has been read, with the place where this thing was written.</summary>
    void Check(ContentNode node, ContentReader reader);
}

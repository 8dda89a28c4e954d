namespace Umbrawake.Engine;

/// <summary>Marks a text, or a list of texts, that names a sound, so that the content check can verify it.</summary>
public sealed class SoundIdAttribute : ContentRuleAttribute
{
    public override void Check(ContentNode value, ContentReader reader)
    {
        if (SoundLibrary.Find(value.Text) is null)
            reader.Report(value.Unknown("sound", SoundLibrary.Ids));
    }
}

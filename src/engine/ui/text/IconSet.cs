namespace Umbrawake.Engine;

/// <summary>The pictures that a text can show between its letters with <c>&lt;sprite name=jump&gt;</c>.</summary>
public class IconSet : DataAsset
{
    [Authored] public Dictionary<string, Sprite> Icons { get; set; } = [];

    public virtual Sprite? Find(string name) => Icons.GetValueOrDefault(name);
}

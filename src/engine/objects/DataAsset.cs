namespace Umbrawake.Engine;

/// <summary>Data that is not in a scene: settings, items, graphs. A loaded asset is shared by all who name it.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>The file's name for a loaded asset.</summary>
    public string Name { get; set; } = "";

    public static T Create<T>(string name = "") where T : DataAsset => (T)Create(typeof(T), name);

    public static DataAsset Create(Type type, string name = "")
    {
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Name = name;
        return asset;
    }

    /// <summary>Destroys the asset at once. Destroying it again does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        OnDestroy();
    }

    /// <summary>Destroys the asset at the end of the frame, for when others may still be told about it.</summary>
    public void DestroyAfterFrame() => Lifecycle.Doom(this, 0f);

    public override string ToString() => $"{Name} ({GetType().Name})";

    protected virtual void OnDestroy()
    {
    }
}

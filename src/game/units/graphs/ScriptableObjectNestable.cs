namespace Umbrawake.Units;

/// <summary>A small asset that lives inside a larger one, such as a node, a link or a condition. It has exactly one owner.</summary>
public class ScriptableObjectNestable : DataAsset
{
    public static ScriptableObjectNestable? CreateNestedInstance(Type type, DataAsset? parentAsset, string fileName)
    {
        Log.Info($"Attempting SO creation: {type.FullName}");
        if (!type.IsAssignableTo(typeof(ScriptableObjectNestable)))
        {
            Log.Error("Need type inherited from ScriptableObjectNestable");
            return null;
        }

        var created = (ScriptableObjectNestable)Create(type, fileName);
        created.InitInternal();
        return created;
    }

    public static T CreateNestedInstance<T>(DataAsset? parentAsset, string fileName) where T : ScriptableObjectNestable
    {
        T created = Create<T>(fileName);
        created.InitInternal();
        return created;
    }

    /// <summary>A copy that shares no nested part with the original.</summary>
    public static T DeepCopy<T>(T original) where T : ScriptableObjectNestable
    {
        T copy = original.Copy();
        copy.DeepClone();
        return copy;
    }

    /// <summary>Runs once, right after creation.</summary>
    public virtual void InitInternal()
    {
    }

    /// <summary>Runs on a fresh copy, which must replace each nested part by a <see cref="DeepCopy{T}"/>.</summary>
    public virtual void DeepClone()
    {
    }

    /// <summary>Destroys what this owns, and then itself.</summary>
    public virtual void DeleteNestable() => Destroy();
}

namespace Umbrawake.Units;

/// <summary>An ordered list of nested assets, which knows the kinds that it may hold and what content calls them.</summary>
public class ReordableSOList : ScriptableObjectNestable
{
    /// <summary>Items of the list, in order.</summary>
    [Authored] protected List<ScriptableObjectNestable> _list = [];

    private SOListContentType[] _addTypes = [];

    public List<ScriptableObjectNestable> List => _list;

    /// <summary>Name of the list in messages.</summary>
    [Authored] public string Label { get; set; } = "Reordable SO List";

    public int GetCount() => _list.Count;

    public SOListContentType[] GetAvailableElementTypes() => _addTypes;

    public void SetAvailableElementTypes(SOListContentType[] types) => _addTypes = types;

    public virtual ScriptableObjectNestable? AddNew(Type type, string fileName)
    {
        ScriptableObjectNestable? element = CreateNestedInstance(type, this, fileName);
        if (element is not null)
            _list.Add(element);
        return element;
    }

    public T AddNew<T>() where T : ScriptableObjectNestable
    {
        T element = CreateNestedInstance<T>(this, $"Nested SO Element: {typeof(T).FullName}");
        _list.Add(element);
        return element;
    }

    public virtual T? GetAtIndex<T>(int index) where T : class => _list[index] as T;

    public void Delete(int index) => Delete(_list[index]);

    public virtual void Delete(ScriptableObjectNestable target)
    {
        if (_list.Remove(target))
            target.DeleteNestable();
    }

    public virtual void DeleteAllListElements()
    {
        for (int i = _list.Count - 1; i >= 0; i--)
            Delete(i);
    }

    public override void DeepClone()
    {
        base.DeepClone();
        for (int i = 0; i < _list.Count; i++)
            _list[i] = DeepCopy(_list[i]);
    }

    public override void DeleteNestable()
    {
        DeleteAllListElements();
        base.DeleteNestable();
    }

    /// <summary>Appends an element of the kind that content names by its label.</summary>
    public ScriptableObjectNestable AddLabelled(ContentNode label)
    {
        foreach (SOListContentType kind in _addTypes)
        {
            if (kind.Label.Equals(label.Text, StringComparison.OrdinalIgnoreCase))
                return AddNew(kind.ToType()!, kind.Label)!;
        }
        throw label.Unknown($"kind in a {Label}", _addTypes.Select(kind => kind.Label));
    }

    /// <summary>A kind of element, with the label that content names it by.</summary>
    public readonly struct SOListContentType(Type type, string label)
    {
        public string TypeStr { get; } = type.FullName!;

        public string Label { get; } = label;

        public Type? ToType() => Type.GetType(TypeStr);
    }
}

namespace UmbrawakeUI;

/// <summary>
/// Gives a binding the control that the player pressed. An action that held that control takes the old one in exchange,
/// so that no action is left without a key; where the exchange would put two actions on one key, nothing changes.
/// </summary>
public static class BindingExchange
{
    /// <returns>The binding that keeps the control when the exchange is refused, else null.</returns>
    public static Binding? Take(ActionMap map, Binding taker, string path)
    {
        string old = taker.EffectivePath;
        if (path == old)
            return null;

        var holders = new List<Binding>();
        foreach (Binding binding in Plain(map))
        {
            if (binding != taker && binding.EffectivePath == path && !AreDesignedToShare(binding, taker))
                holders.Add(binding);
        }
        foreach (Binding holder in holders)
        {
            if (Clashes(map, holder, old, taker))
                return holder;
        }

        foreach (Binding holder in holders)
            holder.OverridePath = old;
        taker.OverridePath = path;
        return null;
    }

    /// <summary>The action that a binding belongs to.</summary>
    public static BoundAction? ActionOf(ActionMap map, Binding binding)
    {
        foreach (BoundAction action in map.Actions)
        {
            if (action.Bindings.Contains(binding))
                return action;
        }
        return null;
    }

    // Moving up and using a door are one key by default, and may stay one key.
    private static bool AreDesignedToShare(Binding one, Binding other) => one.Path == other.Path;

    private static bool Clashes(ActionMap map, Binding holder, string control, Binding taker)
    {
        foreach (Binding binding in Plain(map))
        {
            if (binding != taker && binding != holder && binding.EffectivePath == control && !AreDesignedToShare(binding, holder))
                return true;
        }
        return false;
    }

    private static IEnumerable<Binding> Plain(ActionMap map)
    {
        foreach (BoundAction action in map.Actions)
        {
            foreach (Binding binding in action.Bindings)
            {
                if (!binding.IsComposite)
                    yield return binding;
            }
        }
    }
}

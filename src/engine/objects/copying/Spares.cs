namespace Umbrawake.Engine;

/// <summary>
/// Keeps short effects that are made again and again, such as a glint, the cut of a blow, a burst of blood or a spike, and
/// shows them again: every blow and every attack made new ones. Only a template whose every part starts afresh when it is
/// switched on, and which one part of its own object ends, is kept; any other is simply copied. Who shows an effect may move,
/// turn, scale and tint it, and change nothing else on it.
/// </summary>
public static class Spares
{
    // Of each kind, at most so many wait; a crowd seldom shows more at once.
    private const int MostOfAKind = 24;

    private static readonly Dictionary<SceneObject, Stack<SceneObject>?> Kept = [];

    /// <summary>Like <see cref="Copies.CreateCopy{T}(T, Vector2, float?, float?, SceneObject?)"/>, in the active scene.</summary>
    public static SceneObject Copy(SceneObject template, Vector2 position, float? depth = null, float? rotation = null)
    {
        if (Take(template) is not { } spare)
            return Made(template, template.CreateCopy(position, depth, rotation));

        spare.MoveToScene(Scenes.Active);
        (spare.Position, spare.Depth, spare.Rotation) = (position, depth ?? template.Depth, rotation ?? template.Rotation);
        return Show(spare, template);
    }

    /// <summary>Like <see cref="Copies.CreateCopy{T}(T, SceneObject?)"/>: beneath a parent, with the template's local pose.</summary>
    public static SceneObject CopyBeneath(SceneObject template, SceneObject parent)
    {
        if (Take(template) is not { } spare)
            return Made(template, template.CreateCopy(parent));

        spare.SetParent(parent, keepWorldPose: false);
        (spare.LocalPosition, spare.LocalDepth, spare.LocalRotation) =
            (template.LocalPosition, template.LocalDepth, template.LocalRotation);
        return Show(spare, template);
    }

    /// <summary>For the part that ends an effect: keeps it if it came from here, and else tells the caller to destroy it.</summary>
    public static bool TryPutAway(SceneObject effect)
    {
        if (effect.SpareOf is not { } template || effect.IsBeingDestroyed || Kept[template] is not { } spares
            || spares.Count >= MostOfAKind)
            return false;

        effect.SetActive(false);

        // Out from beneath what it was shown on, which may go before it is shown again.
        effect.SetParent(null, keepWorldPose: false);
        spares.Push(effect);
        return true;
    }

    private static SceneObject? Take(SceneObject template)
    {
        if (!Kept.TryGetValue(template, out Stack<SceneObject>? spares))
            Kept[template] = spares = IsKeptKind(template) ? new Stack<SceneObject>(MostOfAKind) : null;

        while (spares is not null && spares.TryPop(out SceneObject? spare))
        {
            // A room that is unloaded takes the effects put away in it.
            if (spare.Exists() && !spare.IsActive)
                return spare;
        }
        return null;
    }

    private static SceneObject Made(SceneObject template, SceneObject effect)
    {
        if (Kept[template] is not null)
            effect.SpareOf = template;
        return effect;
    }

    // What those who show an effect change on it: its scale, to face the blow, and the tint and turn of its picture.
    private static SceneObject Show(SceneObject spare, SceneObject template)
    {
        spare.LocalScale = template.LocalScale;
        ReadOnlySpan<Component> parts = spare.Components, authored = template.Components;
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is Renderer tinted)
                tinted.Color = ((Renderer)authored[i]).Color;
            if (parts[i] is SpriteRenderer picture)
                (picture.FlipX, picture.FlipY) = (((SpriteRenderer)authored[i]).FlipX, ((SpriteRenderer)authored[i]).FlipY);
        }
        spare.SetActive(true);
        return spare;
    }

    private static bool IsKeptKind(SceneObject template)
    {
        int enders = 0;
        foreach (SceneObject piece in template.SelfAndDescendants())
        {
            foreach (Component part in piece.Components)
            {
                if (part is not ISparePart { IsReusable: true } spare)
                    return false;
                if (spare.EndsItsObject)
                    enders += piece == template ? 1 : 2;
            }
        }
        return enders == 1;
    }

    [ResetOnBoot]
    private static void Reset() => Kept.Clear();
}

/// <summary>A part that an effect kept by <see cref="Spares"/> may have: it starts afresh whenever it is switched on.</summary>
public interface ISparePart
{
    /// <summary>Whether, as it is set up, it leaves nothing of one showing to the next.</summary>
    bool IsReusable { get; }

    /// <summary>Whether it ends its object, by <see cref="Spares.TryPutAway"/>, at the end of a showing.</summary>
    bool EndsItsObject { get; }
}

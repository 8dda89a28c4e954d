/*
 * Answers questions about the loaded scenes by walking their objects afresh, with nothing kept
 * between calls. LiveObjects lists the tree, and Find and Texts filter it, while enemies, menu
 * entries and triggers come from the engine's own lists. Most results are lazy queries, so they
 * show the world as it is when they are enumerated, not when they were asked for. IsCalled decides
 * what a name in a route refers to.
 */
using System.Text.RegularExpressions;

namespace Umbrawake.Piloting;

/// <summary>What is in the world and on the screen.</summary>
internal static partial class Situation
{
    /// <summary>How far from the hero an enemy counts as being here: about a screen's width.</summary>
    public const float Sight = 6f;

    /// <summary>
    /// Distinct keeps the persistent scene from being walked twice, should it be among the loaded
    /// ones too.
    /// </summary>
    public static IEnumerable<SceneObject> LiveObjects =>
        Scenes.Loaded.Append(Scenes.Persistent).Distinct().SelectMany(scene => scene.Roots).SelectMany(LiveIn);

    /// <summary>The living enemies in sight, nearest first.</summary>
    public static IEnumerable<UnitController> Enemies => !Hero.IsPresent ? [] :
        from unit in UnitsHandler.Instance.ActiveUnits
        where unit.Exists() && unit.IsRunning && unit is not PlayerController && DistanceTo(unit.Owner) < Sight
        orderby DistanceTo(unit.Owner)
        select unit;

    public static IEnumerable<string> Texts => LiveObjects.SelectMany(TextsOf);

    public static IEnumerable<UiSelectable> MenuEntries => Scenes.FindComponents<UiSelectable>().Where(entry => entry.IsUsable);

    public static string Text(Vector2 point) => $"{point.X:0.00},{point.Y:0.00}";

    /// <summary>
    /// Without a hero everything is at distance 0, so sorting by it leaves the order of the tree
    /// and every trigger counts as in sight.
    /// </summary>
    public static float DistanceTo(SceneObject thing) => Hero.IsPresent ? Vector2.Distance(thing.Position, Hero.Feet) : 0f;

    /// <summary>The live objects of that name or with a component of that class, nearest first.</summary>
    public static IEnumerable<SceneObject> Find(string name) =>
        LiveObjects.Where(thing => IsCalled(thing, name)).OrderBy(DistanceTo);

    public static bool IsAttacking(SceneObject foe) =>
        foe.GetInChildren<UnitAnimatorController>()?.GetPhaseState(EAnimationPhase.Attacking) == true;

    /// <summary>
    /// A name fits in one of three ways: the object's own name in any case, the end of its path if
    /// the name has a slash, or the class of a component, where case matters. So "gate/lever" finds
    /// an object at "Room/Gate/Lever".
    /// </summary>
    public static bool IsCalled(SceneObject thing, string name) =>
        thing.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
        || (name.Contains('/') && thing.Path.EndsWith(name, StringComparison.OrdinalIgnoreCase))
        || ComponentOf(thing, name) is not null;

    /// <summary>
    /// Climbs the base classes, so the name of a base class finds components derived from it. Names
    /// are compared without their namespace, and interfaces do not count.
    /// </summary>
    public static Component? ComponentOf(SceneObject thing, string className)
    {
        foreach (Component component in thing.Components)
        {
            for (Type? type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == className)
                    return component;
            }
        }
        return null;
    }

    /// <summary>The words, or the translation of a term, as they are read on the screen.</summary>
    public static string Words(string wordsOrTerm) => Plain(Localization.Translate(wordsOrTerm) ?? wordsOrTerm);

    /// <summary>Whether a menu entry goes by this name, or shows these words.</summary>
    public static bool IsEntry(UiSelectable entry, string name) =>
        IsCalled(entry.Owner, name)
            || LiveIn(entry.Owner).SelectMany(TextsOf).Contains(Words(name), StringComparer.OrdinalIgnoreCase);

    public static string Describe()
    {
        string controls = PlayerInputFacade.Current is { GameInputEnabled: false } ? "locked" : "free";
        IEnumerable<SceneObject> triggers = Scenes.FindComponents<PlayerTrigger>().Select(trigger => trigger.Owner);
        return $"""
              hero:     {Hero.Whereabouts} (controls {controls}, time scale {Clock.TimeScale:0.##})
              scenes:   {string.Join(", ", Scenes.Loaded)}
              enemies:  {string.Join(", ", Enemies.Select(Describe))}
              triggers: {List(triggers.Where(trigger => DistanceTo(trigger) < Sight).OrderBy(DistanceTo))}
              menu:     {string.Join(", ", MenuEntries.Select(entry => entry.Owner.Name + (entry.IsSelected ? "*" : "")))}
              texts:    {string.Join(" | ", Texts)}
            """;

        // Within the method around it, this hides the name of that method, so the enemies above
        // are described by this one.
        static string Describe(UnitController unit) =>
            $"{unit.Owner.Path} {Text(unit.Position)} {unit.UnitPawn.UnitAnimatorController.Animator.StateName}, health {unit.HealthEntity.CurrentHP:0}"
            + (unit.UnitPawn.IsEngagedWithPlayer ? "" : ", not engaged");

        static string List(IEnumerable<SceneObject> things) =>
            string.Join(", ", things.Select(thing => $"{thing.Path} {Text(thing.Position)}"));
    }

    /// <summary>
    /// An object that is not live hides its whole subtree, whatever the state of its children.
    /// Parents come before their children.
    /// </summary>
    private static IEnumerable<SceneObject> LiveIn(SceneObject root) =>
        root.IsLive ? root.Children.SelectMany(LiveIn).Prepend(root) : [];

    private static IEnumerable<string> TextsOf(SceneObject thing) =>
        thing.Get<ITextLabel>() is { Text.Length: > 0 } label and Component { Enabled: true } && !IsFadedOut(thing)
            ? [Plain(label.Text)]
            : [];

    /// <summary>
    /// A group fades all that lies below it, so the search climbs to the root: a label under a
    /// group at alpha 0 is unseen even if its own group is at 1. An object without a group compares
    /// null with 0, which is false, and leaves the answer to its parent.
    /// </summary>
    private static bool IsFadedOut(SceneObject? thing) =>
        thing is not null && (thing.Get<UiGroup>()?.Alpha <= 0f || IsFadedOut(thing.Parent));

    /// <summary>
    /// Labels and the words sought both pass through here, so they compare equal despite styling: a
    /// bold "New", a line break and "Game" become "New Game".
    /// </summary>
    private static string Plain(string richText) => Tag().Replace(richText, "").ReplaceLineEndings(" ").Trim();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}

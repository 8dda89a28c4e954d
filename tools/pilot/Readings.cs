/*
 * Holds the readings that a route's conditions are built from, each a method whose attribute gives
 * the words that call it. Phrase finds these methods by reflection, matches a text against their
 * forms and converts the words in capitals to the parameters' types. Static readings ask the game
 * as it is at that moment, while the instance ones need the Memory for what has happened since the
 * mark or the start. Readings that take a member path go through Follow and Member, which look up
 * fields and properties by name.
 */
using System.Collections;
using System.Reflection;

namespace Umbrawake.Piloting;

/// <summary>What a route can expect, wait for and remember. One more is one more method with a phrase.</summary>
internal sealed class Readings(Memory memory)
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one class, because Member climbs the base classes itself:
    /// reflection on a derived class does not show its base's private members.
    /// </summary>
    private const BindingFlags AnyMember =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Phrase("x", "where the hero's feet are")]
    public static float X() => Hero.Feet.X;

    [Phrase("y", "where the hero's feet are")]
    public static float Y() => Hero.Feet.Y;

    /// <summary>
    /// Locate gives a function, or null when the place cannot be found, which fails the route with
    /// the place's own complaint; the function is called here for the position at this moment.
    /// </summary>
    [Phrase("distance to PLACE", "from the hero's feet")]
    public static float Distance(Place place) =>
        Vector2.Distance((place.Locate() ?? throw new RouteException(place.Complain()))(), Hero.Feet);

    /// <summary>
    /// Negative to the left of the mark: from 10 to 7 reads -3.
    /// </summary>
    [Phrase("moved", "how far to the right of the mark the hero is")]
    public float Moved() => Hero.Feet.X - memory.Start.X;

    [Phrase("climbed", "how far above the mark the hero is")]
    public float Climbed() => Hero.Feet.Y - memory.Start.Y;

    /// <summary>
    /// Outlasts the descent, unlike `climbed`: with the mark at 2, a top of 5 and the feet back at
    /// 2, this reads 3 and `climbed` 0.
    /// </summary>
    [Phrase("peak", "how far above the mark the hero has been")]
    public float Peak() => memory.Highest - memory.Start.Y;

    [Phrase("state", "the state of the hero's animator")]
    public static string? State() => Hero.Animation.Animator.StateName;

    /// <summary>
    /// Compares beginnings and ignores case, so `did attack` also holds after a state named
    /// Attack2.
    /// </summary>
    [Phrase("did STATE", "whether the hero has been in a state that begins so, since the mark")]
    public bool Did(string state) => memory.States.Any(seen => seen.StartsWith(state, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A float because Phrase has no reading for int and would try it as an enum; the cast drops
    /// any fraction.
    /// </summary>
    [Phrase("faced attack NUMBER", "whether an enemy has begun its attack of that number, since the mark")]
    public bool FacedAttack(float number) => memory.AttacksFaced.Contains((int)number);

    /// <summary>
    /// Compares endings, so a route can give just the last part of a hitbox's path.
    /// </summary>
    [Phrase("hurt by HITBOX", "whether a hitbox whose path ends so has hurt the hero, since the mark")]
    public bool HurtBy(string hitbox) => memory.HurtBy.Any(path => path.EndsWith(hitbox, StringComparison.OrdinalIgnoreCase));

    [Phrase("answered HITBOX", "whether a hitbox whose path ends so came at the hero as he dashed, parried or leapt, and spared him")]
    public bool Answered(string hitbox) => memory.Answered.Any(path => path.EndsWith(hitbox, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Phrase drops hyphens and ignores case, so `wall-sliding` finds a member spelled WallSliding.
    /// </summary>
    [Phrase("phase PHASE", "whether the hero is in an animation phase, such as wall-sliding")]
    public static bool Phase(EAnimationPhase phase) => Hero.Is(phase);

    [Phrase("standing", "whether the hero is on the ground")]
    public static bool Standing() => Hero.IsStanding;

    [Phrase("in control", "whether there is a living hero that takes input")]
    public static bool InControl() => Hero.IsInControl;

    /// <summary>
    /// Presence is tested first, so this is false, not a failure, while there is no hero.
    /// </summary>
    [Phrase("dead", "whether the hero's body is dead")]
    public static bool Dead() => Hero.IsPresent && Hero.Health.IsDead;

    [Phrase("health", "the hero's")]
    public static float Health() => Hero.Health.CurrentHP;

    [Phrase("whole health", "the most that the hero's health can be")]
    public static float WholeHealth() => Hero.Health.MaxHP;

    /// <summary>
    /// Also 0 when the thing is there but has no HealthEntity among its children, so 0 alone does
    /// not prove a death.
    /// </summary>
    [Phrase("health of THING", "of the nearest one; 0 when it is gone")]
    public static float HealthOf(string name) =>
        Situation.Find(name).FirstOrDefault()?.GetInChildren<HealthEntity>()?.CurrentHP ?? 0f;

    [Phrase("ichor", "of 1000")]
    public static int Ichor() => PlayerInventory.Mana;

    [Phrase("debt", "the ichor that spells and special weapons have tied up")]
    public static int Debt() => PlayerInventory.ManaDebt;

    [Phrase("powder", "the bone powder carried")]
    public static int Powder() => PlayerInventory.GoldCurrent;

    [Phrase("glands", "the glands carried")]
    public static int Glands() => PlayerInventory.GlandsCurrent;

    [Phrase("owns ITEM", "how many of an item, named by its content path")]
    public static int Owns(string path) => PlayerInventory.GetItemAmount(Pilot.Load<PlayerItemBaseSO>(path));

    [Phrase("enemies", "how many are alive within a screen's width")]
    public static int Enemies() => Situation.Enemies.Count();

    /// <summary>
    /// A finite number, so that a test such as `blow due &lt; 0.3` simply fails while no blow is
    /// coming.
    /// </summary>
    private const float NoBlow = 99f;

    [Phrase("threatened", "whether the nearest enemy is attacking, from the start of its wind-up")]
    public static bool Threatened() => Situation.Enemies.FirstOrDefault() is { } enemy && Situation.IsAttacking(enemy.Owner);

    /// <summary>
    /// Both parts are needed: a clip may have an opening to count down to while Situation does not
    /// hold the enemy to be attacking, and that too reads 99.
    /// </summary>
    [Phrase("blow due", "seconds until the nearest enemy's clip opens its blow, as its content times it; 99 when none is coming")]
    public static float BlowDue() =>
        Situation.Enemies.FirstOrDefault()?.UnitPawn.UnitAnimatorController.Animator.SecondsUntilOpening is { } seconds
        && Threatened()
            ? seconds
            : NoBlow;

    [Phrase("jump height", "in tiles, the top of the hero's arc as his tuning gives it; rooms built to it say so with this")]
    public static float JumpHeight() => JumpReach.TopInTiles();

    [Phrase("count THING", "how many live objects have that name or component")]
    public static int Count(string name) => Situation.Find(name).Count();

    /// <summary>
    /// A flag without a value reads as empty text in a condition, so the bare reading does not
    /// hold.
    /// </summary>
    [Phrase("flag NAME", "a global flag's value")]
    public static string? Flag(string name) => SavesHandler.ActiveSave.GlobalFlags.GetFlagValue(name);

    /// <summary>
    /// Drops a stage only when it equals the one just before it: 1, 1, 2, 1 becomes `1,2,1`.
    /// </summary>
    [Phrase("stages resumed", "the tutorial's stages at which checkpoints have quit and loaded, in order, a repeat told once")]
    public string StagesResumed() =>
        string.Join(",", memory.StagesResumed.Where((stage, i) => i == 0 || stage != memory.StagesResumed[i - 1]));

    [Phrase("mirrors not mashed from", "those of the world's table that the monkey has not begun from since the start, or none")]
    public string MirrorsNotMashedFrom()
    {
        string[] left = [.. AssetDatabaseSO.Instance.SavePointsDatabase.AllSavePoints.Select(mirror => mirror.Name)
            .Where(name => !memory.MashedFrom.Contains(name))];
        // A word in place of empty text gives a condition something to compare with, as in
        // `mirrors not mashed from = none`.
        return left.Length == 0 ? "none" : string.Join(' ', left);
    }

    /// <summary>
    /// The dots part the members to walk through, each looked up on the value of the one before.
    /// </summary>
    [Phrase("save PATH", "a member of the active save, such as WorldData.DeathCountOriginal; a list gives its length")]
    public static object? Save(string path) => Follow(SavesHandler.ActiveSave, path.Split('.'));

    [Phrase("option NAME", "a stored option, such as VolumeMusic")]
    public static object? Option(string name) => Follow(OptionsController.Instance.Options, [name]);

    /// <summary>
    /// Read without an instance, so the name has to be that of a public static property.
    /// </summary>
    [Phrase("screen NAME", "a member of the screen, such as Width, WindowMode or TargetFrameRate")]
    public static object? Display(string name) =>
        (typeof(Screen).GetProperty(name) ?? throw new RouteException($"the screen has no {name}")).GetValue(null);

    [Phrase("value PATH", "a member of the nearest component of a class, such as Door._isOpen")]
    public static object? Value(string path)
    {
        // The first name is the class to look for and the rest is the path inside it:
        // `Door._isOpen` finds a Door and reads its `_isOpen`.
        string[] names = path.Split('.');
        // Find also matches objects by name, so those that lack the component are passed over.
        SceneObject? owner = Situation.Find(names[0]).FirstOrDefault(thing => Situation.ComponentOf(thing, names[0]) is not null);
        return Follow(Situation.ComponentOf(owner ?? throw new RouteException($"there is no {names[0]}"), names[0]), names[1..]);
    }

    [Phrase("scene NAME", "whether it is loaded")]
    public static bool Scene(string name) => Scenes.Find(name) is not null;

    /// <summary>
    /// A part of a shown text is enough, whatever its case; Situation.Words first turns a term into
    /// its words.
    /// </summary>
    [Phrase("text WORDS", "whether the screen shows these words, or this term")]
    public static bool Text(string words) =>
        Situation.Texts.Any(text => text.Contains(Situation.Words(words), StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A selected entry that is not usable does not count.
    /// </summary>
    [Phrase("selected ENTRY", "whether that menu entry is selected")]
    public static bool Selected(string name) => UiEvents.Selected is { IsUsable: true } entry && Situation.IsEntry(entry, name);

    [Phrase("quitting", "whether the game has asked to close")]
    public static bool Quitting() => Application.IsQuitRequested;

    /// <summary>
    /// A null on the way makes the whole path null, which a condition sees as empty text; a name
    /// that does not exist throws instead.
    /// </summary>
    private static object? Follow(object? value, string[] members)
    {
        foreach (string name in members)
            value = value is null ? null : Member(value, value.GetType(), name);
        // Only the end of the path is turned into a length, so a member of a list, such as Count,
        // can still be followed.
        return value is ICollection list ? list.Count : value;
    }

    /// <summary>
    /// Tries a field, then a property, then the same on the base class. Past the topmost class the
    /// type is null, and the name is reported as missing from the owner's own class.
    /// </summary>
    private static object? Member(object owner, Type? type, string name) => type switch
    {
        null => throw new RouteException($"{owner.GetType().Name} has no member '{name}'"),
        _ when type.GetField(name, AnyMember) is { } field => field.GetValue(owner),
        _ when type.GetProperty(name, AnyMember) is { } property => property.GetValue(owner),
        _ => Member(owner, type.BaseType, name),
    };
}

/*
 * Gives event-tree conditions shared access to the save and tells a condition set which kinds it
 * can offer. Queries derive from the base class, and the set registers them by type and label in
 * its init.
 */
namespace ScriptedEvents;

/// <summary>A condition of an event tree, of one of its transitions, of a spawner or of a trigger gate.</summary>
public class EventTreeQueryBase : StoryCondition
{
    /// <summary>
    /// Looked up on every use, so a query follows a change of active save.
    /// </summary>
    protected static SaveData Save => SavesHandler.ActiveSave;
}

/// <summary>Event-tree conditions that must all hold.</summary>
public sealed class EventTreeQuerySet : StoryConditionSet
{
    /// <summary>
    /// Deriving from the base class does not list a new query; it needs an entry here too. Abstract
    /// bases such as EventTreeQueryCount stay out, as they cannot be instantiated.
    /// </summary>
    private static readonly SOListContentType[] _kinds =
    [
        new(typeof(EventTreeQueryCheckFlagFloat), "Check Float Flag"),
        new(typeof(EventTreeQueryCheckFlagBool), "Check Bool Flag"),
        new(typeof(EventTreeQueryPlayerDeathCount), "Player Death Count"),
        new(typeof(EventTreeQueryCloneMachineUsedCount), "Cloning Machine Used Count"),
        new(typeof(EventTreeQueryPlayingAsOriginal), "Playing as Original"),
        new(typeof(EventTreeQueryDoppelgangerActive), "Doppelganger is Active"),
        new(typeof(EventTreeQueryDoppelgangerCreationCount), "Doppelganger Creation Count"),
        new(typeof(EventTreeQueryMoonhunger), "Moonhunger"),
        new(typeof(EventTreeQueryCurrencyOwned), "Currency Owned"),
        new(typeof(EventTreeQueryItemOwning), "Item Owning"),
        new(typeof(EventTreeQueryIsDoppelAtSavePoint), "Is Doppel at SavePoint"),
    ];

    public override void InitInternal()
    {
        SetAvailableElementTypes(_kinds);
        Label = "Query Set";
    }
}

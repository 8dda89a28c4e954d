/*
 * Joins a list of queries into one answer about a unit: InitInternal sets which kinds the list
 * offers, and Validate asks the listed ones in turn.
 */
namespace BehaviourStateMachine;

/// <summary>Queries that must all pass.</summary>
public sealed class QuerySet : ReordableSOList
{
    /// <summary>
    /// Each type here must derive from QueryBase, because Validate casts every element to it.
    /// </summary>
    private static readonly SOListContentType[] _kinds =
    [
        new(typeof(QueryCheckFlag), "Check Flag"),
        new(typeof(QueryPlayerInRange), "Player in Range"),
        new(typeof(QueryPlayerLineOfSight), "Player LoS"),
        new(typeof(QuerySelfHealthInRange), "Health in Range"),
        new(typeof(QueryDistanceToLedge), "Distance to Ledge"),
        new(typeof(QueryFacingPlayer), "Facing Player"),
        new(typeof(QueryIsTargetPlayer), "Target is Player"),
        new(typeof(QueryIsTargetFriendly), "Target is Friendly"),
    ];

    public override void InitInternal()
    {
        SetAvailableElementTypes(_kinds);
        Label = "Query Set";
    }

    /// <summary>
    /// An empty set passes. The first query to fail ends the check, so later ones are not run. With
    /// a null state, queries fall back on the unit's own behaviour instance, which must then exist.
    /// </summary>
    public bool Validate(State? currentState, UnitController controlledUnit)
    {
        foreach (ScriptableObjectNestable query in _list)
        {
            if (!((QueryBase)query).Validate(currentState, controlledUnit, null))
                return false;
        }
        return true;
    }
}

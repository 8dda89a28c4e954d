namespace SkillTree;

/// <summary>The root of one section of the skill tree, which the save unlocks.</summary>
public sealed class SkillTreeStartNode : NodeBase
{
    /// <summary>Section of the tree that it starts: spells, buffs or combat skills.</summary>
    [Authored] private EType _type;

    public enum EType
    {
        Spells,
        Buffs,
        CombatSkills,
    }

    public EType Type => _type;

    public bool GetIsUnlocked()
    {
        PlayerData player = SavesHandler.ActiveSave.PlayerData;
        return _type switch
        {
            EType.Spells => player.SkillTreeUnlockedSpells,
            EType.Buffs => player.SkillTreeUnlockedBuffs,
            _ => player.SkillTreeUnlockedCombatSkills,
        };
    }
}

/*
 * Equips spells and amulets by a two-step pick that can start from either end. An item picked in
 * the grid waits for a slot, and a slot picked first waits for an item. The first pick stores its
 * half and moves the state on through SetState, which narrows what can be pressed. The second
 * passes both halves to Equip, which returns the state to None.
 */
using EItemCategory = Umbrawake.Player.PlayerItemBaseSO.EPlayerItemCategory;
using ESound = Umbrawake.Presentation.AudioUIDictionarySO.ESoundType;

namespace UmbrawakeUI;

// The two picks that equip an item.
public sealed partial class InventoryController
{
    /// <summary>Interface sound of picking up an amulet to equip.</summary>
    [Authored] private ESound _amuletPickSound = ESound.AmuletPick;
    /// <summary>Interface sound of putting an amulet on.</summary>
    [Authored] private ESound _amuletEquipSound = ESound.AmuletEquip;
    /// <summary>Interface sound of picking up a spell to equip.</summary>
    [Authored] private ESound _spellPickSound = ESound.SpellPick;
    /// <summary>Interface sound of equipping a spell.</summary>
    [Authored] private ESound _spellEquipSound = ESound.SpellEquip;

    private EState _state;
    /// <summary>
    /// Set only when the item is picked first. SetState clears it on the return to None.
    /// </summary>
    private ButtonItemPickable? _inventoryButtonPicked;
    /// <summary>
    /// Read only while a slot waits for an item. It keeps its old value afterwards, so PickSlot
    /// writes it before each such wait.
    /// </summary>
    private int _slotPicked;

    public enum EState
    {
        None,
        SpellInventoryToSlot,
        SpellSlotFromInventory,
        AmuletInventoryToSlot,
        AmuletSlotFromInventory,
    }

    /// <summary>
    /// Moves the pick on and makes buttons, highlights and selection match. In
    /// SpellInventoryToSlot, for example, only the spell slots can be pressed, while in
    /// SpellSlotFromInventory only the grid can.
    /// </summary>
    private void SetState(EState state)
    {
        EState previous = _state;
        _state = state;
        bool idle = state == EState.None;
        bool wantsSpellSlot = state == EState.SpellInventoryToSlot;
        bool wantsAmuletSlot = state == EState.AmuletInventoryToSlot;
        if (state is EState.SpellSlotFromInventory or EState.AmuletSlotFromInventory)
            SetCategory(state == EState.SpellSlotFromInventory ? ECategory.Spells : ECategory.Amulets);

        Grid.SetButtonsInteractable(!wantsSpellSlot && !wantsAmuletSlot);
        Spells.SetButtonsInteractable(idle || wantsSpellSlot, highlightVisible: wantsSpellSlot);
        Amulets.SetButtonsInteractable(idle || wantsAmuletSlot, highlightVisible: wantsAmuletSlot);
        _inventoryWeaponSlotController.SetButtonsInteractable(idle);
        if (idle)
        {
            Grid.ResetPickedButtons();
            Spells.ResetPickedButtons();
            Amulets.ResetPickedButtons();
            _inventoryButtonPicked = null;
        }

        // The previous state matters here: once a slot-first pick ends, the selection goes back to
        // that slot group and not to the grid's side.
        if (wantsSpellSlot || previous == EState.SpellSlotFromInventory)
            Spells.SelectFirst();
        else if (wantsAmuletSlot || previous == EState.AmuletSlotFromInventory)
            Amulets.SelectFirst();
        else
            SelectFirst();
        DescribeSelection();
    }

    private void OnGridItemPicked(ButtonItemPickable button)
    {
        // The grid can be pressed outside None only while a slot waits, so the slot stored by
        // PickSlot is the target.
        if (_state != EState.None)
        {
            Equip(button.Item, _slotPicked);
            return;
        }

        // Whatever is not a spell is handled as an amulet.
        bool isSpell = button.Item is PlayerItemSpell;
        _inventoryButtonPicked = button;
        SetState(isSpell ? EState.SpellInventoryToSlot : EState.AmuletInventoryToSlot);
        UISoundPlayer.PlayUISound(isSpell ? _spellPickSound : _amuletPickSound);
    }

    private void OnSpellSlotPicked(ButtonItemPickable button, int slot) =>
        PickSlot(button, slot, EItemCategory.Spell, EState.SpellSlotFromInventory, _spellPickSound);

    private void OnAmuletSlotPicked(ButtonItemPickable button, int slot) =>
        PickSlot(button, slot, EItemCategory.Amulet, EState.AmuletSlotFromInventory, _amuletPickSound);

    private void PickSlot(ButtonItemPickable button, int slot, EItemCategory holds, EState wanting, ESound sound)
    {
        if (_state != EState.None)
        {
            Equip(_inventoryButtonPicked?.Item, slot);
        }
        else if (PlayerInventory.ItemsOwning.Keys.Any(item => item.Category == holds))
        {
            _slotPicked = slot;
            SetState(wanting);
            UISoundPlayer.PlayUISound(sound);
        }
        else
        {
            // With nothing to put in the slot, the pick could never be finished.
            button.Unpick();
            UISoundPlayer.PlayUISound(ESound.ButtonFail);
        }
    }

    /// <summary>
    /// An item that is neither spell nor amulet, or null, equips nothing and just ends the pick.
    /// </summary>
    private void Equip(PlayerItemBaseSO? item, int slot)
    {
        if (item is PlayerItemSpell spell)
        {
            PlayerInventory.EquipSpell(spell, slot);
            UISoundPlayer.PlayUISound(_spellEquipSound);
            Spells.Init();
        }
        else if (item is PlayerItemAmulet amulet)
        {
            PlayerInventory.EquipAmulet(amulet, slot);
            UISoundPlayer.PlayUISound(_amuletEquipSound);
            Amulets.Init();
        }
        // Comes last, so that button states and selection are set after the slots' Init.
        SetState(EState.None);
    }
}

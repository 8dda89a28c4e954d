/*
 * Mirrors the equipped spells and special weapon from PlayerInventory and passes bar shakes on to
 * the player status. Enabling the view fills the slots, then subscribes to the inventory's events,
 * which refresh them until the view is disabled. HideForInventory hides the spell row and bravery
 * view, and later restores them.
 */
namespace UmbrawakeUI;

/// <summary>The root view of the heads-up display.</summary>
public sealed class ItemsHUDController : UIView
{
    /// <summary>Health and ichor bars.</summary>
    [Authored] private PlayerStatus _playerStatus = null!;
    /// <summary>Slots of the two equipped spells.</summary>
    [Authored] private ItemHUDActive[] _equippedSpells = [];
    /// <summary>Slot of the special weapon.</summary>
    [Authored] private ItemHUDWeapon _equippedWeapon = null!;
    /// <summary>Bravery status.</summary>
    [Authored] private UIView _braveryStatus = null!;
    /// <summary>Row of the spell slots, hidden with the heads-up display.</summary>
    [Authored] private SceneObject _spellsContainer = null!;

    private bool _previousBravery;
    private Glide? _fade;

    public void Init()
    {
        // SpellsEquipped is read by the same index, so it needs an entry for each authored slot.
        for (int slot = 0; slot < _equippedSpells.Length; slot++)
            _equippedSpells[slot].Init(PlayerInventory.SpellsEquipped[slot]);
        _equippedWeapon.Init(PlayerInventory.CloneWeapon);
    }

    public void HideForInventory(bool hide)
    {
        if (hide)
        {
            // Remembered so that showing again does not bring up a bravery view that was already
            // hidden.
            _previousBravery = _braveryStatus.IsViewActive;
            _braveryStatus.Hide(instant: false);
        }
        else if (_previousBravery)
        {
            _braveryStatus.Show(instant: false);
        }
        _spellsContainer.SetActive(!hide);
    }

    public void Fade(float targetAlpha, float duration, Action? onComplete)
    {
        // Built at the first fade and kept, so later fades run through the same Glide.
        _fade ??= new Glide(this, () => _canvasGroup!.Alpha, alpha => _canvasGroup!.Alpha = alpha);
        _fade.Start(targetAlpha, duration, onComplete);
    }

    public void ShakeManaBar(bool highlight) => _playerStatus.ShakeManaBar(highlight);

    public void ShakeHealthBar() => _playerStatus.ShakeHealthBar();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Catches up on changes made while the view was disabled and not subscribed.
        Init();
        PlayerInventory.OnSpellEquipped += OnSpellEquipped;
        PlayerInventory.OnSpellUnequipped += OnSpellUnequipped;
        PlayerInventory.OnWeaponCloneAssigned += OnWeaonAssigned;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PlayerInventory.OnSpellEquipped -= OnSpellEquipped;
        PlayerInventory.OnSpellUnequipped -= OnSpellUnequipped;
        PlayerInventory.OnWeaponCloneAssigned -= OnWeaonAssigned;
    }

    /// <summary>
    /// A slot outside the array yields null and is skipped: with two slots, slot 2 changes nothing.
    /// </summary>
    private void OnSpellEquipped(PlayerItemSpell? spell, int slot) => _equippedSpells.ElementAtOrDefault(slot)?.Init(spell);

    private void OnSpellUnequipped(PlayerItemSpell? spell, int slot) => _equippedSpells.ElementAtOrDefault(slot)?.Init(null);

    /// <summary>
    /// Reads the weapon from the inventory, as Init does, and ignores the argument.
    /// </summary>
    private void OnWeaonAssigned(PlayerItemWeapon? weapon) => _equippedWeapon.Init(PlayerInventory.CloneWeapon);
}

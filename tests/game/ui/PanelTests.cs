/*
 * Opens shops, mirror menus, weapon generation and bravery picks straight through
 * ScreenUIController instead of walking the hero to them. Each test starts its own game and
 * disposes it at the end of its scope, then works the panel by keys or by selecting its buttons.
 * Results are read from the save, the inventory, the input locks and the texts on show. A panel
 * has to be open before Find is used on it, because Find expects the component to exist.
 */
using UmbrawakeUI;

namespace Umbrawake.Tests;

/// <summary>What the panels route does not reach: saves, refusals, locks, and room for every text.</summary>
public sealed class PanelTests
{
    private const string Mirror = "savePoint_d02b126f-2d4d-41be-8770-43d983fb2a82";

    private static ScreenUIController Screens => ScreenUIController.Instance;

    [Fact]
    public void A_sold_out_item_stays_sold_out_after_loading()
    {
        using var game = TestGame.In("stage");
        PlayerInventory.AddGlands(20);
        OpenShop(game, "karina");
        Ware("kiln-salve")!.ButtonExpanded.Select();

        // Each purchase takes a held key, and the release lets the next one begin. Ten of the 20
        // glands are left afterwards, so it is the stock that ends the sale and not the purse.
        for (int i = 0; i < 5; i++)
            game.Hold(Key.Enter).Wait(0.8f).Release(Key.Enter).Wait(0.1f);

        Assert.Equal(10, PlayerInventory.GlandsCurrent);
        Assert.Equal(Ware("wet-clay")!.ButtonExpanded, UiEvents.Selected);
        game.Press(Key.Escape).UntilInControl().QuitAndResume();
        OpenShop(game, "karina");
        // The other ware is looked for first, to show that the shop is open and that the missing
        // salve is really sold out.
        Assert.NotNull(Ware("wet-clay"));
        Assert.Null(Ware("kiln-salve"));
    }

    [Fact]
    public void An_unknown_shop_lets_its_scene_go_on()
    {
        using var game = TestGame.In("stage");
        bool hasClosed = false;

        Screens.ShowShop("nobody", () => hasClosed = true);

        // No frame has run since the call, so the callback must have come from within ShowShop
        // itself.
        Assert.True(hasClosed, "the scene that asked for an unknown shop was never told it had closed");
        Assert.True(PlayerInputFacade.Instance.GameInputEnabled, "the unknown shop left the controls locked");
    }

    [Fact]
    public void A_mirror_menu_closed_at_once_leaves_no_lock_behind()
    {
        using var game = AtMirror();

        Screens.ShowSavePointPanel(Mirror);
        // Two frames are too few for the panel to finish fading in, so the hiding starts in the
        // middle of its opening. Locks and black screen must still be released.
        game.Frames(2);
        Scenes.FindComponent<SavePointPanel>()!.HideWithFade();
        game.Wait(0.6f);

        Assert.False(Screens.IsInputDisabled, "the mirror menu closed at once left the menus deaf");
        Assert.True(PlayerInputFacade.Instance.GameInputEnabled, "the mirror menu closed at once left the controls locked");
        Assert.Equal(0f, Screens.BlackScreenController.Alpha);
    }

    [Fact]
    public void The_travel_list_scrolls_with_the_selection_to_beyond_either_end()
    {
        using var game = AtMirror();
        foreach (string mirror in new[] { Mirror, "savePoint_gatehouse", "savePoint_barracks", "savePoint_vigil" })
            game.Save.WorldData.UnlockSavePoint(mirror);
        Screens.ShowSavePointPanel(Mirror);
        game.Wait(0.3f);
        SavePointPickerController picker = Find<SavePointPickerController>();
        UiScrollbar bar = picker.Owner.Find("List/Scrollbar")!.Require<UiScrollbar>();
        // Selects the lines from top to bottom and notes the bar after each. The last line stays
        // selected, which the Enter between the two checks relies on.
        List<float> ScrollOfEachLine()
        {
            var scrolls = new List<float>();
            foreach (SavePointPickerButtonBase line in picker.Owner.GetAllInChildren<SavePointPickerButtonBase>())
            {
                line.Button.Select();
                game.Frames(2);
                scrolls.Add(MathF.Round(bar.Value, 3));
            }
            return scrolls;
        }

        // The hub is the only mirror of the first list; the two regions follow it.
        Assert.Equal([1.1f, 1.1f, -0.1f], ScrollOfEachLine());
        game.Press(Key.Enter).Frames(2);
        // Enter has opened the last region. Its three lines spread evenly, 0.6 apart, from 1.1 to
        // −0.1, which is a tenth beyond either end of the bar.
        Assert.Equal([1.1f, 0.5f, -0.1f], ScrollOfEachLine());
    }

    [Fact]
    public void The_last_bravery_pick_is_spent_once_and_an_empty_offer_is_passed_over()
    {
        using var game = TestGame.In("stage");
        BraveryData bravery = game.Save.BraveryData;
        bravery.BraveryPointsLeftToUse = 1;
        // Only the middle place holds a bonus. A must not move the selection to the empty place on
        // the left, and the second Enter must not spend a point that is no longer there.
        bravery.BraveryBonusesAvailableToLearn = [BraveryData.NoOffer, 4, BraveryData.NoOffer];

        Screens.ShowBraveryBonusPickPanel();
        game.Wait(0.3f).Press(Key.A).Press(Key.Enter).Press(Key.Enter).UntilInControl();

        Assert.Equal([4], bravery.BraveryBonusesActive);
        Assert.Equal(0, bravery.BraveryPointsLeftToUse);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void Every_page_ware_weapon_and_bonus_has_room_for_its_words(string language)
    {
        using var game = AtMirror();
        Localization.Language = language;
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        // These values are set before any panel opens, so that the mirror offers all five
        // categories counted below and the other panels have something to show.
        game.Save.PlayerData.TutorialMoonhungerShowed = true;
        game.Save.WorldData.MoonhungerActive = true;
        game.Save.WorldData.SpecialGeneratedCount = 1;
        game.Save.BraveryData.BraveryPointsLeftToUse = 1;

        Screens.ShowSavePointPanel(Mirror);
        game.Wait(0.3f);
        List<ButtonExpanded> categories = Find<SavePointPanelCategoryController>().Owner.GetAllInChildren<ButtonExpanded>();
        Assert.Equal(5, categories.Count);
        AssertEachFits<SavePointPanel, ButtonExpanded>(game, categories, category => category.Select());

        OpenShop(game, "karina");
        // The entries of all shops are shown in this one open shop, which saves opening each in
        // turn.
        AssertEachFits<ShopController, ShopSetupSO.ShopEntry>(
            game,
            assets.ShopSetups.ShopDataDefaults.SelectMany(shop => shop.ShopEntries),
            entry => Find<ShopItemDetails>().Show(entry.Item, Constants.Progression.EShopItemExchangeType.Buy));

        Screens.ShowSpecialGeneration();
        AssertEachFits<SpecialGenerationPanel, PlayerItemWeapon>(
            game,
            assets.ItemList.ItemRegularList.OfType<PlayerItemWeapon>(),
            weapon => Find<SpecialPickButton>().Init(weapon, false));

        Screens.ShowBraveryBonusPickPanel();
        IEnumerable<int> bonuses = Enumerable.Range(0, assets.CloningSystemSettings.BraveryBonusEffects.Length);
        AssertEachFits<BraveryBonusPickPanel, int>(game, bonuses, Find<BraveryBonusPickButton>().Init);
    }

    /// <summary>
    /// The mirror's first-time tutorial is marked as seen, so the menu opens without it.
    /// </summary>
    private static TestGame AtMirror() => TestGame.In("stage", save => save.WorldData.TutorialSavePointFirstTimeOpened = true);

    private static T Find<T>() where T : Component => Scenes.FindComponent<T>()!;

    /// <summary>
    /// Gives null for an item that the open shop does not offer, which is how a sold-out ware is
    /// recognised.
    /// </summary>
    private static ButtonItemPickableShop? Ware(string id) =>
        Scenes.FindComponents<ButtonItemPickableShop>().FirstOrDefault(ware => ware.Item!.ItemGUID == id);

    private static void OpenShop(TestGame game, string id)
    {
        Screens.ShowShop(id, null);
        game.Wait(0.3f);
    }

    private static void AssertEachFits<TView, TThing>(TestGame game, IEnumerable<TThing> things, Action<TThing> show)
        where TView : UIView
    {
        TView view = Find<TView>();
        // An empty sequence would pass without a single text being measured.
        Assert.NotEmpty(things);
        foreach (TThing thing in things)
        {
            show(thing);
            // The frames let the new texts be laid out before their overflow is read.
            game.Frames(2);
            Assert.All(
                view.Owner.GetAllInChildren<UiText>(),
                label => Assert.False(label.Overflows, $"{label.Owner.Path} has no room for '{label.Text}'"));
        }
        // Hidden at once and without a fade, so that the next panel does not open over this one.
        view.Hide(instant: true);
    }
}

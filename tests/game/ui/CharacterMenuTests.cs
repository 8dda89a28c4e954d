/*
 * Drives the in-game character menu (inventory, spells, map and options) mostly through key
 * presses, then reads the live scene, UiEvents.Selected and the save to see what came of them. A
 * new game in the study is started for each test case and disposed after it, so what a test adds
 * to the inventory or save is its own. Pages are looked up afresh through Shown and Nodes, since a
 * page that is not open yields null. Waits between presses let a page finish opening or closing
 * before the next key.
 */
using ESpellState = SkillTree.SkillTreeSO.ESpellState;

namespace Umbrawake.Tests;

public sealed class CharacterMenuTests : IDisposable
{
    private readonly TestGame _game = TestGame.In("study", save =>
    {
        // The game starts with the tutorial over. The spell lesson test sets the stage back and
        // has to resume the game for that.
        save.WorldData.TutorialStage = WorldData.ETutorialStage.END;
        save.WorldData.TutorialInventoryFirstTimeOpened = true;
    });

    private static List<PlayerItemBaseSO> AllItems => AssetDatabaseSO.Instance.ItemList.ItemRegularList;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Digit1 steps one page back and Digit2 one forward. From the inventory, where Tab first
    /// opens, one step back lands on the options at the other end. Tab then has to return to the
    /// options, while M goes to the map whatever page was open last.
    /// </summary>
    [Fact]
    public void The_menu_pauses_wraps_round_and_reopens_on_the_tab_it_was_closed_on()
    {
        _game.Press(Key.Tab);
        Assert.NotNull(Shown<InventoryController>());
        Assert.False(PlayerInputFacade.Instance.GameInputEnabled, "the hero could still be moved with the character menu open");

        _game.Press(Key.Digit1);
        Assert.NotNull(Shown<OptionsPanelController>());
        _game.Press(Key.Tab).UntilInControl().Press(Key.Tab);
        Assert.NotNull(Shown<OptionsPanelController>());

        _game.Press(Key.Escape).UntilInControl().Press(Key.M);
        Assert.NotNull(Shown<MapController>());
        Assert.Null(Shown<OptionsPanelController>());
    }

    [Theory]
    [InlineData(null, EPadControl.Select)]
    [InlineData(EPadFamily.Xbox, EPadControl.Select)]
    [InlineData(EPadFamily.PlayStation, EPadControl.Touchpad)]
    [InlineData(EPadFamily.Switch, EPadControl.Select)]
    public void The_button_that_opens_the_map_closes_it_again(EPadFamily? family, EPadControl control)
    {
        // A null family stands for playing by keyboard. No pad is added then, and M takes the
        // place of the pad's button.
        Gamepad? pad = family is { } padFamily ? Devices.Add(new Gamepad(padFamily)) : null;
        void PressMap()
        {
            if (pad is null)
            {
                _game.Press(Key.M);
                return;
            }
            // Press and release each get two frames of their own, so the button is up again before
            // PressMap is called to close the map.
            pad.Queue(control, 1f);
            _game.Frames(2);
            pad.Queue(control, 0f);
            _game.Frames(2);
        }

        PressMap();
        _game.Wait(0.5f);
        Assert.NotNull(Shown<MapController>());
        PressMap();
        _game.UntilInControl();
        Assert.Null(Shown<MapController>());
    }

    [Fact]
    public void The_credits_over_the_options_keep_the_selection_from_the_rows_and_close_on_cancel()
    {
        _game.Press(Key.Tab).Press(Key.Digit1).Wait(0.6f).Press(Key.S);
        // S has moved off the first choice, so a selection that is merely reset when the credits
        // close would not match this name.
        string? before = UiEvents.Selected?.Owner.Name;
        _game.Press(Key.X).Wait(0.6f);
        // A row beneath the open credits is selected by force. The popup has to take the selection
        // back within two frames, or S and Escape would act on the options instead.
        Scenes.FindComponents<OptionsElement>().First(row => row.Owner.Name == "NativePads").Select();

        _game.Frames(2).Press(Key.S).Press(Key.Escape).Frames(2);
        Assert.False(GenericPopupWindow.IsAnyActive);
        Assert.Equal(before, UiEvents.Selected?.Owner.Name);

        // The first Escape may close only the credits. This second one leaves the menu, and
        // UntilInControl shows that the hero can be moved again.
        _game.Press(Key.Escape).UntilInControl();
    }

    [Theory]
    [InlineData("P_Controls", Key.Escape)]
    [InlineData("P_EditControls", Key.Escape)]
    [InlineData("P_EditControls", Key.Enter)]
    public void The_rows_that_open_a_page_are_left_by_keyboard_and_the_touch_pad_stays_hidden(string row, Key leave)
    {
        // The touch controls are made to exist first, so that the check after the page closes
        // looks at a real object that is hidden and not at a missing one.
        SceneObject pad = UmbrawakeTouchControls.EnsureExists().Owner.Find("UmbrawakeControlsCanvas/SafeArea/LeftCluster")!;
        _game.Press(Key.Tab).Press(Key.Digit1).Wait(0.6f);
        Scenes.FindComponents<OptionsElement>().First(element => element.Owner.Name == row).Select();

        _game.Frames(2).Press(Key.Enter).Wait(0.6f);
        Assert.True(GenericPopupWindow.IsAnyActive);
        _game.Press(leave).Wait(0.2f);
        Assert.False(GenericPopupWindow.IsAnyActive);
        Assert.False(pad.IsActive);
        // Leaving the page has to give the selection back to the row that opened it.
        Assert.Equal(row, UiEvents.Selected?.Owner.Name);

        _game.Press(Key.Escape).UntilInControl();
    }

    [Fact]
    public void A_new_key_and_the_restored_defaults_show_at_once_in_the_hints_beneath_the_menu()
    {
        // The wound comes first because the heal hint has to be on show: the key picture is
        // required to be live further down.
        _game.Health.TakeDamage(50, null, out _);
        SceneObject key = ScreenUIController.Instance.Owner.Find("HUD/Status/HealHint/Hint/Key")!;
        _game.Press(Key.Tab).Press(Key.Digit1).Wait(0.6f);
        Scenes.FindComponents<OptionsElement>().First(row => row.Owner.Name == "P_Controls").Select();
        _game.Frames(2).Press(Key.Enter).Wait(0.6f);
        Scenes.FindComponents<OptionsElement>().First(row => row.Owner.Name == "Heal").Select();

        // Enter on the Heal row starts listening and G becomes the new key. The hint is read while
        // the controls page is still open, so it has to change without the menu closing.
        _game.Frames(2).Press(Key.Enter).Wait(0.2f).Press(Key.G).Wait(0.2f);
        Assert.True(key.IsLive);
        Assert.Equal(Glyph("<Keyboard>/g"), key.Require<UiImage>().Sprite);

        // X restores the defaults, which put Heal back on F.
        _game.Press(Key.X).Wait(0.2f);
        Assert.Equal(Glyph("<Keyboard>/f"), key.Require<UiImage>().Sprite);
    }

    [Fact]
    public void The_spell_page_opens_on_a_spell_within_reach_and_one_that_costs_nothing_says_so()
    {
        _game.Press(Key.Tab).Press(Key.Digit2).Wait(0.6f);
        UiText cost = Shown<SkillTreeController>()!.Owner.Find("Detail/Cost/Amount")!.Require<UiText>();
        Assert.Equal(("Burst1", "Asks no price"), (SelectedNode()?.Owner.Name, cost.Text));

        // Lance1 is still locked but can be selected, and its cost reads as two numbers with a
        // slash. After reopening, the page has to choose Burst1 again and not stay on this locked
        // node.
        Nodes().First(node => node.Owner.Name == "Lance1").Select();
        Assert.Equal(ESpellState.Locked, SelectedNode()?.Availability);
        Assert.Matches(@"^\d+/\d+$", cost.Text);
        _game.Press(Key.Escape).UntilInControl().Press(Key.Tab).Wait(0.6f);
        Assert.Equal("Burst1", SelectedNode()?.Owner.Name);
    }

    [Fact]
    public void A_pick_left_unfinished_is_forgotten_and_an_empty_inventory_keeps_a_selection()
    {
        // Nothing is owned yet, so Enter has no item to pick, and the selection must still rest on
        // something usable.
        _game.Press(Key.Tab).Press(Key.Enter);
        Assert.True(UiEvents.Selected?.IsUsable, "the inventory opened with nothing usable selected");

        PlayerInventory.AddItemToInventory(Assets.Load<PlayerItemSpell>("spells/lance/lance-1"));
        // Enter on the spell picks it and moves the selection to SpellSlot1, where it would be
        // placed. The Escape after that closes the menu with the pick half done.
        _game.Press(Key.Escape).UntilInControl().Press(Key.Tab).Press(Key.Enter);
        Assert.Equal("SpellSlot1", UiEvents.Selected?.Owner.Name);
        _game.Press(Key.Escape).UntilInControl().Press(Key.Tab);

        Assert.Equal("spell-lance-1", UiEvents.Selected?.Owner.Name);
        // Both halves matter: a button could lose its picked mark and still be left unusable,
        // which would strand the selection.
        Assert.All(Shown<InventoryController>()!.Owner.GetAllInChildren<ButtonItemPickable>(), button =>
            Assert.True(button is { IsPicked: false, ButtonExpanded.IsUsable: true },
                "a pick left unfinished stayed picked, or left its button unusable"));
    }

    [Fact]
    public void Using_up_the_only_item_of_a_tab_hands_the_selection_on()
    {
        var salve = Assets.Load<PlayerItemConsumable>("items/goods/kiln-salve");
        PlayerInventory.AddItemToInventory(salve);
        _game.Health.SetHP(1);
        _game.Press(Key.Tab);
        // The salve is listed under Story and is the only item there, so using it empties the tab.
        Shown<InventoryController>()!.SetCategory(InventoryController.ECategory.Story);
        Shown<InventoryGridController>()!.SelectFirst();

        _game.Press(Key.Enter);

        Assert.False(PlayerInventory.IsItemOwned(salve), "the salve was still owned after it was used");
        Assert.True(UiEvents.Selected?.IsUsable, "using up the tab's only item left nothing usable selected");
        // The name is searched for in each text of the page, so a detail view that still describes
        // the used salve fails too.
        Assert.DoesNotContain(Shown<InventoryController>()!.Owner.GetAllInChildren<UiText>(), t => t.Text == salve.NameLocalized);
    }

    [Fact]
    public void The_first_spell_lesson_holds_the_menu_open_only_where_the_spell_can_be_learned()
    {
        _game.Save.WorldData.TutorialStage = WorldData.ETutorialStage.SpellLearning;
        // Resuming makes the game start from the changed stage. Opened with Tab, away from a
        // mirror, the menu has to let go on Escape even though the lesson is due.
        _game.QuitAndResume().Press(Key.Tab).Press(Key.Escape).UntilInControl();

        // Opened as a lesson, the same page has to stay: neither Enter nor Escape may close it.
        ScreenUIController.Instance.ShowCharacterScreenLearnSpells(isTutorial: true);
        _game.Wait(2f).Press(Key.Enter).Wait(1f).Press(Key.Escape).Wait(1f);

        Assert.NotNull(Shown<SkillTreeController>());
    }

    /// <summary>
    /// Glaze1 costs 200. With 200 but no mirror it is only Available, at a mirror 199 is TooDear,
    /// and 200 is Ready and leaves 0 powder.
    /// </summary>
    [Theory]
    [InlineData(false, 200, "Available", false)]
    [InlineData(true, 199, "TooDear", false)]
    [InlineData(true, 200, "Ready", true)]
    public void A_spell_is_learned_only_at_a_mirror_and_for_its_full_price(bool atMirror, int powder, string state, bool learns)
    {
        PlayerInventory.AddGoldCurrentInstance(powder);
        if (atMirror)
            ScreenUIController.Instance.ShowCharacterScreenLearnSpells(isTutorial: false);
        else
            _game.Press(Key.Tab).Press(Key.Digit2);

        SkillTreeNode glaze = Nodes().Single(node => node.Owner.Name == "Glaze1");
        glaze.Select();
        _game.Frames(2);
        string said = Localization.Translate($"UI/CharacterScreen/Skills/{state}")!;
        Assert.Contains(Shown<SkillTreeController>()!.Owner.GetAllInChildren<UiText>(), label => label.Text == said);
        // Learning takes a held key, so Enter stays down for 1.5 s. The refused cases get the same
        // hold, and their powder must remain whole.
        _game.Hold(Key.Enter).Wait(1.5f);

        Assert.Equal(learns, PlayerInventory.IsItemOwned(glaze.Spell));
        Assert.Equal(learns ? 0 : powder, PlayerInventory.GoldCurrent);
    }

    /// <summary>
    /// The figures fit rows of six. Nineteen amulets make four rows, and the scroll is 1 − row / 3
    /// to one decimal: index 6 is in row 1 and gives 0.7, index 17 in row 2 gives 0.3, index 18 in
    /// row 3 gives 0. Five amulets fill less than one row, so the value stays at 1.
    /// </summary>
    [Theory]
    [InlineData(19, 0, 1f)]
    [InlineData(19, 6, 0.7f)]
    [InlineData(19, 17, 0.3f)]
    [InlineData(19, 18, 0f)]
    [InlineData(5, 4, 1f)]
    public void The_grid_scrolls_by_the_row_of_the_selection(int owned, int selected, float scroll)
    {
        foreach (PlayerItemAmulet amulet in AllItems.OfType<PlayerItemAmulet>().Take(owned))
            PlayerInventory.AddItemToInventory(amulet);
        _game.Press(Key.Tab);
        InventoryGridController grid = Shown<InventoryGridController>()!;
        Shown<InventoryController>()!.SetCategory(InventoryController.ECategory.Amulets);

        List<ButtonItemPickable> buttons = grid.Owner.GetAllInChildren<ButtonItemPickable>();
        // One button for each owned amulet is required before indexing, so that selected counts
        // places in the grid.
        Assert.Equal(owned, buttons.Count);
        buttons[selected].SelectButton();
        _game.Frames(2);

        Assert.Equal(scroll, grid.Owner.Find("Scrollbar")!.Require<UiScrollbar>().Value, 0.001f);
    }

    [Fact]
    public void Nodes_are_drawn_full_faint_or_fainter_by_their_state()
    {
        // Owning this one spell leaves the tree with owned, available and locked nodes at the same
        // time.
        PlayerInventory.AddItemToInventory(Assets.Load<PlayerItemSpell>("spells/lance/lance-1"));
        _game.Press(Key.Tab).Press(Key.Digit2);
        var drawn = new Dictionary<ESpellState, Color>
        {
            [ESpellState.Owned] = Color.White,
            [ESpellState.Available] = new(1f, 1f, 1f, 0.33f),
            [ESpellState.Locked] = new(1f, 1f, 1f, 0.15f),
        };

        // Comparing the sets first makes sure that each of the three states occurs, so no colour
        // goes unchecked and the lookup below finds a key for each node.
        Assert.Equal(drawn.Keys.ToHashSet(), Nodes().Select(node => node.Availability).ToHashSet());
        Assert.All(Nodes(), node => Assert.Equal(drawn[node.Availability], node.Owner.Find("Icon")!.Require<UiImage>().Color));
    }

    [Fact]
    public void Every_spell_can_be_reached_and_stays_learned_when_its_upgrade_replaces_it()
    {
        var tree = Assets.Load<SkillTree.SkillTreeSO>("ui/character/skills/tree");
        PlayerItemSpell[] spells = [.. AllItems.OfType<PlayerItemSpell>()];
        // Each spell learned can open others, so the search starts over every round until nothing
        // is available. The assertion also ends the loop if a spell is refused, which would
        // otherwise be found again forever.
        while (Array.Find(spells, spell => tree.GetSpellAvailability(spell) == ESpellState.Available) is { } next)
            Assert.True(PlayerInventory.AddItemToInventory(next), "an available spell could not be learned");

        _game.Press(Key.Tab).Press(Key.Digit2);
        // A spell that could not be reached would show here as a node that is not Owned, and one
        // left out of the tree as a difference between the sets.
        Assert.Equal(spells.ToHashSet(), Nodes().Select(node => node.Spell).ToHashSet());
        Assert.All(Nodes(), node => Assert.Equal(ESpellState.Owned, node.Availability));
    }

    [Fact]
    public void Marks_land_under_the_crosshair_at_either_zoom_and_stop_at_five()
    {
        List<WorldData.MapCustomMark> marks = _game.Save.WorldData.MapCustomMarks;
        _game.Press(Key.M).Press(Key.Q).Press(Key.E).Press(Key.E);
        // Two presses of E on one spot leave a single mark. The crosshair has not been moved, so
        // the mark has to lie at the hero's own position.
        Assert.Equal(0f, Vector2.Distance(_game.Hero.Owner.Position, Assert.Single(marks).PositionWorldSpace), 0.01f);

        _game.Press(Key.Q);
        // At the other zoom, holding W brings the crosshair to a new spot before each E. With the
        // mark already set, five more would make six, but the list has to stop at 5.
        for (int i = 0; i < 5; i++)
            _game.Hold(Key.W).Wait(0.3f).Release(Key.W).Frames(1).Press(Key.E);
        Assert.Equal(5, marks.Count);
    }

    [Fact]
    public void An_area_appears_once_discovered_and_a_marker_goes_with_its_pickup()
    {
        _game.Press(Key.M);
        Assert.Null(Shown<MapRoomPicture>());

        _game.Save.WorldData.SetMapAreaDiscovered(ChunkLayout.Find("study")!.MapArea!.Value);
        // The save was changed while the map was open, so the page is left and entered again
        // before the area is looked for.
        _game.Press(Key.Digit2).Press(Key.Digit1);
        Assert.NotNull(Shown<MapRoomPicture>());
        Assert.Equal(2, Shown<MapController>()!.Owner.GetAllInChildren<MapPredefinedMarker>().Count);

        _game.Save.SetItemPikcupUsed(Scenes.FindComponent<ItemPickup>()!);
        _game.Press(Key.Digit2).Press(Key.Digit1);
        // Of the two markers, the one for the used pickup is gone and the upgrade marker is the
        // only one left.
        Assert.IsType<MapPredefinedMarkerUpgrade>(Assert.Single(Shown<MapController>()!.Owner.GetAllInChildren<MapMarkerKind>()));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void Every_text_of_every_page_has_room(string language)
    {
        Localization.Language = language;
        _game.Press(Key.Tab);
        foreach (PlayerItemBaseSO item in AllItems)
        {
            // Items are put straight into the detail view, so none has to be owned for its texts
            // to be measured.
            Shown<InventoryItemDetailView>()!.Init(item);
            AssertTextsFit();
        }

        _game.Press(Key.Digit2);
        foreach (SkillTreeNode node in Nodes())
        {
            node.Select();
            AssertTextsFit();
        }

        _game.Press(Key.Digit2);
        AssertTextsFit();
    }

    /// <summary>
    /// Gives null when no such component is found, which the tests read as the page not being open.
    /// </summary>
    private static T? Shown<T>() where T : Component => Scenes.FindComponent<T>();

    private static Sprite Glyph(string path) => AssetDatabaseSO.Instance.KeysUI.GetSpriteOverride(path)!;

    /// <summary>
    /// The selected object may lie beneath its node, so the node is sought among its parents. The
    /// result is null when the selection is outside the tree.
    /// </summary>
    private static SkillTreeNode? SelectedNode() => UiEvents.Selected?.Owner.GetInParents<SkillTreeNode>();

    private static List<SkillTreeNode> Nodes() => Shown<SkillTreeController>()!.Owner.GetAllInChildren<SkillTreeNode>();

    private void AssertTextsFit()
    {
        // One frame runs first, so that texts just changed are laid out before their overflow is
        // read.
        _game.Frames(1);
        Assert.All(Shown<CharacterMenuController>()!.Owner.GetAllInChildren<UiText>(), label =>
            Assert.False(label.Overflows, $"{label.Owner.Path} has no room for '{label.Text}'"));
    }
}

/*
 * Plays pickups, currency orbs and currency drops in a running game and checks the rewards, the
 * save and what is left lying about. Each test builds its own hall through Workshop.With, with the
 * hero at the middle of the floor, and moves the game on only by the helpers that run frames.
 * Timing is therefore tested by stopping just short of a moment and then just past it. Rewards are
 * read from PlayerInventory or from the game's save.
 */
namespace Umbrawake.Tests;

public sealed class PickupTests
{
    /// <summary>
    /// Each key is the tail of an inline YAML mapping, pasted after "world/pickups/", so it can
    /// carry fields such as an amount besides the pickup's name. Each value tells whether that
    /// reward has been given, and must be false in a new game.
    /// </summary>
    private static readonly Dictionary<string, Func<TestGame, bool>> _rewards = new()
    {
        ["bone-powder, id: p"] = _ => PlayerInventory.GoldCurrent == 20,
        ["gland, id: p, amount: 2"] = _ => PlayerInventory.GlandsCurrent == 2,
        [$"item, id: p, item: {Workshop.AnyItem}"] = _ =>
            PlayerInventory.IsItemOwned(Assets.Load<PlayerItemBaseSO>(Workshop.AnyItem)),
        ["health-up, id: p"] = game => game.Save.PlayerData.CollectiblesFoundCountMaxHP == 1,
        ["damage-up, id: p"] = game => game.Save.PlayerData.CollectiblesFoundCountDamage == 1,
        ["ichor-up, id: p"] = _ =>
            PlayerInventory.ManaBarsAvailable == AssetDatabaseSO.Instance.CloningSystemSettings.ManaBlocksAvailableStart + 1,
        ["gauntlet"] = game => game.Save.PlayerData.Upgrade_Gauntlet,
        ["long-dash"] = game => game.Save.PlayerData.Upgrade_LongDash,
    };

    public static TheoryData<string> Kinds => [.. _rewards.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_pickup_gives_its_reward_once_and_stays_taken(string kind)
    {
        using TestGame game = Workshop.With($"Prize: {{ base: world/pickups/{kind} }}");
        // A condition that held from the start would let the test pass with nothing taken.
        Assert.False(_rewards[kind](game), "the reward was there before the pickup was taken");

        // The default hold of 1.1 seconds takes the pickup. The reload then makes both later
        // checks read what was saved and not what was still in memory.
        game.HoldUse().SaveAndReload();

        Assert.True(_rewards[kind](game), "the pickup's reward was gone after saving and loading");
        Assert.False(game.Has("Prize"), "the taken pickup lay there again after saving and loading");
    }

    [Fact]
    public void A_moon_item_appears_as_soon_as_moonhunger_begins()
    {
        using TestGame game = Workshop.With(
            save => (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true),
            $"Prize: {{ base: world/pickups/moon-item, item: {Workshop.AnyItem} }}");
        Assert.False(game.Bench.Find("Prize")!.IsActive, "the moon's pickup showed without moonhunger");

        // No frame runs between this call and the check, so the pickup must answer to the change
        // itself and not to a later update.
        game.Save.WorldData.SetMoonhungerActive(true);
        Assert.True(game.Bench.Find("Prize")!.IsActive, "the moon's pickup stayed hidden under moonhunger");
    }

    [Fact]
    public void An_orb_waits_a_second_then_flies_to_a_near_hero_while_a_far_one_fades()
    {
        using TestGame game = Workshop.With("Nothing: {}");
        // The two orbs carry different currencies, so the inventory shows which of them reached
        // the hero.
        game.Spawn<CurrencyOrb>("world/pickups/gland-orb", 0.5f, 0.2f);
        CurrencyOrb far = game.Spawn<CurrencyOrb>("world/pickups/bone-orb", 3f, 0.2f);

        // The waits add up to 0.9 seconds, when nothing may be paid yet, and then to 1.3, when the
        // near orb must have arrived.
        game.Wait(0.9f);
        Assert.Equal(0, PlayerInventory.GlandsCurrent);
        game.Wait(0.4f);
        Assert.Equal(1, PlayerInventory.GlandsCurrent);
        game.Wait(9f);
        // The far orb must be gone without paying: had it flown to the hero late, there would be
        // gold.
        Assert.Equal((false, 0), (far.Exists(), PlayerInventory.GoldCurrent));
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.4f, 37)]
    public void A_drop_pays_if_its_corpse_lasts_a_quarter_of_a_second(float corpseSeconds, int paid)
    {
        using TestGame game = Workshop.With("Corpse: { at: [2, 0] }");
        SceneObject corpse = game.Bench.Find("Corpse")!;
        CurrencyDrop drop = AssetDatabaseSO.Instance.CurrencyDropBP.CreateCopy(corpse.Position);
        drop.Init(CurrencyDrop.EDropType.BonePowder, 37, corpse, game.Hero.Owner);
        // Destruction is delayed, so 0.1 seconds ends the corpse before the quarter second is up
        // and pays nothing, while 0.4 outlasts it and pays 37. The drop itself must be gone either
        // way.
        corpse.Destroy(corpseSeconds);
        game.Wait(1f);

        Assert.Equal((paid, false), (PlayerInventory.GoldCurrent, drop.Exists()));
    }

    [Fact]
    public void A_drop_used_again_pays_its_own_amount_and_streams_from_its_own_corpse()
    {
        using TestGame game = Workshop.With("First: { at: [2, 0] }", "Second: { at: [-2, 1] }");
        (SceneObject first, SceneObject second) = (game.Bench.Find("First")!, game.Bench.Find("Second")!);
        CurrencyDrop template = AssetDatabaseSO.Instance.CurrencyDropBP;
        const CurrencyDrop.EDropType Powder = CurrencyDrop.EDropType.BonePowder;
        CurrencyDrop drop = CurrencyDrop.Drop(template, first.Position, 0f, Powder, 37, first, game.Hero.Owner);
        game.Wait(0.5f);
        first.Destroy();
        game.Wait(0.2f);
        // The spent drop is switched off but still exists, which is what lets the next call to
        // Drop hand it out again.
        Assert.Equal((37, false), (PlayerInventory.GoldCurrent, drop.Owner.IsActive));

        // Amount and corpse both differ from the first use, so anything left over from it shows up
        // in the checks below.
        CurrencyDrop again = CurrencyDrop.Drop(template, second.Position, 0f, Powder, 5, second, game.Hero.Owner);
        Assert.Same(drop, again);
        Assert.False(again.Owner.Find("Stream")!.IsActive, "the stream flowed before its delay");
        game.Wait(0.5f);

        var stream = again.Owner.Find("Stream")!.Require<ParticleEmitter>();
        // 37 from the first use and 5 from the second; an amount left over from the first would
        // give 74.
        Assert.Equal(42, PlayerInventory.GoldCurrent);
        Assert.Equal(5f, stream.Rate);
        // The stream starts at the corpse as seen from the hero, here about (-2, 1). The first
        // corpse would have given about (2, 0).
        Assert.Equal(second.Position - game.Hero.Position, stream.ShapePosition);
    }

    [Fact]
    public void A_lesson_read_at_a_note_holds_the_fight_until_it_is_closed()
    {
        using TestGame game = Workshop.With("Note: { base: story/hints/note, at: [0, 0], popup: 1 }");
        UnitPawn husk = game.Spawn<UnitPawn>("enemies/husk/husk", 2.5f);
        game.Wait(0.2f).HoldUse(0.6f).Wait(0.3f);
        // Taken with the lesson already open, so the husk's steps before that do not count.
        Vector2 frozenAt = husk.Position;

        game.Wait(3f);
        Assert.True(Vector2.Distance(frozenAt, husk.Position) < 0.01f, "the husk should not close in while the lesson is read");
        Assert.Equal(game.Health.MaxHP, game.Health.CurrentHP);

        // Control must be back before the last half second starts, or the husk might have had no
        // time to move.
        game.Hold(Key.Enter).Wait(1.2f).Release(Key.Enter).UntilInControl().Wait(0.5f);
        Assert.True(Vector2.Distance(frozenAt, husk.Position) > 0.05f, "the husk should come on once the lesson is closed");
    }
}

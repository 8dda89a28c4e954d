namespace Umbrawake.Piloting;

// The monkey: random input, and what must stay true in spite of it.
public sealed partial class Pilot
{
    private const float BoutSeconds = 30f;
    private const float RecoverySeconds = 90f;
    private const float LongestAstraySeconds = 3f;

    /// <summary>Rooms that are seen for the first time stay cached, and are no leak.</summary>
    private const float MostGrowthMegabytes = 24f;

    // The developer's menu is no part of play: its entries cheat, and one of them can kill the people that the story needs.
    private static readonly EButton[] AllButtons = [.. Enum.GetValues<EButton>().Where(button => button != EButton.DeveloperMenu)];

    // These stop the game, and would keep the monkey in menus for most of its time.
    private static readonly EButton[] RareButtons = [EButton.Inventory, EButton.Map];

    private Random Dice => field ??= new Random(_options.Seed);

    [Phrase("mash for SECONDS", "random input of every kind; fails on NaN, a hero astray, a lock left held or growing memory")]
    private void MashFor(float seconds) => Mash(seconds, () => LoadAgain(_hands.Device));

    private void Mash(float seconds, Action returnToSession)
    {
        int bouts = (int)MathF.Ceiling(seconds / BoutSeconds);
        float halfwayMegabytes = 0f;
        for (int bout = 0; bout < bouts; bout++)
        {
            if (bout == bouts / 2)
                halfwayMegabytes = HeapMegabytes();

            float astraySince = Seconds;
            for (float end = Seconds + (seconds / bouts); Seconds < end;)
            {
                Fumble();
                Frame();
                // The options page saves and leaves for the main menu. Left there, the monkey would start a new game and spend
                // the rest of its time in the first room.
                if (SceneController.Current is null)
                {
                    Say("the monkey has left for the main menu, and loads the game again");
                    returnToSession();
                }
                astraySince = FindFault() is not { } fault ? Seconds
                    : Seconds - astraySince > LongestAstraySeconds ? throw new RouteException(fault) : astraySince;
            }
            Recover();
            if (SceneController.Current is null)
                returnToSession();
        }

        float growth = HeapMegabytes() - halfwayMegabytes;
        Say($"mashed for {seconds:0} s; the heap grew by {growth:0.0} MB in the second half");
        if (growth > MostGrowthMegabytes)
            throw new RouteException($"memory grew by {growth:0.0} MB");
    }

    private static float HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024f * 1024f);

    private void Fumble()
    {
        if (OnceIn(seconds: 0.8f))
            _hands.Steer(Dice.Next(-2, 3));
        // Fingers need the pad that only the phone edition draws.
        if (OnceIn(seconds: 40f))
            _hands.Take((EDevice)Dice.Next((int)EDevice.Touch));
        if (OnceIn(seconds: 60f))
            Devices.LoseFocus();
        if (OnceIn(seconds: 2f))
            Pointers.Queue(Pointer.MouseId, new Vector2(Dice.NextSingle(), Dice.NextSingle()) * Screen.Size, Dice.Next(2) == 0);

        foreach (EButton button in AllButtons.Where(button => button is not (EButton.Left or EButton.Right)))
        {
            // On a pad the menus' buttons are the hero's too, and on the keyboard their directions are.
            bool isSensible = button < EButton.MenuLeft == Hero.IsInControl;
            float pause = RareButtons.Contains(button) ? 25f : button == EButton.Jump ? 0.7f : isSensible ? 2f : 12f;
            bool isHeld = _hands.IsHolding(button);
            if (OnceIn(isHeld ? 0.25f : pause))
                _hands.Set(button, !isHeld);
        }
    }

    private bool OnceIn(float seconds) => Dice.NextSingle() < RunningGame.FrameSeconds / seconds;

    private static string? FindFault()
    {
        if (!Hero.IsPresent)
            return null;
        if (!float.IsFinite(Hero.Feet.Length() + Hero.Velocity.Length() + Hero.Health.CurrentHP + Clock.TimeScale)
            || UnitsHandler.Instance.ActiveUnits.Any(unit => !float.IsFinite(unit.Position.Length())))
        {
            throw new RouteException("a position, speed or health is not a number");
        }

        Vector2 chest = Hero.Feet + new Vector2(0f, Hero.Height / 2f);
        if (!AssetDatabaseSO.Instance.SceneDatabase.SceneList.Any(chunk => chunk.SceneBounds.BoundingBox.Contains(chest)))
            return "the hero is outside the world";
        return Hero.IsInControl
            && Physics.OverlapPoint(chest, Constants.Physics.LevelCollisionsOnlyGroundContactFilter, new Collider[1]) > 0
            ? "the hero is inside a wall"
            : null;
    }

    /// <summary>Backs out of whatever is open, as a player would, until nothing holds the game any more.</summary>
    private void Recover()
    {
        _hands.ReleaseAll();
        Pointers.Queue(Pointer.MouseId, Vector2.Zero, isDown: false);
        for (float end = Seconds + RecoverySeconds; !Within(1f, () => SceneController.Current is null || HeldLock() is null);)
        {
            if (Seconds > end)
                throw new RouteException($"{HeldLock()} for good");

            PressKey(Key.Escape);
            if (!Hero.IsInControl && Dice.Next(2) == 0)
            {
                Press(MenuMoves[Dice.Next(MenuMoves.Length)].Button);
                SubmitIfAsked();
            }
        }
    }

    private static string? HeldLock() =>
        !Hero.IsInControl ? "the controls are locked"
        : Clock.TimeScale != 1f ? "time is slowed"
        : Hero.Health.IsIgnoringDamage ? "the hero is invulnerable"
        : !MenusListen ? "menu input is off"
        : null;
}

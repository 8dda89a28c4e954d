namespace Umbrawake.Piloting;

// The monkey: random input, and what must stay true in spite of it.
public sealed partial class Pilot
{
    private const float BoutSeconds = 30f;
    private const float RecoverySeconds = 90f;
    private const float LongestAstraySeconds = 3f;
    private const string ShareStep = "mash for a share";
    private const float QuitSeconds = 90f;
    private const float LongHoldShare = 0.2f;
    private const float LongHoldSeconds = 4f;

    // The developer's menu is no part of play: its entries cheat, and one of them can kill the people that the story needs.
    private static readonly EButton[] AllButtons = [.. Enum.GetValues<EButton>().Where(button => button != EButton.DeveloperMenu)];

    // These stop the game, and would keep the monkey in menus for most of its time.
    private static readonly EButton[] RareButtons = [EButton.Inventory, EButton.Map];

    private static readonly Collider[] WallFound = new Collider[1];

    // What nothing may stand inside: rock, what moves as rock does, and doors. A one-way floor may be climbed through.
    private static readonly ContactFilter Solid = new(LayerMask.Of(
        Constants.Physics.LayerNames.Ground, Constants.Physics.LayerNames.GroundMovable, Constants.Physics.LayerNames.Obstacles));

    private readonly Dictionary<EButton, float> _releaseAt = [];
    private int _shareCount;
    private float _steadyUntil;

    private Random Dice => field ??= new Random(_options.Seed);

    [Phrase("mash for SECONDS", "random input of every kind; fails on NaN, a hero astray, a lock left held or growing memory")]
    private void MashFor(float seconds) => Mash(seconds, () => LoadAgain(_hands.Device));

    [Phrase(ShareStep, "the same for --minutes, shared evenly among the route's steps that say so")]
    private void MashForAShare() => MashFor(_options.Minutes * 60f / _shareCount);

    private void Mash(float seconds, Action returnToSession)
    {
        var outing = new Outing(MirrorAt());
        _memory.MashedFrom.Add(outing.Mirror);
        int bouts = (int)MathF.Ceiling(seconds / BoutSeconds);
        float nextReading = Seconds + HeapReadings.StepSeconds;
        for (int bout = 0; bout < bouts; bout++)
        {
            float astraySince = Seconds;
            for (float end = Seconds + (seconds / bouts); Seconds < end;)
            {
                Fumble();
                Frame();
                outing.Observe();
                // The options page saves and leaves for the main menu. Left there, the monkey would start a new game and spend
                // the rest of its time in the first room.
                if (SceneController.Current is null)
                {
                    Say("the monkey has left for the main menu, and loads the game again");
                    returnToSession();
                    outing.Loads++;
                }
                else if (OnceIn(QuitSeconds))
                {
                    // As a player closes the window in the middle of anything, which saves where he last stood firm.
                    string where = Hero.IsPresent ? $" at {Situation.Text(Hero.Feet)}" : "";
                    Say($"the monkey closes the program{where}, and loads the game again");
                    LoadAgain(_hands.Device);
                    outing.Loads++;
                }
                astraySince = FindFault(outing) is not { } fault ? Seconds
                    : Seconds - astraySince > LongestAstraySeconds ? throw new RouteException(fault) : astraySince;
                if (Seconds >= nextReading)
                {
                    outing.Heap.Take(outing.HasFirstLoadsSinceAsked());
                    nextReading += HeapReadings.StepSeconds;
                }
            }
            Recover();
            if (SceneController.Current is null)
            {
                returnToSession();
                outing.Loads++;
            }
        }

        Say($"mashed for {seconds:0} s from {outing.Describe()}");
        Trace($"the heap's readings: {string.Join(' ', outing.Heap.Megabytes.Select(megabytes => $"{megabytes:0.0}"))}");
        if (outing.Heap.IsGrowing)
            throw new RouteException($"memory grows: {outing.Heap.Describe()}");
    }

    /// <summary>The mirror that the hero stands by, or else the last that he rested at.</summary>
    private static string MirrorAt()
    {
        string? guid = SceneController.Current?.SavePointInPlayerZone?.SaveGUID
            ?? SavesHandler.ActiveSave.PlayerData.GetControlledPlayerInstanceData().SavePointGUID;
        return AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(guid)?.Name ?? "no mirror";
    }

    private void Fumble()
    {
        if (Seconds >= _steadyUntil)
        {
            _hands.Steer(Dice.Next(-2, 3));
            _steadyUntil = Seconds + HoldSeconds(usual: 0.8f);
        }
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
            if (!_hands.IsHolding(button))
            {
                _releaseAt.Remove(button);
                if (OnceIn(pause))
                    _hands.Set(button, true);
            }
            else if (!_releaseAt.TryGetValue(button, out float releaseAt))
                _releaseAt[button] = Seconds + HoldSeconds(usual: 0.25f);
            else if (Seconds >= releaseAt)
                _hands.Set(button, false);
        }
    }

    /// <summary>
    /// Mostly about the usual, now and then some seconds: a ladder, a charged blow, a long jump or a walk into the next room wants
    /// a button held, which a monkey that only taps never does, and it would flail in the first pit that it fell into.
    /// </summary>
    private float HoldSeconds(float usual) =>
        Dice.NextSingle() < LongHoldShare ? usual + (Dice.NextSingle() * LongHoldSeconds) : usual * 2f * Dice.NextSingle();

    private bool OnceIn(float seconds) => Dice.NextSingle() < RunningGame.FrameSeconds / seconds;

    private static string? FindFault(Outing outing)
    {
        if (!Hero.IsPresent)
            return null;
        if (!float.IsFinite(Hero.Feet.Length() + Hero.Velocity.Length() + Hero.Health.CurrentHP + Clock.TimeScale)
            || UnitsHandler.Instance.ActiveUnits.Any(unit => !float.IsFinite(unit.Position.Length())))
        {
            throw new RouteException("a position, speed or health is not a number");
        }

        Vector2 chest = Hero.Feet + new Vector2(0f, Hero.Height / 2f);
        if (AssetDatabaseSO.Instance.SceneDatabase.SceneList.FirstOrDefault(chunk => chunk.SceneBounds.BoundingBox.Contains(chest))
            is not { } room)
            return $"the hero is outside the world, at {Situation.Text(Hero.Feet)}";

        outing.Rooms.Add(room.SceneName);
        return Hero.IsInControl && Physics.OverlapPoint(chest, Solid, WallFound) > 0
            ? $"the hero is inside a wall, at {Situation.Text(Hero.Feet)}"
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
                SubmitIfAsked(mayBeRefused: true);
            }
        }
        if (SceneController.Current is not null && LockWithoutHolder() is { } forgotten)
            throw new RouteException($"{forgotten}, though no scene is running and no place bars it");
    }

    private static string? HeldLock() =>
        !Hero.IsInControl ? "the controls are locked"
        : Clock.TimeScale != 1f ? "time is slowed"
        : Hero.Health.IsIgnoringDamage ? "the hero is invulnerable"
        : !MenusListen ? "menu input is off"
        : null;

    /// <summary>
    /// The locks that only a running scene or a place may hold. With neither about, a lock still held is one that nothing
    /// will ever give back, though the hero moves freely: he would never save again, or use a lever, or open his menus.
    /// </summary>
    private static string? LockWithoutHolder()
    {
        if (EventTreeFacade.Current is { RunningCount: > 0 } || Scenes.FindComponents<SaveRestrictedZone>().Any(zone => zone.IsBarring))
            return null;

        SceneController session = SceneController.Instance;
        return session.SaveRestricted ? "saving is barred"
            : session.PlayerInteractRestricted ? "the hero may use nothing"
            : ScreenUIController.Current is { IsOpenMenuDisabled: true } ? "the menus may not be opened"
            : null;
    }

    /// <summary>What one stretch of mashing saw.</summary>
    private sealed class Outing(string mirror)
    {
        private readonly HashSet<string> _scenesLoaded = [];
        private int _scenesLoadedWhenAsked;
        private int _frames;
        private int _framesInControl;
        private bool _wasDead;

        public string Mirror { get; } = mirror;
        public HashSet<string> Rooms { get; } = [];
        public HeapReadings Heap { get; } = new();
        public int Loads { get; set; }
        public int Deaths { get; private set; }

        public void Observe()
        {
            _frames++;
            _framesInControl += Hero.IsInControl ? 1 : 0;
            bool isDead = Hero.IsPresent && Hero.Health.IsDead;
            Deaths += isDead && !_wasDead ? 1 : 0;
            _wasDead = isDead;
            foreach (Scene scene in Scenes.Loaded)
                _scenesLoaded.Add(scene.Name);
        }

        /// <summary>Whether a scene has been loaded for the first time in this stretch since the last call.</summary>
        public bool HasFirstLoadsSinceAsked()
        {
            bool hasNews = _scenesLoaded.Count > _scenesLoadedWhenAsked;
            _scenesLoadedWhenAsked = _scenesLoaded.Count;
            return hasNews;
        }

        public string Describe() =>
            $"{Mirror}: the hero in control {100f * _framesInControl / Math.Max(_frames, 1):0}% of the time, {Deaths} deaths, "
            + $"{Loads} loads, {Rooms.Count} rooms ({string.Join(' ', Rooms.Order(StringComparer.Ordinal))}); {Heap.Describe()}";
    }
}

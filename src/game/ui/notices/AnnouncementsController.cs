namespace UmbrawakeUI;

/// <summary>Shows large texts in the middle of the screen, one after the other.</summary>
public sealed class AnnouncementsController : Component
{
    private readonly Queue<AnnouncementQueueElement> _announcementQueue = [];

    /// <summary>Text and sound of each kind of announcement.</summary>
    [Authored] private AnnouncementInfo[] _infoList = [];
    /// <summary>Opacity of an announcement over its seconds, as a share of 1.</summary>
    [Authored] private Curve _alphaAnim = Curve.One;
    /// <summary>Seconds that an announcement shows.</summary>
    [Authored] private float _duration = 3f;
    /// <summary>Group of the announcement, faded in and out.</summary>
    [Authored] private UiGroup _canvasGroup = null!;
    /// <summary>Text of the announcement.</summary>
    [Authored] private UiText _text = null!;

    private Routine? _queueRoutine;

    public enum EAnnouncementType
    {
        ReplicaCreated,
        GraveFound,
        DoppelgangerCreated,
        WeaponReceived,
        BraveryLevelUp,
        DoppelgangerKilled,
        UpgradeHealth,
        UpgradeMana,
        UpgradeDamage,
        SpecialAcquired,
        MoonhungerOn,
        MoonhungerOff,
        BraveryLevelUpLoud,
        MapAreaDiscovered,
        BossKilled,
        PristineKilled,
        AreaOutskirts,
        AreaBridge,
        AreaCastleUpper,
        AreaCastleLower,
        AreaGynaeceum,
        AreaWorkshop,
        AreaDepths,
        AreaWandasDomain,
        AreaBowelsWest,
        AreaBowelsEast,
        AreaKiln,
        AreaApex,
        AreaMoonChapel,
        DarkMirrorUnlocked,
        MoonThreatOn,
    }

    public void ShowAnnouncement(EAnnouncementType type, params string[] parameters)
    {
        _announcementQueue.Enqueue(new AnnouncementQueueElement(type, parameters));
        _queueRoutine ??= StartRoutine(CShowQueue());
    }

    private IEnumerator<Wait> CShowQueue()
    {
        while (_announcementQueue.TryDequeue(out AnnouncementQueueElement next))
        {
            if (Find(next.Type) is not { } info)
            {
                Log.Error($"AnnouncementsController::ShowAnnouncement() - Could not match info of type {next.Type}");
                continue;
            }

            yield return Wait.Seconds(info.Delay);
            UISoundPlayer.PlayUISound(info.Sound);
            _text.Write(info.Text.ToLocalizedFormat(next.Parameters));
            _canvasGroup.Owner.SetActive(true);
            foreach (float progress in Clock.Real.Over(_duration))
            {
                _canvasGroup.Alpha = _alphaAnim.Evaluate(progress);
                yield return Wait.Frame;
            }
            _canvasGroup.Owner.SetActive(false);
        }
        _queueRoutine = null;
    }

    private AnnouncementInfo? Find(EAnnouncementType type) => Array.Find(_infoList, info => info.Type == type);

    public sealed class AnnouncementInfo
    {
        /// <summary>Kind of announcement.</summary>
        public EAnnouncementType Type;
        /// <summary>Term of its text, with gaps for what it names.</summary>
        [Term] public string Text = "";

        /// <summary>Seconds of game time, so a pause holds the queue.</summary>
        public float Delay;
        /// <summary>Interface sound that comes with it.</summary>
        [Authored] public AudioUIDictionarySO.ESoundType Sound;
    }

    private readonly record struct AnnouncementQueueElement(EAnnouncementType Type, string[] Parameters);
}

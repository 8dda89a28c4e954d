namespace Umbrawake.Units;

// Every burst body threw a new set of pieces, each with its body, shape, picture and trail, for a few seconds: in a crowd that
// was most of the garbage of a death. Pieces thrown through Throw are put away when they are done, and thrown again.
public sealed partial class GibsController
{
    // Of each kind, at most so many sets wait to be thrown again; a crowd seldom has more in the air.
    private const int MostSpares = 8;

    private static readonly Dictionary<GibsController, Stack<GibsController>> Spares = [];
    private static GibsController? _isCreatingSpareOf;

    private GibsController? _template;
    private Vector2[] _restPositions = [];
    private float[] _restRotations = [];
    private float[] _vanishAt = [];
    private float _putAwayAt;

    /// <summary>Whether the pieces were thrown again after an earlier throw.</summary>
    public bool WasThrownBefore { get; private set; }

    /// <summary>Throws a set of the template's pieces, and puts them away after some seconds, or the template's own if fewer.</summary>
    public static GibsController Throw(
        GibsController template, Vector2 position, float depth, Scene? scene, bool flipX, Vector2 velocity, float seconds)
    {
        GibsController gibs = TakeSpare(template) ?? CreateSpare(template, position, depth);
        gibs.Owner.MoveToScene(scene);
        (gibs._flipX, gibs._inheritVelocity) = (flipX, velocity);
        gibs._putAwayAt = Clock.Game.Time + MathF.Min(seconds, template._autodestroyTime);
        if (!gibs.WasThrownBefore)
            return gibs;

        gibs.Owner.Position = position;
        gibs.Owner.Depth = depth;
        gibs.Owner.SetActive(true);
        gibs.Scatter();
        return gibs;
    }

    private static GibsController CreateSpare(GibsController template, Vector2 position, float depth)
    {
        _isCreatingSpareOf = template;
        try
        {
            return template.CreateCopy(position, depth);
        }
        finally
        {
            _isCreatingSpareOf = null;
        }
    }

    private static GibsController? TakeSpare(GibsController template)
    {
        if (!Spares.TryGetValue(template, out Stack<GibsController>? spares))
            return null;

        while (spares.TryPop(out GibsController? spare))
        {
            // A room that is unloaded takes the pieces put away in it.
            if (!spare.Exists() || spare.Owner.IsActive)
                continue;

            spare.WasThrownBefore = true;
            for (int i = 0; i < spare._gibParts.Count; i++)
            {
                Rigidbody piece = spare._gibParts[i];
                piece.Owner.LocalPosition = spare._restPositions[i];
                piece.Owner.LocalRotation = spare._restRotations[i];
                (piece.Velocity, piece.AngularVelocity) = (Vector2.Zero, 0f);
                piece.Owner.SetActive(true);
            }
            return spare;
        }
        return null;
    }

    private void BecomeSpare()
    {
        _template = _isCreatingSpareOf;
        if (_gibParts.Count == 0)
            Owner.GetAllInChildren(_gibParts);

        int count = _gibParts.Count;
        (_restPositions, _restRotations, _vanishAt) = (new Vector2[count], new float[count], new float[count]);
        for (int i = 0; i < _gibParts.Count; i++)
            (_restPositions[i], _restRotations[i]) = (_gibParts[i].Owner.LocalPosition, _gibParts[i].Owner.LocalRotation);

        // A spent burst of blood would take its object with it, and the next throw would bleed no more.
        foreach (ParticleEmitter emitter in Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.DestroyWhenDone = false;
    }

    private void Vanish()
    {
        float now = Clock.Game.Time;
        for (int i = 0; i < _gibParts.Count; i++)
        {
            if (now >= _vanishAt[i] && _gibParts[i].Owner.IsActive)
                _gibParts[i].Owner.SetActive(false);
        }
        if (now >= _putAwayAt)
            PutAway();
    }

    private void PutAway()
    {
        Owner.SetActive(false);
        if (!Spares.TryGetValue(_template!, out Stack<GibsController>? spares))
            Spares[_template!] = spares = new Stack<GibsController>(MostSpares);
        if (spares.Count < MostSpares)
            spares.Push(this);
        else
            Owner.Destroy();
    }

    [ResetOnBoot]
    private static void Reset() => Spares.Clear();
}

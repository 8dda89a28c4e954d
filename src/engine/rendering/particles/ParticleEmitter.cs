using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>Sends out, moves and draws particles: sparks, embers, dust, blood and motes.</summary>
public sealed partial class ParticleEmitter : Renderer, ISparePart
{
    private const float PrewarmStep = 0.1f;
    private const float WanderSpeed = 3f;

    // How far a particle's picture may reach beyond its place, for culling.
    private const float Overhang = 0.5f;

    // Not the game's generator: decoration must not change the course of a seeded run.
    private static Random _random = new(0);

    // Every blow makes an emitter that lives for a moment, so their lists are handed on, as soon as they are empty: kept by
    // every emitter that had once sent something out, they ran short in a crowd, and each new list grew from nothing.
    private const int MostSpareLists = 128;
    private static readonly List<List<Particle>> SpareLists = [];
    private static readonly List<Particle> NoParticles = [];

    private List<Particle> _particles = NoParticles;
    private Rect _extent;
    private Vector2 _lastPosition;
    private float _elapsed;
    private float _owed;
    private bool _isRunDue;
    private bool _hasPlayed;

    // The most that its list has had to hold, so that a trail that is shown again takes a list that will hold it.
    private int _mostHeld;

    public ParticleEmitter() => SortingLayer = ESortingLayer.Effects;

    /// <summary>Whether a run is going on. Particles may outlive it.</summary>
    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    bool ISparePart.IsReusable => DestroyWhenDone && PlayOnEnable && !Loop;

    bool ISparePart.EndsItsObject => DestroyWhenDone;

    protected internal override Matrix3x2 Placement => Attached ? base.Placement : Matrix3x2.Identity;

    protected internal override Rect LocalBounds => _extent;

    /// <summary>From the object's space to the one that particles live in.</summary>
    private Matrix3x2 ToParticles => Attached ? Matrix3x2.Identity : base.Placement;

    /// <summary>Starts a run. Its first particles come at the end of the frame, once the caller has placed the object.</summary>
    public void Play() => (IsPlaying, _isRunDue, _hasPlayed, _elapsed) = (true, true, true, 0f);

    /// <summary>Ends the run; living particles go on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        if (count <= 0)
            return;
        if (_particles == NoParticles)
            _particles = TakeSpareList(Math.Min(Math.Max(count, _mostHeld), MaxParticles));

        // A burst of seventy would otherwise grow the list five times over.
        _particles.EnsureCapacity(Math.Min(_particles.Count + count, MaxParticles));
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(CreateParticle());
        _mostHeld = Math.Max(_mostHeld, _particles.Count);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        GiveBackList();
    }

    // The smallest list that holds the burst, else the largest: handed out in turn, a trail's list of four met a burst of
    // seventy, and the spares grew for minutes before they all held a burst.
    private static List<Particle> TakeSpareList(int needed)
    {
        int chosen = -1;
        for (int i = 0; i < SpareLists.Count; i++)
        {
            int capacity = SpareLists[i].Capacity;
            if (chosen < 0)
            {
                chosen = i;
                continue;
            }

            int best = SpareLists[chosen].Capacity;
            bool fits = capacity >= needed, bestFits = best >= needed;
            if ((fits && (!bestFits || capacity < best)) || (!fits && !bestFits && capacity > best))
                chosen = i;
        }
        if (chosen < 0)
            return [];

        List<Particle> taken = SpareLists[chosen];
        SpareLists[chosen] = SpareLists[^1];
        SpareLists.RemoveAt(SpareLists.Count - 1);
        return taken;
    }

    private void GiveBackList()
    {
        if (_particles == NoParticles)
            return;

        _particles.Clear();
        if (SpareLists.Count < MostSpareLists)
            SpareLists.Add(_particles);
        _particles = NoParticles;
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying && _isRunDue)
            BeginRun();
        Advance((UsesRealTime ? Clock.Real : Clock.Game).Delta);
        if (DestroyWhenDone && _hasPlayed && !IsPlaying && Count == 0 && !Spares.TryPutAway(Owner))
            Owner.Destroy();
    }

    protected internal override void Draw(DrawList list)
    {
        Matrix3x2 toTarget = list.Transform;
        Vector2 focus = Vector2.Transform(OrbitOffset, ToParticles);
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            float life = particle.Age / particle.Lifetime;
            Sprite sprite = Frames.Count == 0
                ? Sprite.White
                : Frames[Math.Min((int)((RandomFrame ? particle.Seed : life) * Frames.Count), Frames.Count - 1)];
            var scale = new Vector2(particle.Size * SizeOverLife.Evaluate(life));
            if (Frames.Count == 0)
                scale = Vector2.Round(scale);
            float angle = particle.Spin * particle.Age;
            if (Streak > 0f)
            {
                angle = particle.Velocity.Angle();
                scale.X += particle.Velocity.Length() * Streak / sprite.Bounds.Width;
            }

            Matrix3x2 pose = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle * MathUtil.DegreesToRadians);
            pose.Translation = MathUtil.Lerp(particle.Position, focus, Homing.Evaluate(life));
            pose *= toTarget;
            if (list.Snaps)
                pose.Translation = DrawList.Snap(pose.Translation);
            list.Transform = pose;
            list.Sprite(sprite, sprite.Bounds, particle.Color * ColorOverLife.Evaluate(life) * Color);
        }
    }

    private void BeginRun()
    {
        _isRunDue = false;
        _lastPosition = Position;
        if (Emitting)
            Emit(Burst);
        for (float warmed = 0f; Prewarm && Loop && warmed < Lifetime.Most; warmed += PrewarmStep)
            Advance(PrewarmStep);
    }

    private void Advance(float seconds)
    {
        if (IsPlaying)
            Release(seconds);
        if (Count == 0)
        {
            _extent = default;
            GiveBackList();
            return;
        }

        Vector2 focus = Vector2.Transform(OrbitOffset, ToParticles);
        Matrix3x2 orbit = Matrix3x2.CreateRotation(OrbitSpeed * seconds * MathUtil.DegreesToRadians, focus);
        float kept = MathF.Exp(-Drag * seconds);
        (Vector2 least, Vector2 greatest) = (focus, focus);
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        int living = 0;
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * seconds) * kept;
            particle.Position = Vector2.Transform(particle.Position + (particle.Velocity + Wander(particle)) * seconds, orbit);
            least = Vector2.Min(least, particle.Position);
            greatest = Vector2.Max(greatest, particle.Position);
            particles[living++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, living);
        _extent = Rect.FromCorners(least, greatest).Grown(new Vector2(Overhang));
    }

    private void Release(float seconds)
    {
        if (Emitting)
        {
            _owed += Rate * seconds + RateOverDistance * Vector2.Distance(_lastPosition, Position);
            Emit((int)_owed);
            _owed %= 1f;
        }
        _lastPosition = Position;

        _elapsed += seconds;
        if (_elapsed < Duration)
            return;
        _elapsed = 0f;
        IsPlaying = Loop;
        if (Loop && Emitting)
            Emit(Burst);
    }

    private Vector2 Wander(in Particle particle)
    {
        if (Turbulence == 0f)
            return Vector2.Zero;
        float phase = particle.Age * WanderSpeed * (0.5f + particle.Seed) + particle.Seed * 100f;
        return new Vector2(MathF.Sin(phase), MathF.Cos(phase * 0.7f)) * Turbulence;
    }

    private Particle CreateParticle()
    {
        Vector2 place = ShapePosition
            + ShapeSize * new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f)
            + MathUtil.Direction(_random.NextSingle() * 360f) * ShapeRadius.Pick(_random);
        Vector2 heading = MathUtil.Direction(Direction + Spread * (_random.NextSingle() - 0.5f));
        Color color = StartColors.Evaluate(_random.NextSingle());
        Matrix3x2 toParticles = ToParticles;
        return new Particle
        {
            Position = Vector2.Transform(place, toParticles),
            Velocity = Vector2.TransformNormal(heading * Speed.Pick(_random), toParticles),
            Lifetime = Lifetime.Pick(_random),
            Size = Size.Pick(_random),
            Spin = Spin.Pick(_random),
            Seed = _random.NextSingle(),
            Color = color.WithAlpha(color.A * StartAlpha),
        };
    }

    [ResetOnBoot]
    private static void Reset() => _random = new Random(0);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
        public float Seed;
    }
}

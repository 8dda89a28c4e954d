namespace Umbrawake.Engine;

// What content says about the particles. Lengths are world units, angles degrees and times seconds.
public sealed partial class ParticleEmitter
{
    /// <summary>The length of one run.</summary>
    [Authored] public float Duration { get; set; } = 1f;

    [Authored] public bool Loop { get; set; } = true;

    [Authored] public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been running for a while.</summary>
    [Authored] public bool Prewarm { get; set; }

    /// <summary>Destroys the object when the run is over and its last particle has gone.</summary>
    [Authored] public bool DestroyWhenDone { get; set; }

    [Authored] public bool UsesRealTime { get; set; }

    /// <summary>While this is off the run goes on, but no particle is born.</summary>
    [Authored] public bool Emitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>Particles for each unit that the object moves.</summary>
    [Authored] public float RateOverDistance { get; set; }

    /// <summary>Particles at the start of each run.</summary>
    [Authored] public int Burst { get; set; }

    [Authored] public int MaxParticles { get; set; } = 300;

    /// <summary>The middle of the area where particles are born, from the object.</summary>
    [Authored] public Vector2 ShapePosition { get; set; }

    /// <summary>The box that particles are born in.</summary>
    [Authored] public Vector2 ShapeSize { get; set; }

    /// <summary>How far from that place, in any direction.</summary>
    [Authored] public FloatRange ShapeRadius { get; set; }

    /// <summary>Whether particles move with the object instead of staying behind in the world.</summary>
    [Authored] public bool Attached { get; set; }

    [Authored] public FloatRange Lifetime { get; set; } = 1f;

    [Authored] public FloatRange Speed { get; set; }

    [Authored] public float Direction { get; set; } = 90f;

    /// <summary>The width of the fan around <see cref="Direction"/>.</summary>
    [Authored] public float Spread { get; set; }

    /// <summary>Downward acceleration; negative rises.</summary>
    [Authored] public float Gravity { get; set; }

    /// <summary>How fast speed dies away, a second.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>The speed of each particle's own wandering.</summary>
    [Authored] public float Turbulence { get; set; }

    /// <summary>Where the middle of <see cref="OrbitSpeed"/> and <see cref="Homing"/> lies, from the object.</summary>
    [Authored] public Vector2 OrbitOffset { get; set; }

    [Authored] public float OrbitSpeed { get; set; }

    /// <summary>Over a particle's life, the share of the way to that middle by which it is drawn in.</summary>
    [Authored] public Curve Homing { get; set; } = Curve.Empty;

    /// <summary>Played over each particle's life; without any, particles are square dots.</summary>
    [Authored] public SpriteFrames Frames { get; set; } = SpriteFrames.Empty;

    /// <summary>Gives each particle one of the frames for good.</summary>
    [Authored] public bool RandomFrame { get; set; }

    /// <summary>A factor on the sprite's size, which for dots is their size in pixels.</summary>
    [Authored] public FloatRange Size { get; set; } = 1f;

    [Authored] public Curve SizeOverLife { get; set; } = Curve.One;

    [Authored] public FloatRange Spin { get; set; }

    /// <summary>Turns particles along their way and lengthens them by the distance they cover in this time.</summary>
    [Authored] public float Streak { get; set; }

    /// <summary>Each particle takes a colour from somewhere along this.</summary>
    [Authored] public Gradient StartColors { get; set; } = Gradient.White;

    /// <summary>A factor on the alpha of particles born from now on.</summary>
    [Authored] public float StartAlpha { get; set; } = 1f;

    [Authored] public Gradient ColorOverLife { get; set; } = Gradient.White;
}

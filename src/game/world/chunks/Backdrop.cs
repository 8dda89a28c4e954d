namespace Umbrawake.World;

/// <summary>
/// A region's sky and far silhouettes, in parallax and without end. Every chunk brings its region's, and only that of the
/// chunk nearest the camera is drawn; as the layers are fixed to the world and not to the chunk, the hand-over is unseen.
/// </summary>
public sealed class Backdrop : Renderer
{
    // However far the camera climbs, no layer slides further than its picture reaches.
    private const float GreatestRise = 0.9f;

    private static readonly List<Backdrop> Running = [];

    /// <summary>The camera's height at which the layers stand as they were drawn.</summary>
    [Authored] private float _horizon;
    [Authored] private Layer[] _layers = [];

    private AdditiveSceneController? _chunk;

    public Backdrop() => SortingLayer = ESortingLayer.Sky;

    protected override Rect LocalBounds => View.Moved(-Position);

    private static Rect View => Camera.Main?.View ?? default;

    private float DistanceFromView => _chunk?.SceneBounds.BoundingBox is { } box
        ? Vector2.Distance(View.Center, Vector2.Clamp(View.Center, box.Min, box.Max))
        : 0f;

    protected override void OnEnable()
    {
        base.OnEnable();
        _chunk = Owner.Parent?.Get<AdditiveSceneController>();
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
    }

    protected override void Draw(DrawList list)
    {
        if (Nearest() != this)
        {
            return;
        }
        Rect view = View;
        foreach (Layer layer in _layers)
        {
            if ((layer.Source is null ? layer.Sprite : layer.Source.Exists() ? layer.Source.Sprite : null) is not { } sprite)
            {
                continue;
            }
            float slide = (view.Center.X * layer.Parallax) - (Clock.Game.Time * layer.Drift);
            float rise = Math.Clamp((view.Center.Y - _horizon) * layer.Parallax / 2f, -GreatestRise, GreatestRise);
            Rect area = sprite.Bounds.Moved(view.Center + layer.At - new Vector2(slide, rise));
            list.SetMaterial(layer.Material);
            if (layer.Parallax == 0f && layer.Drift == 0f)
            {
                list.Sprite(sprite, area.Moved(-Position), Color);
                continue;
            }
            for (area.X += MathF.Floor((view.X - area.X) / area.Width) * area.Width; area.X < view.MaxX; area.X += area.Width)
            {
                list.Sprite(sprite, area.Moved(-Position), Color);
            }
        }
    }

    private static Backdrop Nearest()
    {
        Backdrop nearest = Running[0];
        foreach (Backdrop other in Running)
        {
            nearest = other.DistanceFromView < nearest.DistanceFromView ? other : nearest;
        }
        return nearest;
    }

    [ResetOnBoot]
    private static void Reset() => Running.Clear();

    private sealed class Layer
    {
        public Sprite? Sprite;

        /// <summary>A renderer, itself switched off, whose changing sprite is shown instead: the moon's.</summary>
        public SpriteRenderer? Source;

        public Material? Material;

        /// <summary>The pivot's place from the middle of the view.</summary>
        public Vector2 At;

        /// <summary>0 travels with the camera and 1 with the world. A layer that moves repeats sideways.</summary>
        public float Parallax;

        /// <summary>Units a second, for mist.</summary>
        public float Drift;
    }
}

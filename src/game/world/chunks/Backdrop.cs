namespace Umbrawake.World;

/// <summary>
/// A region's sky and far silhouettes, in parallax and without end. Every chunk brings its region's, and only that of the
/// chunk nearest the camera is drawn; as the layers are fixed to the world and not to the chunk, the hand-over is unseen.
/// </summary>
public sealed class Backdrop : Renderer
{
    // However far the camera climbs, no layer slides further than its picture reaches.
    private const float GreatestRise = 0.9f;

    // In art pixels: the world's buffer is a little larger than the view.
    private static readonly Vector2 SpareView = new(16f);

    // In units from the middle of the view to the chunk. Only the nearest chunk's backdrop is drawn, so its picture is read
    // once the chunk comes within the first, while a dash has time to spare, and let go once every chunk that shows it is
    // beyond the second.
    private const float ReadingDistance = 2f;
    private const float HoldingDistance = 3f;

    private static readonly List<Backdrop> Running = [];

    /// <summary>The camera's height in units at which the layers stand as they were drawn.</summary>
    [Authored] private float _horizon;
    /// <summary>Layers from the sky forwards: the first's picture is the sky, the rest slide in parallax.</summary>
    [Authored] private Layer[] _layers = [];

    private readonly List<Rect> _openingsInView = [];
    private AdditiveSceneController? _chunk;
    private ChunkOpenings? _openings;
    private bool _isHeld;

    public Backdrop() => SortingLayer = ESortingLayer.Sky;

    protected override Rect LocalBounds => View.Moved(-Position);

    private Texture? Picture => _layers is [{ Sprite: { } sky }, ..] ? sky.Texture : null;

    private static Rect View => Camera.Main?.View ?? default;

    private float DistanceFromView => _chunk?.SceneBounds.BoundingBox is { } box
        ? Vector2.Distance(View.Center, Vector2.Clamp(View.Center, box.Min, box.Max))
        : 0f;

    protected override void OnEnable()
    {
        base.OnEnable();
        _chunk = Owner.Parent?.Get<AdditiveSceneController>();
        _openings = Owner.Parent?.Get<ChunkOpenings>();
        Running.Add(this);
        FollowView();
    }

    protected override void OnLateUpdate() => FollowView();

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
        LetGo();
    }

    protected override void Draw(DrawList list)
    {
        if (Nearest() != this)
            return;
        if (!_isHeld)
            Hold();
        Rect view = View;
        FindOpenings(view.Grown(SpareView / Sprite.PixelsPerUnit));
        if (_openingsInView.Count == 0)
            return;

        foreach (Layer layer in _layers)
        {
            float slide = (view.Center.X * layer.Parallax) - (Clock.Game.Time * layer.Drift);
            float rise = Math.Clamp((view.Center.Y - _horizon) * layer.Parallax / 2f, -GreatestRise, GreatestRise);
            Vector2 pivot = view.Center + layer.At - new Vector2(slide, rise);
            list.SetMaterial(layer.Material);
            if (layer.Pieces.Count > 0)
                DrawRepeating(list, layer.Pieces, pivot, view, Color * TintOf(layer.Tint));
            else if (layer.Source is { } source)
                DrawSource(list, source, pivot);
            else if (layer.Sprite is { } sprite)
                DrawThroughOpenings(list, sprite, sprite.Bounds.Moved(pivot - Position), Color * TintOf(layer.Tint));
        }
    }

    // A whole picture, the sky, is drawn only where an opening lets it be seen: drawn whole, it filled the view behind the
    // walls as well, a screen of pixels that nothing showed. Each part is clipped, so what shows is the same to the pixel.
    private void DrawThroughOpenings(DrawList list, Sprite sprite, Rect area, Color color)
    {
        MergeOpenings();
        foreach (Rect opening in _openingsInView)
        {
            list.PushClip(opening.Moved(-Position));
            list.Sprite(sprite, area, color);
            list.PopClip();
        }
    }

    // Openings that overlap become one, so that no pixel is drawn twice and few draw calls are made.
    private void MergeOpenings()
    {
        for (int i = 0; i < _openingsInView.Count; i++)
        {
            for (int j = i + 1; j < _openingsInView.Count; j++)
            {
                if (!_openingsInView[i].Overlaps(_openingsInView[j]))
                    continue;
                _openingsInView[i] = _openingsInView[i].Union(_openingsInView[j]);
                _openingsInView.RemoveAt(j);
                j = i;
            }
        }
    }

    // The source is the moon, which a scene may slide across the sky, tint or take down, all through its own object.
    private void DrawSource(DrawList list, SpriteRenderer source, Vector2 pivot)
    {
        if (!source.Exists() || !source.Owner.IsLive || source.Sprite is not { } sprite)
            return;
        list.Sprite(sprite, sprite.Bounds.Moved(pivot + source.Owner.LocalPosition - Position), Color * source.Color);
    }

    private static Color TintOf(SpriteRenderer? tint) => tint.Exists() ? tint!.Color : Color.White;

    private void DrawRepeating(DrawList list, SpriteFrames pieces, Vector2 pivot, Rect view, Color color)
    {
        // In whole art pixels neighbours share their edges exactly, and so no seam can open between them.
        Matrix3x2 outer = list.Transform;
        list.Transform = Matrix3x2.CreateScale(1f / Sprite.PixelsPerUnit) * Matrix3x2.CreateTranslation(pivot - Position) * outer;
        Rect seen = Rect.FromCenter((view.Center - pivot) * Sprite.PixelsPerUnit, (view.Size * Sprite.PixelsPerUnit) + SpareView);
        float left = InPixels(pieces[0]).X;
        float width = InPixels(pieces[pieces.Count - 1]).MaxX - left;
        for (float shift = MathF.Floor((seen.X - left) / width) * width; left + shift < seen.MaxX; shift += width)
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                Rect area = InPixels(pieces[i]).Moved(new Vector2(shift, 0f));
                if (area.Overlaps(seen) && IsShown(new Rect(pivot + (area.Min / Sprite.PixelsPerUnit), area.Size / Sprite.PixelsPerUnit)))
                    list.Sprite(pieces[i], area, color);
            }
        }
        list.Transform = outer;
    }

    // The nearest backdrop is drawn however far from the view it lies, and so it is held however far: let go there, as it
    // once was, its picture was read anew in every frame, each time into another buffer.
    private void FollowView()
    {
        float distance = DistanceFromView;
        bool isDrawn = Nearest() == this;
        if (!_isHeld && (distance <= ReadingDistance || isDrawn))
            Hold();
        else if (_isHeld && distance > HoldingDistance && !isDrawn)
            LetGo();
    }

    private void Hold()
    {
        _isHeld = true;
        Picture?.Prefetch();
    }

    // The nearest backdrop holds its picture by the end of the frame, if it does not yet.
    private void LetGo()
    {
        _isHeld = false;
        if (Picture is not { IsAtlasPage: false } picture)
            return;
        Backdrop? nearest = Running.Count > 0 ? Nearest() : null;
        if (!Running.Exists(other => (other._isHeld || other == nearest) && other.Picture == picture))
            picture.Release();
    }

    private void FindOpenings(Rect view)
    {
        _openingsInView.Clear();
        foreach (Backdrop backdrop in Running)
        {
            // Outside a chunk nothing hides it.
            foreach (Rect opening in backdrop._openings?.Areas ?? (ReadOnlySpan<Rect>)[view])
            {
                if (opening.Overlaps(view))
                    _openingsInView.Add(opening);
            }
        }
    }

    private bool IsShown(Rect area)
    {
        foreach (Rect opening in _openingsInView)
        {
            if (opening.Overlaps(area))
                return true;
        }
        return false;
    }

    private static Rect InPixels(Sprite piece) =>
        new(-piece.Pivot.X, piece.Pivot.Y - piece.Rect.Height, piece.Rect.Width, piece.Rect.Height);

    private static Backdrop Nearest()
    {
        Backdrop nearest = Running[0];
        foreach (Backdrop other in Running)
            nearest = other.DistanceFromView < nearest.DistanceFromView ? other : nearest;
        return nearest;
    }

    [ResetOnBoot]
    private static void Reset() => Running.Clear();

    private sealed class Layer
    {
        /// <summary>Picture of the layer.</summary>
        public Sprite? Sprite;

        /// <summary>Instead of a sprite: a picture baked in pieces, which repeats sideways.</summary>
        public SpriteFrames Pieces = SpriteFrames.Empty;

        /// <summary>A renderer, itself switched off, whose changing sprite is shown instead: the moon's.</summary>
        public SpriteRenderer? Source;

        /// <summary>A renderer, itself switched off, whose colour tints this layer: a sky that a scene can colour.</summary>
        public SpriteRenderer? Tint;

        /// <summary>Material that the layer is drawn with; the ordinary one when empty.</summary>
        public Material? Material;

        /// <summary>The pivot's place from the middle of the view, in units.</summary>
        public Vector2 At;

        /// <summary>0 travels with the camera and 1 with the world.</summary>
        public float Parallax;

        /// <summary>Units a second, for mist.</summary>
        public float Drift;
    }
}

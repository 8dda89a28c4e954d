namespace Umbrawake.Engine;

/// <summary>A function through keyed points, level beyond its first and last key. It never changes once made.</summary>
public sealed class Curve
{
    private readonly Vector2[] _keys;
    private readonly float[]? _slopes;

    /// <param name="keys">(time, value) points in order of time.</param>
    /// <param name="smooth">Eases through the keys, without overshooting them, instead of joining them by lines.</param>
    public Curve(ReadOnlySpan<Vector2> keys, bool smooth = false)
    {
        _keys = keys.ToArray();
        _slopes = smooth ? MonotoneSlopes(_keys) : null;
    }

    /// <summary>The curve without keys, which is 0 everywhere.</summary>
    public static Curve Empty { get; } = new([]);

    public static Curve One { get; } = Constant(1f);
    public static Curve Linear { get; } = new([Vector2.Zero, Vector2.One]);
    public static Curve EaseInOut { get; } = new([Vector2.Zero, Vector2.One], smooth: true);

    public IReadOnlyList<Vector2> Keys => _keys;

    public static Curve Constant(float value) => new([new Vector2(0f, value)]);

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].X)
            return _keys[0].Y;

        for (int i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].X)
                return Between(i - 1, time);
        }
        return _keys[^1].Y;
    }

    private float Between(int index, float time)
    {
        Vector2 from = _keys[index], to = _keys[index + 1];
        float span = to.X - from.X, t = (time - from.X) / span;
        if (_slopes is null)
            return float.Lerp(from.Y, to.Y, t);

        float bend = span * t * (1f - t) * ((1f - t) * _slopes[index] - t * _slopes[index + 1]);
        return float.Lerp(from.Y, to.Y, MathUtil.SmoothStep(t)) + bend;
    }

    // The harmonic mean of the neighbouring gradients, and level at peaks and ends, keeps the curve between its keys.
    private static float[] MonotoneSlopes(Vector2[] keys)
    {
        float[] slopes = new float[keys.Length];
        for (int i = 1; i < keys.Length - 1; i++)
        {
            Vector2 before = keys[i] - keys[i - 1], after = keys[i + 1] - keys[i];
            if (before.Y * after.Y > 0f && before.X + after.X > 0f)
                slopes[i] = 2f / (before.X / before.Y + after.X / after.Y);
        }
        return slopes;
    }

    [ContentConverter]
    private static Curve Read(ContentNode node, ContentReader reader)
    {
        if (node.IsScalar)
            return Constant(node.AsFloat());

        bool smooth = node.IsMap;
        if (smooth)
            node = node.AllowOnly("smooth").Require("smooth");

        IReadOnlyList<ContentNode> items = node.Items;
        float evenStep = 1f / Math.Max(1, items.Count - 1);
        var keys = new Vector2[items.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = items[i].IsList ? items[i].AsVector2() : new Vector2(i * evenStep, items[i].AsFloat());
            if (i > 0 && keys[i].X < keys[i - 1].X)
                throw items[i].Error("a curve's keys must be in order of time");
        }
        return new Curve(keys, smooth);
    }
}

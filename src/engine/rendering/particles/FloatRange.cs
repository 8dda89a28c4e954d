namespace Umbrawake.Engine;

/// <summary>The values between two numbers. Content gives <c>[least, most]</c>, or one number for both.</summary>
public readonly record struct FloatRange(float Least, float Most)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(Random random) => Least + (Most - Least) * random.NextSingle();

    [ContentConverter]
    private static FloatRange Read(ContentNode node, ContentReader reader) =>
        node.IsScalar ? node.AsFloat() : new FloatRange(node.AsVector2().X, node.AsVector2().Y);
}

/*
 * Checks that Spares.Copy reuses an ended effect with its look reset, and makes a fresh copy of
 * one that also carries a Rigidbody.
 */
namespace Umbrawake.Tests;

public sealed class SparesTests
{
    private const string Emitter = "ParticleEmitter: { Loop: false, Duration: 0.1, Burst: 5, DestroyWhenDone: true, Lifetime: [0.2, 0.2] }";

    [Fact]
    public void An_effect_that_ends_itself_is_shown_again_afresh_and_one_with_other_parts_is_copied_and_destroyed()
    {
        using var world = new TestWorld(
            ("t/burst.yaml", $"components: {{ {Emitter} }}"), ("t/heavy.yaml", $"components: {{ {Emitter}, Rigidbody: {{}} }}"));
        var burst = Assets.Load<SceneObject>("t/burst");
        // Depth, scale and colour are moved away from the template's values, so that a leftover
        // would show in the second use.
        SceneObject first = Spares.Copy(burst, new Vector2(1f, 2f), 0.5f);
        (first.LocalScale, first.Require<ParticleEmitter>().Color) = (new Vector2(-1f, 1f), Color.Black);
        world.Step();
        Assert.Equal(5, first.Require<ParticleEmitter>().Count);
        world.RunUntil(() => !first.IsActive, withinSeconds: 1f);

        SceneObject again = Spares.Copy(burst, new Vector2(5f, 6f));
        world.Step();
        // The ended effect went inactive instead of being destroyed, so the same object comes
        // back.
        Assert.Same(first, again);
        Assert.Equal((new Vector2(5f, 6f), burst.Depth, Vector2.One, Color.White),
            (again.Position, again.Depth, again.LocalScale, again.Require<ParticleEmitter>().Color));
        Assert.Equal(5, again.Require<ParticleEmitter>().Count);

        var heavy = Assets.Load<SceneObject>("t/heavy");
        SceneObject copied = Spares.Copy(heavy, Vector2.Zero);
        // This one is destroyed at its end, which leaves nothing to reuse.
        world.RunUntil(() => !copied.Exists(), withinSeconds: 1f);
        Assert.NotSame(copied, Spares.Copy(heavy, Vector2.Zero));
    }
}

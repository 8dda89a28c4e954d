/*
 * Throws the same gibs template twice and checks what the second throw gives back. Both tests let
 * the first throw run out until its owner is inactive. One then expects the same controller with
 * its pieces back in the template's pose; the other destroys the owner in between and expects a
 * new controller.
 */
namespace Umbrawake.Tests;

public sealed class GibsTests
{
    private const string Body = "combat/gibs/body";

    [Fact]
    public void Pieces_thrown_again_start_from_the_template_and_keep_nothing_of_the_last_throw()
    {
        using TestGame game = TestGame.In("storeys");
        GibsController template = Assets.Load<GibsController>(Body);
        Scene room = game.Hero.Owner.Scene!;
        Vector2 first = game.Hero.Position + new Vector2(-3f, 1f);
        GibsController gibs = GibsController.Throw(template, first, 0f, room, flipX: false, new Vector2(40f, 0f), seconds: 5f);
        game.Frames(10);
        List<Rigidbody> pieces = gibs.Owner.GetAllInChildren<Rigidbody>();
        Assert.All(pieces, piece => Assert.True(piece.Velocity.X > 20f, $"{piece.Owner.Name} was not thrown"));

        game.Until(() => !gibs.Owner.IsActive, within: 6f);
        Vector2 second = game.Hero.Position + new Vector2(3f, 1f);
        GibsController again = GibsController.Throw(template, second, 0f, room, flipX: false, Vector2.Zero, seconds: 5f);

        Assert.Same(gibs, again);
        Assert.True(again.WasThrownBefore);
        List<Rigidbody> shown = again.Owner.GetAllInChildren<Rigidbody>();
        Assert.Equal(pieces.Count, shown.Count);
        foreach (Rigidbody piece in shown)
        {
            SceneObject rest = template.Owner.Find(piece.Owner.Name)!;
            // The throw has no rotation and no flip, so the expected place is the throw point plus
            // the piece's own offset in the template.
            Assert.Equal(second + rest.LocalPosition, piece.Position);
            Assert.Equal(rest.LocalRotation, piece.Owner.LocalRotation);
            // The pieces scatter a little even without a push, hence the 0.1. The first throw gave
            // them more than 20, so the limit of 4 shows up any speed left over.
            Assert.InRange(piece.Velocity.Length(), 0.1f, 4f);
        }

        // The spent blood of the first throw must not have taken its object with it.
        game.Frames(1);
        Assert.True(again.Owner.Find("Blood")!.Require<ParticleEmitter>().Count > 0);
    }

    [Fact]
    public void Pieces_in_a_room_that_goes_are_not_thrown_again()
    {
        using TestGame game = TestGame.In("storeys");
        GibsController template = Assets.Load<GibsController>(Body);
        GibsController gibs = GibsController.Throw(
            template, game.Hero.Position, 0f, game.Hero.Owner.Scene, flipX: true, Vector2.Zero, seconds: 1f);
        game.Until(() => !gibs.Owner.IsActive, within: 2f);

        // The spent gibs are inactive but could still be thrown again, as the test above shows,
        // until their owner is destroyed.
        gibs.Owner.Destroy();
        game.Frames(1);
        GibsController fresh = GibsController.Throw(
            template, game.Hero.Position, 0f, game.Hero.Owner.Scene, flipX: true, Vector2.Zero, seconds: 1f);

        Assert.NotSame(gibs, fresh);
        Assert.False(fresh.WasThrownBefore);
    }
}

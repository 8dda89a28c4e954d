/*
 * Checks that a broadcast goes to the handlers registered for exactly its message type, taken from
 * the list as it stood when the broadcast began.
 */
namespace Umbrawake.Tests;

public sealed class EventMessengerTests
{
    [Fact]
    public void A_broadcast_reaches_the_handlers_of_its_exact_type_as_they_were_when_it_began()
    {
        using var world = new TestWorld();
        List<string> heard = [];
        void Late(EventPlayerJumpDown message) => heard.Add("late");
        EventMessenger.Subscribe<EventMessage>(_ => heard.Add("base"));
        // Runs before Late and removes it mid-broadcast, so the first broadcast still reaches Late
        // and the second no longer does.
        EventMessenger.Subscribe<EventPlayerJumpDown>(_ => EventMessenger.Unsubscribe<EventPlayerJumpDown>(Late));
        EventMessenger.Subscribe<EventPlayerJumpDown>(Late);

        EventMessenger.Broadcast(new EventPlayerJumpDown());
        EventMessenger.Broadcast(new EventPlayerJumpDown());
        EventMessenger.Broadcast(new EventBossDefeated());

        Assert.Equal(["late"], heard);
    }
}

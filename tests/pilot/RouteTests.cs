/*
 * Flies routes, which are scripts of steps for the pilot, and checks whether they reach their end
 * and what they print. Pilot.Fly takes either the name of a route or the path of a file, returns
 * whether the end was reached and writes its account to the given writer. Routes meant to fail are
 * written to a TempFolder, and their output must hold the reason.
 */
using Umbrawake.Piloting;

namespace Umbrawake.Tests;

public sealed class RouteTests
{
    public static TheoryData<string> Routes => [.. Route.Names];

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_route_reaches_its_end(string route)
    {
        var output = new StringWriter();
        bool reached = Pilot.Fly(route, new PilotOptions(), output);
        // A failed route stops where it went wrong, so the last 40 lines are shown as the test's
        // message.
        Assert.True(reached, string.Join('\n', output.ToString().Split('\n').TakeLast(40)));
    }

    // The whole game by each device is played by hand (scripts/devices); here the first chapter, menus, lessons, shops and its
    // boss, is played once by each family of pad and once by fingers on the pad that the phone edition draws.
    [Theory]
    [InlineData(EDevice.Xbox)]
    [InlineData(EDevice.PlayStation)]
    [InlineData(EDevice.Switch)]
    [InlineData(EDevice.Touch)]
    public void The_first_chapter_is_played_through_by_every_device(EDevice device)
    {
        var output = new StringWriter();
        bool reached = Pilot.Fly("chapter-one", new PilotOptions { Device = device }, output);
        Assert.True(reached, string.Join('\n', output.ToString().Split('\n').TakeLast(40)));
    }

    [Fact]
    public void By_touch_the_hero_answers_to_fingers_on_the_drawn_pad_and_not_without_it()
    {
        using var folder = new TempFolder(("hidden.route", "start --room wayfinding\nmark; press jump\nexpect did jump within 1\n"
            + "tap EyeToggle; wait 0.5\nmark; press jump"));
        var output = new StringWriter();
        Assert.False(Pilot.Fly(Path.Combine(folder.Content, "hidden.route"), new PilotOptions { Device = EDevice.Touch }, output),
            "the hero was played by touch with the pad hidden");
        Assert.Contains("hidden.route:5: press jump\n  the touch pad does not show BtnJump", output.ToString());
    }

    /// <summary>
    /// Each row pairs the steps with a part of the expected message. Where it names "bad.route:2",
    /// the line number is checked too.
    /// </summary>
    [Theory]
    [InlineData("start\nwallk to 3", "bad.route:2: 'wallk to 3' means nothing; did you mean 'walk'?")]
    [InlineData("start --room wayfinding\nexpect powder > 5 within 1", "powder is '0'")]
    [InlineData("start --room wayfinding\ngo to here -9,0", "no way is known")]
    [InlineData("start --room nowhere", "the game logged an error")]
    [InlineData("start\nteach parry", "only allowed in a practice room")]
    [InlineData("start --room yard; ignore enemies\nspawn enemies/husk/husk at here 0.6\nwait until hurt by Blow within 10\nexpect answered Blow within 1",
        "answered Blow is 'False'")]
    [InlineData("start --room workshop\nuse Strongbox\nexpect x > 99", "bad.route:2: use Strongbox\n  the hold on ")]
    [InlineData("start --room workshop\nuse", "there is nothing here to use; the nearest are ")]
    public void A_route_that_goes_wrong_fails_and_says_why(string steps, string reason)
    {
        using var folder = new TempFolder(("bad.route", steps));
        var output = new StringWriter();
        Assert.False(Pilot.Fly(Path.Combine(folder.Content, "bad.route"), new PilotOptions(), output),
            "the route that goes wrong reached its end");
        Assert.Contains(reason, output.ToString());
    }

    [Fact]
    public void Two_runs_of_a_route_with_one_seed_print_the_same_state_at_every_step()
    {
        string Run()
        {
            var output = new StringWriter();
            Assert.True(Pilot.Fly(Path.Combine(Route.Folder, "foes", "ghoul.route"), new PilotOptions { Traces = true }, output),
                output.ToString());
            // Keeps the last 16 characters of each state line, so that two runs can be compared as
            // one string.
            return string.Join(' ', output.ToString().Split('\n').Where(line => line.Contains("  state ")).Select(line => line[^16..]));
        }

        string first = Run();
        // States that never changed would be equal in both runs and prove nothing, so more than
        // five different ones are asked for first.
        Assert.True(first.Split(' ').Distinct().Count() > 5, $"the states did not follow the game as it changed: {first}");
        Assert.Equal(first, Run());
    }
}

/*
 * Loads small YAML files through a TestWorld and checks the objects and assets that come out of
 * them. The loading tests follow inheritance, parameters and references from the text to live
 * components. The checking tests hand faulty text to ContentCheck and compare the place and
 * wording of its reports. They keep their files under t/, so that the check can be limited to them
 * by path. The last test needs no files and samples a smooth curve.
 */
namespace Umbrawake.Tests;

public sealed class ContentLoadingTests
{
    /// <summary>
    /// Angle brackets take a parameter, a dollar sign with a name refers to an object of this
    /// template, and a lone one means the template's root, even when written on the Flame child.
    /// </summary>
    private const string Lamp = """
        params: { id: lamp, height: 1 }
        components:
          Probe: { Id: <id>-top, Friend: $Flame, Notes: [{ Count: 1 }], Shape: [0, 2] }
        children:
          Flame: { at: [0, <height>], components: { Probe: { Place: $ } } }
          Smoke: {}
        """;

    [Fact]
    public void A_template_states_only_what_differs_from_its_base()
    {
        using var world = new TestWorld(("t/lamp.yaml", Lamp), ("t/tall.yaml", """
            base: ./lamp
            height: 3
            components: { EarlyProbe: { Extra: 7, Notes: [] } }
            children: { Smoke: remove, Flame/Spark: { active: false } }
            """));

        EarlyProbe lamp = Assets.Load<EarlyProbe>("t/tall").CreateCopy(new Vector2(5f, 0f));

        // The empty Notes list replaces the inherited one instead of adding to it, and the shape
        // from 0 to 2 gives 1 half way.
        Assert.Equal(("lamp-top", 7, 0, 1f), (lamp.Id, lamp.Extra, lamp.Notes.Count, lamp.Shape.Evaluate(0.5f)));
        // Height 3 puts Flame at (0, 3) within the template, and the copy's place of (5, 0) makes
        // that (5, 3).
        Assert.Equal(new Vector2(5f, 3f), lamp.Friend!.Position);
        Assert.Equal(["tall", "Flame", "Spark"], lamp.Owner.SelfAndDescendants().Select(part => part.Name));
        // EarlyProbe is a Probe, so a second hit would mean that the derived file had added a
        // component instead of changing the inherited one's type.
        Assert.Single(lamp.Owner.GetAll<Probe>());
    }

    [Fact]
    public void A_reference_stays_with_the_object_that_its_own_file_describes()
    {
        using var world = new TestWorld(("t/lamp.yaml", Lamp), ("t/pair.yaml", """
            children:
              Left: t/lamp
              Right: { base: t/lamp, id: right, components: { Probe: { Place: $Left/Flame } } }
            """));

        SceneObject pair = Assets.Load<SceneObject>("t/pair");

        Probe right = pair.Find("Right")!.Require<Probe>();
        Assert.Equal("right-top", right.Id);
        // Both children contain a Flame, and an inherited reference must land in the copy that it
        // came with.
        Assert.Equal(("pair/Right/Flame", "pair/Right"), (right.Friend!.Owner.Path, right.Friend.Place!.Path));
        Assert.Equal("pair/Left/Flame", right.Place!.Path);
    }

    [Fact]
    public void Assets_merge_with_their_base_and_references_may_go_round()
    {
        using var world = new TestWorld(
            ("t/plain.yaml", "{ type: ProbeSettings, Main: { Count: 1, Weight: 2 }, Prices: { a: 1, b: 2 } }"),
            ("t/fancy.yaml", "{ base: t/plain, Main: { Count: 5 }, Prices: { a: remove, c: 3 }, Template: t/user }"),
            ("t/user.yaml", "components: { Probe: { Settings: t/fancy } }"));

        ProbeSettings fancy = Assets.Load<ProbeSettings>("t/fancy");

        Assert.Equal((5, 2f), (fancy.Main.Count, fancy.Main.Weight));
        Assert.Equal(["b", "c"], fancy.Prices.Keys);
        // The asset refers to a template that refers back to the asset, so loading must hand out
        // the one instance instead of starting again.
        Assert.Same(fancy, fancy.Template!.Settings);
    }

    [Theory]
    [InlineData("tag: a\nat: [1, 2\ntag: b", @"t/bad.yaml:\d")]
    [InlineData("tag: a\ntag: b", "t/bad.yaml:2:1: 'tag' is given twice")]
    [InlineData("components:\n  Prob: {}", "t/bad.yaml:2:3: unknown Component 'Prob'; did you mean 'Probe'")]
    [InlineData("components:\n  Probe:\n    Freind: $", "t/bad.yaml:3:5: unknown Probe field 'Freind'; did you mean 'Friend'")]
    [InlineData("\nat: [1, far]", "t/bad.yaml:2:9: expected a number, but found 'far'")]
    [InlineData("components: { Probe: { Place: $Lamp } }\nchildren: { Ramp: {} }", "t/bad.yaml:1:.*no object 'Lamp'.*'Ramp'")]
    [InlineData("components: { Probe: { Settings: t/gone } }", "t/bad.yaml:1:.*no ProbeSettings 't/gone'")]
    [InlineData("components: { Probe: { Settings: t/bad } }", "t/bad.yaml:1:.*not a ProbeSettings")]
    [InlineData("base: t/bad", "t/bad.yaml:1:7: 'base' goes round in a circle")]
    [InlineData("children: [t/bad]", "t/bad.yaml:1:.*circle")]
    [InlineData("layer: Grund", "t/bad.yaml:1:8: unknown layer 'Grund'; did you mean 'Ground'")]
    public void The_check_names_the_place_and_the_fault(string text, string expected)
    {
        using var world = new TestWorld(("t/bad.yaml", text));

        Assert.Matches(expected, Assert.Single(ContentCheck.Run(path => path.StartsWith("t/"))).Message);
    }

    [Fact]
    public void The_check_reports_every_fault_in_one_run_and_an_inherited_one_once()
    {
        using var world = new TestWorld(
            ("t/a.yaml", "at: 1\ncomponents:\n  Probe: { Id: [x] }\n  Nonsense: {}"),
            ("t/b.yaml", "base: t/a"),
            ("t/c.yaml", "}"),
            ("t/D.scene.yaml", "objects: [t/b, t/none]"));

        IEnumerable<string> places = ContentCheck.Run(path => path.StartsWith("t/")).Select(error => $"{error.File}:{error.Line}");

        // t/b.yaml has no entry, since its faults belong to its base, and the capital D sorts
        // before the small letters.
        Assert.Equal(["t/D.scene.yaml:1", "t/a.yaml:1", "t/a.yaml:3", "t/a.yaml:4", "t/c.yaml:1"], places);
    }

    [Fact]
    public void A_smooth_curve_passes_through_its_keys_without_overshooting()
    {
        var curve = new Curve([new(0f, 0f), new(0.1f, 0.9f), new(0.9f, 1f), new(1f, 0f)], smooth: true);

        Assert.Equal(0.9f, curve.Evaluate(0.1f));
        // The samples run from -0.1 to 1.09, so the stretches before the first key and after the
        // last are held to the range as well.
        Assert.All(Enumerable.Range(-10, 120), i => Assert.InRange(curve.Evaluate(i / 100f), 0f, 1f));
    }
}

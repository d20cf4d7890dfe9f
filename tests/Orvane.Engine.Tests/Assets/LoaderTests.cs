/*
 * Feeds small YAML texts, held in memory, to the content loader and the content checker.
 * UseContent gives the run a library, from which tests load templates and assets to compare names,
 * fields and shared references. Check sends files through ContentCheck instead and returns the
 * problems as text, so that tests can pin the file, line, wording and number of reports. Texts
 * that say "use: lamp" need the Lamp constant registered beside them as lamp.yaml.
 */
namespace Orvane.Engine.Tests.Assets;

public sealed class LoaderTests : EngineTest
{
    /// <summary>
    /// Sets both bulb and watts, which Lamp is refused without, so a text that uses it starts from
    /// a valid base. Cord has no value but still declares a child, which one test removes and
    /// another points at.
    /// </summary>
    private const string Lamp = """
        components:
          Lamp: { bulb: Bulb, watts: 40, parts: [{ label: plain, fitting: Bulb }] }
        children:
          Shade: { children: { Bulb: { position: [0, 1, 0] } } }
          Cord:
        """;

    [Fact]
    public void A_template_overrides_extends_and_trims_the_one_it_uses()
    {
        // Laid over lamp.yaml: watts goes from 40 to 60, the path Shade/Bulb reaches a grandchild,
        // "Cord: remove" drops an inherited child, and Foot, which the lamp lacks, is added.
        const string tall = """
            use: lamp
            components: { Lamp: { watts: 60, tint: "#FF0000", oil: oils/olive } }
            children: { Shade/Bulb: { scale: 2 }, Cord: remove, Foot: { active: false } }
            """;
        // The oil names itself as its next, so loading must end at the one object instead of going
        // round for ever.
        UseContent(
            ("lamp.yaml", Lamp),
            ("tall_lamp.yaml", tall),
            ("oils/olive.yaml", "{ asset: LampOil, next: oils/olive }")
        );

        var lamp = Content.LoadTemplate("tall_lamp").Get<Lamp>();

        // No text gives a name, so it comes from the file: tall_lamp becomes TallLamp.
        Assert.Equal(("TallLamp", 60, Color.Red), (lamp.Object.Name, lamp.Watts, lamp.Tint));
        Assert.Equal(["Shade", "Foot"], lamp.Object.Children.Select(child => child.Name));
        // The bulb keeps its inherited position beside the new scale, and the single number 2
        // fills all three axes.
        Assert.Equal((Vector3.Up, new Vector3(2)), (lamp.Bulb.LocalPosition, lamp.Bulb.LocalScale));
        Assert.Same(Content.Load<LampOil>("oils/olive"), lamp.Oil!.Next);
        Assert.False(lamp.IsCreated);
    }

    [Fact]
    public void An_instance_points_at_its_own_objects_owns_its_data_and_shares_assets()
    {
        // "oil: {}" writes an asset in place, with no file of its own, and the tag !GlassPart
        // picks a subclass of the list's element type.
        const string fancy =
            "{ use: lamp, components: { Lamp: { oil: {}, parts: [!GlassPart { label: a, fitting: Cord }] } } }";
        UseContent(("lamp.yaml", Lamp), ("fancy.yaml", fancy));
        var template = Content.LoadTemplate("fancy").Get<Lamp>();

        var lamp = Scene.Instantiate(template, position: Vector3.Right);

        Assert.True(lamp.IsCreated);
        // The instance stands at (1, 0, 0) and its bulb one unit above. A reference still held to
        // the template's bulb would give (0, 1, 0).
        Assert.Equal(new Vector3(1, 1, 0), lamp.Bulb.Position);
        // References inside nested data must be moved to the instance's own objects too, not just
        // those held directly by a component.
        Assert.Same(lamp.Object.FindDescendant("Cord"), Assert.IsType<GlassPart>(lamp.Parts[0]).Fitting);
        Assert.NotSame(template.Parts[0], lamp.Parts[0]);
        // Parts are plain data and are copied for each instance, but oil is an Asset and stays
        // shared, even when written in place.
        Assert.Same(template.Oil, lamp.Oil);
    }

    /// <summary>
    /// Every text has its mistake on its second line, because the test expects "bad.yaml:2:". The
    /// message may be just the beginning of the real one.
    /// </summary>
    [Theory]
    [InlineData("use: lamp\nactive: a: b", "syntax error")]
    [InlineData("use: lamp\ncomponents: { Lamp: { wats: 1 } }", "Lamp has no field 'wats'")]
    [InlineData("use: lamp\ncomponents: { Lamp: { watts: many } }", "expected a whole number, not 'many'")]
    [InlineData("use: lamp\ncomponents: { Lamp: { watts: 0 } }", "watts must be above 0")]
    [InlineData("use: lamp\ncomponents: { Lamp: { bulb: Nowhere } }", "'Nowhere' is neither a template nor an object")]
    [InlineData("use: lamp\ncomponents: { Lamp: { oil: oils/whale } }", "there is no LampOil 'oils/whale'")]
    [InlineData("use: lamp\ncomponents: { Lamp: { oil: lamp } }", "expected a LampOil, not a template")]
    [InlineData("use: lamp\ncomponents: { Lantern: }", "there is no Component class named 'Lantern'")]
    [InlineData("use: lamp\nposition: [1, 2]", "expected 3 numbers")]
    [InlineData("use: lamp\ncolour: red", "an object has no field 'colour'")]
    [InlineData("name: A\ncomponents: { Lamp: { watts: 1 } }", "Lamp needs 'bulb'")]
    [InlineData("name: A\ncomponents: { Lamp: { bulb: . } }", "Lamp needs 'watts'")]
    [InlineData("name: A\nname: B", "'name' is written twice")]
    [InlineData("name: A\nuse: nothing", "cannot use 'nothing'")]
    [InlineData("name: A\nchildren: { B: { use: bad } }", "'use' goes in a circle: bad -> bad")]
    [InlineData(
        "use: lamp\ncomponents: { Lamp: { watts: 99999999999 } }",
        "'99999999999' is out of range: a whole number here is from -2147483648 to 2147483647"
    )]
    [InlineData("use: lamp\ncomponents: { Lamp: { watts: -1e30 } }", "'-1e30' is out of range: a whole number")]
    [InlineData(
        "use: lamp\nposition: [0, 1e39, 0]",
        "'1e39' is out of range: a number here is from -3.4028235E+38 to 3.4028235E+38"
    )]
    [InlineData("use: lamp\nposition: [0, -1e400, 0]", "'-1e400' is out of range: a number")]
    [InlineData("use: lamp\nposition: [0, .inf, 0]", "expected a number, not '.inf'")]
    [InlineData("use: lamp\nposition: [0, Infinity, 0]", "expected a number, not 'Infinity'")]
    [InlineData("use: lamp\nposition: [0, NaN, 0]", "expected a number, not 'NaN'")]
    public void A_mistake_is_reported_with_its_file_and_line(string text, string message)
    {
        // Single also demands that one mistake sets off no further reports, in either file.
        var problem = Assert.Single(Check(("lamp.yaml", Lamp), ("bad.yaml", text)));
        Assert.StartsWith($"bad.yaml:2: {message}", problem);
    }

    [Fact]
    public void A_child_built_on_an_asset_is_told_once_at_its_use_even_a_template_away()
    {
        var problems = Check(
            ("lamp.yaml", Lamp),
            ("oil.yaml", "{ asset: LampOil }"),
            ("room.yaml", "children: { Corner: { use: shelf } }"),
            ("shelf.yaml", "children:\n  Jar: { use: oil, position: [0, 1, 0] }")
        );

        // The whole list is compared, so room.yaml, which reaches the oil only through shelf.yaml,
        // must add nothing.
        Assert.Equal(["shelf.yaml:2: cannot use 'oil': it is an asset (LampOil), not a template"], problems);
    }

    [Fact]
    public void A_missing_object_named_in_a_template_is_told_once_however_many_objects_are_built_on_it()
    {
        // The faulty template is met on its own and again under A and B, yet the single report
        // must stay at the line that names the object.
        var problems = Check(
            ("lamp.yaml", Lamp),
            ("dim.yaml", "use: lamp\ncomponents: { Lamp: { bulb: Nowhere } }"),
            ("pair.yaml", "children: { A: { use: dim }, B: { use: dim } }")
        );

        Assert.Equal(
            ["dim.yaml:2: 'Nowhere' is neither a template nor an object below the one it is set on"],
            problems
        );
    }

    [Fact]
    public void Files_that_use_one_another_past_any_load_are_refused_once_at_the_use_that_goes_too_far()
    {
        // Each file holds ten of the one before: a thousand million objects at the last, and past the bound in u5.
        List<(string, string)> files = [("u0.yaml", "position: [0, 1, 0]")];
        for (var level = 1; level <= 9; level++)
        {
            // Each child stands on a line of its own, so a refused use can be told by its line.
            // Counting objects, u1 has 11, u2 111 and u5 111111, so an object must lend more than
            // one value for u5 to pass 250000.
            var children = Enumerable.Range(0, 10).Select(child => $"  C{child}: {{ use: u{level - 1} }}");
            files.Add(($"u{level}.yaml", string.Join('\n', ["children:", .. children])));
        }

        var problem = Assert.Single(Check([.. files]));
        Assert.Matches(
            @"^u5\.yaml:\d+: with this use, the files this one uses lend it more than 250000 values: too many to build$",
            problem
        );
    }

    [Fact]
    public void Aliases_repeat_what_they_name_but_a_file_they_would_swell_past_reading_is_refused_at_its_alias()
    {
        UseContent(
            ("lamp.yaml", Lamp),
            ("twins.yaml", "children: { A: { position: &up [0, 1, 0] }, B: { position: *up } }")
        );
        Assert.Equal(
            [Vector3.Up, Vector3.Up],
            Content.LoadTemplate("twins").Children.Select(child => child.Transform.LocalPosition)
        );

        // Each line repeats the one before ten times: a million million values in all, and past the bound at line 6.
        var bomb = new List<string> { "name: A", "x0: &x0 [1, 1, 1, 1, 1, 1, 1, 1, 1, 1]" };
        for (var level = 1; level <= 12; level++)
            bomb.Add($"x{level}: &x{level} [{string.Join(", ", Enumerable.Repeat($"*x{level - 1}", 10))}]");

        // An object has no fields x0 to x12, but the refusal must come alone, without a report for
        // each of those.
        var problem = Assert.Single(Check(("bomb.yaml", string.Join('\n', bomb))));
        Assert.Equal(
            "bomb.yaml:6: with this alias, the file's aliases repeat more than 100000 values: too many to read",
            problem
        );
    }

    [Fact]
    public void One_check_finds_every_mistake_and_a_failed_load_fails_again()
    {
        var bad = ("bad.yaml", "active: maybe\nchildren:\n  A: { scale: big }");
        // Two mistakes are in bad.yaml, at active and at the child's scale, and one is in
        // worse.yaml, so neither a first mistake nor a first bad file may end the check.
        Assert.Equal(3, Check(bad, ("worse.yaml", "asset: Nothing")).Count);

        Runtime.Start().Provide(new ContentLibrary(ContentFolder.Of(bad), new ContentTypes()));
        Assert.Throws<ContentException>(() => Content.LoadTemplate("bad"));
        // The first failure must not leave a half-built template behind for a second call to
        // return.
        Assert.Throws<ContentException>(() => Content.LoadTemplate("bad"));
    }

    [Fact]
    public void A_flaw_is_told_once_at_the_line_that_sets_it_even_in_a_used_file()
    {
        const string dim = "abstract: true\ncomponents:\n  Lamp:\n    bulb: .\n    watts: 0\n";
        var problems = Check(
            ("dim.yaml", dim),
            ("a.yaml", "use: dim\n"),
            ("b.yaml", "use: dim\nname: B\n"),
            ("c.yaml", "use: dim\ncomponents:\n  Lamp:\n    watts: -1\n")
        );

        Assert.Equal(["c.yaml:4: watts must be above 0", "dim.yaml:5: watts must be above 0"], problems);
    }

    // A template that only its users complete would fail alone; its user's own slip is what is wrong.
    [Theory]
    [InlineData("use: lamps/plain\nactive: a: b", "user.yaml:2: syntax error")]
    [InlineData("name: A\nchildren:\n  B: { use: lamps/plian }", "user.yaml:3: cannot use 'lamps/plian'")]
    public void A_broken_user_is_told_once_and_its_template_is_not_checked_alone(string user, string says)
    {
        // The plain lamp lacks the required watts, so checking it alone would add a second
        // problem. It must stay silent even when its user cannot be parsed or misspells its name.
        var problem = Assert.Single(
            Check(("lamps/plain.yaml", "components: { Lamp: { bulb: . } }"), ("user.yaml", user))
        );

        Assert.StartsWith(says, problem);
    }

    /// <summary>
    /// Needs no library in the run, as it builds its own folder and types. The problems keep the
    /// checker's order, which tests that compare whole lists rely on.
    /// </summary>
    private static List<string> Check(params (string File, string Text)[] files) =>
        [
            .. ContentCheck
                .Run(ContentFolder.Of(files), new ContentTypes(typeof(Lamp).Assembly), withRules: false)
                .Select(problem => problem.ToString()),
        ];
}

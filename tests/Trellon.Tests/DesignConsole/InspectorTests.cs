/*
 * Checks the editors that build controls from the members of an object, a collection, a component
 * or a material. Some tests read the controls straight from a screen; others open the console and
 * edit through clicks and typing, then look at the edited object itself. The nested classes at the
 * end are the objects under edit, and each of their fields stands for a case, such as a range, a
 * null collection or a private field. Changing a field's type, attribute or name therefore changes
 * what the tests expect.
 */
using System.Globalization;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public class InspectorTests : ConsoleFixture
{
    [Fact]
    public void Each_member_gets_the_control_that_its_type_and_range_call_for()
    {
        var sample = new Sample();
        var screen = new DesignConsoleObjectEditorScreen("Sample", sample);
        var titles = screen.Controls.Select(Describe).ToArray();

        // The members come in the order of their names, not of their declaration. Inner has a
        // single member, which is shown in place as Inner.Value, while Pair has two and gets a
        // button.
        Assert.Equal(
        [
            "slider Count",
            "text <b>Day</b> (System.DayOfWeek): Monday",
            "field Free",
            "field Inner.Value",
            "button Items (list of 2 items)",
            "button Missing (null list)",
            "grid On",
            "button Pair",
            "field Share",
            "text <b>Wide</b> (System.Int64): 7",
        ], titles.Select(title => title.Length > 70 ? title[..70] : title));

        var share = screen.Controls.OfType<DesignConsoleTextFieldControl>().Single(field => field.Label == "Share");
        // Share ends at 1, the upper end of its range, which is itself allowed. Free has no range
        // and takes a negative number.
        share.Text = "2";
        share.Text = "1";
        var free = screen.Controls.OfType<DesignConsoleTextFieldControl>().Single(field => field.Label == "Free");
        free.Text = "-3";
        Assert.Equal((1f, -3f), (sample.Share, sample.Free));
    }

    [Fact]
    public void A_list_takes_the_empty_value_of_its_entries_and_goes_back_to_its_owner()
    {
        var sample = new Sample();
        Root.AddButton("Sample", click => click.Displayer.PushScreen(new DesignConsoleObjectEditorScreen("Sample", sample)));
        Open();
        Click("Sample");
        Click("Items (list of 2 items)");
        Click("Add Item");
        // The empty value of a string entry is null, not an empty string.
        Assert.Equal(["a", "b", null], sample.Items);
        Click("On");
        Click("Delete [0]");
        Click("Back");
        // Deleting [0] removes "a" and moves the others up.
        Assert.Equal(["b", null], sample.Items);
        // One entry added and one deleted leave the count at 2.
        Assert.True(Shows("Items (list of 2 items)"));
        Assert.Equal("Sample->Items", new DesignConsoleEditorScreen("Sample").WindowTitle + "->Items");
    }

    /// <summary>Null collections say so, open without failing, and an array or a list declared as an interface can be made.</summary>
    [Fact]
    public void Null_collections_open_as_null_and_can_be_made_where_their_owner_can_take_them()
    {
        var gaps = new Gaps();
        Root.AddButton("Gaps", click => click.Displayer.PushScreen(new DesignConsoleObjectEditorScreen("Gaps", gaps)));
        Open();
        Click("Gaps");

        Click("Holes (null array)");
        Assert.True(ShowsText("Array is null"));
        Click("Add Item");
        // An array cannot grow, so adding to a null one means that a new array is put into the
        // owner's field.
        Assert.Equal(1, gaps.Holes?.Length);
        Click("Back");
        // The owner's button must show the new count after the return, not the title it had when
        // first built.
        Assert.True(Shows("Holes (array of 1 items)"));

        Click("Scores (null dictionary)");
        Assert.True(ShowsText("Dictionary is null"));
        Click("Back");

        Click("Names (null list)");
        Click("Create Empty List");
        Click("Back");
        // The field is declared as an interface, which cannot be created, so a List<object> is
        // made for it.
        Assert.IsType<List<object>>(gaps.Names);
        Assert.True(Shows("Names (list of 0 items)"));
    }

    [Fact]
    public void An_engine_object_is_edited_in_the_invariant_culture_and_as_json_a_refused_value_is_logged_an_enumeration_lists_its_names_as_declared_and_a_material_without_slots_draws_nothing()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var gadget = new SceneObject("Gadget").Add<Gadget>();
            Root.AddButton("Gadget", click => click.Displayer.PushScreen(new DesignConsoleEditComponentScreen(gadget)));
            // This material has no texture slots, so its page has an empty grid to draw.
            Root.AddButton("Plain", click => click.Displayer.PushScreen(
                new DesignConsoleEditMaterialScreen("Plain", new Material("ui"), _ => { })));
            Open();
            Click("Gadget");
            // Gadget's private field without the Serialized attribute must not be offered for
            // editing.
            Assert.DoesNotContain(((DesignConsoleEditOrmelObjectScreen)DesignConsoleDisplayer.CurrentScreen!).Members, member => member.Name == "hidden");

            TypeInto("Speed", "0.55");
            TypeInto("Aim", """{"x":1,"y":2,"z":3}""");
            // The word null sets the reference itself to null and not to a text of four letters.
            TypeInto("Caption", "null");
            // The setter throws on -1, so Limit keeps its 2 and the refusal goes to the log.
            TypeInto("Limit", "-1");
            // Kept reads 7 as long as neither private field has changed: 7 + -1 + 1.
            Assert.Equal((0.55f, new Vec3(1, 2, 3), null, 7, 2f), (gadget.Speed, gadget.Aim, gadget.Caption, gadget.Kept, gadget.Limit));
            Assert.Contains(Host.Log, entry => entry.Message.StartsWith("Limit not set to '-1'", StringComparison.Ordinal));
            // The names start in the order of their values, so only their places on the screen can
            // bring them into the order of declaration.
            Assert.Equal(["Rough", "Green", "Fairway"], new[] { "Green", "Fairway", "Rough" }.OrderBy(LeftOf));
            Click("Rough");
            Assert.Equal(Lie.Rough, gadget.Ball);
            Click("Back");
            Click("Plain");
            Host.StepFrames(3);
            // The refused Limit was logged above, so it must not count as an error either.
            Assert.Empty(Errors);
            // Five slots take 3 columns and 2 rows, which leaves one cell of six empty.
            Assert.Equal((3, 2), DesignConsoleEditMaterialScreen.GridOf(5));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Puts the kind of control before its label, so that one string checks both. A selection grid
    /// has a fixed text, since On is the only member of Sample that gets one.
    /// </summary>
    private static string Describe(DesignConsoleControl control) => control switch
    {
        DesignConsoleSliderControl slider => "slider " + slider.Label,
        DesignConsoleButtonControl button => "button " + button.Title,
        DesignConsoleTextFieldControl field => "field " + field.Label,
        DesignConsoleSelectionGridControl => "grid On",
        DesignConsoleTextControl text => "text " + text.Text,
        _ => control.GetType().Name,
    };

    /// <summary>
    /// Fails if no object has the name, so a missing option cannot pass as one in the wrong place.
    /// </summary>
    private static float LeftOf(string name) =>
        ((UiRect)SceneObject.Find("Immediate GUI")!.SelfAndDescendants().First(each => each.Name == name).Transform).ScreenCenter.X;

    /// <summary>
    /// Finds the field by the label that shares its parent and passes its index to Type, which
    /// walks the same tree in the same order. If no field has the label, the index is -1 and
    /// ElementAt throws.
    /// </summary>
    private void TypeInto(string label, string text)
    {
        var fields = SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Where(each => each.Name == "Text Field").ToList();
        var index = fields.FindIndex(field => field.Transform.Parent!.SceneObject.SelfAndDescendants().Any(each => each.Get<Label>()?.Text == label));
        // 40 erasures are more than the fields in this test hold, so the new text replaces the old
        // one whole.
        Type(index, text, erase: 40);
    }

    public sealed class Sample
    {
        /// <summary>
        /// A range on an int gives a slider, while the same attribute on the float Share gives a
        /// text field.
        /// </summary>
        [Range(0, 10)]
        public int Count = 3;
        public DayOfWeek Day = DayOfWeek.Monday;
        public float Free;
        public bool On = true;
        public Holder Inner = new();
        public List<string?> Items = ["a", "b"];
        /// <summary>
        /// Left null, so that its button has to say so instead of counting entries.
        /// </summary>
        public List<string>? Missing;
        public Couple Pair = new();
        [Range(0, 1)]
        public float Share = 0.5f;
        /// <summary>
        /// A long has no editor of its own here and is shown as plain text with its type.
        /// </summary>
        public long Wide = 7;
    }

    /// <summary>Each slot has its own cell of a grid, slot i in column i mod c and row i div c, whatever the slots hold.</summary>
    [Fact]
    public void A_materials_texture_slots_lie_in_a_grid_of_equal_cells()
    {
        var material = new Material("markings");
        Root.AddButton("Markings", click => click.Displayer.PushScreen(new DesignConsoleEditMaterialScreen("Markings", material, _ => { })));
        Open();
        Click("Markings");
        Host.StepFrames(3);

        var names = material.TextureNames;
        var (columns, rows) = DesignConsoleEditMaterialScreen.GridOf(names.Count);
        // The cell size below is measured from a second column and a second row, so both must
        // exist.
        Assert.True(columns > 1 && rows > 1, $"{names.Count} slots make no grid");
        var corners = names.Select(name => TopLeftOf(name)).ToArray();
        // Slots 0 and 1 are neighbours in the first row, and the slot at index columns is the
        // first of the second row.
        var width = corners[1].X - corners[0].X;
        var height = Math.Abs(corners[columns].Y - corners[0].Y);
        Assert.True(height > width && width > 0, $"cells of {width} by {height}");
        for (var slot = 0; slot < names.Count; slot++)
        {
            // With 3 columns, slot 4 lies in column 1 and row 1. Half a pixel is allowed for
            // rounding in the layout.
            Assert.Equal(corners[0].X + (slot % columns * width), corners[slot].X, 0.5f);
            Assert.Equal(height * (slot / columns), Math.Abs(corners[slot].Y - corners[0].Y), 0.5f);
        }
    }

    /// <summary>
    /// Finds the active label with this text and gives its corner on the screen. The larger Y is
    /// the top, because screen positions count up from the bottom.
    /// </summary>
    private static Vec2 TopLeftOf(string text)
    {
        var label = SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Select(each => each.Get<Label>()).First(label => label?.Text == text && label.SceneObject.ActiveInHierarchy)!;
        var rect = label.UiRect;
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return new Vec2(Math.Min(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Looks at the text of labels, whereas Shows goes by the names of objects.
    /// </summary>
    private static bool ShowsText(string text) =>
        SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Any(each => each.ActiveInHierarchy && each.Get<Label>()?.Text == text);

    public sealed class Gaps
    {
        public string[]? Holes;
        /// <summary>
        /// Declared as an interface, so the type of list to create cannot be read from the field.
        /// </summary>
        public System.Collections.IList? Names;
        public Dictionary<string, int>? Scores;
    }

    public sealed class Holder
    {
        public string Value = "v";
    }

    /// <summary>
    /// Two members, one more than Holder, are what makes it open on a page of its own.
    /// </summary>
    public sealed class Couple
    {
        public int A;
        public int B;
    }

    /// <summary>Declared out of the order of its values.</summary>
    public enum Lie
    {
        Rough = 2,
        Green = 0,
        Fairway = 1,
    }

    public sealed class Gadget : Component
    {
        public float Speed = 1;
        public Vec3 Aim;
        public string? Caption = "x";
        public Lie Ball = Lie.Fairway;

        /// <summary>
        /// The attribute marks this private field for the editor, which otherwise passes over
        /// private ones such as hidden.
        /// </summary>
        [Serialized]
        private int kept = 7;

        private int hidden = -1;

        private float limit = 2;

        public int Kept => kept + hidden + 1;

        public float Limit
        {
            get => limit;
            // Throws before limit is assigned, so a refused value leaves the old one in place.
            // Zero is allowed.
            set => limit = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
        }
    }
}

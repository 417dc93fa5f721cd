/*
 * Fills a console screen with buttons, sliders, fields, grids and groups, each appended to the end
 * of the screen's list through the private Add, so the order of calls is the order of drawing.
 * Overloads that take a value hand the control that one value; those that take a function hand it
 * a getter, so that it can follow state changed elsewhere. Number fields funnel into
 * AddNumericTextField, where a parser and two bounds decide whether an edit reaches the setter.
 * Calling a builder again appends a second control, so a rebuild has to start with
 * RemoveAllControls.
 */
using System.Globalization;
using System.Numerics;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>One builder for each kind of control: each makes the control, appends it and returns it.</summary>
public partial class DesignConsoleScreen
{
    /// <summary>
    /// The order is a contract with AddOnOffGrid, which maps true to index 0 and index 0 back to
    /// true; swapping the two texts would invert the switch.
    /// </summary>
    private static readonly string[] OnOffOptions = ["On", "Off"];

    /// <summary>
    /// The context is handed to the button together with the click; it stays null for callers that
    /// have nothing to pass along.
    /// </summary>
    public DesignConsoleButtonControl AddButton(string title, ClickWithParameters click, object? context = null) =>
        Add(new DesignConsoleButtonControl(title, click, context));

    public DesignConsoleButtonControl AddButton(string title, ClickWithNoParameters click) => Add(new DesignConsoleButtonControl(title, click));

    /// <summary>
    /// Takes the title as a function for titles that change after the button is added, as on the
    /// time screen, where the custom step's title contains the span being edited.
    /// </summary>
    public DesignConsoleButtonControl AddButton(Func<string> titleGetter, ClickWithParameters click, object? context = null) =>
        Add(new DesignConsoleButtonControl(titleGetter, click, context));

    /// <summary>
    /// The slider gets its starting position once, as a number. Use the overload with a getter when
    /// something else can move the value too.
    /// </summary>
    public DesignConsoleSliderControl AddSlider(string label, float min, float max, float value, Action<float>? changed) =>
        Add(new DesignConsoleSliderControl(label, min, max, value, changed));

    /// <summary>
    /// With a getter the slider can follow changes made elsewhere: the time screen's reset button
    /// writes Time.Scale, and its slider reads the same property back.
    /// </summary>
    public DesignConsoleSliderControl AddSlider(string label, float min, float max, Func<float> getValue, Action<float>? changed) =>
        Add(new DesignConsoleSliderControl(label, min, max, getValue, changed));

    /// <summary>A slider bound to a float by reference, read and written through the reference getter.</summary>
    public DesignConsoleSliderControl AddSlider(string label, float min, float max, FloatReferenceGetter reference) =>
        Add(new DesignConsoleSliderControl(label, min, max, () => Read(reference), value => Write(reference, value)));

    /// <summary>Shows its value as a whole number; <paramref name="changed"/> still gets the slider's position.</summary>
    public DesignConsoleSliderControl AddIntSlider(string label, int min, int max, int value, Action<float>? changed) =>
        Add(new DesignConsoleSliderControl(label, min, max, value, changed, DesignConsoleSliderControl.IntDisplayer));

    /// <summary>
    /// The formatter only turns the position into the text shown; it is a separate argument from
    /// the callback, which takes the float itself.
    /// </summary>
    public DesignConsoleSliderControl AddOtherSlider(
        string label, float min, float max, float value, Action<float>? changed, Func<float, string> formatter) =>
        Add(new DesignConsoleSliderControl(label, min, max, value, changed, formatter));

    /// <summary>A slider from 0 to ten times the value, or to 0.1 when that is 0.</summary>
    public DesignConsoleSliderControl AddDynamicRangeSlider(string label, float value, Action<float>? changed) =>
        AddSlider(label, 0, value * 10 == 0 ? 0.1f : value * 10, value, changed);

    /// <summary>
    /// The bounds are the whole finite range of a float, so here only the parser can refuse an
    /// edit.
    /// </summary>
    public DesignConsoleTextFieldControl AddFloatTextField(string label, Func<float> getter, Action<float> setter) =>
        AddFloatTextField(label, float.MinValue, float.MaxValue, getter, setter);

    /// <summary>Shows and reads the number in the invariant culture, so that what it shows reads back the same on every machine.</summary>
    public DesignConsoleTextFieldControl AddFloatTextField(string label, float min, float max, Func<float> getter, Action<float> setter) =>
        AddNumericTextField(label, getter, setter, min, max, TryParseFloat);

    /// <summary>
    /// The default bounds span all of int, leaving the parser as the only check. With min set to 0,
    /// as the time screen does, "-5" parses but is dropped by the range test.
    /// </summary>
    public DesignConsoleTextFieldControl AddIntTextField(
        string label, Func<int> getter, Action<int> setter, int min = int.MinValue, int max = int.MaxValue) =>
        AddNumericTextField(label, getter, setter, min, max, TryParseInt);

    /// <summary>
    /// A minimum of 0 excludes nothing for an unsigned type; negative input is turned away by
    /// TryParseULong before the bounds are looked at.
    /// </summary>
    public DesignConsoleTextFieldControl AddULongTextField(
        string label, Func<ulong> getter, Action<ulong> setter, ulong min = 0, ulong max = ulong.MaxValue) =>
        AddNumericTextField(label, getter, setter, min, max, TryParseULong);

    /// <summary>Passes an edit on only when it parses and lies within <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public DesignConsoleTextFieldControl AddNumericTextField<T>(
        string label, Func<T> getter, Action<T> setter, T min, T max, NumberTryParser<T> parser)
        where T : INumber<T> =>
        AddTextField(label, () => getter().ToString(null, CultureInfo.InvariantCulture), text =>
        {
            // The parser runs first because the bounds need its value. A text that fails either
            // test is dropped without an error or a call to the setter, so the bound value stays
            // as it was: with bounds 0 and 10, "10" is passed on, while "11" and "abc" are not.
            if (parser(text, out var value) && value >= min && value <= max)
            {
                setter(value);
            }
        });

    public DesignConsoleToggleControl AddToggle(string label, bool value, Action<bool>? changed) =>
        Add(new DesignConsoleToggleControl(label, value, changed));

    public DesignConsoleToggleControl AddToggle(string label, Func<bool> getValue, Action<bool>? changed) =>
        Add(new DesignConsoleToggleControl(label, getValue, changed));

    /// <summary>
    /// A gap is an ordinary text control, so it takes a place in Controls and counts as an entry
    /// there.
    /// </summary>
    public DesignConsoleTextControl AddSpace() => AddText("");

    public DesignConsoleTextControl AddText(string text, bool selectable = false) => Add(new DesignConsoleTextControl(text, selectable));

    /// <summary>
    /// The text comes from a function, which suits lines that must track state, such as the custom
    /// span shown under its edit fields.
    /// </summary>
    public DesignConsoleTextControl AddText(Func<string> textGetter, bool selectable = false) =>
        Add(new DesignConsoleTextControl(textGetter, selectable));

    public DesignConsoleTextControl AddText(string label, string text, bool selectable = false) =>
        Add(new DesignConsoleTextControl(label, text, selectable));

    public DesignConsoleTextControl AddText(string label, Func<string> textGetter, bool selectable = false) =>
        Add(new DesignConsoleTextControl(label, textGetter, selectable));

    /// <summary>
    /// Goes through the labelled overload with a null label, so fields with and without a label are
    /// built in one place.
    /// </summary>
    public DesignConsoleTextFieldControl AddTextField(string text, Action<string> changed) => AddTextField(null, text, changed);

    public DesignConsoleTextFieldControl AddTextField(string? label, string text, Action<string> changed) =>
        Add(new DesignConsoleTextFieldControl(label, text, changed));

    public DesignConsoleTextFieldControl AddTextField(Func<string> getValue, Action<string> changed) => AddTextField(null, getValue, changed);

    public DesignConsoleTextFieldControl AddTextField(string? label, Func<string> getValue, Action<string> changed) =>
        Add(new DesignConsoleTextFieldControl(label, getValue, changed));

    public DesignConsoleTextAreaControl AddTextArea(string text, Action<string> changed) => AddTextArea(null, text, changed);

    public DesignConsoleTextAreaControl AddTextArea(string? label, string text, Action<string> changed) =>
        Add(new DesignConsoleTextAreaControl(label, text, changed));

    public DesignConsoleTextAreaControl AddTextArea(Func<string> getValue, Action<string> changed) => AddTextArea(null, getValue, changed);

    public DesignConsoleTextAreaControl AddTextArea(string? label, Func<string> getValue, Action<string> changed) =>
        Add(new DesignConsoleTextAreaControl(label, getValue, changed));

    /// <param name="width">Columns; -1 puts every option in one row.</param>
    public DesignConsoleSelectionGridControl AddSelectionGrid(
        string? label, int selected, IReadOnlyList<string> options, Action<int> changed, int width = -1) =>
        Add(new DesignConsoleSelectionGridControl(label, selected, options, changed, width));

    /// <summary>
    /// Takes the selected index from a getter, so that the highlighted option can follow state
    /// changed elsewhere; AddOnOffGrid relies on this overload. Indexes count from 0 in the order
    /// of the options.
    /// </summary>
    public DesignConsoleSelectionGridControl AddSelectionGrid(
        string? label, Func<int> selected, IReadOnlyList<string> options, Action<int> changed, int width = -1) =>
        Add(new DesignConsoleSelectionGridControl(label, selected, options, changed, width));

    /// <summary>The members of an enumeration numbered 0, 1, 2 and on, in the order of their values.</summary>
    public DesignConsoleSelectionGridControl AddEnumSelectionGrid<T>(string? label, T selected, Action<T> changed, int width = -1)
        where T : struct, Enum =>
        AddSelectionGrid(
            label,
            Convert.ToInt32(selected, CultureInfo.InvariantCulture),
            Enum.GetValues<T>().Order().Select(member => member.ToString()).ToArray(),
            index => changed((T)Enum.ToObject(typeof(T), index)),
            width);

    /// <summary>A switch as two options in one row: "On" is selected while the getter is true.</summary>
    public DesignConsoleSelectionGridControl AddOnOffGrid(string? label, Func<bool> getter, Action<bool> setter) =>
        AddSelectionGrid(label, () => getter() ? 0 : 1, OnOffOptions, option => setter(option == 0));

    /// <summary>
    /// Appends the group and takes nothing out of the list. A control that a builder here has
    /// already appended therefore keeps its own entry on the screen as well; construct the members
    /// directly if they should be listed only in the group.
    /// </summary>
    public DesignConsoleControlGroup AddGroup(ShouldBeVisibleChecker? shouldBeVisible, params DesignConsoleControl[] controls) =>
        Add(new DesignConsoleControlGroup(shouldBeVisible, controls));

    /// <summary>
    /// Starts from a text rather than a date, yet the callback still takes a DateTime.
    /// </summary>
    public DesignConsoleDateTimeControl AddDateTimeField(string? label, string text, Action<DateTime> changed) =>
        Add(new DesignConsoleDateTimeControl(label, text, changed));

    public DesignConsoleDateTimeControl AddDateTimeField(string? label, DateTime value, Action<DateTime> changed) =>
        Add(new DesignConsoleDateTimeControl(label, value, changed));

    /// <summary>
    /// The callback takes a Vec4 whatever the size of the starting vector, so a caller editing a
    /// Vec2 has to pick out the components it needs.
    /// </summary>
    public DesignConsoleVectorControl AddVectorField(string? label, Vec2 value, Action<Vec4> changed) =>
        Add(new DesignConsoleVectorControl(label, value, changed));

    public DesignConsoleVectorControl AddVectorField(string? label, Vec3 value, Action<Vec4> changed) =>
        Add(new DesignConsoleVectorControl(label, value, changed));

    public DesignConsoleVectorControl AddVectorField(string? label, Vec4 value, Action<Vec4> changed) =>
        Add(new DesignConsoleVectorControl(label, value, changed));

    /// <summary>"Copy To Clipboard" puts the getter's text on the clipboard; "Paste From Clipboard" hands the clipboard's text over.</summary>
    public (DesignConsoleButtonControl Copy, DesignConsoleButtonControl Paste) AddCopyPaste(Func<string?> copy, Action<string> paste) =>
        (AddButton("Copy To Clipboard", () => StringUtil.CopyToClipboard(copy())), AddButton("Paste From Clipboard", () => paste(Clipboard.Text)));

    /// <summary>
    /// Like AddGroup, this leaves controls already appended to the screen where they are. Unlike
    /// AddGroup's, the parameter type admits null entries.
    /// </summary>
    public DesignConsoleControlRow AddRow(params DesignConsoleControl?[] controls) => Add(new DesignConsoleControlRow(controls));

    public DesignConsoleControlColumn AddColumn(params DesignConsoleControl?[] controls) => Add(new DesignConsoleControlColumn(controls));

    /// <summary>
    /// The finite test is needed because parsing can succeed with a result that is no usable
    /// number: "NaN" parses, and "1e39", too large for a float, becomes infinity. Exponents such as
    /// "1e3" are accepted, but group separators are not, so "1,5" is refused instead of being read
    /// as 15.
    /// </summary>
    internal static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Accepts a leading sign and blanks at either end. Decimals and numbers beyond the range of
    /// int make it return false, with value set to 0.
    /// </summary>
    internal static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Digits with blanks around them and a leading plus; any minus, even that of "-0", is refused.</summary>
    internal static bool TryParseULong(string text, out ulong value)
    {
        // The out parameter has to be set here, since a minus sign ends the expression below
        // before TryParse can assign it.
        value = 0;
        // The explicit search for a minus is what refuses "-0", which TryParse alone would accept
        // as 0. Numbers above ulong.MaxValue fail in TryParse.
        return !text.Contains('-', StringComparison.Ordinal) && ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Copies the float out through the reference getter: the callback receives the variable by
    /// reference and stores its value in a local. The result is 0 if the callback has not run by
    /// the time the call returns.
    /// </summary>
    private static float Read(FloatReferenceGetter reference)
    {
        var copy = 0f;
        reference((ref value) => copy = value);
        return copy;
    }

    /// <summary>
    /// The assignment goes through the ref parameter, so it changes the caller's own variable and
    /// not a copy.
    /// </summary>
    private static void Write(FloatReferenceGetter reference, float written) => reference((ref value) => value = written);
}

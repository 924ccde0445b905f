/*
 * Builds checkboxes, sliders, drop-downs and text fields by composing scene objects and adding the
 * control that drives them. The control keeps the state; for the first three, a handler on its
 * StateChanged copies that state into the shapes created beside it, which the handler captures. A
 * drop-down also gets OpenList, which it calls on a click to build a popup screen whose rows
 * report back through Choose. Text fields share Input, which wires two labels, a caret and a
 * clipped viewport to one InputField.
 */
namespace Glimmerock.Engine;

/// <summary>The parts of forms. Fields, sliders and drop-downs fill the width of their row or column.</summary>
public static class ThemeFields
{
    /// <summary>
    /// Row height, list height and scroll offset are all reckoned from this. That works only
    /// because the list sets its row spacing to 0 in place of the column's 16.
    /// </summary>
    const float OptionHeight = 40;

    extension(Ui)
    {
        /// <summary>
        /// A line to type in. Its object is a row with a <see cref="FieldLook"/>, so a button added to it sits at the right end.
        /// </summary>
        public static InputField Field(string name, string? icon = null) => Input(name, icon, wraps: false).Height(56);

        /// <summary>A field whose text wraps.</summary>
        public static InputField TextArea(string name, float height = 128) =>
            Input(name, null, wraps: true).Height(height).Padding(16, 12);

        public static Toggle Checkbox(string name)
        {
            // The tick starts inactive and the surface white with a plain border, which is the
            // unchecked look, so the handler need not run once at the start.
            var box = Surface(10).OnObject(name, Ui.Icon("check", 22, Color.White).As(out var tick).Inactive()).Size(36);
            var toggle = box.Owner.Add(new Toggle());
            toggle.StateChanged += () =>
            {
                tick.SetActive(toggle.IsOn);
                box.Color = toggle.IsOn ? Palette.Go : Color.White;
                box.BorderColor = toggle.IsOn ? Palette.Go.Darker(0.2f) : BorderFor(toggle);
            };
            return toggle;
        }

        public static Slider Slider(string name)
        {
            var slider = new Slider().OnObject(name,
                Ui.Patch("Track", Palette.Line, Shape.Pill).Height(12).Across(Anchors.Center),
                Ui.Patch("Fill", Palette.Brand, Shape.Pill).Height(12).Across(Anchors.Center).As(out var fill),
                Surface(Shape.Pill).OnObject("Knob").Size(30).As(out var knob)).Height(40).FillWidth();

            // The knob is anchored at a fraction of the slider's width, not at a position, so it
            // stays right when the row is resized. At 0.25 it stands a quarter of the way along,
            // where the fill ends.
            void Show()
            {
                fill.FillAmount = slider.Fraction;
                knob.Box.AnchorMin = knob.Box.AnchorMax = new Vector2(slider.Fraction, 0.5f);
                (knob.BorderWidth, knob.BorderColor) = (4,
                    slider.State == ControlState.Normal ? Palette.Brand : Palette.Brand.Lighter(0.3f));
            }

            slider.StateChanged += Show;
            Show();
            return slider;
        }

        public static Dropdown Dropdown(string name, params IReadOnlyList<string> options)
        {
            var caption = Ui.Text().Named("Caption").OneLine().Left();
            var surface = Surface(16);
            // The initializer runs in the order written, and setting Options writes the selected
            // text into Caption. Caption must therefore be set before Options.
            var dropdown = Ui.Row(caption, Ui.Icon("down", 20, Palette.Brand)).Named(name)
                .Spacing(8).Padding(16, 0).Height(56).FillWidth()
                .With(surface).Add(new Dropdown { Caption = caption, BuildList = OpenList, Options = options });
            dropdown.StateChanged += () => surface.BorderColor = BorderFor(dropdown);
            return dropdown;
        }
    }

    static InputField Input(string name, string? icon, bool wraps)
    {
        Label Line(Label label) => label.Stretch().Align(wraps ? Anchors.TopLeft : Anchors.Left).Set(l => l.Wraps = wraps);

        // Typed text is literal, so markup in it shows as typed. Raising the smallest size to the
        // font size stops the label from shrinking, so long text slides within the viewport
        // instead.
        var text = Line(Ui.Text().Literal()).Set(static label => label.MinFontSize = label.FontSize);
        var placeholder = Line(Ui.Text()).Named("Placeholder").Tint(Palette.SoftInk.Lighter(0.25f));
        var field = new InputField { TextLabel = text, Placeholder = placeholder };
        // The caret needs the field and the field needs its label, so the caret can join the label
        // only once both exist.
        text.With(new Caret(field) { Color = Palette.Brand }).Box.SizeOffset = new Vector2(-4, 0);

        var viewport = new SceneObject("Viewport", placeholder, text).Fill().Clipped();
        var row = icon is null ? Ui.Row(viewport) : Ui.Row(ThemeButtons.Glyph(icon, 24, Palette.SoftInk), viewport);
        return row.Named(name).Spacing(8).Padding(16, 0).FillWidth().With(Surface(16), new FieldLook()).Add(field);
    }

    /// <summary>The list hangs under its drop-down, or stands on it where the screen ends. A click beside it closes it.</summary>
    static SceneObject OpenList(Dropdown dropdown)
    {
        var options = Ui.Column(dropdown.Options.Select((text, index) => Option(text, index == dropdown.Index)
            .OnClick(() => dropdown.Choose(index))));
        // At most 6.5 rows show, and the half row hints that there is more to scroll to. The 16 is
        // the padding of 8 above and below: 3 options give 3 × 40 + 16 = 136, and 10 give 6.5 × 40
        // + 16 = 276.
        var height = (Math.Min(dropdown.Options.Count, 6.5f) * OptionHeight) + 16;
        var from = dropdown.Box.WorldRect;
        // Y grows upwards from the screen's bottom edge. With a height of 136, a drop-down whose
        // bottom is at 200 puts the list at 60; one at 100 would put it at -40, so the list stands
        // 4 above the top instead.
        var bottom = from.Bottom - height - 4 >= 0 ? from.Bottom - height - 4 : from.Top + 4;
        var list = Ui.Column(Ui.Scroll("Options", options.Spacing(0)).As(out var scroll)).Padding(8).Size(from.Width, height)
            .Anchor(Anchors.BottomLeft, from.Left, bottom)
            .With(Surface(16), new EaseIn { FromScale = 1 })
            .Set(static panel => (panel.Require<Shape>().ShadowBlur, panel.Require<Shape>().ShadowColor) = (12, Palette.Shadow));

        UiLayout.RebuildNow(list);
        UiLayout.RebuildNow(options);
        // Leaves two rows above the chosen one: index 5 gives 3 × 40 = 120. It comes after the
        // rebuilds, when the new list and its rows have been laid out.
        scroll.Offset = (dropdown.Index - 2) * OptionHeight;
        return Ui.Screen("DropdownList", CanvasOrder.Popup,
            Ui.InvisibleButton("Outside").OnClick(dropdown.Close).Stretch(), list);
    }

    static Button Option(string text, bool isChosen) =>
        Ui.Row(Ui.Text(text).OneLine().Left()).Padding(8, 0).Height(OptionHeight).FillWidth()
        .With(new Shape { Color = isChosen ? Palette.Inset : Color.White, Radius = 12 }).Pressable("Option");

    /// <summary>
    /// Makes a new shape on each call, so a handler can recolour its own without touching another
    /// control's.
    /// </summary>
    static Shape Surface(float radius) =>
        new() { Color = Color.White, Radius = radius, BorderWidth = 2, BorderColor = Palette.Line };

    static Color BorderFor(Control control) =>
        control.State is ControlState.Hovered or ControlState.Pressed ? Palette.Brand : Palette.Line;
}

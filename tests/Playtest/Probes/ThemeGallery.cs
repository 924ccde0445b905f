/*
 * Builds a single screen out of the theme's parts, in their resting and their special states. The
 * "theme" probe adds that screen to a running playtest, while the window variant shows it to the
 * real mouse and keyboard and prints what they do. Both go through the same method, which only
 * builds and adds the screen, so the listeners that print are attached by the window variant.
 */
namespace Glimmerock.Playtest;

/// <summary>Every part of the theme on one screen, to look at and to click.</summary>
static class ThemeGallery
{
    /// <summary>Reports on standard output where things are, and what the mouse and the keyboard do to them.</summary>
    public static int ShowInWindow()
    {
        using var window = new Desktop.GameWindow();
        window.Play(() =>
        {
            // Has to come first, as the field "Name" that is looked up below exists only once the
            // screen is added.
            Show();
            Button.AnyClicked += button => Console.WriteLine($"clicked {button.Owner.Name}");
            Scenes.Find("Name")!.Require<InputField>().Submitted += text => Console.WriteLine($"submitted {text}");
            // The listing comes half a second later and "ready" is printed after it, so whoever
            // reads the output can wait for that word.
            Sequence.Run(Sequence.After(Wait.Seconds(0.5f),
                () => Console.WriteLine($"{string.Join('\n', Sight.Listing())}\nready")));
        });
        return 0;
    }

    [Probe("theme")]
    public static void Show()
    {
        // The handler of the "Go" button captures this variable, so the count lasts as long as the
        // button: the first click writes 1, the second 2.
        var clicks = 0;
        var count = Ui.Text("0").Named("Count");
        // States that a click would otherwise have to bring about are set here: a chosen tab, a
        // masked field with a warning highlight, a ticked box and a disabled button.
        var controls = Ui.Window(Ui.Title("Controls"), Ui.CloseButton(),
            Ui.Row(Ui.TabButton("Tab", "users").Captioned("Friends").Set(tab => tab.Look.IsChosen = true),
                Ui.TabButton("Other", "mail").Captioned("Requests")),
            Ui.Field("Name", "user").Set(field => field.Placeholder.Text = "Nickname"),
            Ui.Field("Secret", "lock").Set(field =>
                (field.IsMasked, field.Text, field.Require<FieldLook>().Highlight) = (true, "password", Palette.Warn)),
            Ui.Row(Ui.Checkbox("Agree").Set(box => box.IsOn = true),
                Ui.Text("I accept the <link=terms><color=#7B4DFF>terms</color></link>").Left()).FillWidth(),
            Ui.Row(Ui.Slider("Volume").Set(slider => slider.Value = 0.6f),
                Ui.Dropdown("Month", "Ocak", "Şubat", "Março", "Abril")).FillWidth().Spacing(32),
            Ui.Row(Ui.PrimaryButton("Go", "check").Captioned("Play").OnClick(() => count.Text = $"{++clicks}"),
                Ui.QuietButton("Cancel").Captioned("Cancel"), count),
            Ui.Row(Ui.DangerButton("Delete", "trash").Captioned("Delete").Small(),
                Ui.BrandButton("Off").Captioned("Disabled").Small().Set(b => b.Interactable = false),
                Ui.LinkButton("Forgot").Captioned("Forgot it?")));

        // The inset fills what the other parts leave of the card's height, and its eight entries
        // give the list something to scroll. The note mixes bold text, a sprite and accented
        // letters to show that the font and the markup cope with them.
        var list = Ui.Card(
            Ui.Heading("Lists and cards"),
            Ui.Row(Ui.Chip(Ui.Picture("ui/gem", 28, 28), Ui.Text("2000")), Ui.Badge(Ui.Text("3")),
                Ui.Spinner(), Ui.IconButton("Send", "send")),
            Ui.Row(Pack(1).Set(tile => tile.Look.IsChosen = true), Pack(3), Pack(5)),
            Ui.Inset(Ui.Scroll("List", Ui.Column(Enumerable.Range(1, 8)
                .Select(n => Ui.MenuButton($"Entry{n}", "star").Captioned($"Entry {n}"))).Spacing(8))).Fill(),
            Ui.Note("Small print with <b>bold</b>, a gem <sprite=0> and şğıçãñ.").WithSprites("ui/gem"));

        // One below the popups' order, so that a popup still lies over the gallery. Offsets from
        // the right edge are negative: the list keeps 144 away to leave room for the column of
        // picture buttons, which starts at 32.
        Scenes.Add(Ui.Screen("ThemeGallery", CanvasOrder.Popup - 1,
            Ui.Backdrop("backdrops/loading"),
            controls.WithBack(Ui.BackButton()).Width(520).Anchor(Anchors.TopLeft, 48, -24),
            list.Size(520, 580).Anchor(Anchors.TopRight, -144, -24),
            Ui.Column(Ui.PictureButton("Home", "hud/home"), Ui.PictureButton("Places", "hud/places"))
                .Anchor(Anchors.TopRight, -32, -24),
            Ui.Row(Ui.Banner("Loading…"), Ui.ProgressBar(out var fill)).Anchor(Anchors.Bottom, 0, 32)));
        // The bar's fill is handed out while the screen above is being built, so it can be set
        // only here.
        fill.FillAmount = 0.6f;
    }

    /// <summary>
    /// The number picks the picture, the amount and the button's name: 3 gives "store/pack_3",
    /// "x1500" and "Pack3".
    /// </summary>
    static Button Pack(int number) =>
        Ui.Tile(Ui.Picture($"store/pack_{number}", 110, 88), Ui.Text($"x{number * 500}").Bold()).Pressable($"Pack{number}");
}

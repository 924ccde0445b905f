/*
 * Builds three sample screens as trees of Ui parts, and adds to each root the view component that
 * runs it. An inner part that the view needs is handed out of the nested call with As(out ...),
 * which works because the tree is evaluated before the argument of Add. World goes the other way
 * round, making its view before its tree.
 */
using Glimmerock.ExampleView;
using Glimmerock.WorldNode;

namespace Glimmerock.Frame.Dormant.Samples;

/// <summary>The sample screens. No port of the game's graph leads to them.</summary>
static class SampleLayouts
{
    public static ExampleView.ExampleView Example() => Ui.Full("Example",
            Ui.Backdrop("backdrops/sunset"),
            Ui.Card(
                Ui.Title("A screen with a presenter"),
                Ui.Row(
                    Ui.QuietButton("Menu").Captioned("Menu")
                        .Set(menu => menu.With(new NavigationButtonWidget { button = menu, OutPort = "menu" })),
                    Ui.PrimaryButton("Next", "next").Captioned("Next").As(out var next))))
        .Add(new ExampleView.ExampleView { goNextView = next });

    public static ExamplePopup Popup() => Ui.Full("ExamplePopup",
            Ui.Window(Ui.Title("Pop-up"), Ui.CloseButton().Set(close => close.With(new CloseButton { button = close })),
                Ui.Text("1").As(out var label),
                Ui.PrimaryButton("Another", "plus").Captioned("Another").As(out var another)).Width(400).As(out var content))
        .Add(new ExamplePopup { button = another, label = label, content = content });

    /// <summary>
    /// The scene name is only stored here; the view loads that scene when shown and unloads it when
    /// hidden.
    /// </summary>
    public static WorldGame World(string scene)
    {
        // The view comes first because the button below needs its TogglePause, and the tree takes
        // its cover and pause panel from it.
        var view = new WorldGame
        {
            scenarioName = scene,
            cover = Ui.Patch("Cover", Palette.Ink, 0).Stretch().ClickThrough(),
            pauseView = Ui.Modal("Pause", Ui.Card(
                Ui.Title("Paused"),
                Ui.QuietButton("Menu").Captioned("Menu").Set(menu => menu.With(new BackToMenuView { button = menu })))),
        };
        var pause = Ui.IconButton("TogglePause", "menu").Anchor(Anchors.TopRight, -16, -16).OnClick(view.TogglePause);
        return Ui.Full("WorldGame", view.cover, view.pauseView, pause).Add(view);
    }
}

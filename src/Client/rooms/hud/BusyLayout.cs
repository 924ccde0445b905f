namespace Glimmerock.Rooms.Hud;

static class BusyLayout
{
    /// <summary>Hidden at first. It stops no press, so an answer that never comes cannot trap the player.</summary>
    public static SceneObject Spinner() => Ui.Patch("Busy", Palette.Dimmer, Shape.Pill).Size(104)
        .Containing(Ui.Spinner(64, Color.White)).ClickThrough().Inactive().Owner;
}

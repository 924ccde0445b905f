namespace Glimmerock.Tests;

public sealed class GemPlacesTests : RoomTest
{
    /// <summary>Where a player may tap a gem, from its point: it floats over it and glows around it.</summary>
    static readonly Vector2[] Taps = [new(0, 0.2f), new(-0.35f, 0.6f), new(0, 0.6f), new(0.35f, 0.6f), new(0, 1)];

    [Theory]
    [InlineData("Plaza")]
    [InlineData("Beach")]
    [InlineData("Rio")]
    [InlineData("Grotto")]
    public void Wherever_the_view_has_scrolled_a_gem_lies_clear_of_the_buttons_and_on_the_floor(string room)
    {
        // The chat is the player's to open over the room; the buttons are always there.
        Enter(room);
        Scenes.Find<ChatView.View.ChatView>()!.CloseChat();
        Step(120);
        var points = Scenes.Find<InRoomGemsPoints>(includeInactive: true)!;
        var camera = Camera.Main!;
        var covered = new List<string>();
        for (var x = -14f; x <= 18; x += 0.5f)
        {
            camera.Owner.Position = camera.Owner.Position with { X = x };
            foreach (var (point, tap) in points.points.SelectMany(point => Taps.Select(tap => (point, tap))))
            {
                var onScreen = camera.WorldToScreen(points.Owner.ToWorld((point + tap).WithZ(0))).XY();
                var isShown = Screen.Bounds.Contains(onScreen);
                if (isShown && UiHitTest.At(onScreen) is { } button)
                    covered.Add($"{point} under {button.Name}");
            }
        }

        Assert.Empty(covered.Distinct());
        Assert.All(points.points, point => Assert.True(WalkGrid.Active!.IsWalkable(points.Owner.ToWorld(point.WithZ(0)).XY()),
            $"{point} cannot be walked to"));
    }
}

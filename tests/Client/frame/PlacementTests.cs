/*
 * Checks two components that place objects by themselves: a canvas marker that follows a scene
 * object, and a sign that keeps rotating. Both are spawned, given time and then measured.
 */
namespace Glimmerock.Tests;

public sealed class PlacementTests : EngineTest
{
    [Fact]
    public void A_marker_follows_its_object_across_the_canvas_on_the_chosen_axis_only()
    {
        Spawn(new Camera().OnObject("Camera").At(0, 0, -10));
        var avatar = Spawn(new SceneObject("Avatar").At(1, 3));
        var canvas = Spawn(Ui.Screen("Hud"));
        var marker = Scenes.Add(new SceneObjectCanvasAdapter
        {
            canvas = canvas.Require<Canvas>(), followObject = avatar, followX = true, normalizedY = 0.25f, offset = new(1, 0),
        }.OnObject("Marker"), canvas);
        Step(2);

        // Avatar and offset add up to two units right of the centre, each a tenth of the screen's
        // height. Y ignores the avatar's 3 and stays at the fixed quarter.
        Assert.Equal((Screen.Width / 2) + (Screen.Height * 0.2f), marker.Owner.Position.X, 0.1f);
        Assert.Equal(Screen.Height / 4f, marker.Owner.Position.Y, 0.1f);
    }

    [Fact]
    public void An_object_keeps_turning_past_a_quarter_and_a_half_turn()
    {
        var sign = Spawn(new RotateObject { rotationSpeed = 90 }.OnObject("Sign"));
        Pass(3);
        Assert.Equal(270, sign.Owner.LocalEuler.Y, 2f);
    }
}

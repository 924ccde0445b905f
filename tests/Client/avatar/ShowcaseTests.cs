/*
 * Runs two scene animations over simulated seconds and checks where their objects end up: a parade
 * that sends characters between pairs of points, and an object that drifts to a goal and back.
 */
namespace Glimmerock.Tests;

public sealed class ShowcaseTests : EngineTest
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_parade_brings_on_every_character_and_never_hangs_with_few(int characters, int expected)
    {
        // X = 99 marks a character that was never brought on, since no point of the parade lies
        // there.
        var cast = Enumerable.Range(0, characters).Select(_ => Spawn(new Animator().OnObject("Character").At(99, 0))).ToList();
        SceneObject Point(float x) => new SceneObject("Point").At(x, 0);
        Spawn(new CharacterShowcaser
        {
            characters = cast,
            startingPoint1 = Point(-5),
            endPoint1 = Point(-1),
            startingPoint2 = Point(5),
            endPoint2 = Point(1),
        }.OnObject("Parade"));
        Pass(8);

        Assert.Equal(expected, cast.Count(character => character.Owner.Position.X != 99));
    }

    [Fact]
    public void A_drifting_object_turns_back_at_its_goal_and_is_put_back_when_disabled()
    {
        var drift = Spawn(new MenuPlayerOrbiting
        {
            GoTo = new Vector3(10, 0, 0),
            duration = 2,
            backAndForth = true,
            rotate = true,
            rotateAngle = 400,
        }.OnObject("Drift"));
        // Ten units out take 2 seconds, so at 3 seconds the object is about halfway back, near 5;
        // the wide range leaves room for easing.
        Pass(3);
        Assert.InRange(drift.Owner.Position.X, 2, 7);

        drift.Enabled = false;
        // The reset to the starting place and angle is checked one step after disabling.
        Step();
        Assert.Equal((Vector3.Zero, 0), (drift.Owner.Position, drift.Owner.Angle));
    }
}

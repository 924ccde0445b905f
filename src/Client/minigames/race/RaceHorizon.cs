namespace Glimmerock.Minigames.Race;

/// <summary>Keeps the painted sky on the horizon, turning with the camera beside it, and the meadow under that camera.</summary>
sealed class RaceHorizon(UiBox sky, SceneObject meadow) : Component
{
    // The panorama's own horizon, above its lower edge; and how far that edge tucks behind the meadow.
    const float PaintedHorizon = 80, Overlap = 10;

    protected override void OnLateUpdate()
    {
        var camera = this.Require<Camera>();
        var ahead = (Owner.Forward with { Y = 0 }).Direction();
        var horizon = camera.WorldToScreen((Owner.Position with { Y = 0 }) + (ahead * camera.FarDepth * 0.9f)).Y;
        var turned = Maths.Repeat(MathF.Atan2(ahead.X, ahead.Z) / MathF.PI, 1);

        sky.Owner.Position = new Vector3(sky.Width * (0.5f - turned), horizon - PaintedHorizon + Overlap + (sky.Height / 2), 0);
        meadow.Position = Owner.Position with { Y = -0.12f };
    }
}

namespace Glimmerock.Minigames.Jump;

/// <summary>
/// A gauge along the screen's right edge: how far the player and the rival have climbed towards the spaceship.
/// </summary>
public sealed class ClimbMeter : Component
{
    public required SceneObject Climber { get; init; }
    public required SceneObject Rival { get; init; }
    public required SceneObject Finish { get; init; }

    /// <summary>The player's own face, once the suit has it.</summary>
    public required SpriteRenderer Face { get; init; }

    public required SceneObject ClimberMark { get; init; }
    public required Image ClimberFace { get; init; }
    public required SceneObject RivalMark { get; init; }

    /// <summary>From the launch pad to the spaceship, in the gauge's units.</summary>
    public required float Length { get; init; }

    protected override void OnLateUpdate()
    {
        if (ClimberFace.Sprite != Face.Sprite)
            ClimberFace.Sprite = Face.Sprite;
        Place(RivalMark, Rival);
        Place(ClimberMark, Climber);
    }

    void Place(SceneObject mark, SceneObject thing) => mark.Box.AnchoredPosition =
        new Vector2(0, Length * Maths.Clamp01(thing.Position.Y / MathF.Max(1, Finish.Position.Y)));
}

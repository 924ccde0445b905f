namespace Glimmerock.Minigames.Jump;

/// <summary>
/// The player in a space suit, with the own face in the helmet. Its origin is its middle, about which it spins.
/// </summary>
static class SpaceSuitLayout
{
    public const float Height = 2.2f;

    const float NeckHeight = 1.26f;
    const float FaceWidth = 1.5f;

    static readonly string[] BehindTheFace = ["pack", "leg_left", "leg_right", "arm_left", "arm_right", "body", "helmet_back"];

    public static SceneObject Build(out SpriteRenderer face)
    {
        var pieces = BehindTheFace.ToDictionary(name => name, Piece);
        face = new SpriteRenderer { MaskInteraction = MaskInteraction.VisibleInside }.OnObject("Face").At(0, 0.42f);
        var opening = new SpriteMask { Sprite = pieces["helmet_back"].Sprite }.OnObject("Opening");
        var figure = new SceneObject("Figure", [.. pieces.Values, opening, face, Piece("helmet")])
            .At(0, NeckHeight - (Height / 2));

        // Arms up on the way up, and flapping on the way down.
        AnimationClip Pose(string name, float arms, float flap, float legs) => new(name, 0.4f, (time, weight) =>
        {
            void Turn(string piece, float angle) => pieces[piece].Owner.LocalRotation = Quaternion.Slerp(
                pieces[piece].Owner.LocalRotation, Maths.Euler(new Vector3(0, 0, angle)), weight);

            var lift = arms + (flap * MathF.Sin(time / 0.4f * MathF.Tau));
            Turn("arm_left", -lift);
            Turn("arm_right", lift);
            Turn("leg_left", -legs);
            Turn("leg_right", legs);
        }, Loops: true);

        var animator = new Animator(Pose("Falling", 8, 8, 7), Pose("Rising", 35, 0, 0));
        animator.Base.OnFlag(PlayerSpaceJump.JumpingFlag, true, "Rising").OnFlag(
            PlayerSpaceJump.JumpingFlag, false, "Falling").FadeSeconds = 0.15f;
        return new SceneObject("SpaceSuit", figure).With(new SortingGroup(), animator);
    }

    /// <summary>Puts the player's face in as soon as its picture has been taken.</summary>
    public static IEnumerator<Wait> ShowFace(SpriteRenderer face)
    {
        while ((face.Sprite = MinigamePlayerAvatar.Singleton?.GetFace()) is null)
            yield return Wait.NextFrame;
        face.Owner.LocalScale = new Vector3(FaceWidth / face.Sprite.Bounds.Width);
    }

    static SpriteRenderer Piece(string name) => SpriteRenderer.Of($"minigames/space_suit[{name}]");
}

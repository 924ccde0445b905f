/*
 * Play runs as a sequence, one pass per frame. At a bounce it asks Aim for the X of a platform,
 * then holds one arrow key until the player is within 0.4 of it. Aim works out from the rise speed
 * and gravity which platforms the jump can reach.
 */
namespace Glimmerock.Playtest;

/// <summary>
/// Plays the jumping game with the arrow keys: at each bounce it makes for the highest platform that it can reach.
/// </summary>
static class JumpPilot
{
    /// <param name="mostHeight">A careful player does not aim higher than this in one bounce.</param>
    public static IEnumerator<Wait> Play(PlayerSpaceJump player, float mostHeight = float.MaxValue)
    {
        var body = player.Require<Body>();
        var (goal, lastRise, held) = (0f, 0f, (Key?)null);
        try
        {
            while (true)
            {
                // In flight gravity only lowers the upward speed, so a rise above the last frame's
                // means a new bounce. If Aim finds nothing, the old goal stands.
                if (body.Velocity.Y > Math.Max(lastRise, 0))
                    goal = Aim(player, body, mostHeight) ?? goal;
                lastRise = body.Velocity.Y;

                var offset = goal - player.Owner.Position.X;
                Hold(MathF.Abs(offset) < 0.4f ? null : offset > 0 ? Key.Right : Key.Left);
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            // Leaves no arrow key pressed when the sequence is disposed or throws.
            Hold(null);
        }

        void Hold(Key? key)
        {
            // Acts only on a change, and lets go of the old key before pressing the next, so both
            // arrows are never held together.
            if (held is { } old && key != held)
                InputQueue.ReleaseKey(old);
            if (key is { } next && key != held)
                InputQueue.PressKey(next);
            held = key;
        }
    }

    static float? Aim(PlayerSpaceJump player, Body body, float mostHeight)
    {
        var (from, rise) = (player.Owner.Position, body.Velocity.Y);
        bool CanReach(Vector3 top)
        {
            // The squared speed left 0.2 above the platform; zero or less means the jump falls
            // short. With rise 10, gravity 20 and a top 1.4 up, 100 - 64 leaves 36, so the player
            // comes down to that height after (10 + 6) / 20 = 0.8 seconds. Sideways speed over
            // that time, plus 0.8 leeway, is the reach.
            var spare = (rise * rise) - (2 * body.Gravity * (top.Y - from.Y + 0.2f));
            return spare > 0 && MathF.Abs(top.X - from.X) < (player.speed * (rise + MathF.Sqrt(spare)) / body.Gravity) + 0.8f;
        }

        var above = Scenes.FindAll<PlatformSpaceJump>().Select(platform => platform.Owner.Position)
            .Where(top => top.Y > from.Y + 0.5f && CanReach(top)).OrderBy(top => top.Y).ToList();
        // The list runs from lowest to highest. With tops 1, 2 and 3 up, a limit of 2.5 picks 2,
        // and a limit of 0.8 falls back to the lowest, 1.
        return above.Count == 0 ? null : above.LastOrDefault(top => top.Y - from.Y <= mostHeight, above[0]).X;
    }
}

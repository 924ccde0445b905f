/*
 * Starts the pilot on the jumping player and checks the height reached; with no player, jump-play
 * throws and jump-above gives false.
 */
namespace Glimmerock.Playtest;

static class JumpProbes
{
    static PlayerSpaceJump Player => Scenes.Find<PlayerSpaceJump>() ?? throw new InvalidOperationException("Nobody is jumping.");

    [Probe("jump-play")]
    static void Play() => Player.Run(JumpPilot.Play(Player));

    [Probe("jump-above")]
    static bool IsAbove(float height) => Scenes.Find<PlayerSpaceJump>(includeInactive: true)?.Owner.Position.Y > height;
}

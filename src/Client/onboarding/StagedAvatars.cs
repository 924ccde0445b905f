namespace Glimmerock.Onboarding;

/// <summary>The handles by which the tutorial moves its avatars.</summary>
static class StagedAvatars
{
    extension(ISceneNode avatar)
    {
        /// <summary>The parent, which is what walks: the avatar itself steps out of view while its look loads.</summary>
        public SceneObject Walker => avatar.Owner.Parent ?? throw new InvalidOperationException($"{avatar.Owner} has no parent.");

        public AvatarAnimationController Poses => avatar.Require<AvatarAnimationController>();

        public void TurnRound() => avatar.Owner.LocalScale *= new Vector3(-1, 1, 1);
    }
}

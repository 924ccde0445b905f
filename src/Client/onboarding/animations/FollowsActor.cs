namespace Glimmerock.Onboarding.Animations;

/// <summary>Keeps an interface object over something in the world, wherever that walks and the camera goes.</summary>
sealed class FollowsActor(Camera camera, SceneObject actor, float height) : Component
{
    protected override void OnLateUpdate() =>
        Owner.Position = camera.WorldToScreen(actor.Position + (Vector3.UnitY * height)) with { Z = 0 };
}

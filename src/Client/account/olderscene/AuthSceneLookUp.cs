namespace Glimmerock.Account.Olderscene;

/// <summary>How the earlier sign-in scene's components find its two managers. Neither is ever created by asking.</summary>
static class AuthSceneLookUp
{
    public static T Require<T>() where T : Component =>
        Scenes.Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} not found");
}

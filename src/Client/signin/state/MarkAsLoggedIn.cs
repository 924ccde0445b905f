namespace Glimmerock.Signin.State;

/// <summary>The identity service remembers its user by itself, so there is nothing to mark.</summary>
public sealed class MarkAsLoggedIn
{
    public void Execute() { }
}

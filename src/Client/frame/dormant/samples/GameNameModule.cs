namespace Glimmerock.GameName;

/// <summary>Where a hosted game would register its own services.</summary>
public sealed class GameNameModule : ScriptModule
{
    public override void Init() { }
}

namespace Glimmerock.Rooms.Cameras;

/// <summary>Switches on the confiner on its object at the end of the first frame.</summary>
public sealed class EnableConfiner : Component
{
    protected override void OnStarted() => After(Wait.EndOfFrame, () => this.Require<Confiner>().Enabled = true);
}

namespace Glimmerock.Frame.Dormant.Placement;

/// <summary>A component that can fit its box to its content.</summary>
public interface IResizable
{
    void DoResize();
}

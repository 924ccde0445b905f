namespace Glimmerock.Frame.Navigation;

/// <summary>What the screen pool needs to know of a screen.</summary>
public interface INode : IDisposable
{
    /// <summary>True while the screen is in use.</summary>
    bool Enabled { get; }
}

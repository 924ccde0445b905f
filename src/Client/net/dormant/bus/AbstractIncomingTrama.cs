namespace Glimmerock.Multiuser;

/// <summary>An incoming frame of the bus.</summary>
public abstract class AbstractIncomingTrama(int state)
{
    public abstract string TramaID { get; }

    /// <summary>One of <see cref="TramaResult"/>.</summary>
    public int State { get; } = state;

    public virtual void Serialize()
    {
    }
}

public static class TramaResult
{
    public const int OPERATION_SUCCEED = 0;
    public const int OPERATION_CANCELED = 1;
    public const int OPERATION_ERROR = 2;
}

namespace Glimmerock.WorldNode;

/// <summary>The pause of a hosted game. It is in the container only once a <see cref="WorldGame"/> has been shown.</summary>
public interface IPauseManager
{
    bool IsPause { get; set; }

    IObservable<Unit> OnEnterPause { get; }

    IObservable<Unit> OnExitPause { get; }
}

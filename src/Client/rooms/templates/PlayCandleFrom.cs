namespace Glimmerock.Rooms.Templates;

/// <summary>Starts a flame part of the way through its animation, so that neighbouring candles flicker out of step.</summary>
public sealed class PlayCandleFrom : Component
{
    public const string State = "Candle_Fire_Animation";

    /// <summary>From 0 to 1.</summary>
    public float frameanim { get; init; }

    protected override void OnStarted() => this.Require<Animator>().Play(State, frameanim);
}

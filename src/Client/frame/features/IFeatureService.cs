namespace Glimmerock.Frame.Features;

/// <summary>Says whether a feature is on, with one value.</summary>
public interface IFeatureService
{
    IObservable<bool> this[string feature] { get; }
}

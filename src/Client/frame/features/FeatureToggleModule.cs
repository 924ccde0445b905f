namespace Glimmerock.Frame.Features;

/// <summary>Registers the feature toggles, which nothing asks for at present.</summary>
public sealed class FeatureToggleModule : IModule
{
    public void Init() => Injection.Register<IFeatureService, LocalFeatureService>();
}

namespace Glimmerock.Frame.Settings;

/// <summary>The settings screen's controls. A drop-down's index is the value of its enumeration.</summary>
public interface ISettingsScreen
{
    IReactiveProperty<float> MusicVol { get; }
    IReactiveProperty<float> SfxVol { get; }
    IReactiveProperty<float> MasterVol { get; }
    IReactiveProperty<int> Difficulty { get; }
    IReactiveProperty<int> Quality { get; }
    IReactiveProperty<bool> FullScreen { get; }
}

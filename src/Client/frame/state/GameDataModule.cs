namespace Glimmerock.Frame.State;

/// <summary>Registers the central state and the item type names.</summary>
public sealed class GameDataModule : IModule
{
    public void Init()
    {
        Injection.Register<IGameData, GameData>();
        Injection.Register<IItemTypeUtils, ItemTypeUtils>();
    }
}

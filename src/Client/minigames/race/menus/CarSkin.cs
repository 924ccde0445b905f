namespace Glimmerock.Minigames.Race.Menus;

/// <summary>One of the five colours of a kart and its driver.</summary>
public record CarSkin(CarSelectionManager.CarSkinEnum Car, Material carMaterial, Material driverMaterial, Color carColor);

/// <summary>A colour as the selection panel offers it.</summary>
public sealed record CarSkinMenu : CarSkin
{
    public CarSkinMenu(CarSkin skin) : base(skin) { }

    /// <summary>Marks the chosen one.</summary>
    public required SceneObject selectionObject { get; init; }
}

using static Glimmerock.Minigames.Race.CarSelectionManager;

namespace Glimmerock.Minigames.Race;

/// <summary>
/// The kart and its driver, facing along z. The paintwork and the driver's suit are white, for a skin to colour.
/// </summary>
static class KartModel
{
    // As thick as the rest of the game's outlines, seen from the chase camera.
    const float Rim = 0.035f;

    static readonly Color tyre = Color.Rgb(0x453A6B), metal = Color.Rgb(0xD9D3EA), skinTone = Color.Rgb(0xF6CDAA);

    static readonly Mesh paintwork = new MeshBuilder()
        .Box(Color.White, new Vector3(0, 0.55f, -0.1f), new Vector3(1.35f, 0.5f, 1.9f), top: new Vector2(0.85f, 0.92f))
        .Ball(Color.White, new Vector3(0, 0.55f, 0.85f), new Vector3(0.62f, 0.36f, 0.85f), 10)
        .Ball(Color.White, new Vector3(-0.72f, 0.5f, 0.05f), new Vector3(0.26f, 0.24f, 0.5f))
        .Ball(Color.White, new Vector3(0.72f, 0.5f, 0.05f), new Vector3(0.26f, 0.24f, 0.5f))
        .Box(Color.White, new Vector3(0, 1.22f, -1.3f), new Vector3(1.8f, 0.09f, 0.5f), turn: new Vector3(14, 0, 0))
        .Outline(Rim)
        .Build();

    static readonly Mesh suit = new MeshBuilder()
        .Ball(Color.White, new Vector3(0, 1.02f, -0.25f), new Vector3(0.42f, 0.48f, 0.36f))
        .Ball(Color.White, new Vector3(0, 1.84f, -0.22f), new Vector3(0.58f, 0.55f, 0.56f), 20)
        .Cylinder(Color.White, new Vector3(-0.36f, 1.2f, -0.2f), 0.13f, 0.11f, 0.62f, 6, new Vector3(98, 12, 0))
        .Cylinder(Color.White, new Vector3(0.36f, 1.2f, -0.2f), 0.13f, 0.11f, 0.62f, 6, new Vector3(98, -12, 0))
        .Outline(Rim)
        .Build();

    static readonly Mesh trim = Trim();

    public static Mesh Shadow { get; } = new MeshBuilder()
        .Lathe(Color.White, new Vector3(0, 0.05f, 0), 14, [(1.3f, 0), (0, 0)], scale: new Vector3(1, 1, 1.4f)).Build();

    public static Material ShadowMaterial { get; } = new(Material.Lit) { Color = Palette.Shadow };

    public static IReadOnlyList<CarSkin> Skins { get; } =
    [
        Skin(CarSkinEnum.pink, Color.Rgb(0xFF8FC8)), Skin(CarSkinEnum.red, Color.Rgb(0xFF4F5E)),
        Skin(CarSkinEnum.blue, Color.Rgb(0x3FA9FF)),
        Skin(CarSkinEnum.green, Palette.Go), Skin(CarSkinEnum.yellow, Palette.Gold),
    ];

    public static SceneObject Build(out MeshRenderer paint, out MeshRenderer driver) => new("Kart",
        MeshRenderer.Of("Paintwork", paintwork, Skins[0].carMaterial).As(out paint),
        MeshRenderer.Of("Driver", suit, Skins[0].driverMaterial).As(out driver),
        MeshRenderer.Of("Trim", trim),
        MeshRenderer.Of("Shadow", Shadow, ShadowMaterial).Set(LayOnRoad));

    /// <summary>A shadow is translucent, so it is drawn after the road and the meadow.</summary>
    public static void LayOnRoad(MeshRenderer shadow) => shadow.SortingOrder = MeshRenderer.SolidOrder + 2;

    static CarSkin Skin(CarSkinEnum car, Color color) =>
        new(car, new Material(Material.Lit) { Color = color },
            new Material(Material.Lit) { Color = color.Lighter(0.45f) }, color);

    static Mesh Trim()
    {
        var mesh = new MeshBuilder()
            .Box(metal, new Vector3(0, 0.34f, 1.62f), new Vector3(1.6f, 0.16f, 0.3f), top: new Vector2(0.9f, 0.7f))
            .Box(tyre, new Vector3(0, 0.98f, -0.66f), new Vector3(0.8f, 0.7f, 0.18f), top: new Vector2(0.8f, 1))
            .Box(metal, new Vector3(0, 0.66f, -1.1f), new Vector3(0.7f, 0.42f, 0.45f))
            .Cylinder(tyre, new Vector3(0, 1.04f, 0.46f), 0.28f, 0.28f, 0.07f, 8, new Vector3(-60, 0, 0))
            .Ball(skinTone, new Vector3(0, 1.76f, 0), new Vector3(0.38f, 0.34f, 0.4f), 16)
            .Ball(Palette.Warn.Darker(0.35f), new Vector3(0, 1.64f, 0.37f), new Vector3(0.06f, 0.025f, 0.03f), 8)
            .Ball(Color.White, new Vector3(0, 1.86f, -0.24f), new Vector3(0.14f, 0.57f, 0.58f), 20);

        // Big eyes with a highlight and rosy cheeks, as every face in the game has.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Ball(Color.White, new Vector3(side * 0.15f, 1.8f, 0.3f), new Vector3(0.1f, 0.12f, 0.07f), 10)
                .Ball(Palette.Ink, new Vector3(side * 0.15f, 1.79f, 0.35f), new Vector3(0.065f, 0.085f, 0.04f), 10)
                .Ball(Color.White, new Vector3((side * 0.15f) - 0.025f, 1.83f, 0.385f), new Vector3(0.022f), 6)
                .Ball(Palette.Warn.Lighter(0.5f), new Vector3(side * 0.27f, 1.68f, 0.26f), new Vector3(0.07f, 0.04f, 0.04f), 8)
                .Ball(Palette.Gold.Lighter(0.5f), new Vector3(side * 0.3f, 0.66f, 1.42f), new Vector3(0.13f), 6)
                .Box(tyre, new Vector3(side * 0.55f, 0.98f, -1.2f), new Vector3(0.08f, 0.45f, 0.2f))
                .Cylinder(tyre, new Vector3(side * 0.2f, 0.62f, -1.25f), 0.09f, 0.14f, 0.35f, 6, new Vector3(-80, 0, 0));
            foreach (var (z, radius) in (ReadOnlySpan<(float, float)>)[(0.95f, 0.36f), (-0.85f, 0.46f)])
            {
                var (axle, outwards) = (new Vector3(side * 0.68f, radius, z), new Vector3(0, 0, -90 * side));
                mesh.Lathe(tyre, axle, 12, [(0, 0), (radius * 0.85f, 0), (radius, 0.08f),
                    (radius, 0.36f), (radius * 0.85f, 0.44f), (0, 0.44f)], outwards)
                    .Cylinder(Palette.Panel, axle, radius / 2, radius / 2, 0.47f, 8, outwards);
            }
        }

        return mesh.Outline(Rim).Build();
    }
}

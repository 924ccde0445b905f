using static Glimmerock.Minigames.Race.Menus.CarSelectionManager;

namespace Glimmerock.Minigames.Race.Karts;

/// <summary>
/// The kart and its driver, facing along z. The paintwork and the driver's suit are white, for a skin to colour; the
/// helmet's stripe is part of the paintwork, so it takes the kart's own colour over the lighter suit.
/// </summary>
static class KartModel
{
    // As thick as the rest of the game's outlines, seen from the chase camera.
    const float Rim = 0.035f;

    static readonly Color tyre = Color.Rgb(0x453A6B), metal = Color.Rgb(0xD9D3EA), skinTone = Color.Rgb(0xF6CDAA);

    // The helmet and the face inside its opening, which the visor's rim frames.
    static readonly Vector3 helmet = new(0, 1.84f, -0.22f), face = new(0, 1.76f, 0.02f);

    // Where the gloves hold the steering wheel, at ten to two on a wheel tilted towards the driver.
    static readonly Vector3 wheel = new(0, 1.04f, 0.46f);

    static readonly Mesh paintwork = Paintwork();

    static readonly Mesh suit = Suit();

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

    /// <summary>A rounded tub with a long nose, side pods and a spoiler with end plates.</summary>
    static Mesh Paintwork()
    {
        var mesh = new MeshBuilder()
            .Ball(Color.White, new Vector3(0, 0.56f, -0.2f), new Vector3(0.68f, 0.32f, 1.02f), 12)
            .Ball(Color.White, new Vector3(0, 0.52f, 0.82f), new Vector3(0.5f, 0.28f, 0.8f), 10)
            .Box(Color.White, new Vector3(0, 1.22f, -1.3f), new Vector3(1.8f, 0.12f, 0.5f), turn: new Vector3(14, 0, 0))
            // The helmet's stripe, from the brow over the crown to the nape.
            .Ball(Color.White, helmet + new Vector3(0, 0.02f, 0), new Vector3(0.12f, 0.57f, 0.58f), 12)
            // The visor's peak above the eyes.
            .Ball(Color.White, face + new Vector3(0, 0.32f, 0.3f), new Vector3(0.33f, 0.045f, 0.13f), 10);

        // The visor's rim round the face.
        Ring(mesh, Color.White, face + new Vector3(0, 0.02f, 0.25f), 0.31f, 0.04f, new Vector3(90, 0, 0),
            new Vector3(1, 1, 0.9f));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            mesh.Ball(Color.White, new Vector3(side * 0.7f, 0.5f, 0.02f), new Vector3(0.26f, 0.22f, 0.55f), 10)
                .Box(Color.White, new Vector3(side * 0.9f, 1.16f, -1.32f), new Vector3(0.07f, 0.34f, 0.56f),
                    turn: new Vector3(14, 0, 0));
        }

        return mesh.Outline(Rim).Build();
    }

    /// <summary>A round helmet over a body with shoulders, and arms reaching to the wheel.</summary>
    static Mesh Suit()
    {
        var mesh = new MeshBuilder()
            .Ball(Color.White, new Vector3(0, 1.05f, -0.3f), new Vector3(0.42f, 0.46f, 0.34f), 10)
            .Ball(Color.White, helmet, new Vector3(0.58f, 0.55f, 0.56f), 14);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var shoulder = new Vector3(side * 0.36f, 1.3f, -0.26f);
            mesh.Ball(Color.White, shoulder, new Vector3(0.2f, 0.17f, 0.19f), 10);
            Limb(mesh, Color.White, shoulder, Grip(side), 0.12f, 0.1f);
        }

        return mesh.Outline(Rim).Build();
    }

    static Mesh Trim()
    {
        var mesh = new MeshBuilder()
            .Box(metal, new Vector3(0, 0.34f, 1.62f), new Vector3(1.6f, 0.16f, 0.3f), top: new Vector2(0.9f, 0.7f))
            .Box(tyre, new Vector3(0, 0.86f, -0.7f), new Vector3(0.78f, 0.5f, 0.16f), top: new Vector2(0.85f, 1))
            .Box(metal, new Vector3(0, 0.66f, -1.1f), new Vector3(0.7f, 0.42f, 0.45f))
            .Cylinder(tyre, wheel, 0.07f, 0.07f, 0.06f, 8, new Vector3(-60, 0, 0))
            .Ball(skinTone, face, new Vector3(0.38f, 0.34f, 0.4f), 12)
            .Ball(Palette.Warn.Darker(0.35f), face + new Vector3(0, -0.12f, 0.37f), new Vector3(0.07f, 0.03f, 0.03f), 8);
        Ring(mesh, tyre, wheel, 0.24f, 0.045f, new Vector3(-60, 0, 0));
        Limb(mesh, tyre, wheel, new Vector3(0, 0.78f, 0.9f), 0.05f, 0.05f);

        // A scarf round the neck whose two ends stream out behind.
        Ring(mesh, Palette.Accent, new Vector3(0, 1.36f, -0.24f), 0.27f, 0.09f);
        mesh.Box(Palette.Accent, new Vector3(0.2f, 1.32f, -0.7f), new Vector3(0.2f, 0.05f, 0.5f),
                turn: new Vector3(-6, 22, 0))
            .Box(Palette.Accent, new Vector3(-0.02f, 1.28f, -0.66f), new Vector3(0.17f, 0.05f, 0.4f),
                turn: new Vector3(-12, -8, 0));

        // Big eyes with a highlight and rosy cheeks, as every face in the game has.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var eye = face + new Vector3(side * 0.15f, 0.04f, 0.3f);
            mesh.Ball(Color.White, eye, new Vector3(0.1f, 0.12f, 0.07f), 10)
                .Ball(Palette.Ink, eye + new Vector3(0, -0.01f, 0.05f), new Vector3(0.065f, 0.085f, 0.04f), 10)
                .Ball(Color.White, eye + new Vector3(-0.025f, 0.03f, 0.085f), new Vector3(0.022f), 6)
                .Ball(Palette.Warn.Lighter(0.5f), face + new Vector3(side * 0.26f, -0.08f, 0.26f),
                    new Vector3(0.07f, 0.04f, 0.04f), 8)
                .Ball(Color.White, Grip(side), new Vector3(0.1f), 10)
                .Ball(Palette.Gold.Lighter(0.5f), new Vector3(side * 0.28f, 0.66f, 1.36f), new Vector3(0.13f), 8)
                .Box(tyre, new Vector3(side * 0.55f, 0.98f, -1.2f), new Vector3(0.08f, 0.45f, 0.2f))
                .Cylinder(tyre, new Vector3(side * 0.2f, 0.62f, -1.25f), 0.09f, 0.14f, 0.35f, 10, new Vector3(-80, 0, 0));
            foreach (var (z, radius) in (ReadOnlySpan<(float, float)>)[(0.95f, 0.36f), (-0.85f, 0.46f)])
            {
                var (axle, outwards) = (new Vector3(side * 0.68f, radius, z), new Vector3(0, 0, -90 * side));
                mesh.Lathe(tyre, axle, 10, [(0, 0), (radius * 0.8f, 0), (radius * 0.95f, 0.04f), (radius, 0.12f),
                    (radius, 0.32f), (radius * 0.95f, 0.4f), (radius * 0.8f, 0.44f), (0, 0.44f)], outwards)
                    .Cylinder(Palette.Panel, axle, radius / 2, radius / 2, 0.47f, 10, outwards);
            }
        }

        return mesh.Outline(Rim).Build();
    }

    /// <summary>Where a glove holds the wheel: on the rim, a third of the way up on that side.</summary>
    static Vector3 Grip(float side) =>
        wheel + (0.24f * ((side * 0.87f * Vector3.UnitX) + (0.5f * new Vector3(0, 0.87f, 0.5f))));

    /// <summary>A tapering limb from one point to another.</summary>
    static void Limb(MeshBuilder mesh, Color color, Vector3 from, Vector3 to, float radius, float endRadius)
    {
        var along = to - from;
        var direction = Vector3.Normalize(along);
        var turn = new Vector3(float.RadiansToDegrees(MathF.Acos(direction.Y)),
            float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)), 0);
        mesh.Cylinder(color, from, radius, endRadius, along.Length(), 8, turn);
    }

    /// <summary>A round tube bent into a ring about the upright axis, before it is turned.</summary>
    static void Ring(MeshBuilder mesh, Color color, Vector3 at, float radius, float thickness, Vector3 turn = default,
        Vector3? scale = null)
    {
        const int Steps = 6;
        Span<(float, float)> profile = stackalloc (float, float)[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / Steps);
            profile[i] = (radius + (thickness * cos), thickness * sin);
        }

        mesh.Lathe(color, at, 12, profile, turn, scale);
    }
}

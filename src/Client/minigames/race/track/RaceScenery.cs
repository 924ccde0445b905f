/*
 * Builds the low-polygon meshes of the race's surroundings in code and keeps them in static
 * fields, so that each is made once and then shared. Meadow, Small and Large wrap a stored mesh in
 * a new renderer, the last two picking one at random, while the properties hand out the meshes of
 * items on the track. Most builders start from OnShade, which lays down a dark patch, and chain
 * further shapes onto it.
 */
namespace Glimmerock.Minigames.Race.Track;

/// <summary>The models of what stands on and beside the track.</summary>
static class RaceScenery
{
    public static readonly Color FarGrass = Color.Rgb(0xB4EBB0);

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the meshes
    /// built from them.
    /// </summary>
    static readonly Color grass =
        Color.Rgb(0x74D67F), leaf = Color.Rgb(0x35B874), bark = Color.Rgb(0xC98B52), rock = Color.Rgb(0xB7A5EE);
    static readonly Mesh meadow = Meadowland();
    /// <summary>
    /// Palm stands twice among the eight entries, so an even pick gives a palm 2 times in 8.
    /// </summary>
    static readonly Mesh[] small = [Palm(), Palm(), Tree(leaf), Tree(Color.Rgb(0xFFA8CB)),
        Tree(Color.Rgb(0x8FD94F)), Bush(), Crystals(Palette.Gems), Crystals(Color.Rgb(0xFF8FC8))];
    static readonly Mesh[] large = [House(0xFFE7B8, 0xFF5C7A), House(0xCDEBFF, 0x7B4DFF),
        House(0xFFD6E4, 0xFF9447), Lighthouse(), Balloon(), Tree(leaf, scale: 2)];

    public static Mesh BoosterArrows { get; } = Arrows();

    /// <summary>White, for its material to colour.</summary>
    public static Mesh Goo { get; } = new MeshBuilder()
        .Ball(Color.White, default, new Vector3(1.3f, 0.22f, 1.2f), 10)
        .Ball(Color.White, new Vector3(-0.8f, 0, -0.9f), new Vector3(0.55f, 0.16f, 0.55f))
        .Ball(Color.White, new Vector3(0.9f, 0, -0.7f), new Vector3(0.4f, 0.14f, 0.45f)).Build();

    /// <summary>
    /// Each section is a profile of radius and height, and begins with the ring that ended the one
    /// before, (0.42, 0.65) and then (0.28, 1.05), so the bands meet without a gap.
    /// </summary>
    public static Mesh WarningCone { get; } = new MeshBuilder()
        .Lathe(Palette.Accent, default, 8, [(0.62f, 0.1f), (0.42f, 0.65f)])
        .Lathe(Color.White, default, 8, [(0.42f, 0.65f), (0.28f, 1.05f)])
        .Lathe(Palette.Accent, default, 8, [(0.28f, 1.05f), (0.1f, 1.55f), (0, 1.55f)]).Build();

    public static Mesh GoalArch { get; } = Arch();

    /// <summary>On the ground's layer, which the race camera leaves unsmoothed: its edges are lost in the haze.</summary>
    public static MeshRenderer Meadow() =>
        MeshRenderer.Of("Meadow", meadow).Set(static ground => ground.Owner.Layer = Layer.Ground);

    public static MeshRenderer Small() => MeshRenderer.Of("Plant", Rng.Pick(small));

    public static MeshRenderer Large() => MeshRenderer.Of("Landmark", Rng.Pick(large));

    /// <summary>In rings, so that the haze has corners to fade between.</summary>
    static Mesh Meadowland() =>
        new MeshBuilder().Lathe(grass, default, 16, [(260, 0), (185, 0), (120, 0), (60, 0), (0, 0)]).Build();

    /// <summary>
    /// Raised by 0.04 to keep clear of the ground at height 0, and shifted sideways like a cast
    /// shadow.
    /// </summary>
    static MeshBuilder OnShade(float radius) =>
        new MeshBuilder().Lathe(grass.Darker(0.18f), new Vector3(0.3f, 0.04f, 0.3f), 10, [(radius, 0), (0, 0)]);

    static Mesh Palm()
    {
        var palm = OnShade(1.8f);
        // Pieces 1.5 long start 1.45 apart, so they overlap a little, while the growing shift and
        // tilt bend the trunk.
        for (var i = 0; i < 4; i++)
            palm.Lathe(i % 2 == 0 ? bark : bark.Lighter(), new Vector3(i * i * 0.07f, i * 1.45f, 0),
                6, [(0.3f, 0), (0.42f, 1.5f)], new Vector3(0, 0, -i * 5));

        // Matches the trunk's tip: the last piece starts at (0.63, 4.35) and leans 15 degrees over
        // a length of 1.5, ending near (1.02, 5.8).
        var crown = new Vector3(1, 5.8f, 0);
        for (var i = 0; i < 7; i++)
        {
            Vector3 At(float x, float y, float z) =>
                crown + Vector3.Transform(new Vector3(x, y, z), Maths.Euler(new Vector3(0, i * 360f / 7, 0)));
            // Draws each frond facing up and again facing down, so that it also shows from below.
            foreach (var face in (ReadOnlySpan<Vector3>)[Vector3.UnitY, -Vector3.UnitY])
            {
                palm.Polygon(leaf, face, At(0, 0, 0), At(-0.75f, 0.6f, 1.6f), At(0.75f, 0.6f, 1.6f))
                    .Polygon(leaf.Lighter(), face, At(-0.75f, 0.6f, 1.6f), At(0, -0.6f, 3.6f), At(0.75f, 0.6f, 1.6f));
            }
        }

        return palm.Ball(bark.Darker(), crown - new Vector3(0, 0.25f, 0), new Vector3(0.5f), 5).Build();
    }

    /// <summary>
    /// Scale reaches every measure but the shade's small offset: at 2 the trunk is 4.8 tall.
    /// </summary>
    static Mesh Tree(Color crown, float scale = 1) => OnShade(2 * scale)
        .Lathe(bark, default, 6, [(0.5f * scale, 0), (0.3f * scale, 2.4f * scale)])
        .Ball(crown, new Vector3(0, 3.7f, 0) * scale, new Vector3(2, 1.8f, 2) * scale, 7)
        .Ball(crown.Lighter(), new Vector3(0.9f, 4.9f, -0.3f) * scale, new Vector3(1.2f) * scale, 6).Build();

    static Mesh Bush() => OnShade(1.7f)
        .Ball(leaf, new Vector3(0, 0.6f, 0), new Vector3(1.3f, 1.1f, 1.3f), 6)
        .Ball(leaf.Lighter(), new Vector3(1.1f, 0.4f, 0.3f), new Vector3(0.9f, 0.8f, 0.9f), 6).Build();

    static Mesh Crystals(Color color)
    {
        var cluster = OnShade(2).Ball(rock, new Vector3(0, 0.2f, 0), new Vector3(1.7f, 0.8f, 1.4f), 6);
        // The side crystals lean outwards, and the smaller the size, the lighter the colour: 0.65
        // lightens by 0.35, the full-sized one by nothing.
        foreach (var (x, lean, size) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 1), (-0.7f, 28, 0.65f), (0.7f, -24, 0.75f)])
            cluster.Lathe(color.Lighter(1 - size), new Vector3(x, 0.4f, 0), 5,
                [(0.4f, 0), (0.62f, 2.6f), (0, 3.7f)], new Vector3(0, 0, lean), new Vector3(size));
        return cluster.Build();
    }

    static Mesh House(int walls, int roof)
    {
        // The walls end at height 5, where the roof begins (6.4 less half of 2.8). The door box is
        // 6.2 deep against walls of 6, so it stands out by 0.1 at front and back.
        var house = OnShade(5).Box(Color.Rgb(walls), new Vector3(0, 2.5f, 0), new Vector3(6, 5, 6))
            .Box(Color.Rgb(roof), new Vector3(0, 6.4f, 0), new Vector3(7.2f, 2.8f, 7.2f), top: new Vector2(0.05f, 0.8f))
            .Box(Color.Rgb(roof).Darker(), new Vector3(0, 1.1f, 0), new Vector3(1.4f, 2.2f, 6.2f));
        foreach (var side in (ReadOnlySpan<float>)[-1.7f, 1.7f])
        {
            // Each box runs right through the house and shows at both ends, so the four boxes make
            // eight windows.
            house.Box(Palette.Gems, new Vector3(side, 3.3f, 0), new Vector3(1.1f, 1.3f, 6.2f))
                .Box(Palette.Gems, new Vector3(0, 3, side), new Vector3(6.2f, 1.5f, 1.1f));
        }

        return house.Build();
    }

    static Mesh Lighthouse()
    {
        var tower = OnShade(3.5f);
        // A section's top radius equals the next one's bottom radius, 2.15 after the first, and
        // the fourth ends at height 12, where the gallery sits.
        for (var i = 0; i < 4; i++)
            tower.Lathe(i % 2 == 0 ? Color.White : Palette.Warn, default, 8,
                [(2.4f - (i * 0.25f), i * 3), (2.15f - (i * 0.25f), (i + 1) * 3)]);
        return tower.Cylinder(Palette.Brand, new Vector3(0, 12, 0), 2, 2, 0.4f)
            .Cylinder(Palette.Gold, new Vector3(0, 12.4f, 0), 1.1f, 1.1f, 1.6f)
            .Cylinder(Palette.Warn, new Vector3(0, 14, 0), 1.7f, 0, 1.7f).Build();
    }

    /// <summary>
    /// Has no shade beneath it, since its basket hangs about 11 above the ground.
    /// </summary>
    static Mesh Balloon() => new MeshBuilder()
        .Box(bark, new Vector3(0, 11.6f, 0), new Vector3(1.1f))
        .Lathe(Palette.Warn, new Vector3(0, 13, 0), 10, [(0, 0), (0.7f, 0), (2.6f, 2.4f)])
        .Lathe(Palette.Gold, new Vector3(0, 13, 0), 10, [(2.6f, 2.4f), (3.1f, 4), (2.6f, 5.6f)])
        .Lathe(Palette.Warn, new Vector3(0, 13, 0), 10, [(2.6f, 5.6f), (1.5f, 6.6f), (0, 7)]).Build();

    static Mesh Arrows()
    {
        var pad = new MeshBuilder()
            .Box(Palette.Gems, new Vector3(0, 0.2f, 0), new Vector3(2.7f, 0.1f, 4.2f), turn: new Vector3(-5, 0, 0));
        // Runs for z = -1.8, -0.55 and 0.7, giving three arrows. The last tip, at 1.95, stays
        // within the pad's half length of 2.1.
        for (var z = -1.8f; z < 1.5f; z += 1.25f)
        {
            // The slope 0.0875 is the tangent of the pad's 5 degrees, which keeps the arrows just
            // above its tilted surface.
            Vector3 At(float x, float along) => new(x, 0.3f + (along * 0.0875f), along);
            foreach (var side in (ReadOnlySpan<float>)[-1.1f, 1.1f])
                pad.Polygon(Palette.Gold.Lighter(0.3f), Vector3.UnitY, At(side, z), At(side, z + 0.6f),
                    At(0, z + 1.25f), At(0, z + 0.65f));
        }

        return pad.Build();
    }

    static Mesh Arch()
    {
        var arch = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-7, 7])
        {
            arch.Cylinder(Palette.Brand, new Vector3(x, 0, 0), 0.9f, 0.7f, 9)
                .Lathe(Palette.Gems, new Vector3(x, 9, 0), 5, [(0.3f, 0), (0.9f, 1), (0, 2.4f)]);
        }

        for (var cell = 0; cell < 26; cell++)
        {
            // Two cells make a column, so x runs from -6 to 6 and row is 0 or 1. Cells 0 and 3
            // come out white, 1 and 2 dark: a chequered pattern, used for the banner and, narrowed
            // to 0.8, for the line on the ground.
            var (x, row, color) = ((cell / 2) - 6, cell % 2, ((cell / 2) + cell) % 2 == 0 ? Color.White : Palette.Ink);
            arch.Box(color, new Vector3(x, 7 + row, 0), new Vector3(1, 1, 0.4f))
                .Box(color, new Vector3(x * 0.8f, 0, row * 0.8f), new Vector3(0.8f, 0.08f, 0.8f));
        }

        return arch.Build();
    }
}

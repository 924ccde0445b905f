/*
 * Checks the triangles that the custom UI graphics and mesh effects produce: vertex and triangle
 * counts, covered area, texture coordinates and colours. Shapes builds each graphic through a
 * function, so that it is made inside the running test. The last test turns to layout and the
 * moments at which a vertical size is recalculated.
 */
using Glimmerock.Frame.Dormant.Meshes;
using Glimmerock.Tools;
using Glimmerock.UI;

namespace Glimmerock.Tests;

public sealed class MeshTests : EngineTest
{
    /// <summary>
    /// A corner of radius r loses its square less a quarter circle, r² - πr²/4, which is about
    /// 0.215 of r².
    /// </summary>
    const float LostToEachCorner = 1 - (MathF.PI / 4);

    /// <summary>
    /// Expected areas follow from the 200 by 100 box. A radius of 80 is cut to 50, half the height,
    /// so each round corner loses 2500 times the constant, about 537. The diamond has diagonals of
    /// 200 and 100, hence 10,000. The path has two stretches of length 50, and 400 means a band 4
    /// wide, so strokeWidth counts to each side of the line.
    /// </summary>
    public static TheoryData<string, Func<MeshGraphic>, int, int, float> Shapes => new()
    {
        {
            "rounded", () => new ShapedImage { cornerDivisions = 40, desiredCornerRadius = 80 }.OnObject("_"),
            176, 170, 20_000 - (4 * 2500 * LostToEachCorner)
        },
        { "not rounded", () => new ShapedImage { desiredCornerRadius = 80 }.OnObject("_"), 4, 2, 20_000 },
        { "filled diamond", () => new UIShape { sides = 4, strokeSize = 1 }.OnObject("_"), 10, 8, 10_000 },
        { "no sides", () => new UIShape { sides = 0 }.OnObject("_"), 2, 0, 0 },
        {
            "path", () => new UIPath { pathPoints = [new(Vector2.Zero), new(new(30, 40)), new(new(30, 90))], strokeWidth = 2 }
                .OnObject("_"),
            8, 4, 400
        },
        { "no corner", () => new Image().OnObject("_").With(new SuperImage { radius = 80 }), 4, 2, 20_000 },
        {
            "one corner", () => new Image().OnObject("_").With(new SuperImage { radius = 80, topLeft = true }),
            182, 66, 20_000 - (2500 * LostToEachCorner)
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_in_a_200_by_100_box_covers_its_area_once(string _, Func<MeshGraphic> build,
        int vertices, int triangles, float area)
    {
        var mesh = build().Size(200, 100).CurrentMesh();
        // Sums half the cross product of each triangle, whatever its winding. Overlapping
        // triangles would be counted twice and push the sum over the expected area.
        var covered = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners =>
                MathF.Abs(Vector3.Cross((corners[1] - corners[0]).WithZ(0), (corners[2] - corners[0]).WithZ(0)).Z) / 2);

        Assert.Equal((vertices, triangles), (mesh.Vertices.Count, mesh.Indices.Count / 3));
        Assert.Equal(area, covered, 5f);
    }

    [Fact]
    public void Effects_run_in_order_and_lay_the_texture_over_the_box()
    {
        // FixUV comes after SuperImage so that it also reaches the vertices which the rounding
        // added.
        var image = new Image().OnObject("_").Size(200, 100).With(new SuperImage { radius = 20, topRight = true }, new FixUV());

        Assert.All(image.CurrentMesh().Vertices,
            vertex => Assert.True(Vector2.Distance(vertex.Position, image.Box.Rect.PointAt(vertex.Uv)) < 0.01f));
    }

    [Theory]
    [InlineData(false, false, 0, -1)]
    [InlineData(true, false, -1, 0)]
    [InlineData(false, true, 0, 1)]
    public void A_gradient_puts_its_first_colour_on_one_side(bool horizontal, bool invert, float sideX, float sideY)
    {
        var gradient = new GradientBlock { horizontal = horizontal, invert = invert };

        // A positive dot product means that the vertex lies on the side named by the row. With no
        // flags that is the bottom, (0, -1), and inverting moves the same colour to the top.
        Assert.All(new Image().OnObject("_").Size(100).With(gradient).CurrentMesh().Vertices, vertex => Assert.Equal(
            Vector2.Dot(vertex.Position, new Vector2(sideX, sideY)) > 0
                ? gradient.bottomOrLeft
                : gradient.topOrRight, vertex.Color));
    }

    [Fact]
    public void A_vertical_size_follows_its_list_of_children_but_their_heights_only_when_asked()
    {
        var list = new VerticalSize { extraSize = 10 }.OnObject("List", Ui.Area("A", 1, 40).As(out var first),
            Ui.Area("B", 1, 60).Inactive());
        var top = Spawn(new CompositeResizable().OnObject("Top", list));
        list.Containing(Ui.Area("Apart", 1, 500).Anchor(Anchors.Top));
        first.Height(50);
        // Still 40 + 60 + 10: the inactive B counts, Apart doesn't, and A's new height goes
        // unnoticed until DoResize, which gives 50 + 60 + 10.
        Assert.Equal(110, list.Box.Height);

        top.DoResize();
        Assert.Equal(120, list.Box.Height);
    }
}

using Glimmerock.Tools.CustomUITools;

namespace Glimmerock.Frame.Dormant.Meshes;

public enum CircleQuality { High, Mid, Low }

/// <summary>A rectangle with a choice of rounded corners. It is drawn flat unless a <see cref="FixUV"/> follows it.</summary>
public sealed class SuperImage : CustomImageEffect
{
    public CircleQuality quality { get; init; }
    public float radius { get; init; }
    public bool topLeft { get; init; }
    public bool topRight { get; init; }
    public bool bottomLeft { get; init; }
    public bool bottomRight { get; init; }

    public int Steps => quality switch { CircleQuality.High => 50, CircleQuality.Mid => 25, _ => 10 };

    public float Radius
    {
        get
        {
            var half = Vector2.Abs(GetRelativeSizeAndCenter().Size) / 2;
            return MathF.Min(radius, MathF.Min(half.X, half.Y));
        }
    }

    protected override void OnApplyEffect()
    {
        var (size, center) = GetRelativeSizeAndCenter();
        vertexHelper.Clear();
        if (topLeft || topRight || bottomLeft || bottomRight)
            RenderRounded(center, size - new Vector2(2 * Radius), Radius);
        else
            RenderRectangle(center, size);
    }

    void RenderRounded(Vector2 center, Vector2 inner, float r)
    {
        var toStrips = (inner + new Vector2(r)) / 2;
        RenderRectangle(center, inner);
        RenderRectangle(center - (Vector2.UnitY * toStrips), inner with { Y = r });
        RenderRectangle(center + (Vector2.UnitY * toStrips), inner with { Y = r });
        RenderRectangle(center - (Vector2.UnitX * toStrips), inner with { X = r });
        RenderRectangle(center + (Vector2.UnitX * toStrips), inner with { X = r });

        void Corner(bool isRounded, Vector2 outwards, float startAngle)
        {
            if (isRounded)
                RenderCircularSector(center + (outwards * inner / 2), startAngle, 90, r, Steps);
            else
                RenderRectangle(center + (outwards * toStrips), new Vector2(r));
        }

        Corner(topRight, new Vector2(1, 1), 0);
        Corner(topLeft, new Vector2(-1, 1), 90);
        Corner(bottomLeft, new Vector2(-1, -1), 180);
        Corner(bottomRight, new Vector2(1, -1), 270);
    }
}

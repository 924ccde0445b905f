/*
 * Turns a finished lane path into the road's meshes by cutting its length, and the run-off at both
 * ends, into equal strides. Along groups the strides into stretches, Stretch lays bands of colour
 * side by side across each stride, and Band makes one four-cornered piece. A wider, transparent
 * surface over the same strides goes to RoadBehaviour, which clears scenery with it.
 */
namespace Glimmerock.Minigames.Race.Track;

/// <summary>The road's surface: three lanes, dashed lines and striped kerbs, running on a little beyond both ends.</summary>
static class RoadModel
{
    /// <summary>
    /// HalfWidth comes to 5.2, so the kerb ends at 6.1 and the verge at 6.8.
    /// </summary>
    const float Stride = 2.5f, RunOff = 30, HalfWidth = (Road.LaneWidth * 1.5f) + 0.4f, Kerb = 0.9f, Verge = 0.7f;

    // Short stretches, so that those out of sight are skipped whole.
    const int StridesPerStretch = 12;

    // How far from the road's middle scenery must stand.
    const float Clearance = 8.5f;

    static readonly Color tarmac = Color.Rgb(0x958CC0), sand = Color.Rgb(0xFFE3A3);

    public static SceneObject Along(BezierPath path)
    {
        // A path of 100 gives (100 + 60) / 2.5 = 64 strides. The cast drops a last partial stride.
        var strides = Enumerable.Range(0, (int)((path.Length + (2 * RunOff)) / Stride)).ToList();
        var clearing = new MeshBuilder();
        strides.ForEach(stride => Band(clearing, path, stride, Color.Clear, -Clearance, Clearance));

        return new SceneObject("Road",
            strides.Chunk(StridesPerStretch).Select(stretch => MeshRenderer.Of("Stretch", Stretch(path, stretch))))
            .With(new RoadBehaviour { Surface = clearing.Build() });
    }

    static Mesh Stretch(BezierPath path, int[] strides)
    {
        const float Line = 0.09f, Divide = Road.LaneWidth / 2;
        var mesh = new MeshBuilder();
        foreach (var stride in strides)
        {
            // The dashes and kerb stripes change every stride, the tarmac's shade every second
            // one.
            var (isEven, surface) = (stride % 2 == 0, stride / 2 % 2 == 0 ? tarmac : tarmac.Darker(0.06f));
            Band(mesh, path, stride, surface, -Divide + Line, Divide - Line);
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                Band(mesh, path, stride, isEven ? Palette.Panel : surface, side * (Divide - Line), side * (Divide + Line));
                Band(mesh, path, stride, surface, side * (Divide + Line), side * HalfWidth);
                Band(mesh, path, stride, isEven ? Palette.Warn : Color.White, side * HalfWidth, side * (HalfWidth + Kerb));
                Band(mesh, path, stride, sand, side * (HalfWidth + Kerb), side * (HalfWidth + Kerb + Verge));
            }
        }

        return mesh.Build();
    }

    static void Band(MeshBuilder mesh, BezierPath path, int stride, Color color, float from, float to)
    {
        Vector3 Point(int step, float across)
        {
            var distance = (step * Stride) - RunOff;
            // This is 0 on the path, -30 at step 0, and 10 at distance 110 of a path of 100. Added
            // along the rotated Z axis, it carries the run-off straight on.
            var beyond = distance - Math.Clamp(distance, 0, path.Length);
            return path.PointAt(distance) + Vector3.Transform(new Vector3(across, 0, beyond), path.RotationAt(distance));
        }

        mesh.Polygon(color, Vector3.UnitY, Point(stride, from), Point(stride, to), Point(stride + 1, to),
            Point(stride + 1, from));
    }
}

/*
 * Turns a list of points into a curve that can be asked for a position, a facing or the nearest
 * distance. The constructor samples the curve once into straight pieces, and Add stores each
 * sample beside its running distance in two parallel lists. Queries only read those lists, so
 * distances follow the pieces.
 */
namespace Glimmerock.Engine;

public enum PathEnd { Stop, Loop }

/// <summary>
/// A smooth line through points, measured by the distance along it. One without points is harmless: it is the origin.
/// </summary>
public sealed class BezierPath
{
    const int SamplesPerSpan = 24;

    readonly List<Vector3> points = [];
    readonly List<float> distances = [];

    public BezierPath(IReadOnlyList<Vector3> through, bool closed = false)
    {
        Vector3 Node(int index) =>
            through[closed ? (index + through.Count) % through.Count : Math.Clamp(index, 0, through.Count - 1)];
        Add(through.Count > 0 ? through[0] : Vector3.Zero);
        for (var span = 0; span < through.Count - (closed ? 0 : 1); span++)
        {
            var (from, to) = (Node(span), Node(span + 1));
            // Each handle is a sixth of the gap between the node's neighbours, so the direction
            // carries on through a node. With x at 0, 6 and 12 on an open path, the second span
            // leaves towards 6 + 12 / 6 = 8 and arrives from 12 - 6 / 6 = 11.
            var (leave, arrive) = (from + ((to - Node(span - 1)) / 6), to - ((Node(span + 2) - from) / 6));
            for (var sample = 1; sample <= SamplesPerSpan; sample++)
            {
                var (t, u) = (sample / (float)SamplesPerSpan, 1 - (sample / (float)SamplesPerSpan));
                Add((u * u * u * from) + (3 * u * u * t * leave) + (3 * u * t * t * arrive) + (t * t * t * to));
            }
        }
    }

    public float Length => distances[^1];

    public Vector3 PointAt(float distance, PathEnd end = PathEnd.Stop)
    {
        distance = end == PathEnd.Loop && Length > 0 ? Maths.Repeat(distance, Length) : Math.Clamp(distance, 0, Length);
        var found = distances.BinarySearch(distance);
        // A miss gives the complement of the next larger entry's index, which has a predecessor
        // because the list starts at 0.
        return found >= 0 ? points[found] : Vector3.Lerp(points[~found - 1], points[~found],
            Maths.InverseLerp(distances[~found - 1], distances[~found], distance));
    }

    /// <summary>Facing along the path, without roll.</summary>
    public Quaternion RotationAt(float distance, PathEnd end = PathEnd.Stop)
    {
        // Without this, a distance far past an end would clamp both samples to the same point and
        // leave no direction.
        distance = end == PathEnd.Stop ? Math.Clamp(distance, 0, Length) : distance;
        return Maths.Facing(PointAt(distance + 1, end) - PointAt(distance - 1, end));
    }

    /// <summary>
    /// The distance at which the path comes closest to the point. Give a stretch where the path may cross itself.
    /// </summary>
    public float ClosestDistance(Vector3 point, float from = 0, float to = float.PositiveInfinity)
    {
        var (best, bestGap) = (0f, float.PositiveInfinity);
        for (var i = 1; i < points.Count; i++)
        {
            // Pieces that partly overlap the stretch are searched whole, so the result can lie
            // slightly outside it.
            if (distances[i] < from || distances[i - 1] > to)
                continue;

            var step = points[i] - points[i - 1];
            // The floor keeps a piece of zero length from dividing by zero.
            var t = Maths.Clamp01(Vector3.Dot(point - points[i - 1], step) / MathF.Max(step.LengthSquared(), 1e-8f));
            var gap = Vector3.DistanceSquared(point, points[i - 1] + (step * t));
            if (gap < bestGap)
                (best, bestGap) = (float.Lerp(distances[i - 1], distances[i], t), gap);
        }

        return best;
    }

    void Add(Vector3 point)
    {
        distances.Add(points.Count == 0 ? 0 : distances[^1] + Vector3.Distance(points[^1], point));
        points.Add(point);
    }
}

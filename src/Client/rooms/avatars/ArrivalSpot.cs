namespace Glimmerock.Rooms.Avatars;

/// <summary>
/// Where a player who arrives on somebody else's spot steps to: the nearest point of the floor, within reach, where nobody
/// stands, so that no two figures are drawn as one.
/// </summary>
static class ArrivalSpot
{
    /// <summary>Nearer than this, two avatars overlap enough that pressing reaches only the one in front.</summary>
    public const float Gap = 1.2f;

    const int Directions = 12;

    /// <returns>Null when nobody stands too near, or when the floor has no free point nearby.</returns>
    public static Vector2? StepAside(Vector2 at, IReadOnlyCollection<Vector2> others, WalkGrid? grid)
    {
        bool IsFree(Vector2 point) => others.All(other => Vector2.Distance(other, point) >= Gap);
        if (IsFree(at))
            return null;

        for (var ring = 1; ring <= 6; ring++)
        {
            // Sideways first: the floor runs wider than it is deep.
            for (var turn = 0; turn < Directions; turn++)
            {
                var angle = MathF.PI * 2 * turn / Directions;
                var candidate = at + (new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.5f) * Gap * ring);
                var reached = grid?.NearestReachable(at, candidate) ?? candidate;
                if (Vector2.Distance(reached, candidate) < 0.05f && IsFree(candidate))
                    return candidate;
            }
        }

        return null;
    }
}

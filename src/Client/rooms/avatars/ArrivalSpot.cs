namespace Glimmerock.Rooms.Avatars;

/// <summary>
/// Where a player who arrives on somebody else's spot steps to: the nearest point of the floor, within reach, where nobody
/// stands, nor any pet, so that no two figures are drawn as one and no pet over anyone's legs.
/// </summary>
static class ArrivalSpot
{
    /// <summary>Nearer than this, two avatars overlap enough that pressing reaches only the one in front.</summary>
    public const float Gap = 1.2f;

    const int Directions = 12;

    /// <summary>
    /// Where the last of these steps to, once each before it who still stands where the last was let in has stepped aside
    /// from those before it in turn. Those who stand anywhere else have stepped or walked already, and stay where they are.
    /// Every client that is given the same list works out the same spots.
    /// </summary>
    /// <param name="pets">Where the others' pets stand, or come out: the last keeps clear of them too.</param>
    /// <returns>Null when the last may stay where it is, or finds no free point.</returns>
    public static Vector2? InTurn(IReadOnlyList<Vector2> arrivals, WalkGrid? grid, IReadOnlyCollection<Vector2>? pets = null)
    {
        var (entry, placed) = (arrivals[^1], new List<Vector2>());
        foreach (var at in arrivals.Take(arrivals.Count - 1))
            placed.Add(Vector2.Distance(at, entry) < 0.01f ? StepAside(at, placed, grid) ?? at : at);
        return StepAside(entry, placed, grid, pets);
    }

    /// <returns>Null when nobody stands too near, or when the floor has no free point nearby.</returns>
    public static Vector2? StepAside(
        Vector2 at, IReadOnlyCollection<Vector2> others, WalkGrid? grid, IReadOnlyCollection<Vector2>? pets = null)
    {
        bool IsFree(Vector2 point) => others.All(other => Vector2.Distance(other, point) >= Gap)
            && (pets ?? []).All(pet => Vector2.Distance(pet, point) >= PetPlace.Gap);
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

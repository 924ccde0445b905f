namespace Glimmerock.Server;

/// <summary>A spot in a room, in the client's world units.</summary>
readonly record struct Point(double X, double Y);

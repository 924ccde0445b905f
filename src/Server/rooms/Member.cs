namespace Glimmerock.Server;

/// <summary>A player in a room. Read and changed under that room's lock.</summary>
sealed class Member(Connection connection, User user, object look, Point entry)
{
    public const string Idling = "Idling";
    public const string Sitting = "Sitting";

    public Connection Connection => connection;
    public User User => user;
    public Point Position { get; set; } = entry;
    public Point Destination { get; set; } = entry;
    public string State { get; set; } = Idling;
    public Item? Pet { get; set; }

    /// <summary>All that a client needs to show someone it has not seen yet.</summary>
    public object Describe() => new
    {
        user_id = user.Id,
        user_firebase_uid = user.Uid,
        username = user.Username,
        position_x = Position.X,
        position_y = Position.Y,
        destination_x = Destination.X,
        destination_y = Destination.Y,
        state = State,
        user_avatar = look,
        user_pet = Pets.ToJson(user.Id, Pet),
    };

    /// <summary>The short form for moves, which are most of a room's traffic.</summary>
    public object At(Point point) => new
    {
        user_id = user.Id,
        user_firebase_uid = user.Uid,
        position_x = point.X,
        position_y = point.Y,
        state = State,
    };
}

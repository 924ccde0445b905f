namespace Glimmerock.Server;

/// <summary>A player in a room. Read and changed under that room's lock.</summary>
sealed class Member(Connection connection, User user, object look, Point entry)
{
    public const string Idling = "Idling";
    public const string Sitting = "Sitting";

    public Connection Connection => connection;
    /// <summary>As read when the member came in, or after a rename.</summary>
    public User User { get; set; } = user;
    public Point Position { get; set; } = entry;
    public Point Destination { get; set; } = entry;
    public string State { get; set; } = Idling;
    public Item? Pet { get; set; }

    /// <summary>All that a client needs to show someone it has not seen yet.</summary>
    public object Describe() => new
    {
        user_id = User.Id,
        user_firebase_uid = User.Uid,
        username = User.Username,
        position_x = Position.X,
        position_y = Position.Y,
        destination_x = Destination.X,
        destination_y = Destination.Y,
        state = State,
        user_avatar = look,
        user_pet = Pets.ToJson(User.Id, Pet),
    };

    /// <summary>The short form for moves, which are most of a room's traffic.</summary>
    public object At(Point point) => new
    {
        user_id = User.Id,
        user_firebase_uid = User.Uid,
        position_x = point.X,
        position_y = point.Y,
        state = State,
    };
}

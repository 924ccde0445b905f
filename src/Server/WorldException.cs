namespace Glimmerock.Server;

/// <summary>A problem that whoever runs the world can mend, told in one line.</summary>
public sealed class WorldException(string message, Exception? cause = null) : Exception(message, cause);

namespace Glimmerock.Server;

/// <summary>A player, as read at one moment.</summary>
sealed class User
{
    public const string GuestType = "guest";

    public int Id { get; init; }
    public required string Uid { get; init; }
    public required string RegistrationType { get; init; }

    /// <summary>Null until an account made by the earlier sign-in screens has chosen one.</summary>
    public string? Username { get; init; }

    public string? FirstName { get; init; }
    public string? LastName { get; init; }
    public string? Gender { get; init; }
    public string? Birthday { get; init; }
    public string? Language { get; init; }
    public bool TermsAccepted { get; init; }
    public int Gems { get; init; }
    public int Gold { get; init; }

    /// <summary>The flat form as JSON; null until the first look is saved.</summary>
    public string? Look { get; init; }

    public int? PetItemId { get; init; }
    public int ThemeItemId { get; init; }

    public bool IsGuest => RegistrationType == GuestType;
}

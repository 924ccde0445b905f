namespace Glimmerock.Server;

/// <summary>Creating, reading and changing players.</summary>
sealed class UsersApi(
    Users users, Registration registration, Profiles profiles, Sanctions sanctions, Accounts accounts, Connections connections,
    WorldSettings settings)
{
    public void Map(Routes routes)
    {
        routes.Open("POST /api/email-exists", AddressExists);
        routes.Signed("POST /api/username-validation", ValidateNickname, evenIfBanned: true);
        routes.Signed("POST /api/users", call => Own(call, Renamed(registration.Register(call.Account, Applicant(call)))));
        routes.Signed("POST /api/guest-user", CreateGuest);
        routes.Signed("POST /api/guest-user/{me}/convert_to_registered_user", ConvertGuest);
        routes.Signed("GET /api/users/{key}", Show);
        routes.Signed("PUT /api/users/{me}", call => Own(call, Renamed(users.Update(call.User.Id, call.Body.Object("user")))));
        routes.Signed("GET /api/users/{me}/status", call => Reply.Data(sanctions.StatusOf(call.User.Id).ToJson()));
    }

    /// <summary>
    /// Where addresses are protected, the reply does not say, which the game takes for yes: it then asks for the password,
    /// and the sign-in gives one answer for a wrong password and an unknown address.
    /// </summary>
    object AddressExists(Call call)
    {
        var email = call.Body.Text("email");
        return settings.EmailEnumerationProtection ? new { } : new { exists = accounts.FindByEmail(email) is not null };
    }

    object ValidateNickname(SignedCall call)
    {
        var nickname = call.Body.Text("username");
        return new
        {
            allowed = Nickname.IsAllowed(nickname),
            exists = call.UserOrNone?.Username != nickname && users.IsTaken(nickname, exceptId: call.UserOrNone?.Id),
        };
    }

    object CreateGuest(SignedCall call)
    {
        Applicant(call);
        return Own(call, registration.CreateGuest(call.Account));
    }

    object ConvertGuest(SignedCall call) =>
        call.UserOrNone is null
            ? throw Refusal.NotFound()
            : Own(call, Renamed(registration.Register(call.Account, Applicant(call))));

    object Show(SignedCall call)
    {
        var user = users.FindByKey(call.Path("key")) ?? throw Refusal.NotFound();
        return user.Uid == call.Account.Uid ? Own(call, user) : Reply.Data(profiles.Public(user));
    }

    /// <summary>A room that the player is in shows the name from now on.</summary>
    User Renamed(User user)
    {
        foreach (var connection in connections.Of(user.Id))
            connection.Room?.Refresh(user);
        return user;
    }

    object Own(SignedCall call, User user) => Reply.Data(profiles.Own(user, call.Account));

    // The e-mail in the body is not read: the account's own is the one that counts.
    static Fields Applicant(SignedCall call)
    {
        var applicant = call.Body.Object("user");
        call.RequireSelf(applicant.Text("firebase_uid"));
        return applicant;
    }
}

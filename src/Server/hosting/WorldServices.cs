/*
 * Wires the world together by hand: the constructor makes each feature from those made before it,
 * starting with the claim's database and the catalogue, and ends by mapping the endpoints onto the
 * web app. The order of the lines is therefore the order of dependence, and features share state
 * by being handed the same instance. Whether there are service tokens decides who checks bearers
 * and whether the identity endpoints exist. The public properties expose the few objects that are
 * needed after construction.
 */
using Microsoft.AspNetCore.Builder;

namespace Glimmerock.Server;

/// <summary>Builds the world's features and puts them on the web host.</summary>
sealed class WorldServices
{
    /// <summary>
    /// The claim is borrowed, not disposed here, and has to stay open as long as the features use
    /// its database and log.
    /// </summary>
    public WorldServices(WorldClaim claim, WorldOptions options, WebApplication app)
    {
        // Features below that take a clock share this one. The address gate that WebHost.Create
        // makes runs on TimeProvider.System instead.
        var (database, settings, time) = (claim.Database, claim.Settings, options.Time);
        var log = claim.Log;
        var budgets = new Budgets(time);
        var catalogue = Catalogue.Load(options.CatalogueFolder);

        var accounts = new Accounts(database, time);
        var tokens = new Tokens(claim.SigningKey, settings.IdentityProject, accounts, time);
        var service = ServiceTokens.From(settings, accounts, time, log);
        var outbox = new Outbox(claim.Folder.OutboxPath, time);
        var codes = new MailCodes(database, time);
        // Without a PublicHost the mailer gets the host of the claim's address, which is loopback
        // when the world listens on a wildcard.
        var mailer = new Mailer(outbox, codes, settings.PublicHost ?? claim.Address.Host, time);

        var users = new Users(database);
        // Runs before users is handed to any other feature and before a route is mapped, so
        // nothing here can look up a user ahead of it.
        users.Rekey();
        var sanctions = new Sanctions(database, time);
        var wallet = new Wallet(database);
        var inventory = new Inventory(database, catalogue);
        var shop = new Shop(database, catalogue, wallet, inventory);
        var looks = new Looks(database, catalogue, inventory);
        var pets = new Pets(database, catalogue, inventory);
        var registration = new Registration(database, catalogue, users, wallet, inventory);
        var blocks = new Blocks(database);
        var friendships = new Friendships(database, blocks);

        // Set this early because rooms, profiles, matches and the channels below must all see the
        // same connections.
        Connections = new Connections();
        var furniture = new Furniture(database, catalogue, inventory);
        var houses = new Houses(database, catalogue, inventory, furniture, time);
        var rooms = new RoomDirectory(catalogue, users, Connections, time);
        var profiles = new Profiles(friendships, looks, Connections);
        var matches = Matches = new Matches(Connections, users, looks, time);
        Gems = new Gems(rooms, wallet, settings, time);
        Operator = new WorldOperator(accounts, users, registration, sanctions, outbox);

        var door = new RoomDoor(rooms, users, sanctions, houses, furniture, friendships, blocks, looks, pets, Connections);
        var roomChannel = new RoomChannel(door, furniture, pets, new Chat(users, sanctions, blocks, Connections));
        var (lobby, racing) = (new LobbyChannel(matches, sanctions, blocks, time, log), new RacingChannel(matches, sanctions));
        var channels = new Channels(roomChannel, lobby, racing, matches, Connections);
        Housekeeping = new Housekeeping(
            Connections, channels, sanctions, houses, door, Gems, accounts, database, settings, time, log);

        // One choice serves both the HTTP routes and the socket endpoint, so a bearer is judged
        // alike on either. Service tokens win when there are any.
        IBearers bearers = service is null ? tokens : service;
        var routes = new Routes(app, bearers, users, sanctions, log);
        // Sized by the sockets' own share of descriptors; Kestrel's limit and the address gate use
        // Descriptors.OtherConnections.
        var caps = new SocketCaps(Descriptors.Sockets);
        // ApplicationStopping is signalled as shutdown begins, which lets the endpoint learn of it
        // while the host still waits its two seconds for requests to end.
        new SocketEndpoint(bearers, users, Connections, channels, caps, new WhisperPaces(time), time, log,
            app.Lifetime.ApplicationStopping).Map(routes);
        // Signing in here only makes sense when the world's own tokens are the ones accepted, so
        // with service tokens these routes are never mapped.
        if (service is null)
        {
            var providers = new ProviderLogins(database, accounts);
            new IdentityApi(accounts, providers, tokens, mailer, channels, budgets, settings, time).Map(routes);
        }
        var serviceAccounts = ServiceAccounts.From(settings);
        // AccountApi below is given the mail budget of the same Budgets object, and IdentityApi
        // the whole of it; keep them on one object if their mails are to count together.
        new MailApi(accounts, mailer, budgets.Mails, serviceAccounts, settings).Map(routes);
        new MailPages(database, accounts, codes, channels).Map(routes);
        new RemoteConfigApi(settings).Map(routes);
        new CloudStoreApi(database, budgets.CloudWrites, settings, log).Map(routes);
        TermsApi.Map(routes);
        new UsersApi(users, registration, profiles, sanctions, accounts, Connections, settings).Map(routes);
        new TrackingApi(database, time).Map(routes);
        var (winnings, packs) = (new Winnings(database, wallet, time), new GemPacks(database, wallet));
        new EconomyApi(catalogue, inventory, shop, wallet, winnings, packs, budgets.Receipts).Map(routes);
        new AvatarApi(looks, pets, inventory, shop).Map(routes);
        new RoomsApi(catalogue, rooms, sanctions, Gems).Map(routes);
        new HousesApi(houses, rooms, door, users, sanctions).Map(routes);
        new FriendsApi(users, friendships, profiles, sanctions, door, budgets.FriendRequests).Map(routes);
        new SafetyApi(database, users, blocks, friendships, door, sanctions, budgets.Reports, time).Map(routes);
        new InvitationsApi(friendships, sanctions, Connections, matches, time).Map(routes);
        new AccountApi(database, accounts, codes, mailer, budgets.Mails, channels, serviceAccounts, settings, time).Map(routes);
    }

    public Connections Connections { get; }
    public Matches Matches { get; }
    public Gems Gems { get; }
    public WorldOperator Operator { get; }
    public Housekeeping Housekeeping { get; }
}

/*
 * Compares the namespace of each top-level type under src/Client with the one its folder path
 * spells, working from source text rather than the compiled assembly. One list of declarations
 * feeds two checks: a type outside its folder's namespace must be listed in the table of older
 * types under the namespace it has, and each type in that table must still be declared there. The
 * table therefore has to agree with the sources in both directions, so renaming or deleting an
 * older type means changing its entry as well. The table's keys leave out the root namespace,
 * which OlderTypes strips before a lookup and the second check puts back.
 */
namespace Glimmerock.Tests;

/// <summary>
/// A type of the game is in its folder's namespace (`rooms/furniture` gives `Glimmerock.Rooms.Furniture`), unless it is one
/// of the game's older types, which keep the older namespaces they have always had. What we add beside them takes its
/// folder's namespace.
/// </summary>
public sealed class NamespaceTests
{
    /// <summary>The older namespaces, below the root <c>Glimmerock</c>, and the older types that may live in each.</summary>
    static readonly Dictionary<string, string[]> older = new()
    {
        ["AuthFlow"] = ["SignInCheckCallbackData", "TavixUtils"],
        ["AuthFlow.Delivery"] = ["AuthFlowView", "IAuthFlowScreen"],
        ["AuthFlow.Domain"] = ["UserAuthInfo"],
        ["AuthFlow.EndAuth"] = ["EndAuthPresenter", "EndAuthView", "IEndAuthScreen"],
        ["AuthFlow.EnterEmail"] = ["EnterEmailPresenter", "EnterEmailView", "IEnterEmailScreen"],
        ["AuthFlow.FacebookLogin.Core.Actions"] = ["LoginWithFacebook"],
        ["AuthFlow.FacebookLogin.Core.Services"] = ["IFacebookService"],
        ["AuthFlow.Firebase.Core.Actions"] = ["GetFirebaseUid"],
        ["AuthFlow.ForgotPass"] = ["ForgotPassPresenter", "ForgotPassView", "IForgotPassView"],
        ["AuthFlow.Landing"] = ["ILandingPageScreen", "LandingPagePresenter", "LandingView"],
        ["AuthFlow.Login"] = ["ILoginScreen", "LoginPresenter", "LoginView"],
        ["AuthFlow.Presentation"] = ["AuthFlowPresenter"],
        ["AuthFlow.SetNewPass.Presentation"] = ["SetNewPassPresenter"],
        ["AuthFlow.SetNewPass.View"] = ["ISetNewPassView", "SetNewPassView"],
        ["AuthFlow.SignUp"] = ["ISignUpScreen", "SignUpPresenter", "SignUpView"],
        ["AuthFlow.Terms.Presentation"] = ["TermsPresenter"],
        ["AuthFlow.Terms.View"] = ["ILanguageButton", "ISelectLanguageView", "ITermsView", "LangInfo", "LanguageButton",
            "LanguageInfo", "SelectLanguageModal", "TermsView"],
        ["AuthFlow.VerifyEmail"] = ["IVerifyEmailView", "VerifyEmailPresenter", "VerifyEmailView"],
        ["AuthFlow.VovedOzo.Presentation"] = ["VovedOzoPresenter"],
        ["AuthFlow.VovedOzo.View"] = ["IVovedOzoView", "ModalDropdown", "NamedButton", "VovedOzoView"],
        ["BurguerMenu.ChangePassword"] = ["ChangePasswordModal"],
        ["BurguerMenu.Core.Domain"] = ["BurgerSection", "EditAccountSections", "HelpSections"],
        ["BurguerMenu.Infractructure"] = ["BurguerMenuWebClient"],
        ["ChatView"] = ["ChatModule"],
        ["ChatView.Core.Domain"] = ["ChatData"],
        ["ChatView.Core.Services"] = ["IChatServices"],
        ["ChatView.Infrastructure"] = ["ChatServices", "RandomColorUtilities"],
        ["ChatView.Presentation"] = ["ChatViewPresenter", "IChatView"],
        ["ChatView.View"] = ["ChatAnimationPlayer", "ChatView", "PrivateChat", "ScrollFadeTool"],
        ["CustomTools.ObjectPool"] = ["GenericObjectPool"],
        ["Data"] = ["CurrencyType"],
        ["Data.Bag"] = ["FurnituresBag", "GenericBag", "GenericBagItem"],
        ["Data.Catalog"] = ["GenericCatalog", "GenericCatalogItem", "ItemType"],
        ["Data.Catalog.Items"] = ["IItemTypeUtils", "ItemTypeUtils"],
        ["Data.Rooms"] = ["RoomInformation"],
        ["Data.Store"] = ["StoreItemData"],
        ["Data.Users"] = ["AvatarCustomizationData", "UserAccountStatus", "UserInformation"],
        ["ExampleView"] = ["CloseButton", "ExamplePopup", "ExamplePresenter", "ExampleView", "IExampleScreen",
            "INavigationButtonWidget", "NavigationButtonWidget", "NavigationButtonWidgetPresenter"],
        ["FriendsView"] = ["FriendsModule"],
        ["FriendsView.Core.Domain"] = ["FriendData", "FriendRequestData", "RequestStatusOptions", "UserData",
            "UserRelationship", "UsersRelationshipData"],
        ["FriendsView.Core.Services"] = ["IFriendsNotificationsServices", "IFriendsWebClient"],
        ["FriendsView.Infrastructure"] = ["FriendsNotificationsServices", "FriendsWebClient"],
        ["FriendsView.View"] = ["ModalCard"],
        ["GameName"] = ["GameNameModule", "IGameControls", "MyGameControls"],
        ["Gradients"] = ["GradientItemController"],
        ["Gradients.Example"] = ["GradientInfo", "GradientRenderer", "GradientSpriteExample", "GradientsCollection"],
        ["Localization.Model"] = ["Language"],
        ["LocalizationSystem"] = ["Language"],
        ["MainMenu"] = ["MainMenuView", "MenuButtonInfo"],
        ["Managers.Avatar"] = ["AvatarNotificationController", "AvatarSpriteMaskingController"],
        ["Managers.AvatarSnapshot.Core"] = ["InitAvatarSnapshot"],
        ["Multiuser"] = ["AbstractIncomingTrama", "AbstractServerIncomingTrama", "AbstractTrama", "ConnectMultiuserParams",
            "ConnectionState", "IDTramas", "IMultiuser", "IMultiuserInstance", "IncomingConnectServer", "IncomingUserLogin",
            "LocalMultiuser", "Multiuser", "MultiuserModule", "OutputUserLogin", "ServerMultiuser", "TestMultiuser",
            "TramaResult"],
        ["Onboarding"] = ["OnboardingStepType"],
        ["PlayerMovement"] = ["CameraFollower", "IPlayerWorldData", "LocalPlayerSocketManager", "RemotePlayer",
            "RemotePlayersPool", "SocketListener"],
        ["PlayerMovement.Socket"] = ["UserInfoDTO"],
        ["PlayerRoom.Core.Actions"] = ["CheckItemPlacement", "EnterRoom", "GetLastRoom"],
        ["PlayerRoom.Core.Domain"] = ["IPlayerRoomRepository", "IPlayerRoomStateManager", "LocalPlayerRoomRepository",
            "MemoryPlayerRoomStateManager", "RoomInfo"],
        ["PlayerRoom.Core.Services"] = ["HttpRoomsService", "IRoomLoader", "IRoomsService", "RoomsDto"],
        ["PlayerRoom.Delivery"] = ["RoomData"],
        ["PlayerRoom.Presentation"] = ["IRoomListView"],
        ["PlayerRoom.View"] = ["IRoomPart", "RoomViewComponent"],
        ["ResponsiveUtilities"] = ["ChatResponsiveInputUtilities"],
        ["Shared.UI"] = ["LinesAround", "TextButton"],
        ["Shared.Utils"] = ["TypedPool"],
        ["Shared.View"] = ["ReactiveDropdown", "ReactiveSlider", "ReactiveToggle"],
        ["Snapshots"] = ["ISnapshot", "SnapshotAvatar", "SnapshotAvatarSprite", "SnapshotGenericObject", "SnapshotGenericSprite",
            "SnapshotManager"],
        ["Socket"] = ["ISocketManager", "IncomingEventManager", "SimpleSocketManager"],
        ["Tools"] = ["CompositeResizable", "GradientBlock", "VerticalSize"],
        ["Tools.CustomUITools"] = ["CustomImageEffect"],
        ["UI"] = ["CustomButton", "MoveViewButton", "ShapedImage", "Triangle", "UIPath", "UIShape", "UIWidget"],
        ["UI.Auth"] = ["AuthFirebaseManager", "AuthFlowManager", "AuthModalError", "AuthProviderApple", "AuthProviderFacebook",
            "AuthProviderGoogle", "AuthStateChangeManager", "UIAuthCheckEmailViewLegacy", "UIAuthLegacyCheck",
            "UIAuthLegacyLandingView", "UIAuthPostLegacyLogin", "UIAuthSetNewPasswordView", "UIAuthTermsView",
            "UIAuthUpdateBuild", "UIAuthVovedOzoView", "UIComponentInput"],
        ["UI.DataField"] = ["IDataField"],
        ["UI.DateField"] = ["DateField", "WriteOnDropdown"],
        ["UI.EditAccount"] = ["EditAccountManager", "PanelEmailChange", "PanelEmailCheck"],
        ["UI.ScrollView"] = ["UIAbstractCardController", "UIAbstractUIElementWithScroll", "UIDragManager"],
        ["UI.TabController"] = ["TabController", "TabManager"],
        ["UI.Utils"] = ["PasswordFieldWidget", "PasswordWidget"],
        ["User.Core.Domain"] = ["UserInfo"],
        ["User.Infrastructure"] = ["UserInfoDTO"],
        ["WorldAreasCanvas"] = ["MenusSwitcher"],
        ["WorldNode"] = ["BackToMenuView", "IPauseManager", "WorldGame"],
        ["_Prefabs.Features.AuthFlow"] = ["TemplateView"],
    };

    /// <summary>
    /// Take a type declared in Glimmerock.Data.Bag. If it lies in data/bag, its folder spells that
    /// namespace and it passes without the table. If it lies elsewhere, it passes only as one of
    /// the names under "Data.Bag", such as GenericBag; a new type there is reported, with its file
    /// and both namespaces.
    /// </summary>
    [Fact]
    public void Each_type_is_in_its_folders_namespace_or_is_an_older_type_in_its_older_one()
    {
        var client = Path.Combine(Sources.RepositoryRoot(), "src", "Client");
        // Generated sources in obj folders are left out; the separators on both sides keep a
        // folder such as "objects" in. Paths are made relative to src/Client, since the folders
        // above it are no part of a namespace. The types of a file share the one namespace read
        // from it. The list is built at once because both checks go through it, the second once
        // for each older type, and a lazy query would read the files again each time.
        var declared = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (file: Path.GetRelativePath(client, file), source: File.ReadAllText(file)))
            .SelectMany(found => Sources.TopLevelTypes(found.source).Select(type =>
                (found.file, type, space: Sources.Namespace(found.source), folder: FolderNamespace(found.file))))
            .ToList();

        // The table is asked only when the folder doesn't match. OlderTypes gives null for a
        // namespace without an entry, and null differs from true, so such a type is reported just
        // as an unlisted one is.
        var astray = declared.Where(found => found.space != found.folder && OlderTypes(found.space)?.Contains(found.type) != true)
            .Select(found => $"{found.file}: {found.type} is in {found.space}, not {found.folder}");
        // Looks the other way, from the table to the sources, so that entries can't outlive their
        // types. It asks only for the namespace and the name: an older type may move to another
        // folder without a change here, and a partial type spread over several files needs just
        // one match. An older type that is given its folder's namespace passes the first check and
        // is reported here, which tells that its entry must go.
        var gone = older.SelectMany(space => space.Value.Select(type => (space: "Glimmerock." + space.Key, type)))
            .Where(kept => !declared.Any(found => found.space == kept.space && found.type == kept.type))
            .Select(kept => $"{kept.space} keeps {kept.type}, which it no longer holds");
        // Both queries are lazy and run here. An older type moved to a namespace that is neither
        // its folder's nor listed for it appears twice, once from each check.
        var wrong = astray.Concat(gone).ToList();

        // The message lists the failures of both checks together, so one run shows everything that
        // has to change.
        Assert.True(wrong.Count == 0, "Namespaces that do not follow their folders:\n" + string.Join('\n', wrong));
    }

    /// <summary>
    /// Cuts the root off and looks up the whole rest: "Glimmerock.Data.Bag" asks for "Data.Bag" and
    /// doesn't fall back on "Data". The bare root namespace lacks the dot and gives null, so a type
    /// in it passes only from a file directly in src/Client.
    /// </summary>
    static string[]? OlderTypes(string space) =>
        space.StartsWith("Glimmerock.") && older.TryGetValue(space["Glimmerock.".Length..], out var types) ? types : null;

    /// <summary>
    /// Turns "rooms/furniture/Chair.cs" into "Glimmerock.Rooms.Furniture". A file directly in
    /// src/Client has an empty directory name; dropping empty entries then leaves just
    /// "Glimmerock", and keeps an empty string from Capitalised, which reads the first character.
    /// </summary>
    static string FolderNamespace(string file) => string.Join('.', ["Glimmerock", .. Path.GetDirectoryName(file)!
        .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Select(Capitalised)]);

    /// <summary>
    /// Raises only the first letter and keeps the rest: "furniture" gives "Furniture", but
    /// "mainmenu" gives "Mainmenu", which is not equal to "MainMenu", as namespaces are compared
    /// with their case. The invariant culture keeps the result the same on each machine.
    /// </summary>
    static string Capitalised(string folder) => char.ToUpperInvariant(folder[0]) + folder[1..];
}

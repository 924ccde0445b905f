namespace Glimmerock.Tests;

/// <summary>
/// A type of the game is in its folder's namespace (`rooms/furniture` gives `Glimmerock.Rooms.Furniture`), unless it is one
/// of the game's older namespaces, which are kept by name.
/// </summary>
public sealed class NamespaceTests
{
    /// <summary>Below the root <c>Glimmerock</c>.</summary>
    static readonly HashSet<string> older =
    [
        "AuthFlow", "AuthFlow.Delivery", "AuthFlow.Domain", "AuthFlow.EndAuth", "AuthFlow.EnterEmail",
        "AuthFlow.FacebookLogin.Core.Actions", "AuthFlow.FacebookLogin.Core.Services", "AuthFlow.Firebase.Core.Actions",
        "AuthFlow.ForgotPass", "AuthFlow.Landing", "AuthFlow.Login", "AuthFlow.Presentation",
        "AuthFlow.SetNewPass.Presentation", "AuthFlow.SetNewPass.View", "AuthFlow.SignUp", "AuthFlow.Terms.Presentation",
        "AuthFlow.Terms.View", "AuthFlow.VerifyEmail", "AuthFlow.VovedOzo.Presentation", "AuthFlow.VovedOzo.View",
        "BurguerMenu.ChangePassword", "BurguerMenu.Core.Domain", "BurguerMenu.Infractructure", "ChatView",
        "ChatView.Core.Domain", "ChatView.Core.Services", "ChatView.Infrastructure", "ChatView.Presentation", "ChatView.View",
        "CustomTools.ObjectPool", "Data", "Data.Bag", "Data.Catalog", "Data.Catalog.Items", "Data.Rooms", "Data.Store",
        "Data.Users", "ExampleView", "FriendsView", "FriendsView.Core.Domain", "FriendsView.Core.Services",
        "FriendsView.Infrastructure", "FriendsView.View", "GameName", "Gradients", "Gradients.Example", "Localization.Model",
        "LocalizationSystem", "MainMenu", "Managers.Avatar", "Managers.AvatarSnapshot.Core", "Multiuser", "Onboarding",
        "PlayerMovement", "PlayerMovement.Socket", "PlayerRoom.Core.Actions", "PlayerRoom.Core.Domain",
        "PlayerRoom.Core.Services", "PlayerRoom.Delivery", "PlayerRoom.Presentation", "PlayerRoom.View", "ResponsiveUtilities",
        "Shared.UI", "Shared.Utils", "Shared.View", "Snapshots", "Socket", "Tools", "Tools.CustomUITools", "UI", "UI.Auth",
        "UI.DataField", "UI.DateField", "UI.EditAccount", "UI.ScrollView", "UI.TabController", "UI.Utils", "User.Core.Domain",
        "User.Infrastructure", "WorldAreasCanvas", "WorldNode",
    ];

    [Fact]
    public void Each_file_is_in_its_folders_namespace_or_a_kept_one()
    {
        var client = Path.Combine(Sources.RepositoryRoot(), "src", "Client");
        var astray = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (file: Path.GetRelativePath(client, file), space: Sources.Namespace(File.ReadAllText(file))))
            .Where(source => source.space != FolderNamespace(source.file)
                && !older.Contains(source.space["Glimmerock.".Length..]))
            .Select(source => $"{source.file}: {source.space}, not {FolderNamespace(source.file)}").ToList();

        Assert.True(astray.Count == 0, "Namespaces that do not follow their folders:\n" + string.Join('\n', astray));
    }

    static string FolderNamespace(string file) => string.Join('.', ["Glimmerock", .. Path.GetDirectoryName(file)!
        .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Select(Capitalised)]);

    static string Capitalised(string folder) => char.ToUpperInvariant(folder[0]) + folder[1..];
}

namespace Glimmerock.Signin.Screens;

/// <summary>The scene that takes the place of sign-in when the build is too old.</summary>
public static class UpdateBuildLayout
{
    public static SceneObject Build()
    {
        var update = Ui.PrimaryButton("Update", "refresh");
        var container = Ui.Modal("Message",
            Ui.Card(Ui.Picture("ui/update"), Ui.Heading().FillWidth().As(out var description), update).Width(680)).Inactive();
        var panel =
            new UIAuthUpdateBuild { container = container, TxtButtonUpdate = update.Caption, TxtDescription = description };
        update.OnClick(panel.OnUpdateGameVersion);
        return Ui.Screen(GameScenes.UpdateGame, Ui.Backdrop("backdrops/signin"), container).With(panel);
    }
}

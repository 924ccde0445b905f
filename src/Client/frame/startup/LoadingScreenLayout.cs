/*
 * Builds the loading screen: backdrop, logo, step name and progress bar, with a LoadingScreenView
 * on the root that drives the last two.
 */
namespace Glimmerock.Frame.Startup;

static class LoadingScreenLayout
{
    public static LoadingScreenView Build()
    {
        var step = Ui.Banner(size: 22).Named("Step");
        // ProgressBar sets fill while the tree's arguments are evaluated, which is before the
        // view's initializer reads it.
        return Ui.Full("LoadingScreen",
                Ui.Backdrop("backdrops/loading"),
                Ui.Picture("brand/logo", 424, 120).Anchor(Anchors.TopLeft, 48, -32).With(Motion.Bob(new Vector2(0, 5), 3)),
                Ui.Column(step, Ui.ProgressBar(out var fill)).Spacing(8).Anchor(Anchors.Bottom, 0, 40))
            .Add(new LoadingScreenView
            {
                moduleName = step.Owner.Add(new RichTextLabelWidget { label = step }),
                loadingBar = fill,
            });
    }
}

/*
 * Covers the game with a picture show while something loads. Load activates the container and
 * starts two endless sequences, FadeLoad for pictures and tips and LoadingText for the dots;
 * Unload runs IUnload, which stops both, fades everything out and deactivates the container. The
 * loading flag is raised by FadeLoad and lowered partway through IUnload, and together with the
 * unloading sequence it decides whether a Load or an Unload is ignored. The first instance to
 * start registers itself as ILoading and stays across scenes, and a later one destroys itself.
 */
namespace Glimmerock.Frame.Overlay;

/// <summary>
/// The one loading overlay: cross-fading pictures, a tip and the loading word. It outlives every scene and logout.
/// </summary>
public sealed class LoadingBehaviour : Component, ILoading
{
    const float DotSeconds = 0.5f;

    static LoadingBehaviour? instance;

    IAnalyticsSender? analyticsSender;
    ILanguage? language;
    Sequence? CfadeLoad, CloadingText, unloading;
    bool firstTimeDone, loading;
    int lastFirstPic, lastSecondPic;

    public List<string> TipsList { get; } = [];

    /// <summary>At least two.</summary>
    public required IReadOnlyList<Sprite> PicturesList { get; init; }
    public required Graphic BlackBgImage { get; init; }
    public required Image Image1 { get; init; }
    public required Image Image2 { get; init; }
    public required Image GlimmerockLogo { get; init; }
    public required Image Gradient { get; init; }
    public required Label tipsText { get; init; }
    public required Label loadingText { get; init; }
    public required SceneObject Container { get; init; }

    /// <summary>The length of one cross-fade, at most twice <see cref="FadeDuration"/>.</summary>
    public required float TimePerFade { get; init; }

    /// <summary>The time from one change of picture to the next.</summary>
    public required float FadeDuration { get; init; }
    public bool DoFadeToFirstImage { get; set; }

    /// <summary>Brings the overlay up as soon as it starts.</summary>
    public bool Test { get; init; }

    /// <summary>Turns beside the loading word, and fades with it.</summary>
    public Graphic? Spinner { get; init; }

    Graphic[] Elements => Spinner is null
        ? [Image1, Image2, tipsText, loadingText, GlimmerockLogo, Gradient]
        : [Image1, Image2, tipsText, loadingText, GlimmerockLogo, Gradient, Spinner];

    public bool isloading() => loading;

    public void Load(bool fullAlpha = true)
    {
        if (language is null)
            Log.Info("Had to load language");
        language = Injection.Get<ILanguage>() ?? language;

        // For the first 0.6 s of an unload the flag is still true although the picture and text
        // sequences are stopped, so a load in that time must go on and start them again.
        if (loading && unloading is not { IsRunning: true })
            return;

        // An unload that is under way would take this load down with it.
        unloading?.Stop();
        Container.SetActive(true);
        Container.GetOrAdd<UiGroup>().BlocksPointer = true;
        BlackBgImage.SetActive(true);
        // Image2 is left out because Image1 opens the show; FadeLoad brings Image2 in at a
        // cross-fade.
        Fade(Elements.Except([Image2]), 1, fullAlpha ? 0 : 1);
        CfadeLoad = Run(FadeLoad());
        CloadingText = Run(LoadingText());
    }

    public void Unload()
    {
        // A second call during an unload does nothing: at first the sequence is running, and after
        // 0.6 s the flag is down as well.
        if (loading && unloading is not { IsRunning: true })
            unloading = Run(IUnload());
    }

    /// <summary>
    /// Appends to the list, so calling it again would list each tip twice. ShowTip picks from this
    /// list, so it has to be filled before the first load.
    /// </summary>
    public void PopulateTipsList() =>
        TipsList.AddRange([LangKeys.Tip1, LangKeys.Tip2, LangKeys.Tip3, LangKeys.Tip4, LangKeys.Tip5, LangKeys.Tip6]);

    protected override void OnStarted()
    {
        // This check comes before any subscription or registration, so a duplicate leaves the
        // first overlay's registration alone.
        if (instance.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        analyticsSender = Injection.Get<IAnalyticsSender>();
        Scenes.SceneLoaded += RegisterIfMissing;
        Screen.FocusChanged += OnApplicationFocus;
        Injection.Register<ILoading>(this);
        PopulateTipsList();
        Owner.KeepAcrossScenes();
        if (Test)
            Load(fullAlpha: true);
        language = Injection.Get<ILanguage>();
    }

    protected override void OnDestroyed()
    {
        // A duplicate that never subscribed may pass here too; removing a handler that was not
        // added has no effect.
        Scenes.SceneLoaded -= RegisterIfMissing;
        Screen.FocusChanged -= OnApplicationFocus;
    }

    protected override void OnQuitting()
    {
        if (loading)
            analyticsSender?.SendAnalytics(AnalyticsEvent.CloseDuringLoading);
    }

    static void Fade(IEnumerable<Graphic> elements, float alpha, float seconds)
    {
        foreach (var element in elements)
        {
            // A tween still running on the element would go on changing its alpha against the new
            // one.
            Tween.StopAll(element);
            element.TweenAlpha(alpha, seconds);
        }
    }

    void RegisterIfMissing(Scene scene)
    {
        if (Injection.Get<ILoading>() is null)
            Injection.Register<ILoading>(this);
    }

    void OnApplicationFocus(bool hasFocus)
    {
        // Looked up again at each change of focus, so a sender registered since the start is used;
        // OnQuitting takes whichever was found last.
        analyticsSender = Injection.Get<IAnalyticsSender>();
        if (!hasFocus && loading)
            analyticsSender?.SendAnalytics(AnalyticsEvent.MinimizeDuringLoading);
    }

    /// <summary>
    /// Each turn puts a new picture in the hidden slot, cross-fades to it and flips
    /// DoFadeToFirstImage, so the slots alternate. With a TimePerFade of 1.5 and a FadeDuration of
    /// 5, a turn waits 0.75 s, changes the tip, then waits 4.25 s, which makes 5 s. The first turn
    /// after a full unload fills both slots and holds for another 5 s before its cross-fade.
    /// </summary>
    IEnumerator<Wait> FadeLoad()
    {
        loading = true;
        (lastFirstPic, lastSecondPic) = (AnyPicture(), AnyPicture());
        ShowTip();
        while (true)
        {
            DrawPictures();
            if (!firstTimeDone)
            {
                firstTimeDone = true;
                (Image1.Sprite, Image2.Sprite) = (PicturesList[lastFirstPic], PicturesList[lastSecondPic]);
                yield return Wait.Seconds(FadeDuration);
            }
            else
            {
                (DoFadeToFirstImage ? Image1 : Image2).Sprite = PicturesList[DoFadeToFirstImage ? lastFirstPic : lastSecondPic];
            }

            Fade([tipsText, DoFadeToFirstImage ? Image2 : Image1], 0, TimePerFade);
            Fade([DoFadeToFirstImage ? Image1 : Image2], 1, TimePerFade);
            DoFadeToFirstImage = !DoFadeToFirstImage;
            yield return Wait.Seconds(TimePerFade / 2);

            ShowTip();
            Fade([tipsText], 1, TimePerFade / 2);
            yield return Wait.Seconds(FadeDuration - (TimePerFade / 2));
        }
    }

    /// <summary>Two different pictures, neither of which is what the other slot drew last time.</summary>
    void DrawPictures()
    {
        // The slot on show holds its own last draw, so barring that draw from the other slot keeps
        // a cross-fade from ending on the same picture. With three pictures and a last draw of (0,
        // 1), the pairs (0, 1), (0, 2) and (2, 1) pass. The bar is lifted when the last two are
        // equal, as FadeLoad's random start may make them: with two pictures and (0, 0), no pair
        // could pass and the loop would not end.
        int first, second;
        do
            (first, second) = (AnyPicture(), AnyPicture());
        while (first == second || (lastFirstPic != lastSecondPic && (first == lastSecondPic || second == lastFirstPic)));
        (lastFirstPic, lastSecondPic) = (first, second);
    }

    IEnumerator<Wait> LoadingText()
    {
        // Counts 0, 1, 2, 3 and back to 0, one step each half second, so the dots repeat every 2
        // s.
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            loadingText.Text = TextOf(LangKeys.Loading) + new string('.', dots);
            yield return Wait.Seconds(DotSeconds);
        }
    }

    IEnumerator<Wait> IUnload()
    {
        BlackBgImage.SetActive(false);
        // Stopped before the fade-out, since another turn of the picture loop would fade elements
        // in again.
        CfadeLoad?.Stop();
        CloadingText?.Stop();
        yield return Wait.Seconds(0.6f);

        // What it uncovers, such as a sign-in message, takes clicks and Escape as soon as it begins to show through.
        Container.GetOrAdd<UiGroup>().BlocksPointer = false;
        loading = false;
        Fade(Elements, 0, 1);
        // Outlasts the one-second fade, so the container is not switched off while still visible.
        yield return Wait.Seconds(1.2f);

        Container.SetActive(false);
        // Makes the next load fill both picture slots afresh and hold the first picture before
        // cross-fading.
        firstTimeDone = false;
        Fade(Elements, 0, 0);
    }

    int AnyPicture() => Rng.Range(0, PicturesList.Count);

    void ShowTip() => tipsText.Text = TextOf(Rng.Pick(TipsList));

    /// <summary>
    /// Gives an empty text while no language is registered, so the overlay can come up before the
    /// texts exist.
    /// </summary>
    string TextOf(string key) => language?.GetTextByKey(key) ?? "";
}

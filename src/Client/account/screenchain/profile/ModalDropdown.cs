namespace Glimmerock.AuthFlow.VovedOzo.View;

/// <summary>A list of options that opens over the screen. Subscribers hear each index that the player picks.</summary>
public sealed class ModalDropdown : Component, IObservable<int>
{
    readonly Subject<int> subject = new();
    readonly List<NamedButton> buttons = [];
    int selected;
    List<string> options = [];

    public required Button openDropdownButton { get; init; }
    public required Label openDropdownButtonLabel { get; init; }
    public required SceneObject optionsSection { get; init; }
    public required SceneObject buttonsContent { get; init; }
    public required Func<NamedButton> buttonTemplate { get; init; }

    public List<string> Options
    {
        get => [.. options];
        set
        {
            options = [.. value];
            Refresh();
        }
    }

    /// <summary>Setting it leaves the opening button's label as it is.</summary>
    public int Selected
    {
        get => selected;
        set
        {
            selected = value;
            Refresh();
        }
    }

    public IDisposable Subscribe(IObserver<int> observer) => subject.Subscribe(observer);

    protected override void OnCreated() => optionsSection.SetActive(false);

    protected override void OnStarted() => openDropdownButton.AddListener(() =>
    {
        Refresh();
        optionsSection.SetActive(true);
    });

    void Refresh()
    {
        while (buttons.Count < options.Count)
            buttons.Add(Scenes.Add(buttonTemplate().Inactive(), buttonsContent));
        foreach (var (index, option) in options.Index())
            buttons[index].Show(option, () => Pick(index));
    }

    void Pick(int index)
    {
        if (index >= options.Count)
            return;

        UiFocus.Selected = buttons[index].Owner;
        openDropdownButtonLabel.Text = options[index];
        selected = index;
        optionsSection.SetActive(false);
        buttons.ForEach(static button => button.Hide());
        subject.OnNext(index);
    }
}

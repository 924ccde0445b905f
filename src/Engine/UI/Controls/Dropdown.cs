namespace Glimmerock.Engine;

/// <summary>One choice out of a list that opens on a click.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    SceneObject? list;
    int index;

    /// <summary>Raised with the new index, when code changes it too.</summary>
    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the open list, whose rows call <see cref="Choose"/>.</summary>
    public required Func<Dropdown, ISceneNode> BuildList { get; init; }

    /// <summary>Replacing them keeps the index as far as the new list reaches, and raises nothing.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Show(index);
        }
    } = [];

    public int Index
    {
        get => index;
        set
        {
            var before = index;
            Show(value);
            if (index != before)
                Guarded.Raise(Changed, index);
        }
    }

    public string SelectedText => Options.Count > 0 ? Options[index] : "";

    public void Choose(int option)
    {
        Close();
        UiFocus.Selected = Owner;
        Index = option;
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (AcceptsInput && list is null)
            list = Scenes.Add(BuildList(this)).Owner;
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    void Show(int option)
    {
        index = Math.Clamp(option, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = SelectedText;
    }
}

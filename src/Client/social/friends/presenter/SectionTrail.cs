namespace Glimmerock.Social.Friends.Presenter;

/// <summary>Which section the widget is in, and whether the player has moved on while the backend was being asked.</summary>
sealed class SectionTrail(IFriendsView view)
{
    int moves;

    public ViewSection Current { get; private set; }

    public void Enter(ViewSection section)
    {
        moves++;
        Current = section;
        if (section == ViewSection.First)
            view.HideSections();
        else
            view.ShowSection(section);
    }

    /// <summary>Whatever is being waited for no longer leads anywhere.</summary>
    public void Abandon() => moves++;

    /// <summary>Goes on once the call has succeeded, unless the player has moved on by then.</summary>
    public async Task After(Task call, Action next)
    {
        var asked = moves;
        await call;
        if (asked == moves)
            next();
    }

    public Task After<T>(Task<T> call, Action<T> next) => After(call, () => next(call.Result));
}

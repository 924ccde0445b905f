namespace Glimmerock.Social.Friends.Presenter;

/// <summary>
/// Which section the widget is in, and whether the player has moved on while the backend was being asked. A call that fails,
/// whatever the world's reason, is told to <paramref name="refused"/>, with whether the player still waits on it where it was
/// made; the failure then goes on to whoever logs it.
/// </summary>
sealed class SectionTrail(IFriendsView view, Action<bool, Exception> refused)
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
        await Watch(call, () => asked == moves);
        if (asked == moves)
            next();
    }

    /// <summary>For a call whose success only changes what is shown already: a failure leaves the player there.</summary>
    public Task Watch(Task call) => Watch(call, () => false);

    public Task After<T>(Task<T> call, Action<T> next) => After(call, () => next(call.Result));

    async Task Watch(Task call, Func<bool> isWaiting)
    {
        try
        {
            await call;
        }
        catch (Exception failure)
        {
            refused(isWaiting(), failure);
            throw;
        }
    }
}

namespace Glimmerock.Account.Screenchain.Email;

static class InputSubmissions
{
    /// <summary>Each press of Enter in the field.</summary>
    public static IObservable<Unit> Submissions(this InputField input) => Observable.Create<Unit>(observer =>
    {
        void Submitted(string _) => observer.OnNext(Unit.Default);

        input.Submitted += Submitted;
        return () => input.Submitted -= Submitted;
    });
}

namespace Glimmerock.Frame.Startup;

/// <summary>A step that start-up waits for. The wait ends when the observable completes; a value alone does not end it.</summary>
public interface IBlockerModule
{
    IObservable<Unit> Init();
}

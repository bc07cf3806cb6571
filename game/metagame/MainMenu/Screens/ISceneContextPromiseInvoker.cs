using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Runs work that must outlive the screen that starts it but not the scene.</summary>
public interface ISceneContextPromiseInvoker
{
    void Promise(Func<Promise> routine);

    void Promise<T>(Func<T, Promise> routine, T argument);

    void Promise<T1, T2>(Func<T1, T2, Promise> routine, T1 first, T2 second);
}

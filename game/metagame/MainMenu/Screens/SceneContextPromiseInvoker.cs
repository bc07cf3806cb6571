using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Binds the work to a scene object, so it ends when the scene is unloaded.</summary>
public sealed class SceneContextPromiseInvoker(SceneObject gameObject) : ISceneContextPromiseInvoker
{
    private readonly SceneObject _gameObject = gameObject;

    public void Promise(Func<Promise> routine) => _gameObject.Promise(routine, PromiseMode.Single);

    public void Promise<T>(Func<T, Promise> routine, T argument) => _gameObject.Promise(routine, argument, PromiseMode.Single);

    public void Promise<T1, T2>(Func<T1, T2, Promise> routine, T1 first, T2 second) => _gameObject.Promise(routine, first, second, PromiseMode.Single);
}

namespace Galvor.Scenarios;

/// <summary>Synchronous set-up of a scene component from the scene's arguments.</summary>
public interface ISceneInit<in TArgs>
{
    void Init(TArgs args);
}

namespace Galvor.Scenarios;

/// <summary>Synchronous set-up of a scene component, without the scene's arguments.</summary>
public interface ISceneInit
{
    void Init();
}

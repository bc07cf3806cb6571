namespace Tumbli.Engine.Core;

/// <summary>Builds a scene's content in code; objects created while it runs land in that scene.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}

namespace Tumbli.Engine.Director;

/// <summary>The template of a custom clip: makes a fresh behaviour for each play of the timeline.</summary>
public interface IPlayableAsset
{
    IPlayableBehaviour CreateBehaviour();
}

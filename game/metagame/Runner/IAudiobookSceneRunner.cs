using EduTumbli.MetaGame.Args;

namespace EduTumbli.MetaGame.Runner;

/// <summary>Opens an audio book and returns to "RewardMenu" with <c>returnArgs</c>.</summary>
public interface IAudiobookSceneRunner
{
    void RunAudiobook(string id, RewardMenuArgs returnArgs, bool tutorialLaunch);
}

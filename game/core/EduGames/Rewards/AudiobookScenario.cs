namespace EduTumbli.EduGames.Core;

/// <summary>The base of the audio book scene's scenario.</summary>
public abstract class AudiobookScenario : PausableRewardSceneScenario<AudiobookArgs>;

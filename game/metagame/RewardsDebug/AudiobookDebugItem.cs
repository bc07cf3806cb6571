/*
 * Supplies the audio book's way of starting to the shared list item, whose click handler calls Run
 * with the row and fresh return arguments.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>An audio book of the debug list; a tap opens it without its tutorial.</summary>
public sealed class AudiobookDebugItem : RewardDebugListItem<AudiobookConfigData>
{
    private IAudiobookSceneRunner? _audiobookSceneRunner;

    [Inject]
    public void Inject(IAudiobookSceneRunner audiobookSceneRunner) => _audiobookSceneRunner = audiobookSceneRunner;

    /// <summary>
    /// The runner is checked only on a tap, so a missing injection shows up then.
    /// </summary>
    protected override void Run(AudiobookConfigData config, RewardMenuArgs returnArgs) =>
        (_audiobookSceneRunner ?? throw new InvalidOperationException($"{nameof(AudiobookDebugItem)} was not injected.")).RunAudiobook(config.Id, returnArgs, tutorialLaunch: false);
}

using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Runner;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>A sticker book of the debug list; a tap opens it at no sticker in particular, without its tutorial.</summary>
public sealed class StickerDebugItem : RewardDebugListItem<StickerBooksConfigData>
{
    private IStickerBookSceneRunner? _stickerBookSceneRunner;

    [Inject]
    public void Inject(IStickerBookSceneRunner stickerBookSceneRunner) => _stickerBookSceneRunner = stickerBookSceneRunner;

    protected override void Run(StickerBooksConfigData config, RewardMenuArgs returnArgs) =>
        (_stickerBookSceneRunner ?? throw new InvalidOperationException($"{nameof(StickerDebugItem)} was not injected.")).RunStickerBook(config.Id, string.Empty, returnArgs, tutorialLaunch: false);
}

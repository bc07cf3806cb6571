using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A theatre piece or a sticker on the path: the reward's own preview.</summary>
public class RewardEntryPreviewView : RewardEntryView
{
    private SpriteAutoFit? _preview;
    private IRewardPreviewProvider? _rewardPreviewProvider;

    public SpriteAutoFit? Preview { get => _preview; set => _preview = value; }

    [Inject]
    public void Inject(IRewardPreviewProvider rewardPreviewProvider) => _rewardPreviewProvider = rewardPreviewProvider;

    protected IRewardPreviewProvider? PreviewProvider => _rewardPreviewProvider;

    protected override void OnSetup(string id)
    {
        _preview?.SetSprite(null);
        LoadPicture(LoadPreviewAsync, PreviewName(id));
    }

    /// <summary>The name of the preview picture for the place's id.</summary>
    protected virtual string PreviewName(string id) => id;

    private async Promise LoadPreviewAsync(string name)
    {
        if (_rewardPreviewProvider is null)
        {
            return;
        }

        Sprite? sprite = await _rewardPreviewProvider.LoadPreview(name);
        _preview?.SetSprite(sprite);
    }
}

/*
 * Shows a whole play with its picture and piece progress. The base class's setup calls PreviewName
 * for the picture name, and the override refreshes the progress bar in that same call.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A whole theatre play on the path: its picture and how many of its pieces the child has.</summary>
public sealed class RewardEntryTheatreView : RewardEntryPreviewView
{
    private RewardProgressView? _rewardProgress;
    private ITheatreConfigDataProvider? _theatreProvider;
    private ITheatreResolver? _theatreResolver;

    public RewardProgressView? RewardProgress { get => _rewardProgress; set => _rewardProgress = value; }

    [Inject]
    public void InjectTheatre(ITheatreConfigDataProvider theatreProvider, ITheatreResolver theatreResolver)
    {
        _theatreProvider = theatreProvider;
        _theatreResolver = theatreResolver;
    }

    protected override string PreviewName(string id)
    {
        if (_theatreResolver is not null)
        {
            // Counts are read once per setup, so pieces earned later appear only after another
            // setup. A total of 0 fills the bar.
            _rewardProgress?.SetProgress(_theatreResolver.OwnedCount(id), _theatreResolver.TotalCount(id));
        }

        // Without a provider, row or preview name, the play's own id is used.
        return _theatreProvider?.GetData(id)?.Preview ?? id;
    }
}

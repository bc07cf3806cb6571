using EduTumbli.MetaGame.Args;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The tab of the theatre plays: a card for each play of the sheet; a whole play starts from its card.</summary>
public sealed class RewardTheatreScreen : RewardListScreen
{
    private TheatreRewardViewFactory? _rewardViewFactory;
    private RewardServices? _services;

    public TheatreRewardViewFactory? RewardViewFactory { get => _rewardViewFactory; set => _rewardViewFactory = value; }

    protected override float BackgroundOffset => 10f;

    private RewardServices Services => _services ?? throw new InvalidOperationException($"{nameof(RewardTheatreScreen)} '{Name}' was not injected.");

    [Inject]
    public void Inject(RewardServices services) => _services = services;

    /// <summary>Marks the play watched and asks the runner for it; the way back is this tab at the list's position.</summary>
    public void RunTheatre(string theatreId)
    {
        var returnArgs = CloseForRun(RewardPage.Theatre);
        var services = Services;
        services.TheatreResolver.ViewTheatre(theatreId);
        services.TheatreSceneRunner.RunTheatre(theatreId, returnArgs);
    }

    protected override void CreateViews(List<IRewardCardView> views)
    {
        var services = Services;
        var factory = _rewardViewFactory ?? throw new InvalidOperationException($"{nameof(RewardTheatreScreen)} '{Name}' has no card factory.");
        var theatre = services.TheatreResolver;
        foreach (var row in services.TheatreProvider.GetData())
        {
            var view = factory.Instantiate(new TheatreRewardViewArgs(row, theatre.OwnedCount(row.Id), theatre.TotalCount(row.Id), theatre.IsTheatreViewed(row.Id), theatre.IsTheatreOwned(row.Id)));
            view.RunTheatre += RunTheatre;
            views.Add(view);
        }
    }
}

using Galvor.ZCore.Patterns.Factory;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Makes the page's cards, injected copies of its template, in the list's content.</summary>
public sealed class AudioBookRewardViewFactory : TemplateFactoryBehaviour<AudioBookRewardViewArgs, AudioBookRewardView>
{
}

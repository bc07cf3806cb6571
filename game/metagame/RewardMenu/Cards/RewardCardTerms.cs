namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The localisation terms of the cards' texts; a row's name in its sheet is the fallback.</summary>
public static class RewardCardTerms
{
    public const string New = "RewardMenu/New";

    public static string Name(string id) => "RewardMenu/" + id;
}

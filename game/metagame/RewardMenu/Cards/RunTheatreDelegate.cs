namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A tap on a whole play's card: start the play.</summary>
public delegate void RunTheatreDelegate(string theatreId);

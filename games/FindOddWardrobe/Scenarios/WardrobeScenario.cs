using EduTumbli.EduGames.FindOddWardrobe.Controllers;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenarios;

/// <summary>The second scene: the picks put on the character; the shelf reads the garments' pictures.</summary>
public sealed class WardrobeScenario : WardrobeRoundScenario<WardrobeController>;

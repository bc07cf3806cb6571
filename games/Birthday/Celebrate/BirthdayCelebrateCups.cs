/*
 * Hands the cups to the shared group logic, which sets up, shows and hides them.
 */
namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The three cups.</summary>
public sealed class BirthdayCelebrateCups : BirthdayCelebrateDrags<string>
{
    public BirthdayCelebrateCup[] Cups { get; set; } = [];

    public override BirthdayCelebrateDrag<string>[] Drags => Cups;
}

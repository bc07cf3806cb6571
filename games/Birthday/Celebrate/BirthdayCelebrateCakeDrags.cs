/*
 * Hands the cakes to the shared group logic, which sets up, shows and hides them.
 */
namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The three cakes.</summary>
public sealed class BirthdayCelebrateCakeDrags : BirthdayCelebrateDrags<string>
{
    public BirthdayCelebrateCake[] Cakes { get; set; } = [];

    public override BirthdayCelebrateDrag<string>[] Drags => Cakes;
}

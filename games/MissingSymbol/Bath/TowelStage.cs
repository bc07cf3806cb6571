namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The last wash: the towel, in the colour of the play's reward, dries the water off the animal.</summary>
public sealed class TowelStage : RubStage
{
    public AnimalColor? TowelColor { get; set; }

    public AnimalConfig? Config { get; set; }

    public override void Init(Animal animal, int runIndex)
    {
        base.Init(animal, runIndex);
        TowelColor?.SetColor(Config?.RewardVariant ?? 0);
    }

    protected override void Rub(float progress) => Swipe.TowelSwipe(progress);
}

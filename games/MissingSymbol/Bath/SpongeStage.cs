namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The first wash: the sponge lathers the animal, the foam builds up and the dirt fades.</summary>
public sealed class SpongeStage : RubStage
{
    protected override void Rub(float progress) => Swipe.SpongeSwipe(progress);
}

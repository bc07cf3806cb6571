namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The egg pictures of a run and the empty slot's picture, as one scene hands them to the next.</summary>
public sealed class EggsData(string[] eggSpritesList, string dropSprite)
{
    private readonly string[] _eggSpritesList = eggSpritesList ?? throw new ArgumentNullException(nameof(eggSpritesList));
    private readonly string _dropSprite = dropSprite ?? throw new ArgumentNullException(nameof(dropSprite));

    public string[] EggSpritesArray => _eggSpritesList;

    public string DropSprite => _dropSprite;
}

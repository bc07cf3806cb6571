/*
 * Pairs two lists by part index: LevelMoveController puts the scenery at the first level point,
 * then takes only the X of later ones, and hands the character points to the walk.
 */
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MistakePicture.Configs;

/// <summary>Per part index: where the picture stands and where the character stands.</summary>
public sealed class MistakePictureLevelPoints
{
    public MistakePictureLevelPoints(IReadOnlyList<Transform> levelPoints, IReadOnlyList<Transform> characterPoints)
    {
        LevelPoints = levelPoints ?? throw new ArgumentNullException(nameof(levelPoints));
        CharacterPoints = characterPoints ?? throw new ArgumentNullException(nameof(characterPoints));
    }

    public IReadOnlyList<Transform> LevelPoints { get; }

    public IReadOnlyList<Transform> CharacterPoints { get; }
}

using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// What the hidden-objects scene plays: the levels it cycles through, the anchor of each part the
/// picture is scrolled to, where the character stands at each part and how many objects a part asks for.
/// </summary>
public sealed class HiddenObjectLevelsSetup
{
    private IReadOnlyList<HiddenObjectLevelSet> _levels = [];
    private IReadOnlyList<LayoutRect> _levelPoints = [];
    private IReadOnlyList<Transform> _characterPoints = [];
    private int _objectsPerLevel = 5;

    public IReadOnlyList<HiddenObjectLevelSet> Levels { get => _levels; init => _levels = value; }

    /// <summary>One per part index: the picture is scrolled so that this anchor of the part comes into place.</summary>
    public IReadOnlyList<LayoutRect> LevelPoints { get => _levelPoints; init => _levelPoints = value; }

    /// <summary>One per part index: where the character stands while that part is searched.</summary>
    public IReadOnlyList<Transform> CharacterPoints { get => _characterPoints; init => _characterPoints = value; }

    public int ObjectsPerLevel { get => _objectsPerLevel; init => _objectsPerLevel = value; }
}

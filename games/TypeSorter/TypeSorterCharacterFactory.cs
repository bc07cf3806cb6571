using EduTumbli.Theatre;
using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>Makes the character of a play: the template of the play's index, the templates taking turns.</summary>
public sealed class TypeSorterCharacterFactory : IndexedRepeatingPrefabFactoryBehaviour<CharacterAnimator>;

using Galvor.ZCore.Patterns.Factory;

namespace Tumbli.Characters;

/// <summary>Makes the characters of its list in turn, starting again after the last.</summary>
public sealed class IndexedRepeatingCharacterFactory : IndexedRepeatingPrefabFactoryBehaviour<Character>;

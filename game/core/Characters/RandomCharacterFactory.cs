using Galvor.ZCore.Patterns.Factory;

namespace Tumbli.Characters;

/// <summary>Makes a character picked at random from its list.</summary>
public sealed class RandomCharacterFactory : RandomPrefabFactoryBehaviour<Character>;

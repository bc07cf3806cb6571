using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Makes the word's letters from the template letter, under its root, injected.</summary>
public sealed class SymbolFactory : TemplateFactoryBehaviour<Symbol>;

using Galvor.ZCore.Patterns.Factory;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Makes accessories from the template accessory, injected.</summary>
public sealed class AccessoryFactory : TemplateFactoryBehaviour<Accessory>;

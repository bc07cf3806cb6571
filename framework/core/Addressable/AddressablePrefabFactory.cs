using Tumbli.Engine.Core;

namespace Galvor.Addressable;

/// <summary>The name the games' content-loading factories derive from; the same as <see cref="AddressableTemplateFactory{TArgs, T}"/>.</summary>
public class AddressablePrefabFactory<TArgs, T> : AddressableTemplateFactory<TArgs, T>
    where T : Component;

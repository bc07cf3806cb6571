using Galvor.Core.Asyncs;

namespace Galvor.Core;

/// <summary>The name the components' callers know the trigger wait by; the same as <see cref="TriggerEnter2DProxy"/>.</summary>
public sealed class TriggerWaitProxy : TriggerEnter2DProxy;

using Tumbli.Engine.Core;

namespace Galvor.Controls;

/// <summary>
/// An update object names the engine component it drives, so that a registration whose component
/// was removed while its object lives on is dropped instead of being called every pass.
/// </summary>
public interface IUpdateTarget
{
    Component Target { get; }
}

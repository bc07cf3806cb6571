using Tumbli.Engine.Core;

namespace Galvor.EditorTools;

/// <summary>An authoring aid that switches between design concepts in the editor; it does nothing in the app.</summary>
public sealed class ConceptSwitcher : Behaviour;

using Tumbli.Engine.Core;

namespace Galvor.Controls.Hierarchy;

/// <summary>
/// A transform that left one parent and appeared under another in the same frame. <see cref="Created"/>
/// and <see cref="Removed"/> are the same node (one node per transform), whose parent is already the
/// new one; <see cref="PreviousParent"/> is the node it left, so that consumers can also forget what
/// they registered for it there.
/// </summary>
public readonly record struct HierarchyTreeNodeUpdate(Transform Transform, HierarchyTreeNode Created, HierarchyTreeNode Removed, HierarchyTreeNode? PreviousParent);

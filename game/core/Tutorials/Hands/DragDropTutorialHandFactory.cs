/*
 * Closes the generic prefab factory over the drag hand and its request.
 */
using Galvor.ZCore.Patterns.Factory;

namespace Tumbli.Tutorials;

public sealed class DragDropTutorialHandFactory : PrefabFactoryBehaviour<DragDropTutorialHandArgs, DragDropTutorialHand>;

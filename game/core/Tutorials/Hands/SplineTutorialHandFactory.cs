/*
 * Closes the generic prefab factory over the tracing hand, giving the container a distinct type to
 * bind.
 */
using Galvor.ZCore.Patterns.Factory;

namespace Tumbli.Tutorials;

public sealed class SplineTutorialHandFactory : PrefabFactoryBehaviour<SplineTutorialHandArgs, SplineTutorialHand>;

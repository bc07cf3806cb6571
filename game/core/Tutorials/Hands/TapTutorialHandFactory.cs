/*
 * Closes the generic prefab factory over the tap hand; TutorialRig sets its prototype and child
 * root.
 */
using Galvor.ZCore.Patterns.Factory;

namespace Tumbli.Tutorials;

public sealed class TapTutorialHandFactory : PrefabFactoryBehaviour<TapTutorialHandArgs, TapTutorialHand>;

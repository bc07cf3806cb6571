/*
 * Lets an engine behaviour act as an IFinishRoundScenario, leaving Finish to subclasses.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Base;

public abstract class BaseFinishRoundScenario : Behaviour, IFinishRoundScenario
{
    public abstract Promise Finish();
}

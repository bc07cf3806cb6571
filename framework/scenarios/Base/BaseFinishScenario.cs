/*
 * Lets an engine behaviour act as an IFinishScenario, leaving Finish to subclasses.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Base;

public abstract class BaseFinishScenario : Behaviour, IFinishScenario
{
    public abstract Promise Finish();
}

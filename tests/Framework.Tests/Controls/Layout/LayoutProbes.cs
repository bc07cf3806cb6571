/*
 * Records the calls that a layout pass makes on its components, so that tests can read counts and
 * the parent afterwards; one probe also runs a step supplied by the test, which can change the
 * layout or ask for another update through the result.
 */
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>A late-update component that runs a step each pass, counting its calls.</summary>
public sealed class LateProbe : Behaviour, ILayoutLateUpdate
{
    public Action<ILayoutRect, LateUpdateLayoutArgs, LayoutUpdateResult>? OnLate { get; set; }

    public int Calls { get; private set; }

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        // Counted before the callback, so the step already sees its own call included.
        Calls++;
        OnLate?.Invoke(parent, args, result);
    }
}

/// <summary>A point that counts its builds and fixed steps.</summary>
public sealed class PointProbe : Behaviour, ILayoutPoint, ILayoutFixedUpdate, ILayoutInit
{
    public int Builds { get; private set; }

    public int FixedSteps { get; private set; }

    public int Inits { get; private set; }

    public ILayoutRect? Parent { get; private set; }

    /// <summary>
    /// Keeps the latest parent and leaves Inits alone; only LayoutInit raises that count.
    /// </summary>
    public void InitLayout(ILayoutRect parent) => Parent = parent;

    public void BuildLayout(ILayoutRect parent, BuildLayoutArgs args) => Builds++;

    public void LayoutFixedUpdate(ILayoutRect parent, FixedUpdateLayoutArgs args) => FixedSteps++;

    public void LayoutInit(ILayoutRect parent, InitLayoutArgs args) => Inits++;
}

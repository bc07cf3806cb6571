using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>A skin's look of the round: its opening, its ending, the waiting hint and the reactions to drops.</summary>
public abstract class DragSymbolAnimationController : Behaviour
{
    public virtual void Init(EduGameArgs args)
    {
    }

    public virtual Promise AnimateAppear(List<InsertingElement> elements) => Done();

    public virtual Promise AnimateEnd(List<InsertingPlace> places) => Done();

    public virtual void ShowWaiting(List<InsertingElement> elements)
    {
    }

    public virtual void RightReaction()
    {
    }

    public virtual void WrongReaction()
    {
    }

    protected static Promise Done()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }
}

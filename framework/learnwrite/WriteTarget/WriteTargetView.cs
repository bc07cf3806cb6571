using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.WriteTarget;

/// <summary>The letter (or figure) that the child traces stroke by stroke; its strokes are child objects.</summary>
public sealed class WriteTargetView : Behaviour
{
    private WriteTargetPresenter? _presenter;

    public WriteTargetPresenter Presenter
    {
        get => _presenter ??= new WriteTargetPresenter(this);
        set => _presenter = value;
    }

    protected override void OnCreated() => _presenter ??= new WriteTargetPresenter(this);
}

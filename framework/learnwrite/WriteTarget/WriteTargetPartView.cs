using Galvor.Game.LearnWrite.Slider;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.WriteTargetPart;

/// <summary>One stroke of a letter: a child object with its own slider, stroke mesh and guide dots.</summary>
public sealed class WriteTargetPartView : Behaviour
{
    private WriteTargetPartPresenter? _presenter;

    public WriteTargetPartPresenter Presenter
    {
        get => _presenter ??= CreatePresenter();
        set => _presenter = value;
    }

    protected override void OnCreated() => _presenter ??= CreatePresenter();

    private WriteTargetPartPresenter CreatePresenter()
    {
        var presenter = new WriteTargetPartPresenter(this);
        presenter.SetSlider(GetComponent<SplineSlider>());
        return presenter;
    }
}

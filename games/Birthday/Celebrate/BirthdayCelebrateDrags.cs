/*
 * Drives a group of items in array order, staggering their slides and switching the idle bounce on
 * and off around them. Setup comes first, as it gives the items their data and hands them to the
 * bounce; then HideImmediately, Show and finally Hide.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A group of three party items: set up from the run's variants, shown and hidden one after another, bouncing in turn.</summary>
public abstract class BirthdayCelebrateDrags<T> : Behaviour
{
    private BirthdayCelebrateGameConfig _gameConfig = new();

    public BirthdayCelebrateIdleBounce? IdleBounce { get; set; }

    public abstract BirthdayCelebrateDrag<T>[] Drags { get; }

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Setup(T[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Data needs at least one entry per item, matched by index; a shorter array throws and
        // extra entries are ignored.
        for (var i = 0; i < Drags.Length; i++)
        {
            Drags[i].Setup(data[i]);
        }

        IdleBounce?.Init(Drags);
    }

    public void HideImmediately()
    {
        IdleBounce?.SetEnabled(false);
        foreach (var drag in Drags)
        {
            drag.HideImmediately();
        }
    }

    public async Promise Show()
    {
        foreach (var drag in Drags)
        {
            // Starts the slide without awaiting it. With three items and the default times, slides
            // start at 0, 0.25 and 0.5 seconds, and the loop ends at 0.75 while the last slide
            // runs until 1.
            SceneObject.Promise(drag.Show, PromiseMode.Single);
            await Timeline.Delay(_gameConfig.DragAppearDelay);
        }

        IdleBounce?.SetEnabled(true);
        OnShow();
    }

    public void SetDragEnabled(bool value)
    {
        foreach (var drag in Drags)
        {
            drag.SetDragEnabled(value);
        }
    }

    public async Promise Hide()
    {
        IdleBounce?.SetEnabled(false);
        OnHide();
        // The filter is evaluated lazily, so an item placed during the delays is skipped as well.
        foreach (var drag in Drags.Where(d => !d.Placed))
        {
            SceneObject.Promise(drag.Hide, PromiseMode.Single);
            await Timeline.Delay(_gameConfig.DragAppearDelay);
        }
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }
}

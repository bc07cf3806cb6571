using Galvor.Game.Coloring;
using Tumbli.Engine.Core;

namespace MiniGames.Games.Coloring;

/// <summary>The buttons of one page of a paged palette.</summary>
public sealed class PalettePage
{
    public List<ColorButton> Buttons { get; } = [];

    /// <summary>Every button of it completed (an empty page is complete).</summary>
    public bool IsComplete() => Buttons.TrueForAll(b => b.IsCompleted);

    public void SetTextVisible(bool value) => Buttons.ForEach(b => b.SetTextVisible(value));

    public void SetParent(Transform parent) => Buttons.ForEach(b => b.Transform.SetParent(parent, worldPositionStays: true));
}

/// <summary>
/// A palette shown a page of <see cref="PageLimit"/> buttons at a time: the first automatic choice
/// shows page 0, and the next page turns in only when every colour of the shown page is finished.
/// </summary>
public sealed class PalettePagedView : PaletteView
{
    private readonly List<PalettePage> _pages = [];

    public int PageLimit { get; set; } = 6;

    public Transform? VisibleRoot { get; set; }

    public Transform? InvisibleRoot { get; set; }

    /// <summary>Runs when a page turns in (the turn's animation).</summary>
    public Action? TurnAnimator { get; set; }

    public int PageIndex { get; private set; } = -1;

    public IReadOnlyList<PalettePage> Pages => _pages;

    public void SetVisiblePage(int pageIndex)
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            var shown = i == pageIndex;
            if ((shown ? VisibleRoot : InvisibleRoot) is { } root)
            {
                _pages[i].SetParent(root);
            }

            foreach (var button in _pages[i].Buttons)
            {
                OnVisibleChanged(button, shown);
            }
        }
    }

    protected override void OnButtonCreate(ColorButton button)
    {
        if (_pages.Count == 0 || _pages[^1].Buttons.Count >= PageLimit)
        {
            _pages.Add(new PalettePage());
        }

        _pages[^1].Buttons.Add(button);
    }

    protected override void OnSelectUnpainted()
    {
        if (PageIndex >= _pages.Count)
        {
            return;
        }

        if (PageIndex == -1)
        {
            PageIndex = 0;
            Turn();
        }
        else if (_pages[PageIndex].IsComplete())
        {
            PageIndex++;
            if (PageIndex < _pages.Count)
            {
                Turn();
            }
        }
    }

    protected override void OnDispose()
    {
        _pages.Clear();
        PageIndex = -1;
    }

    /// <summary>Every page laid out on its own, so the shown page stands in the palette's middle.</summary>
    protected override void Arrange() => _pages.ForEach(p => Arrange(p.Buttons));

    private void Turn()
    {
        SetVisiblePage(PageIndex);
        TurnAnimator?.Invoke();
    }
}

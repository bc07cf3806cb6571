using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu.Templates;

/// <summary>A horizontal scroll over a grid of cells filled column by column, for the menu's rows of tiles.</summary>
public static class MenuScrollTemplate
{
    /// <param name="host">The host the objects belong to.</param>
    /// <param name="parent">The screen's root.</param>
    /// <param name="rows">Cells per column.</param>
    /// <param name="cell">The cell size in layout units.</param>
    /// <param name="spacing">Space between cells.</param>
    /// <param name="top">Distance of the viewport's top from the screen's top.</param>
    /// <param name="bottom">Distance of the viewport's bottom from the screen's bottom.</param>
    public static LayoutScroll Build(EngineHost host, Transform parent, int rows, Vector2 cell, Vector2 spacing, float top, float bottom)
    {
        ArgumentNullException.ThrowIfNull(host);
        var viewport = ShellViews.Stretch(host, "Viewport", parent);
        viewport.AlignMinOffset = new Vector2(0f, bottom);
        viewport.AlignMaxOffset = new Vector2(0f, top);
        viewport.SceneObject.AddComponent<LayoutRectDragEvents>();
        var content = host.CreateObject("Content", viewport.Transform).AddComponent<LayoutRect>();
        content.AlignMin = new Vector2(0f, 0.5f);
        content.AlignMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        var grid = content.SceneObject.AddComponent<LayoutGridGroup>();
        grid.Parameters = new LayoutGridParameters
        {
            GridType = GridType.ConstantRow,
            RowCount = rows,
            CellSize = cell,
            Spacing = spacing,
            Padding = new Vector2(120f, 0f),
            PaddingEnd = new Vector2(120f, 0f),
        };
        var scroll = viewport.SceneObject.AddComponent<LayoutScroll>();
        scroll.ViewportRect = viewport;
        scroll.ScrollContent = content;
        scroll.ScrollX = true;
        scroll.ScrollY = false;
        return scroll;
    }
}

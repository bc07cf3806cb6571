using Tumbli.Engine.Mathematics;

namespace Galvor.Game.Coloring.ImportRLE;

/// <summary>One area of a picture: its palette index, target colour, pixel bounds and the candidate boxes of its title.</summary>
public sealed class AreaInfo
{
    public AreaInfo()
    {
    }

    public AreaInfo(int id, Color color) => (Id, Color) = (id, color);

    public int Id { get; private set; }

    public Color Color { get; private set; }

    public ColoringRect Bounds { get; set; } = new();

    public IReadOnlyList<ColoringTextRect> TextBounds { get; set; } = [];

    /// <summary>Takes over a freshly imported record and keeps the boxes an author set by hand.</summary>
    public void UpdateArea(AreaInfo area)
    {
        ArgumentNullException.ThrowIfNull(area);
        (Id, Color, Bounds) = (area.Id, area.Color, area.Bounds);
        var boxes = TextBounds.Take(area.TextBounds.Count).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            if (boxes[i].Mode == ColoringTextMode.Auto)
            {
                boxes[i] = area.TextBounds[i];
            }
        }

        boxes.AddRange(area.TextBounds.Skip(boxes.Count));
        TextBounds = boxes;
    }
}

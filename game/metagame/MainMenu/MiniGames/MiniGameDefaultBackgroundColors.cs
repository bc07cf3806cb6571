using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>
/// The palette that tints default tile backgrounds, one colour per such tile in turn. One cycle
/// serves every tile of the run and is never reset, so neighbouring default tiles differ.
/// </summary>
public sealed class MiniGameDefaultBackgroundColors
{
    private readonly string[] _debugColors = ["#FFACDF", "#D9ACFF", "#ACC8FF", "#7BD78C", "#FFD06E", "#FF786E"];
    private int _index;

    public Color GetNextColor()
    {
        var text = _debugColors[_index++ % _debugColors.Length];
        return Color.TryParseHtml(text, out var color) ? color with { A = 1f } : Color.White;
    }

    public void ApplyDebugColor(SpriteRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.Color = GetNextColor();
    }
}

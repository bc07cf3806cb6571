using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A cake the child puts in the cake slot on the table.</summary>
public sealed class BirthdayCelebrateCake : BirthdayCelebrateDrag<string>
{
    public SpriteRenderer? Renderer { get; set; }

    public BirthdaySpriteBank? Pictures { get; set; }

    public override void Setup(string data) => BirthdayCelebrateSprites.Show(Renderer, Pictures, data);

    protected override void OnPlaced() => SetDragEnabled(false);
}

using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A cup the child puts in a cup slot on the table.</summary>
public sealed class BirthdayCelebrateCup : BirthdayCelebrateDrag<string>
{
    public SpriteRenderer? Renderer { get; set; }

    public BirthdaySpriteBank? Pictures { get; set; }

    public override void Setup(string data) => BirthdayCelebrateSprites.Show(Renderer, Pictures, data);

    protected override void OnPlaced() => SetDragEnabled(false);
}

using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>A reward screen's copy of the game tile's picture, cut to that picture's own shape so it lights up above the dimming.</summary>
public sealed class RewardScreenMask : Behaviour
{
    private SpriteRenderer? _image;
    private SpriteMask? _mask;

    public SpriteRenderer? Image { get => _image; set => _image = value; }

    public SpriteMask? Mask { get => _mask; set => _mask = value; }

    /// <summary>None keeps the picture there was, so a tile without a preview still shows something.</summary>
    public void SetMask(Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        if (_image is not null)
        {
            _image.Sprite = sprite;
        }

        if (_mask is not null)
        {
            _mask.Sprite = sprite;
        }
    }
}

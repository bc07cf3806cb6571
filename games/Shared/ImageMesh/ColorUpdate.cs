using Galvor.Game.Movers.Core.LerpMove;
using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>The fading opacity of one vertex of an image mesh: its blend follows its target a share per step.</summary>
public sealed class ColorUpdate
{
    private const float Eps = 0.001f;

    private readonly LerpClient<float> _value;
    private readonly LerpClient<float> _target;
    private readonly LerpEntry<float> _entry;

    public ColorUpdate(int index, float lerpK, float blend)
    {
        Index = index;
        _value = new LerpClient<float>(blend);
        _target = new LerpClient<float>(blend);
        _entry = new LerpEntry<float>(_value, _target, new LerpConfig { k = lerpK, eps = Eps });
    }

    public int Index { get; }

    public float Blend => _value.lerpPosition;

    public float Target => _target.lerpPosition;

    /// <summary>Whether the last step arrived at the target.</summary>
    public bool IsEqual => _entry.isEqual;

    public void SetBlend(float value, bool immediately)
    {
        _target.lerpPosition = value;
        if (immediately)
        {
            _entry.Apply();
        }
    }

    public void Update(float dt) => _entry.Update(dt);
}

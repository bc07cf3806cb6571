using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>One bite spot of the whole cake: tapped once, it takes its bite out of the cake and drops crumbs.</summary>
public sealed class BiteMask : Behaviour, IPointerClickHandler
{
    public event Action? BiteEvent;

    /// <summary>The bite's shape, off until bitten.</summary>
    public Renderer? Mask { get; set; }

    public Collider2D? Collider { get; set; }

    public ParticleSystem? Particles { get; set; }

    public bool ParticlesAtCursor { get; set; }

    public bool Bitten => Collider is { Enabled: false };

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Collider is { } collider)
        {
            collider.Enabled = false;
        }

        if (Mask is { } mask)
        {
            mask.Enabled = true;
        }

        if (Particles is { } particles)
        {
            particles.SceneObject.SetActive(true);
            if (ParticlesAtCursor)
            {
                particles.Transform.Position = eventData.PointerCurrentRaycast.WorldPosition;
            }
        }

        BiteEvent?.Invoke();
    }
}

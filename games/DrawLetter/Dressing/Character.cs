/*
 * Assembles the figure from a letter's picture and limb positions, and plays its entrance and
 * finish animations. Init sets the body sprite, passes the same sprite to the drop point so that
 * the drop area matches the picture, places the limbs and then centres the whole. Show is awaited
 * for a fixed time, whereas Finish returns at once.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The figure the child dresses: its body is the picture of the letter's word, its limbs stand
/// where the letter says, and it is centred vertically between its head and its feet.
/// </summary>
public sealed class Character : Behaviour
{
    public SpriteRenderer? SpriteRenderer { get; set; }

    public AccessoryDropPoint? AccessoryDropPoint { get; set; }

    public Animator? Animator { get; set; }

    public string ShowTrigger { get; set; } = "Show";

    public string FinishTrigger { get; set; } = "Finish";

    public float ShowTime { get; set; } = 4f;

    public IReadOnlyList<Transform> LimbTransforms { get; set; } = [];

    public float LegHeight { get; set; } = 1.85f;

    public void Init(Sprite sprite, IReadOnlyList<Vector2> limbPositions)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(limbPositions);
        var body = SpriteRenderer ?? throw new InvalidOperationException($"The character '{SceneObject.Name}' has no body renderer.");
        var dropPoint = AccessoryDropPoint ?? throw new InvalidOperationException($"The character '{SceneObject.Name}' has no drop point.");
        // Checked before anything is changed. Surplus positions are allowed and ignored.
        if (limbPositions.Count < LimbTransforms.Count)
        {
            throw new InvalidOperationException($"The character '{SceneObject.Name}' has {LimbTransforms.Count} limbs, but its letter places only {limbPositions.Count}.");
        }

        body.Sprite = sprite;
        dropPoint.UpdateCollider(sprite);
        for (var i = 0; i < LimbTransforms.Count; i++)
        {
            LimbTransforms[i].LocalPosition = new Vector3(limbPositions[i], 0f);
        }

        // The first limb is taken as a leg, so the order of LimbTransforms matters.
        var legY = LimbTransforms.Count > 0 ? LimbTransforms[0].LocalPosition.Y : 0f;
        // Puts the middle between head and feet at y = 0. With extents 2, a leg at -1.5 and
        // LegHeight 1.85, y is 0.675: the head ends at 2.675 and the feet at -2.675.
        // UpdateCollider must run first, as it computes Extents.
        var y = -0.5f * (dropPoint.Extents + legY - LegHeight);
        Transform.Position = new Vector3(Transform.Position.X, y, 0f);
    }

    public async Promise Show()
    {
        Animator?.SetTrigger(ShowTrigger);
        // The wait is by time and not by the animation's end, so ShowTime has to be kept in step
        // with the clip.
        await Timeline.Delay(ShowTime);
    }

    public void Finish() => Animator?.SetTrigger(FinishTrigger);
}

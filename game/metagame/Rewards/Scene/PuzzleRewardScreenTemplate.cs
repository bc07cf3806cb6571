/*
 * Builds the puzzle reward screen as a template and returns its PuzzleRewardScreen. The game mask,
 * the letter mask and the sparkle are separate nodes whose transforms go to PuzzleRewardAnimator,
 * while the clips from RewardAnimations.PuzzleScreen drive that animator's Amount and the
 * sparkle's scale and visibility.
 */
using EduTumbli.GameCore.Shell;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The puzzle reward's template: a veil with two holes that stay on the game tile and on the
/// letter's picture, a copy of the tile's picture, light rays behind the letter,
/// and the sparkle that flies between them.
/// </summary>
public static class PuzzleRewardScreenTemplate
{
    /// <summary>
    /// Also the size of the game tile's hole on the box reward screen.
    /// </summary>
    public const float GameHole = 400f;
    public const float LetterHole = 320f;

    public static PuzzleRewardScreen Build(EngineHost host)
    {
        var template = RewardViews.Template(host, nameof(PuzzleRewardScreen));
        template.AddComponent<SortingGroup>().SortingOrder = RewardViews.ScreenOrder;
        RewardViews.Dim(host, template.Transform, 0.5f).SortingOrder = -10;

        var gameMask = host.CreateObject("GameMask", template.Transform);
        RewardViews.Hole(host, "Hole", gameMask.Transform, GameHole);
        var mask = gameMask.AddComponent<RewardScreenMask>();
        mask.Image = host.CreateObject("Image", gameMask.Transform).AddComponent<SpriteRenderer>();
        // Brings a picture of PictureSize pixels to 360, which leaves a margin of 20 on each side
        // within the 400 hole.
        mask.Image.Transform.LocalScale = new System.Numerics.Vector3(360f / ShellViews.PictureSize);
        mask.Image.SortingOrder = -5;

        var letterMask = host.CreateObject("LetterMask", template.Transform);
        RewardViews.Hole(host, "Hole", letterMask.Transform, LetterHole);
        // At -20 the rays lie behind the veil at -10, so they are bright only inside the 320 hole
        // and dimmed where their 720 reach past it.
        var rays = RewardViews.Picture(host, "Rays", letterMask.Transform, "Pictures/ui/reward_rays", 720f, -20);
        rays.SceneObject.AddComponent<RewardSpin>();

        // The node's name is the path by which the clips switch and scale it, so the sparkle and
        // the piece move as one.
        var fx = host.CreateObject(RewardAnimations.FxPath, template.Transform);
        RewardViews.Picture(host, "Sparkle", fx.Transform, "Pictures/ui/reward_sparkle", 200f, 5);
        RewardViews.Picture(host, "Piece", fx.Transform, "Pictures/ui/puzzle_piece", 110f, 6);

        ShellAnimations.Attach(template, RewardAnimations.PuzzleScreen());
        var animator = template.AddComponent<PuzzleRewardAnimator>();
        animator.Animator = template.AddComponent<BoolAnimator>();
        animator.FxTransform = fx.Transform;
        animator.MiniGameMask = gameMask.Transform;
        animator.LetterMask = letterMask.Transform;
        var screen = template.AddComponent<PuzzleRewardScreen>();
        screen.Animator = animator;
        screen.MiniGameMask = mask;
        return screen;
    }
}
